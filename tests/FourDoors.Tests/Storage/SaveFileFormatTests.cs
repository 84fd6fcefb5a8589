/*
 * Pins the exact text of a flushed save, then takes a large save through loading, one added key, a
 * flush and a reread. Both tests run ProgressStore on a real temporary folder and compare the
 * bytes on disk with what a fresh store makes of them. CompactSaveOf builds the large input, and
 * the stores share one log that must stay free of errors.
 */
using System.Text;
using System.Text.Json;
using FourDoors.Storage;
using FourDoors.Tests.Support;
using Xunit;

namespace FourDoors.Tests.Storage;

/// <summary>The bytes a flush writes, and why any save the game loads can be written back.</summary>
public sealed class SaveFileFormatTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(ProgressStore.FileName);

    [Fact]
    public void A_save_is_one_key_a_line_sorted_with_only_the_escapes_json_needs()
    {
        var store = new ProgressStore(folder.Path, log);
        store.Write("ForkToruSave", -2);
        store.Write("\u00dcbung \"1\"", 3);
        store.Write("CupToruSave", 1);

        store.Flush();
        var first = File.ReadAllBytes(SavePath);
        // A second store that loaded this file and had nothing written to it must leave the very
        // same bytes when flushed.
        new ProgressStore(folder.Path, log).Flush();

        // The keys went in as Fork, Ü, Cup and come out sorted; Ü stays a literal character, the
        // inner quotes gain backslashes, and no newline follows the closing brace.
        Assert.Equal("{\n\"CupToruSave\":1,\n\"ForkToruSave\":-2,\n\"\u00dcbung \\\"1\\\"\":3\n}", Encoding.UTF8.GetString(first));
        Assert.Equal(first, File.ReadAllBytes(SavePath));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_compact_save_just_under_the_cap_with_extra_keys_loads_and_every_flush_writes_it()
    {
        var bytes = CompactSaveOf(1_008_017);
        File.WriteAllBytes(SavePath, bytes);
        var keys = JsonSerializer.Deserialize<Dictionary<string, int>>(bytes)!.Count;

        var store = new ProgressStore(folder.Path, log);
        store.Write("CupToruSave", 1);
        store.Flush();

        var saved = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(SavePath))!;
        Assert.Empty(log.Errors);
        Assert.Equal(keys + 1, saved.Count);
        Assert.Equal(1, saved["CupToruSave"]);
        Assert.Equal(1, new ProgressStore(folder.Path, log).Read("CupToruSave"));
        Assert.Empty(log.Errors);
    }

    /// <summary>A save of exactly <paramref name="size"/> bytes with no spacing: many keys the game
    /// does not know, as a later version of the game might leave.</summary>
    private static byte[] CompactSaveOf(int size)
    {
        const string Last = "LastSave\":0}";
        var text = new StringBuilder("{");
        // An entry takes at most 37 characters at the size used here, so stopping within 100 of
        // the end leaves room for the last key, whose run of X makes up the exact size.
        for (var n = 0; text.Length < size - 100; n++)
        {
            text.Append($"\"Extra{n:D6}KeyWithARoomyName\":{n},");
        }

        text.Append('"');
        text.Append('X', size - text.Length - Last.Length).Append(Last);
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        Assert.Equal(size, bytes.Length);
        return bytes;
    }
}
