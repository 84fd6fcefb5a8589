using System.Text.Json;

namespace FourDoors.Storage;

/// <summary>The save file's format: one flat JSON object of save key to 32-bit integer, for example
/// <c>{"CupToruSave": 1}</c>. Keys are written sorted (ordinal) and indented, so that two saves of
/// the same game are the same bytes and a person can read the file.</summary>
internal static class ProgressFile
{
    /// <summary>A bigger file was not written by this game; reading it whole is not worth the risk.</summary>
    public const int MaxBytes = 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>Reads a save file. Keys whose value is a number outside the 32-bit range, a fraction,
    /// a string, a truth value or null are left out and listed in <see cref="ProgressFileContent.Ignored"/>.
    /// A file that is not JSON, not a flat object or bigger than <see cref="MaxBytes"/> throws
    /// <see cref="InvalidDataException"/>; one that cannot be read throws <see cref="IOException"/>
    /// (<see cref="FileNotFoundException"/> when there is none).</summary>
    public static ProgressFileContent Read(string path)
    {
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (stream.Length > MaxBytes)
            {
                throw new InvalidDataException($"larger than {MaxBytes} bytes");
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }

        return Parse(bytes);
    }

    private static ProgressFileContent Parse(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not JSON: {e.Message}");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the top level is {Describe(root.ValueKind)}, not an object");
            }

            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            var ignored = new List<IgnoredSaveValue>();
            foreach (var entry in root.EnumerateObject())
            {
                var value = entry.Value;
                if (value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                {
                    throw new InvalidDataException($"the value of {entry.Name} is {Describe(value.ValueKind)}, not a number");
                }

                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
                {
                    values[entry.Name] = number;
                }
                else
                {
                    ignored.Add(new IgnoredSaveValue(entry.Name, value.GetRawText()));
                }
            }

            return new ProgressFileContent(values, ignored);
        }
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
