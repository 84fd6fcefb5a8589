namespace FourDoors.Watching;

/// <summary>What changed in the content folder since the last look: pictures by their path under
/// <c>art/</c>, and whether any scene file did.</summary>
public sealed record ContentEdit(IReadOnlySet<string> Pictures, bool Scenes);
