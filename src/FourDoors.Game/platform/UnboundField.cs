namespace FourDoors.Game.Platform;

/// <summary>Stands in for a scene object or strip that the scene did not bind, so that the first use
/// names the instance, the field and the scene instead of failing somewhere later.</summary>
internal sealed class UnboundField(string instanceId, string fieldName, string sceneName) : ISceneObject, IUiRect
{
    public string Name => fieldName;

    public bool IsShown => throw Fault();

    public int X => throw Fault();

    public int Y => throw Fault();

    public void Show() => throw Fault();

    public void Hide() => throw Fault();

    public void MoveTo(int x, int y) => throw Fault();

    private UnboundFieldException Fault() => new(instanceId, fieldName, sceneName);
}
