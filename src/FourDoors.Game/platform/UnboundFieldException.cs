namespace FourDoors.Game.Platform;

/// <summary>A handler reached a field its instance left unbound: a content fault in the scene file.</summary>
public sealed class UnboundFieldException(string instanceId, string field, string sceneName)
    : InvalidOperationException($"instance '{instanceId}' uses field '{field}', which scene '{sceneName}' leaves unbound")
{
    public string InstanceId { get; } = instanceId;

    public string Field { get; } = field;

    public string SceneName { get; } = sceneName;
}
