using System.Text;
using FourDoors.Platform;
using FourDoors.Runtime.Files;
using FourDoors.Storage;

namespace FourDoors.Launch;

/// <summary>A play script as read from disk: its text, and the saved game it starts from when one of
/// its opening comment lines says <c># save: FOLDER</c> (FOLDER holds a <c>progress.json</c>; a relative
/// FOLDER is taken from the current folder, like the script's own path).</summary>
public sealed class ScriptFile
{
    /// <summary>More than any script needs; a bigger file is not a script.</summary>
    public const int MaxBytes = 1024 * 1024;

    private const string SaveMark = "save:";

    private const string VideoMark = "video:";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private ScriptFile(string text, string? savedGame)
    {
        Text = text;
        SavedGame = savedGame;
        VideoNeverReady = OpeningComment(text, VideoMark) == LocalRewardedVideo.NeverReadyValue;
    }

    public string Text { get; }

    /// <summary>The full path of the saved game's <c>progress.json</c> the script starts from, or null
    /// for a new game.</summary>
    public string? SavedGame { get; }

    /// <summary>True when an opening comment says <c># video: never</c>: the stand-in video is never
    /// ready in this run, so the game's no-video path is played.</summary>
    public bool VideoNeverReady { get; }

    /// <summary>Reads the script at <paramref name="path"/>; a path that holds no script, or names a
    /// saved game that is not there, throws a <see cref="LaunchException"/> saying so.</summary>
    public static ScriptFile Read(string path)
    {
        var text = ReadText(path);
        if (OpeningComment(text, SaveMark) is not { } folder)
        {
            return new ScriptFile(text, null);
        }

        if (folder.Length == 0)
        {
            throw new LaunchException($"the script {path} has a '# save:' line without a folder");
        }

        var save = Path.Combine(Path.GetFullPath(folder), ProgressStore.FileName);
        if (!File.Exists(save))
        {
            throw new LaunchException($"the script {path} starts from the saved game in {folder}, but {save} does not exist");
        }

        return SpecialFile.Kind(save) is { } kind
            ? throw new LaunchException($"the script {path} starts from the saved game {save}, but that is {kind}, not a regular file")
            : new ScriptFile(text, save);
    }

    /// <summary>Puts the saved game the script starts from into <paramref name="dataFolder"/>, whole or
    /// not at all, as a save is written: a stop in the middle leaves no half-copied save. It never
    /// replaces a saved game already there: that may be someone's own.</summary>
    public void CopySavedGameInto(string dataFolder)
    {
        if (SavedGame is null)
        {
            return;
        }

        var target = Path.Combine(dataFolder, ProgressStore.FileName);
        try
        {
            AtomicFile.Create(target, File.ReadAllBytes(SavedGame));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(File.Exists(target)
                ? $"the script starts from {SavedGame}, but {dataFolder} already holds a saved game; give an empty --data-dir, or none"
                : $"the saved game {SavedGame} could not be copied into {dataFolder}: {e.Message}");
        }
    }

    private static string ReadText(string path)
    {
        if (Directory.Exists(path))
        {
            throw new LaunchException($"the script {path} is a folder, not a file");
        }

        // Opening a FIFO waits for a writer, and a device may never end: look before opening.
        if (SpecialFile.Kind(path) is { } kind)
        {
            throw new LaunchException($"the script {path} is {kind}, not a regular file");
        }

        byte[] bytes;
        try
        {
            using var stream = File.OpenRead(path);
            using var buffer = new MemoryStream();
            // Read at most one byte past the limit: enough to tell, without swallowing a huge file.
            var chunk = new byte[81920];
            int read;
            while (buffer.Length <= MaxBytes && (read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                buffer.Write(chunk, 0, read);
            }

            bytes = buffer.ToArray();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new LaunchException($"the script {path} does not exist");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the script {path} cannot be read: {e.Message}");
        }

        if (bytes.Length > MaxBytes)
        {
            throw new LaunchException($"the script {path} is over {MaxBytes / 1024 / 1024} MiB, too big to be a script");
        }

        return Decode(bytes) ?? throw new LaunchException($"the script {path} is not a text file (a script is UTF-8 text)");
    }

    /// <summary>The text of a UTF-8 file (a leading byte-order mark dropped), or null for bytes that are
    /// no text: invalid UTF-8, or a NUL, which no text file holds.</summary>
    private static string? Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        var start = bytes.AsSpan().StartsWith(byteOrderMark) ? byteOrderMark.Length : 0;
        try
        {
            var text = StrictUtf8.GetString(bytes, start, bytes.Length - start);
            return text.Contains('\0') ? null : text;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>What a line such as <c># save: FOLDER</c> among the script's opening comments says
    /// after its <paramref name="mark"/>, or null.</summary>
    private static string? OpeningComment(string text, string mark) =>
        text.Split('\n')
            .Select(line => line.Trim())
            .TakeWhile(line => line.StartsWith('#') || line.Length == 0)
            .Select(line => line.TrimStart('#', ' '))
            .FirstOrDefault(line => line.StartsWith(mark, StringComparison.Ordinal))?[mark.Length..].Trim();
}
