using System.Text;
using FourDoors.Game.Platform;

namespace FourDoors.Logging;

/// <summary>The game's log: every line goes to standard output and to <c>fourdoors.log</c> in the data
/// folder, error lines with <see cref="ErrorMark"/> in front. The text of a line is never changed, so
/// scripts can match on it. A log file that cannot be written only costs the file copy, said once on
/// standard error.</summary>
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
    private readonly object gate = new();
    private FileStream? file;

    /// <summary>Logs to this process's standard output (as UTF-8, whatever the console's code page) and
    /// to the log file in <paramref name="folder"/>.</summary>
    public GameLog(string folder)
        : this(folder, new StreamWriter(Console.OpenStandardOutput(), Utf8) { AutoFlush = true }, Console.Error)
    {
    }

    internal GameLog(string folder, TextWriter console, TextWriter diagnostics)
    {
        this.console = console;
        this.diagnostics = diagnostics;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            RollIfLarge();
            // Unbuffered: each line reaches the file as it is logged, even if the game then crashes.
            file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUpFile(e);
        }
    }

    /// <summary>Raised after each line is written, with the line as logged (no mark) and whether it
    /// is an error. Script mode watches the game through it.</summary>
    public event Action<string, bool>? LineLogged;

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
            console.WriteLine(text);
            try
            {
                file?.Write(Utf8.GetBytes(text + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUpFile(e);
            }
        }

        LineLogged?.Invoke(line, isError);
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
        diagnostics.WriteLine($"FourDoors: the log file {FilePath} cannot be written ({e.Message}); logging to standard output only");
        file?.Dispose();
        file = null;
    }
}
