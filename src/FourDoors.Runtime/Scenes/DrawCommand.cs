namespace FourDoors.Runtime.Scenes;

/// <summary>One picture to draw this frame, in design units: the art layers stretched to
/// <paramref name="Dest"/>, turned by <paramref name="Rotation"/> degrees about its centre, faded by
/// <paramref name="Opacity"/>, and cut to <paramref name="Scissor"/> when it is a strip's cell.</summary>
public sealed record DrawCommand(IReadOnlyList<string> Art, DesignRect Dest, float Rotation, float Opacity, DesignRect? Scissor);
