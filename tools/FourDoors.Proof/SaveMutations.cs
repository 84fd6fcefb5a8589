/*
 * Makes damaged and odd variants of a save, which SaveRun.Cases hands on to be tried one by one.
 * Random draws one kind of edit and its details from the caller's generator, so the same seed,
 * saves and order of calls give the same files. Its helpers ReplaceValue and DuplicateKey cut and
 * join bytes or lines without parsing, so they also work on a save that is not valid JSON.
 * HandEdits does parse, through Entries, and writes the whole object anew for most of its cases.
 * OddFiles mostly gives actions instead of bytes, because a folder, a link or a file mode cannot
 * be expressed as content.
 */
using System.Text;
using System.Text.Json;

namespace FourDoors.Proof;

/// <summary>Save files as damage and players leave them: random byte edits and structural edits of a
/// real save, and the edits a person makes by hand.</summary>
public static class SaveMutations
{
    private static readonly byte[][] BadUtf8 =
    [
        [0xFF], [0xC0, 0x80], [0xE0, 0x80, 0x80], [0xED, 0xA0, 0x80], [0x80], [0xF4, 0x90, 0x80, 0x80], [0xC3],
    ];

    /// <summary>
    /// Spliced in as raw text, not as JSON strings. Some are not JSON numbers at all (NaN, 0x10,
    /// 01, .5), others are valid JSON but do not fit an int: 2147483648 is one more than
    /// int.MaxValue.
    /// </summary>
    private static readonly string[] OddNumbers =
    [
        "NaN", "Infinity", "-Infinity", "1e400", "-1e400", "99999999999999999999999", "2147483648", "-2147483649",
        "2147483647", "-2147483648", "1.5", "1e2", "-0", "0x10", "01", "+1", "1.", ".5", "5", "-1", "255", "65536",
    ];

