using System.Text.Json;
using FourDoors.Game.Platform;
using FourDoors.Launch;
using FourDoors.Storage;

namespace FourDoors.Settings;

/// <summary>The settings file's format: one small JSON object, for example
/// <c>{"muted":false,"volume":3,"fullscreen":false,"window":{"x":40,"y":30,"width":540,"height":960}}</c>.
/// A key left out takes its default and a key the game does not know is ignored, so older and newer
/// files still read; anything else that is not as written here makes the file damaged.</summary>
internal static class SettingsFile
{
    /// <summary>The game writes well under a kilobyte; a bigger file is not its own.</summary>
    public const int MaxBytes = 64 * 1024;

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>Reads a settings file. Throws <see cref="InvalidDataException"/> for a file that is not
    /// a regular file or not a settings file, <see cref="IOException"/> when it cannot be read
    /// (<see cref="FileNotFoundException"/> when there is none).</summary>
    public static SettingsValues Read(string path)
    {
        return Parse(SmallFile.Read(path, MaxBytes));
    }

    /// <summary>The settings of a file's bytes; throws <see cref="InvalidDataException"/> for anything
    /// that is not a settings file.</summary>
    internal static SettingsValues Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return FromObject(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not JSON: {e.Message}");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // A value of the wrong kind: a string where a number belongs, a fraction, a number past 32 bits.
            throw new InvalidDataException(e.Message);
        }
    }

    public static byte[] Serialize(SettingsValues values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Indented))
        {
            json.WriteStartObject();
            json.WriteBoolean("muted", values.Muted);
            json.WriteNumber("volume", values.Volume);
            json.WriteBoolean("fullscreen", values.Fullscreen);
            if (values.Window is { } window)
            {
                json.WriteStartObject("window");
                json.WriteNumber("x", window.X);
                json.WriteNumber("y", window.Y);
                json.WriteNumber("width", window.Width);
                json.WriteNumber("height", window.Height);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static SettingsValues FromObject(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"the top level is {root.ValueKind.ToString().ToLowerInvariant()}, not an object");
        }

        var values = SettingsValues.Defaults;
        foreach (var property in root.EnumerateObject())
        {
            values = property.Name switch
            {
                "muted" => values with { Muted = property.Value.GetBoolean() },
                "volume" => values with { Volume = Volume(property.Value) },
                "fullscreen" => values with { Fullscreen = property.Value.GetBoolean() },
                "window" => values with { Window = Place(property.Value) },
                _ => values,
            };
        }

        return values;
    }

    private static int Volume(JsonElement value)
    {
        var level = value.GetInt32();
        return level is >= 0 and <= IPlayerSettings.MaxVolume
            ? level
            : throw new InvalidDataException($"volume {level} is not 0 to {IPlayerSettings.MaxVolume}");
    }

    private static WindowPlace Place(JsonElement value)
    {
        int Side(string name)
        {
            var side = value.GetProperty(name).GetInt32();
            return side is >= CommandLine.MinWindowSide and <= CommandLine.MaxWindowSide
                ? side
                : throw new InvalidDataException($"window {name} {side} is not {CommandLine.MinWindowSide} to {CommandLine.MaxWindowSide}");
        }

        try
        {
            return new WindowPlace(value.GetProperty("x").GetInt32(), value.GetProperty("y").GetInt32(), Side("width"), Side("height"));
        }
        catch (KeyNotFoundException e)
        {
            throw new InvalidDataException($"the window lacks a value: {e.Message}");
        }
    }
}
