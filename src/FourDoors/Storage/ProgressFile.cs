using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace FourDoors.Storage;

/// <summary>The save file's format: one flat JSON object of save key to 32-bit integer. It is written
/// one key a line, sorted (ordinal), with no other spacing, for example
/// <c>{\n"CupToruSave":1,\n"ForkToruSave":2\n}</c>, so that two saves of the same game are the same
/// bytes and a person can still read the file. Any file the game accepts can be written back: one
/// whose values would not fit back into <see cref="MaxBytes"/> counts as damaged.</summary>
internal static class ProgressFile
{
    /// <summary>A bigger file was not written by this game; reading it whole is not worth the risk.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Only what JSON requires is escaped: the file is the game's own, never shown in a browser.</summary>
    private static readonly JavaScriptEncoder KeyEncoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <summary>Reads a save file. Keys whose value is a number outside the 32-bit range, a fraction,
    /// a string, a truth value or null are left out and listed in <see cref="ProgressFileContent.Ignored"/>.
    /// A file that is not a regular file, not JSON, not valid text, not a flat object or bigger than
    /// <see cref="MaxBytes"/> (as read or as it would be written back) throws
    /// <see cref="InvalidDataException"/>; one that cannot be read throws <see cref="IOException"/>
    /// (<see cref="FileNotFoundException"/> when there is none).</summary>
    public static ProgressFileContent Read(string path)
    {
        return Parse(SmallFile.Read(path, MaxBytes));
    }

    /// <summary>The content of a save file's bytes; throws <see cref="InvalidDataException"/> for
    /// anything that cannot be read completely.</summary>
    internal static ProgressFileContent Parse(byte[] bytes)
    {
        ProgressFileContent content;
        try
        {
            content = ReadObject(bytes);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not JSON: {e.Message}");
        }
        catch (InvalidOperationException e)
        {
            // The reader's word for a name or string that is not valid UTF-8 or UTF-16 text.
            throw new InvalidDataException($"bad text: {e.Message}");
        }

        var written = Serialize(content.Values).Length;
        if (written > MaxBytes)
        {
            throw new InvalidDataException(
                $"its {content.Values.Count} keys would make {written} bytes when saved again, more than {MaxBytes}");
        }

        return content;
    }

    private static ProgressFileContent ReadObject(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new InvalidDataException($"the top level is {Describe(reader.TokenType)}, not an object");
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var ignored = new List<IgnoredSaveValue>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    throw new InvalidDataException($"the value of {key} is {Describe(reader.TokenType)}, not a number");
                case JsonTokenType.Number when reader.TryGetInt32(out var number):
                    values[key] = number;
                    break;
                default:
                    ignored.Add(new IgnoredSaveValue(key, RawText(ref reader)));
                    break;
            }
        }

        // Past the closing brace the reader throws for anything but white space.
        _ = reader.Read();

        return new ProgressFileContent(values, ignored);
    }

    /// <summary>The value as the file holds it; a string is read as text first, so bad text in it
    /// counts as damage like anywhere else.</summary>
    private static string RawText(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            _ = reader.GetString();
            return $"\"{Encoding.UTF8.GetString(reader.ValueSpan)}\"";
        }

        return Encoding.UTF8.GetString(reader.ValueSpan);
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        buffer.WriteByte((byte)'{');
        var first = true;
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            buffer.Write(first ? "\n\""u8 : ",\n\""u8);
            buffer.Write(JsonEncodedText.Encode(key, KeyEncoder).EncodedUtf8Bytes);
            buffer.Write("\":"u8);
            buffer.Write(Encoding.ASCII.GetBytes(value.ToString(CultureInfo.InvariantCulture)));
            first = false;
        }

        buffer.Write("\n}"u8);
        return buffer.ToArray();
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a truth value",
        _ => token.ToString().ToLowerInvariant(),
    };
}
