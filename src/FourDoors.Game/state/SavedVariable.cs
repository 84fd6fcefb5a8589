namespace FourDoors.Game.State;

/// <summary>One saved variable: its name, its class-wide accessor, and how restore assigns it.</summary>
public sealed record SavedVariable(string Name, Func<int> Get, Action<GameRecord, int> Set)
{
    /// <summary>The store key: the variable's name followed by "Save".</summary>
    public string Key => Name + "Save";
}
