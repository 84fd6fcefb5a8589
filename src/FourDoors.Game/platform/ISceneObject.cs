namespace FourDoors.Game.Platform;

/// <summary>A node of the scene that the logic shows or hides. Hiding it hides its children and
/// disables their buttons.</summary>
public interface ISceneObject
{
    string Name { get; }

    /// <summary>The object's own shown flag (its ancestors may still hide it).</summary>
    bool IsShown { get; }

    void Show();

    void Hide();
}
