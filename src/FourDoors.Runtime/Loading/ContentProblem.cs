namespace FourDoors.Runtime.Loading;

/// <summary>A fault in the content: the file, the line, the object or instance it concerns, and what is wrong.</summary>
public sealed record ContentProblem(string File, int Line, string Subject, string Message)
{
    public override string ToString() => Line > 0
        ? $"{File}:{Line}: {Subject}: {Message}"
        : $"{File}: {Subject}: {Message}";
}
