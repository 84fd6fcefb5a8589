namespace FourDoors.Game.Platform;

/// <summary>What the scene gives one behaviour instance: the platform services, its sound bank,
/// and a way to schedule its own handlers.</summary>
public sealed class BehaviourContext(
    GameServices services,
    ISoundBank sounds,
    Action<string, double> schedule,
    string instanceId,
    string sceneName)
{
    public GameServices Services { get; } = services;

    public ISoundBank Sounds { get; } = sounds;

    public string InstanceId { get; } = instanceId;

    public string SceneName { get; } = sceneName;

    public void Schedule(string handler, double seconds) => schedule(handler, seconds);
}
