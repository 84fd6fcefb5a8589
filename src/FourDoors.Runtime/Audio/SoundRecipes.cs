using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace FourDoors.Runtime.Audio;

/// <summary>The game's sound recipes, read from sounds.yaml.</summary>
public sealed class SoundRecipes
{
    private readonly Dictionary<string, SoundRecipe> recipes;

    private SoundRecipes(Dictionary<string, SoundRecipe> recipes) => this.recipes = recipes;

    public IReadOnlyCollection<SoundRecipe> All => recipes.Values;

    public bool Contains(string name) => recipes.ContainsKey(name);

    public SoundRecipe Get(string name) => recipes[name];

    public static SoundRecipes Empty { get; } = new([]);

    /// <summary>Reads the recipes; each fault is added to <paramref name="problems"/> as "name: message".</summary>
    public static SoundRecipes Load(string path, List<string> problems)
    {
        var found = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            problems.Add($"{Path.GetFileName(path)} does not exist");
            return new SoundRecipes(found);
        }

        var stream = new YamlStream();
        try
        {
            using var reader = new StreamReader(path);
            stream.Load(reader);
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
            problems.Add($"not readable as YAML: {e.Message}");
            return new SoundRecipes(found);
        }

        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
        {
            return new SoundRecipes(found);
        }

        foreach (var (key, value) in root.Children)
        {
            var name = ((YamlScalarNode)key).Value!;
            try
            {
                found[name] = Read(name, (YamlMappingNode)value);
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or KeyNotFoundException)
            {
                problems.Add($"{name}: {e.Message}");
            }
        }

        return new SoundRecipes(found);
    }

    private static SoundRecipe Read(string name, YamlMappingNode map)
    {
        var volume = Number(map, "volume", 0.3);
        var parts = ((YamlSequenceNode)map.Children[new YamlScalarNode("parts")]).Children
            .Cast<YamlMappingNode>()
            .Select(p =>
            {
                var freq = Number(p, "freq", 440);
                var wave = ((YamlScalarNode)p.Children[new YamlScalarNode("wave")]).Value;
                if (!Enum.TryParse<Wave>(wave, ignoreCase: true, out var shape))
                {
                    throw new FormatException($"unknown wave '{wave}' (sine, square, triangle, saw or noise)");
                }

                return new SoundPart(
                    shape,
                    freq,
                    Number(p, "to", freq),
                    Number(p, "start", 0),
                    Number(p, "length", 0.1),
                    Number(p, "attack", 0.005),
                    Number(p, "release", 0.05),
                    Number(p, "gain", 1));
            })
            .ToList();
        return new SoundRecipe(name, volume, parts);
    }

    private static double Number(YamlMappingNode map, string key, double fallback) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var v)
            ? double.Parse(((YamlScalarNode)v).Value!, CultureInfo.InvariantCulture)
            : fallback;
}
