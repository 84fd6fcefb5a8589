using System.Reflection;
using FourDoors.Game.Platform;
using FourDoors.Game.State;

namespace FourDoors.Game.Tests.Items;

/// <summary>Item flags and close-up variables by name, and handlers run by name as the scene runs
/// them, so that tables of cases can name both.</summary>
internal static class ItemFlags
{
    /// <summary>Applies "Flag=value" pairs separated by commas; empty means nothing.</summary>
    public static void Apply(this GameRecord record, string setup)
    {
        foreach (var (name, value) in Pairs(setup))
        {
            Field(name).SetValue(record.Items, value);
        }
    }

    /// <summary>The "Flag=value" pairs of a comma-separated list.</summary>
    public static IEnumerable<(string Name, int Value)> Pairs(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(pair => pair.Split('='))
            .Select(parts => (parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)));

    public static int Value(this GameRecord record, string name) => (int)Field(name).GetValue(record.Items)!;

    /// <summary>Every item-state variable, flags and close-up state, by name.</summary>
    public static Dictionary<string, int> Snapshot(this GameRecord record) =>
        typeof(ItemState).GetFields().ToDictionary(f => f.Name, f => (int)f.GetValue(record.Items)!);

    public static void Run(this Behaviour behaviour, string handler) =>
        BehaviourBinder.Handlers(behaviour.GetType())[handler].Invoke(behaviour, null);

    private static FieldInfo Field(string name) =>
        typeof(ItemState).GetField(name) ?? throw new ArgumentException($"no item variable '{name}'", nameof(name));
}
