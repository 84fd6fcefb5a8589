using System.Text;
using FourDoors.Game.Platform;
using FourDoors.Runtime.Files;

namespace FourDoors.Logging;

/// <summary>The game's log: every line goes to <c>fourdoors.log</c> in the data folder, error lines with
/// <see cref="ErrorMark"/> in front. The terminal (standard output) shows only the errors, or every line
/// when verbose. The text of a line is never changed, so scripts can match on it. A log file that cannot
/// be written (a full disk, a FIFO in its place) costs only the file copy while it lasts: that is said
/// once on standard error, and each later line tries the file again, so the save's lines reach it as
/// soon as it can be written.</summary>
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
    private readonly Func<string, Stream> open;
    private readonly object gate = new();
    private Stream? file;

    /// <summary>Lines logged while the file could not be written; 0 while it can.</summary>
    private int missed;

    /// <summary>Where the file ended before the write that failed: past it lies a part of a line.</summary>
    private long cutAt = long.MaxValue;

    /// <summary>Logs to the log file in <paramref name="folder"/> and to this process's standard output
    /// (as UTF-8, whatever the console's code page): the errors only, or every line when <paramref name="verbose"/>.</summary>
    public GameLog(string folder, bool verbose = false)
        : this(folder, new StreamWriter(Console.OpenStandardOutput(), Utf8) { AutoFlush = true }, Console.Error, verbose)
    {
    }

    internal GameLog(string folder, TextWriter console, TextWriter diagnostics, bool verbose, Func<string, Stream>? open = null)
    {
        this.console = console;
        this.diagnostics = diagnostics;
        this.verbose = verbose;
        // Unbuffered: each line reaches the file as it is logged, even if the game then crashes.
        this.open = open ?? (path => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0));
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            DropLink();
            RollIfLarge();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A link left in place is refused when the file is opened; a log not rolled grows on.
        }

        TryOpen(out var problem);
        if (problem is not null)
        {
            GiveUpFile(problem);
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

            if (file is null && !Reopen())
            {
                missed++;
                return;
            }

            var at = file!.Position;
            try
            {
                file.Write(Utf8.GetBytes(text + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                cutAt = Math.Min(cutAt, at);
                missed++;
                GiveUpFile(e.Message);
            }
        }
    }

    /// <summary>Opens the file again after lines were missed, and says in it how many, beginning on a
    /// line of its own where a failed write left part of one.</summary>
    private bool Reopen()
    {
        if (!TryOpen(out _))
        {
            return false;
        }

        if (missed == 0)
        {
            return true;
        }

        var at = file!.Position;
        try
        {
            var gap = file.Length > cutAt ? "\n" : "";
            file.Write(Utf8.GetBytes($"{gap}{missed} log line(s) before this one could not be written to this file\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            cutAt = Math.Min(cutAt, at);
            file.Dispose();
            file = null;
            return false;
        }

        diagnostics.WriteLine($"FourDoors: the log file {FilePath} is written again ({missed} line(s) missed)");
        missed = 0;
        cutAt = long.MaxValue;
        return true;
    }

    /// <summary>Opens the file to append to; false, with why, when it cannot be. A FIFO or a device
    /// is never opened (opening a FIFO waits for a reader), nor a link that could not be removed.</summary>
    private bool TryOpen(out string? problem)
    {
        problem = SpecialFile.Refusal(FilePath) is { } refusal ? $"it {refusal}"
            : LinkedFile.Describe(FilePath) is { } link ? $"it is {link}"
            : null;
        if (problem is null)
        {
            try
            {
                file = open(FilePath);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
            }
        }

        return false;
    }

    /// <summary>The game writes only inside its data folder: a log file that is a link (to a file
    /// anywhere) is removed, the file it named left as it is, and a log of the game's own begins.</summary>
    private void DropLink()
    {
        if (LinkedFile.Describe(FilePath) is { } link)
        {
            File.Delete(FilePath);
            diagnostics.WriteLine($"FourDoors: the log file {FilePath} was {link}; a new log file replaces the link");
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

    private void GiveUpFile(string problem)
    {
        var rest = verbose ? "logging to standard output only" : "only errors are logged, on standard output";
        diagnostics.WriteLine($"FourDoors: the log file {FilePath} cannot be written ({problem}); {rest} until it can");
        file?.Dispose();
        file = null;
    }
}
