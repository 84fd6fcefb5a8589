namespace FourDoors.Runtime.Loading;

/// <summary>A scene could not be loaded; every problem found is listed.</summary>
public sealed class ContentLoadException(IReadOnlyList<ContentProblem> problems)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<ContentProblem> Problems { get; } = problems;
}
