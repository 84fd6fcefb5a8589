/*
 * Turns a YAML mapping of sound names into SoundRecipe objects that are then looked up by name.
 * Load is the way in from a file: Root opens it, Read handles one recipe, Part one voice and
 * WaveOf its wave. One YamlValues carries the caller's problem list through them all, so reading
 * goes on past a faulty entry and the caller judges the result by that list.
 */
using FourDoors.Runtime.Loading;
using YamlDotNet.RepresentationModel;

namespace FourDoors.Runtime.Audio;

/// <summary>The game's sound recipes, read from sounds.yaml.</summary>
public sealed class SoundRecipes
{
    private readonly Dictionary<string, SoundRecipe> recipes;

    private SoundRecipes(Dictionary<string, SoundRecipe> recipes) => this.recipes = recipes;

    public IReadOnlyCollection<SoundRecipe> All => recipes.Values;

    public bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>
    /// An unknown name throws KeyNotFoundException, so ask Contains first when the name may be
    /// missing.
    /// </summary>
    public SoundRecipe Get(string name) => recipes[name];

    public static SoundRecipes Empty { get; } = new([]);

    /// <summary>Reads the recipes; each fault is added to <paramref name="problems"/> with its line.
    /// A recipe with a faulty value is kept with the default in its place, so scenes that name it
    /// are not reported for it too.</summary>
    public static SoundRecipes Load(string path, List<ContentProblem> problems)
    {
        var found = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        var values = new YamlValues(problems) { File = Path.GetFileName(path) };
        if (Root(path, values) is not { } root)
        {
            return new SoundRecipes(found);
        }

        foreach (var (key, value) in root.Children)
        {
            var name = YamlValues.Scalar(key) ?? key.ToString();
            if (Read(name, value, values) is { } recipe)
            {
                found[name] = recipe;
            }
        }

        return new SoundRecipes(found);
    }

    private static YamlMappingNode? Root(string path, YamlValues values)
    {
        if (!File.Exists(path))
        {
            values.Problem(0, "file", "does not exist");
            return null;
        }

        return values.LoadMapping(path, "a mapping of sound name: recipe");
    }

    private static SoundRecipe? Read(string name, YamlNode yaml, YamlValues values)
    {
        if (values.Mapping(yaml, name, "a recipe") is not { } map)
        {
            return null;
        }

        var volume = values.Number(YamlValues.Child(map, "volume"), name, "volume") ?? 0.3;
        if (YamlValues.Child(map, "parts") is not { } list)
        {
            // The recipe is still returned, so its name stays known; with no parts its Duration is
            // 0.
            values.Problem(YamlValues.Line(map), name, "has no parts");
            return new SoundRecipe(name, volume, []);
        }

        // Part returns null for an entry it cannot read as a mapping, and OfType drops it while
        // the other parts stay. ToList runs the lazy chain here, so its problems are recorded
        // before the recipe is returned.
        var parts = values.Sequence(list, name).Select(p => Part(p, name, values)).OfType<SoundPart>().ToList();
        return new SoundRecipe(name, volume, parts);
    }

    private static SoundPart? Part(YamlNode yaml, string name, YamlValues values)
    {
        if (values.Mapping(yaml, name, "a part") is not { } part)
        {
            return null;
        }

        double Number(string key, double fallback) => values.Number(YamlValues.Child(part, key), name, key) ?? fallback;
        // Read ahead of the other numbers because it is also the default for "to": a part with
        // freq 880 and no "to" holds 880 throughout instead of gliding.
        var freq = Number("freq", 440);
        var wave = WaveOf(part, name, values);
        return new SoundPart(
            wave,
            freq,
            Number("to", freq),
            Number("start", 0),
            Number("length", 0.1),
            Number("attack", 0.005),
            Number("release", 0.05),
            Number("gain", 1));
    }

    private static Wave WaveOf(YamlMappingNode part, string name, YamlValues values)
    {
        if (YamlValues.Child(part, "wave") is { } wave)
        {
            return values.Enum(wave, name, Wave.Sine);
        }

        values.Problem(YamlValues.Line(part), name, "a part needs a wave");
        return Wave.Sine;
    }
}
