/*
 * Checks how the progress store loads, flushes and sets aside its JSON save, working on real files
 * in a fresh temporary folder. The store reads the save while it is being constructed and writes
 * it only in Flush, so the tests plant a file, call Open, and then look at the values, the
 * folder's names and the logged errors. Calling Open again on the same folder plays the part of a
 * restart. Stores in one test share the folder and the log, so error counts add up across them;
 * xUnit builds a new instance per test, so nothing carries over between tests.
 */
using System.Text;
using System.Text.Json;
using FourDoors.Storage;
using Xunit;
using FourDoors.Tests.Support;

namespace FourDoors.Tests.Storage;

public sealed class ProgressStoreTests : IDisposable
{
    /// <summary>
    /// AsideName below is this moment written in UTC, 08:15:00 becoming T081500Z, so the two must
    /// change together.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2026, 12, 23, 8, 15, 0, TimeSpan.Zero);
    private const string AsideName = "progress.json.damaged-20261223T081500Z";

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(ProgressStore.FileName);

    /// <summary>
    /// Each call reads the folder afresh, so a value seen through a second store must have come
    /// from the disk.
    /// </summary>
    private ProgressStore Open() => new(folder.Path, log, new FixedClock(Moment));

    /// <summary>
    /// Bypasses the store's own reader, so a fault there cannot hide what was really written.
    /// </summary>
    private Dictionary<string, int> SavedOnDisk() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(SavePath))!;

    [Fact]
    public void Flushed_values_outlive_the_store_and_unflushed_ones_do_not()
    {
        var store = Open();
        store.Write("CupToruSave", 1);
        store.Write("HintMitaNoSave", int.MaxValue);
        store.Write("BeenJunpSave", int.MinValue);
        store.Flush();
        // Changes a flushed key after the flush: memory now holds 4 while the disk still holds 1,
        // and the asserts below tell the two apart.
        store.Write("CupToruSave", 4);
        store.Write("ForkToruSave", 2);

        var reopened = Open();

        Assert.Equal(4, store.Read("CupToruSave"));
        // The dictionaries are compared by content, so the order of keys in the file does not
        // matter.
        Assert.Equal(
            new Dictionary<string, int> { ["BeenJunpSave"] = int.MinValue, ["CupToruSave"] = 1, ["HintMitaNoSave"] = int.MaxValue },
            SavedOnDisk());
        Assert.Equal(1, reopened.Read("CupToruSave"));
        Assert.Equal(int.MaxValue, reopened.Read("HintMitaNoSave"));
        Assert.Equal(int.MinValue, reopened.Read("BeenJunpSave"));
        Assert.Equal(0, reopened.Read("ForkToruSave"));
        Assert.Equal([ProgressStore.FileName], folder.Names());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_key_never_written_reads_0_with_or_without_a_save()
    {
        var store = Open();
        Assert.Equal(0, store.Read("CupToruSave"));

        store.Write("ForkToruSave", 2);
        store.Flush();

        Assert.Equal(0, Open().Read("CupToruSave"));
    }

    [Fact]
    public void DeleteAll_empties_memory_at_once_and_the_file_at_the_next_flush()
    {
        var store = Open();
        store.Write("CupToruSave", 1);
        store.Write("ForkToruSave", 4);
        store.Flush();

        store.DeleteAll();

        Assert.Equal(0, store.Read("CupToruSave"));
        // Still 1, because nothing has been flushed since DeleteAll.
        Assert.Equal(1, Open().Read("CupToruSave"));

        store.Flush();

        // The save still exists and parses as an object with no entries; clearing does not delete
        // the file.
        Assert.Empty(SavedOnDisk());
        Assert.Equal(0, Open().Read("CupToruSave"));
        Assert.Equal(0, Open().Read("ForkToruSave"));
    }

    [Fact]
    public void Temporary_files_left_by_a_stop_during_a_save_are_removed_and_not_read()
    {
        File.WriteAllText(SavePath, """{"CupToruSave": 1}""");
        // The text lacks its closing brace, as a write stopped halfway would leave it. Reading it
        // would give 4 or an error, and the asserts rule out both.
        File.WriteAllText(SavePath + ".tmp-3f2a", """{"CupToruSave": 4""");

        var store = Open();

        Assert.Equal(1, store.Read("CupToruSave"));
        Assert.Equal([ProgressStore.FileName], folder.Names());
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Evaluated on each access rather than once at start-up, so it may stand above the dictionary
    /// it reads; as an initialized field it would run first and find Damaged null.
    /// </summary>
    public static TheoryData<string> DamagedSaves => [.. Damaged.Keys];

    /// <summary>
    /// Every case must make the store reject the whole file, even where an entry such as
    /// CupToruSave is sound by itself. The last case has 100 keys of 1000 four-byte characters:
    /// about 400,000 bytes as read, but about 1,200,000 once escaped, which is past 1 MiB
    /// (1,048,576).
    /// </summary>
    private static readonly Dictionary<string, byte[]> Damaged = new()
    {
        ["not JSON"] = "CupToruSave=1"u8.ToArray(),
        ["cut short"] = """{"CupToruSave": 1, "Fork"""u8.ToArray(),
        ["empty"] = [],
        ["binary"] = [0xFF, 0xFE, 0x00, 0x7B, 0x00, 0x7D],
        ["array"] = "[1, 2]"u8.ToArray(),
        ["number"] = "7"u8.ToArray(),
        ["nested object"] = """{"CupToruSave": 1, "ForkToruSave": {"value": 2}}"""u8.ToArray(),
        ["nested array"] = """{"CupToruSave": [1]}"""u8.ToArray(),
        ["over 1 MiB"] = FlatObjectLargerThan(1024 * 1024),
        ["a key that is not UTF-8"] = [.. "{\""u8, 0xFF, .. "\":1}"u8],
        ["a key with a lone surrogate"] = """{"\ud800Key": 1}"""u8.ToArray(),
        ["an ignored string that is not UTF-8"] = [.. "{\"CupToruSave\": \""u8, 0xC3, 0x28, .. "\"}"u8],
        ["text after the object"] = """{"CupToruSave": 1} {}"""u8.ToArray(),
        // 400 KB as read; the writer escapes each of these characters into 12 bytes.
        ["too big once written back"] = CompactFileOf(Enumerable.Range(0, 100).Select(n => (string.Concat(Enumerable.Repeat("\U0001F600", 1000)) + n, n))),
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_kept_aside_byte_for_byte_and_a_new_game_starts(string damage)
    {
        var bytes = Damaged[damage];
        // Written as raw bytes, since several cases are not valid UTF-8 and would not survive a
        // trip through a string.
        File.WriteAllBytes(SavePath, bytes);

        var store = Open();

        Assert.Equal(0, store.Read("CupToruSave"));
        // The aside name is the only entry, so the damaged file was moved and not copied.
        Assert.Equal([AsideName], folder.Names());
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(AsideName)));
        Assert.Contains(AsideName, Assert.Single(log.Errors));

        store.Write("ForkToruSave", 2);
        store.Flush();

        Assert.Equal(2, Open().Read("ForkToruSave"));
        // The new save must leave the kept bytes alone.
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(AsideName)));
    }

    [Fact]
    public void Damaged_saves_found_in_the_same_second_never_replace_one_another()
    {
        // Takes the plain name beforehand, so the two damaged saves have to go to -2 and -3.
        File.WriteAllText(folder.File(AsideName), "set aside earlier");
        File.WriteAllText(SavePath, "first");
        Open();
        File.WriteAllText(SavePath, "second");
        Open();

        Assert.Equal([AsideName, AsideName + "-2", AsideName + "-3"], folder.Names());
        Assert.Equal("set aside earlier", File.ReadAllText(folder.File(AsideName)));
        Assert.Equal("first", File.ReadAllText(folder.File(AsideName + "-2")));
        Assert.Equal("second", File.ReadAllText(folder.File(AsideName + "-3")));
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_set_aside_is_never_overwritten()
    {
        // Uses up every name the store may try for this second: the plain one for n = 1, then -2,
        // -3 and so on up to NamesPerStamp. There is no -1.
        for (var n = 1; n <= DamagedFile.NamesPerStamp; n++)
        {
            File.WriteAllText(folder.File(n == 1 ? AsideName : $"{AsideName}-{n}"), $"taken {n}");
        }

        File.WriteAllText(SavePath, "damaged");
        var before = Snapshot();

        var store = Open();
        // Counted before the flush, because the same log then receives the flush's error as entry
        // 1.
        var errorsAtOpen = log.Errors.Count;
        store.Write("CupToruSave", 1);
        store.Flush();

        Assert.Equal(1, errorsAtOpen);
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains(SavePath, log.Errors[1]);
        Assert.Equal(1, store.Read("CupToruSave"));
        // Neither the damaged save nor any earlier copy changed, and no file was added.
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Each value is pasted into the file as raw JSON. 4.0 and 1e0 equal whole numbers but are
    /// still refused for how they are written, and the two long numbers lie one step outside the
    /// int range, whose ends are 2147483647 and -2147483648.
    /// </summary>
    [Theory]
    [InlineData("\"4\"")]
    [InlineData("4.0")]
    [InlineData("1e0")]
    [InlineData("1.5")]
    [InlineData("1e3")]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("true")]
    [InlineData("null")]
    public void A_value_that_is_not_a_32_bit_integer_is_ignored_the_rest_load_and_the_file_is_kept_aside_as_it_was(string value)
    {
        // With two dollar signs, only doubled braces insert a value and single ones are plain
        // text, so 1.5 gives "BadSave": 1.5 inside the object.
        var bytes = Encoding.UTF8.GetBytes($$"""{"CupToruSave": 3, "BadSave": {{value}}, "ForkToruSave": -2}""");
        File.WriteAllBytes(SavePath, bytes);

        var store = Open();

        Assert.Equal(3, store.Read("CupToruSave"));
        Assert.Equal(-2, store.Read("ForkToruSave"));
        Assert.Equal(0, store.Read("BadSave"));
        var error = Assert.Single(log.Errors);
        Assert.Contains("BadSave", error);
        Assert.Contains(AsideName, error);
        // Unlike a save that is damaged as a whole, this one stays in place and a copy goes to the
        // aside name.
        Assert.Equal([ProgressStore.FileName, AsideName], folder.Names());
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));

        // The next save leaves the value out; the copy still holds it.
        Assert.True(store.Flush());

        Assert.Equal(new Dictionary<string, int> { ["CupToruSave"] = 3, ["ForkToruSave"] = -2 }, SavedOnDisk());
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(AsideName)));
        // The flushed save has no unusable value left, so opening it makes no -2 copy.
        Open();
        Assert.Equal([ProgressStore.FileName, AsideName], folder.Names());
    }

    [Fact]
    public void A_save_with_an_unusable_value_whose_copy_cannot_be_kept_is_never_overwritten()
    {
        // With all names taken, the copy cannot be made, and the store must then refuse to flush,
        // since that would destroy the only record of BadSave.
        for (var n = 1; n <= DamagedFile.NamesPerStamp; n++)
        {
            File.WriteAllText(folder.File(n == 1 ? AsideName : $"{AsideName}-{n}"), $"taken {n}");
        }

        File.WriteAllText(SavePath, """{"CupToruSave": 3, "BadSave": 4.0}""");
        var before = Snapshot();

        var store = Open();
        store.Write("ForkToruSave", 1);

        Assert.False(store.Flush());
        // The sound values are loaded and playable even though saving is barred.
        Assert.Equal(3, store.Read("CupToruSave"));
        Assert.Contains("no copy of it could be kept", log.Errors[0]);
        Assert.NotNull(store.SaveProblem);
        Assert.Equal(before, Snapshot());
    }

    public static TheoryData<string> FlushFaults => ["save path is a folder", "data folder is under a file"];

    [Theory]
    [MemberData(nameof(FlushFaults))]
    public void A_failed_flush_is_logged_keeps_the_values_and_a_flush_after_the_fault_writes_them(string fault)
    {
        // Both faults act on the same path, blocker/data/progress.json. Either that last name is
        // itself a folder, or blocker is a file and the data folder cannot be created beneath it.
        var blocker = folder.File("blocker");
        var dataFolder = Path.Combine(blocker, "data");
        var savePath = Path.Combine(dataFolder, ProgressStore.FileName);
        if (fault == "save path is a folder")
        {
            Directory.CreateDirectory(savePath);
        }
        else
        {
            File.WriteAllText(blocker, "");
        }

        var store = new ProgressStore(dataFolder, log);
        store.Write("CupToruSave", 1);
        store.Write("ForkToruSave", 2);
        store.Flush();

        // One error in all, so opening the store under either fault logged nothing besides the
        // flush's failure.
        Assert.Contains(savePath, Assert.Single(log.Errors));
        Assert.Equal(1, store.Read("CupToruSave"));
        Assert.Equal(2, store.Read("ForkToruSave"));
        Assert.DoesNotContain(
            Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories),
            entry => entry.Contains(".tmp-"));

        if (fault == "save path is a folder")
        {
            // A non-recursive delete throws on a folder with contents, so it also shows that the
            // failed flush put nothing inside.
            Directory.Delete(savePath);
        }
        else
        {
            File.Delete(blocker);
        }

        // Nothing is written to the store again, so the values that reach the disk are those it
        // kept in memory.
        store.Flush();

        var reopened = new ProgressStore(dataFolder, log);
        Assert.Equal(1, reopened.Read("CupToruSave"));
        Assert.Equal(2, reopened.Read("ForkToruSave"));
        Assert.Equal([ProgressStore.FileName], Directory.GetFileSystemEntries(dataFolder).Select(Path.GetFileName));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_save_too_big_to_be_read_back_is_not_written_over_the_last_good_one()
    {
        var store = Open();
        store.Write("CupToruSave", 1);
        store.Flush();
        // Even without spaces an entry takes 17 characters plus the digits of n, so 60,000 of them
        // come to about 1.3 million bytes, well over 1 MiB.
        for (var n = 0; n < 60_000; n++)
        {
            store.Write($"Key{n:D6}Save", n);
        }

        store.Flush();

        Assert.Single(log.Errors);
        Assert.Equal(new Dictionary<string, int> { ["CupToruSave"] = 1 }, SavedOnDisk());
    }

    /// <summary>
    /// Gives one "name=content" string per file, sorted because enumeration order is not
    /// guaranteed. Comparing two snapshots therefore catches files added, removed, renamed or
    /// changed.
    /// </summary>
    private string[] Snapshot() =>
        Directory.EnumerateFiles(folder.Path, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => $"{Path.GetRelativePath(folder.Path, path)}={File.ReadAllText(path)}")
            .ToArray();

    /// <summary>
    /// Built by hand because the JSON serializer would by default escape the emoji, and the file
    /// must hold them at four bytes each. Keys are not escaped, so they must not contain quotes or
    /// backslashes.
    /// </summary>
    private static byte[] CompactFileOf(IEnumerable<(string Key, int Value)> entries) =>
        Encoding.UTF8.GetBytes("{" + string.Join(",", entries.Select(entry => $"\"{entry.Key}\":{entry.Value}")) + "}");

    /// <summary>
    /// The text is ASCII, so its length in characters is also its size in bytes. Size must be the
    /// file's only fault, hence distinct keys and valid JSON throughout.
    /// </summary>
    private static byte[] FlatObjectLargerThan(int size)
    {
        var text = new StringBuilder("{");
        for (var n = 0; text.Length <= size; n++)
        {
            text.Append($"\"Key{n:D7}Save\": {n},\n");
        }

        // Each looped entry ends in a comma, so one last entry without a comma is needed to close
        // the object properly.
        text.Append("\"LastSave\": 0}");
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
