namespace FourDoors.Runtime.Scenes;

/// <summary>Where a visible object sits this frame: its bounds in design units after its own and its
/// ancestors' clip moves and scales, its rotation, and its opacity (multiplied down the tree).</summary>
public sealed record Placement(SceneNode Node, DesignRect Bounds, float Rotation, float Opacity);
