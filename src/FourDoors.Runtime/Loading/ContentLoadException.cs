namespace FourDoors.Runtime.Loading;

/// <summary>A scene could not be loaded (<see cref="SceneName"/>, when one scene was asked for);
/// every problem found is listed.</summary>
public sealed class ContentLoadException(IReadOnlyList<ContentProblem> problems, string? sceneName = null)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<ContentProblem> Problems { get; } = problems;

    public string? SceneName { get; } = sceneName;
}
