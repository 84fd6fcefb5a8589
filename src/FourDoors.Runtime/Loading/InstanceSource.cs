namespace FourDoors.Runtime.Loading;

/// <summary>A behaviour instance as the scene file describes it.</summary>
internal sealed record InstanceSource(
    string File,
    int Line,
    string Id,
    string ClassName,
    IReadOnlyList<(string Field, string Object)> Fields,
    IReadOnlyList<string> Sounds);
