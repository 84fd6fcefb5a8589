namespace FourDoors.Runtime.Loading;

internal enum ReferenceKind
{
    Object,
    Handler,
    Art,
    Sound,
}

/// <summary>A name the scene file mentions, checked once the whole scene is read.</summary>
internal sealed record Reference(string File, int Line, string Subject, ReferenceKind Kind, string Name);