    /// <summary>One random edit of <paramref name="save"/>.</summary>
    public static (byte[] Bytes, string What) Random(byte[] save, Random random)
    {
        // Drawn for every kind of edit, even those that ignore it: adding, dropping or reordering
        // draws changes what a given seed produces. The save must not be empty, since some edits
        // index into it.
        var at = random.Next(save.Length);
        switch (random.Next(10))
        {
            case 0:
                var edited = (byte[])save.Clone();
                var count = random.Next(1, 5);
                for (var n = 0; n < count; n++)
                {
                    // A position can come up twice and the new byte can equal the old one, so the
                    // count is an upper limit on the bytes that differ.
                    edited[random.Next(save.Length)] = (byte)random.Next(256);
                }

                return (edited, $"{count} bytes replaced");
            case 1:
                var value = (byte)random.Next(256);
                return ([.. save[..at], value, .. save[at..]], $"0x{value:X2} put in at {at}");
            case 2:
                // Never runs past the end: at offset 95 of 100 bytes, 5 are left, so Next(1, 6)
                // takes out 1 to 5.
                var length = random.Next(1, Math.Min(16, save.Length - at) + 1);
                return ([.. save[..at], .. save[(at + length)..]], $"{length} bytes taken out at {at}");
            case 3:
                // Half the time 2 to 69 levels, on both sides of the 64 that System.Text.Json
                // reads by default; otherwise 1,000 to 99,999. Depth 2 with objects gives
                // {"a":{"a":1}}.
                var depth = random.Next(2) == 0 ? random.Next(2, 70) : random.Next(1_000, 100_000);
                var open = random.Next(2) == 0 ? "[" : "{\"a\":";
                var close = open == "[" ? "]" : "}";
                var nested = ReplaceValue(save, random, string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth)));
                return (nested, $"a value nested {depth} deep");
            case 4:
                var number = OddNumbers[random.Next(OddNumbers.Length)];
                return (ReplaceValue(save, random, number), $"a value made {number}");
            case 5:
                // At least ten nines, which is already more than int.MaxValue, itself ten digits
                // long.
                var digits = new string('9', random.Next(10, 5_000));
                return (ReplaceValue(save, random, (random.Next(2) == 0 ? "-" : "") + digits), $"a value of {digits.Length} digits");
            case 6:
                return (DuplicateKey(save, random), "a key written twice");
            case 7:
                return ([0xEF, 0xBB, 0xBF, .. save], "a byte-order mark in front");
            case 8:
                var encoding = random.Next(4) switch
                {
                    0 => new UnicodeEncoding(bigEndian: false, byteOrderMark: true),
                    1 => new UnicodeEncoding(bigEndian: true, byteOrderMark: true),
                    2 => (Encoding)new UnicodeEncoding(bigEndian: false, byteOrderMark: false),
                    _ => new UTF32Encoding(bigEndian: false, byteOrderMark: true),
                };
                // GetBytes never writes a byte-order mark, so the preamble is added by hand; it is
                // empty for the encoding made without one.
                return ([.. encoding.GetPreamble(), .. encoding.GetBytes(Encoding.UTF8.GetString(save))], $"written as {encoding.EncodingName}");
            default:
                var bad = BadUtf8[random.Next(BadUtf8.Length)];
                return ([.. save[..at], .. bad, .. save[at..]], $"invalid UTF-8 {Convert.ToHexString(bad)} put in at {at}");
        }
    }

    /// <summary>What a person does to the file with a text editor, and what else may stand in its place.</summary>
    public static IEnumerable<SaveCase> HandEdits(string fixture)
    {
        var name = Path.GetFileName(Path.GetDirectoryName(fixture));
        var bytes = File.ReadAllBytes(fixture);
        if (Entries(bytes) is not { Count: > 0 } values)
        {
            yield break; // a fixture that is damaged on purpose: nothing to edit by hand
        }

        // Ordinal order makes the choice independent of how the file orders its keys.
        var key = values.Keys.Order(StringComparer.Ordinal).First();
        SaveCase Edit(string what, Action<Dictionary<string, string>> change)
        {
            // Each edit starts from a new dictionary, so changes do not add up from case to case.
            // Raw text lets an edit put in a value of any JSON type.
            var raw = values.ToDictionary(e => e.Key, e => e.Value.GetRawText());
            change(raw);
            var text = "{" + string.Join(",\n", raw.Select(e => $"\"{e.Key}\": {e.Value}")) + "}";
            return new SaveCase($"{name}: {what}", Encoding.UTF8.GetBytes(text));
        }

        yield return Edit($"without {key}", raw => raw.Remove(key));
        yield return Edit("with an unknown key", raw => raw["SomethingElseSave"] = "3");
        yield return Edit("with only unknown keys", raw => { raw.Clear(); raw["Hello"] = "1"; });
        foreach (var odd in new[] { "\"1\"", "true", "null", "1.5", "-1", "-4", "5", "7", "100", "2147483647", "-2147483648", "[]", "{}" })
        {
            // Every fifth key, to keep the number of cases down: 12 keys give positions 0, 5 and
            // 10, so 3 targets for each odd value.
            foreach (var target in values.Keys.Where((_, i) => i % 5 == 0))
            {
                yield return Edit($"{target} = {odd}", raw => raw[target] = odd);
            }
        }

        // The copy lands in front of the real entry, so a reader that keeps the last duplicate
        // sees the old value and one that keeps the first sees 4.
        yield return new SaveCase($"{name}: {key} written twice", Encoding.UTF8.GetBytes(
            Encoding.UTF8.GetString(bytes).Replace("{", $"{{\"{key}\":4,\n", StringComparison.Ordinal)));
    }

    /// <summary>Things that are not a save file of bytes, put where the save file goes.</summary>
    public static IEnumerable<SaveCase> OddFiles(byte[] save)
    {
        yield return new SaveCase("an empty file", []);
        yield return new SaveCase("white space only", " \n\t "u8.ToArray());
        yield return new SaveCase("an empty object", "{}"u8.ToArray());
        yield return new SaveCase("an array", "[1,2]"u8.ToArray());
        yield return new SaveCase("a folder", null, path => Directory.CreateDirectory(path));
        yield return new SaveCase("a FIFO", null, path => MakeFifo(path));
        yield return new SaveCase("a link to a save outside the data folder", null, path =>
        {
            // The target is written first so that SaveTrial can record its bytes before the game
            // starts and compare them afterwards.
            File.WriteAllBytes(SaveCase.OutsideOf(path), save);
            File.CreateSymbolicLink(path, SaveCase.OutsideOf(path));
        });
        // The target's name differs from the outside file SaveTrial expects, so a file created
        // through this link is reported as written outside the data folder.
        yield return new SaveCase("a link to nothing", null, path => File.CreateSymbolicLink(path, SaveCase.OutsideOf(path) + ".missing"));
        yield return new SaveCase("a read-only file", null, path =>
        {
            File.WriteAllBytes(path, save);
            if (!OperatingSystem.IsWindows())
            {
                // Set only after the bytes are written, as the mode would refuse the write. The
                // read bits stay, so the file can still be loaded.
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            }
            else
            {
                File.SetAttributes(path, FileAttributes.ReadOnly);
            }
        });
    }

    /// <summary>
    /// Null for text that is not a JSON object, including a bare null. JsonElement accepts values
    /// of any type, so an odd value alone does not fail the parse.
    /// </summary>
    private static Dictionary<string, JsonElement>? Entries(byte[] save)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(save);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void MakeFifo(string path)
    {
        // Needs the mkfifo command on the path; waiting for it to exit means its work is done
        // before the trial looks at the path.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }

    /// <summary>The save with the value after a randomly chosen colon replaced by <paramref name="text"/>.</summary>
    private static byte[] ReplaceValue(byte[] save, Random random, string text)
    {
        // With no colon there is nothing to replace, and the save comes back unedited.
        var colons = Enumerable.Range(0, save.Length).Where(i => save[i] == ':').ToList();
        if (colons.Count == 0)
        {
            return save;
        }

        var start = colons[random.Next(colons.Count)] + 1;
        var end = start;
        // The delimiter is kept and the space after the colon goes with the value: "a": 3, with 01
        // becomes "a":01,. A value that itself holds a delimiter is replaced only up to the first
        // one.
        while (end < save.Length && save[end] is not ((byte)',' or (byte)'\n' or (byte)'}'))
        {
            end++;
        }

        return [.. save[..start], .. Encoding.UTF8.GetBytes(text), .. save[end..]];
    }

    private static byte[] DuplicateKey(byte[] save, Random random)
    {
        var lines = Encoding.UTF8.GetString(save).Split('\n');
        // Counts on one entry per line with the quote in the first column; with no such line the
        // save comes back unedited.
        var entries = lines.Where(l => l.StartsWith('"')).ToList();
        if (entries.Count == 0)
        {
            return save;
        }

        var copy = entries[random.Next(entries.Count)].TrimEnd(',');
        var colon = copy.LastIndexOf(':');
        // The old comma is trimmed and one is always added, since an entry follows: "a": 3, may
        // become "a":-1,. The place is drawn separately from the key, so the copy can stand before
        // or after the original.
        var twice = $"{copy[..(colon + 1)]}{random.Next(-2, 6)},";
        // Put in before an entry, so the line above already ends in "{" or ",".
        var at = Array.IndexOf(lines, entries[random.Next(entries.Count)]);
        return Encoding.UTF8.GetBytes(string.Join('\n', [.. lines[..at], twice, .. lines[at..]]));
    }
}
