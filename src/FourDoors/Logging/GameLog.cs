using System.Text;
using FourDoors.Game.Platform;

namespace FourDoors.Logging;

/// <summary>The game's log: every line goes to <c>fourdoors.log</c> in the data folder, error lines with
/// <see cref="ErrorMark"/> in front. The terminal (standard output) shows only the errors, or every line
/// when verbose. The text of a line is never changed, so scripts can match on it. A log file that cannot
/// be written only costs the file copy, said once on standard error.</summary>
public sealed class GameLog : IGameLog, IDisposable
{
    public const string FileName = "fourdoors.log";
    public const string ErrorMark = "ERROR ";

    /// <summary>At start a log bigger than this becomes <c>fourdoors.log.1</c>, replacing the one
    /// before, so the two files together stay small.</summary>
    public const long RollBytes = 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly TextWriter console;
    private readonly TextWriter diagnostics;
    private readonly bool verbose;
    private readonly object gate = new();
    private FileStream? file;

    /// <summary>Logs to the log file in <paramref name="folder"/> and to this process's standard output
    /// (as UTF-8, whatever the console's code page): the errors only, or every line when <paramref name="verbose"/>.</summary>
    public GameLog(string folder, bool verbose = false)
        : this(folder, new StreamWriter(Console.OpenStandardOutput(), Utf8) { AutoFlush = true }, Console.Error, verbose)
    {
    }

    internal GameLog(string folder, TextWriter console, TextWriter diagnostics, bool verbose)
    {
        this.console = console;
        this.diagnostics = diagnostics;
        this.verbose = verbose;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            DropLink();
            RollIfLarge();
            // Unbuffered: each line reaches the file as it is logged, even if the game then crashes.
            file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUpFile(e);
        }
    }

    public string FilePath { get; }

    public void Log(string line) => Write(line, isError: false);

    public void Error(string line) => Write(line, isError: true);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Write(string line, bool isError)
    {
        var text = isError ? ErrorMark + line : line;
        // Library callbacks may log from their own threads; a line is never split by another.
        lock (gate)
        {
            if (isError || verbose)
            {
                console.WriteLine(text);
            }

            try
            {
                file?.Write(Utf8.GetBytes(text + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUpFile(e);
            }
        }
    }

    /// <summary>The game writes only inside its data folder: a log file that is a link (to a file
    /// anywhere) is removed, the file it named left as it is, and a log of the game's own begins.</summary>
    private void DropLink()
    {
        if (new FileInfo(FilePath).LinkTarget is { } target)
        {
            File.Delete(FilePath);
            diagnostics.WriteLine($"FourDoors: the log file {FilePath} was a link to {target}; a new log file replaces the link");
        }
    }

    private void RollIfLarge()
    {
        var current = new FileInfo(FilePath);
        if (current.Exists && current.Length > RollBytes)
        {
            File.Move(FilePath, FilePath + ".1", overwrite: true);
        }
    }

    private void GiveUpFile(Exception e)
    {
        var rest = verbose ? "logging to standard output only" : "only errors are logged, on standard output";
        diagnostics.WriteLine($"FourDoors: the log file {FilePath} cannot be written ({e.Message}); {rest}");
        file?.Dispose();
        file = null;
    }
}
