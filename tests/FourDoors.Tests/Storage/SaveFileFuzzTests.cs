/*
 * Mangles stored saves in memory and feeds the results to ProgressFile, without a store or a write
 * to disk. The one test walks the save files and makes cuts, bit flips and seeded random edits of
 * each, passing every result to Check with a text that says how it was made. Check accepts
 * InvalidDataException as the verdict "damaged"; otherwise the parsed values must survive being
 * serialized and parsed again.
 */
using FourDoors.Runtime.Loading;
using FourDoors.Storage;
using Xunit;
using Xunit.Sdk;

namespace FourDoors.Tests.Storage;

/// <summary>Every cut, every single-bit flip and a few thousand random edits of the saved games in
/// tests/saves: each one reads as a save that can be written back, or is damaged; nothing else.</summary>
public sealed class SaveFileFuzzTests
{
    private static readonly string Saves = Path.Combine(Path.GetDirectoryName(ContentFolder.Locate().Root)!, "tests", "saves");

    private const int RandomEditsPerSave = 300;

    [Fact]
    public void A_mangled_save_loads_or_is_damaged_and_never_throws_anything_else()
    {
        // The fixed seed and the ordinal file order give the same edits on each run while the
        // saves stay unchanged, so a reported edit can be made again.
        var random = new Random(6);
        var saves = Directory.GetFiles(Saves, ProgressStore.FileName, SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        Assert.NotEmpty(saves);
        var tried = 0;
        foreach (var save in saves)
        {
            var name = Path.GetRelativePath(Saves, save);
            var bytes = File.ReadAllBytes(save);
            for (var length = 0; length < bytes.Length; length++)
            {
                Check(bytes[..length], $"{name} cut to {length} bytes");
            }

            for (var bit = 0; bit < bytes.Length * 8; bit++)
            {
                var flipped = (byte[])bytes.Clone();
                // Bit 13, for example, is byte 1 with mask 0x20.
                flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                Check(flipped, $"{name} with bit {bit} flipped");
            }

            for (var edit = 0; edit < RandomEditsPerSave; edit++)
            {
                var (edited, what) = RandomEdit(bytes, random);
                Check(edited, $"{name} {what}");
            }

            // One cut and eight flips per byte, plus the random edits: a 100-byte save counts as
            // 1,200.
            tried += bytes.Length * 9 + RandomEditsPerSave;
        }

        Assert.True(tried > 10_000, $"only {tried} mangled saves");
    }

    private static void Check(byte[] bytes, string what)
    {
        ProgressFileContent content;
        try
        {
            content = ProgressFile.Parse(bytes);
        }
        catch (InvalidDataException)
        {
            return;
        }
        catch (Exception e)
        {
            throw new XunitException($"{what} threw {e}");
        }

        var written = ProgressFile.Serialize(content.Values);
        // The serialized form can be longer than the bytes it came from, as it puts each key on
        // its own line, so the cap is checked on the output too.
        Assert.True(written.Length <= ProgressFile.MaxBytes, $"{what}: written back as {written.Length} bytes");
        var reread = ProgressFile.Parse(written).Values;
        // The fallback ~entry.Value differs from entry.Value for every integer, so a missing key
        // fails the comparison even when its value was 0.
        Assert.True(
            reread.Count == content.Values.Count && content.Values.All(entry => reread.GetValueOrDefault(entry.Key, ~entry.Value) == entry.Value),
            $"{what}: written back as other values");
    }

    /// <summary>One to four bytes replaced by any byte, a byte put in, or a stretch taken out.</summary>
    private static (byte[] Bytes, string What) RandomEdit(byte[] bytes, Random random)
    {
        var at = random.Next(bytes.Length);
        switch (random.Next(3))
        {
            case 0:
                var edited = (byte[])bytes.Clone();
                // The upper bound is exclusive, giving 1 to 4 replacements; positions may repeat,
                // so fewer bytes may really change.
                var count = random.Next(1, 5);
                for (var n = 0; n < count; n++)
                {
                    edited[random.Next(bytes.Length)] = (byte)random.Next(256);
                }

                return (edited, $"with {count} random bytes (seeded)");
            case 1:
                var value = (byte)random.Next(256);
                return ([.. bytes[..at], value, .. bytes[at..]], $"with 0x{value:X2} put in at {at}");
            default:
                // The stretch ends within the array: three bytes before the end, the length is 1
                // to 3.
                var length = random.Next(1, Math.Min(16, bytes.Length - at) + 1);
                return ([.. bytes[..at], .. bytes[(at + length)..]], $"without {length} bytes at {at}");
        }
    }
}
