using System.Reflection;
using FourDoors.Game.State;

namespace FourDoors.Game.Tests.Rooms.Yellow;

/// <summary>The yellow room's class-wide variables by name, so that tables of cases can name them.</summary>
internal static class YellowRoom
{
    /// <summary>Applies "Variable=value" pairs separated by commas to the room's variables.</summary>
    public static void ApplyRoom(this GameRecord record, string setup)
    {
        foreach (var (name, value) in Items.ItemFlags.Pairs(setup))
        {
            Field(name).SetValue(record.Yellow, value);
        }
    }

    public static int RoomValue(this GameRecord record, string name) => (int)Field(name).GetValue(record.Yellow)!;

    /// <summary>Every variable of the room, by name.</summary>
    public static Dictionary<string, int> RoomSnapshot(this GameRecord record) =>
        typeof(YellowState).GetFields().ToDictionary(f => f.Name, f => (int)f.GetValue(record.Yellow)!);

    private static FieldInfo Field(string name) =>
        typeof(YellowState).GetField(name) ?? throw new ArgumentException($"no yellow room variable '{name}'", nameof(name));
}
