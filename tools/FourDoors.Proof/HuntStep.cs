namespace FourDoors.Proof;

/// <summary>One thing the random player did, as a play-script line (a restart is a comment: the
/// replay script starts from the save file as it stood at the last one).</summary>
public sealed record HuntStep(string Line)
{
    public const string RestartLine = "# (quit and started again from the save file)";

    public bool IsRestart => Line == RestartLine;
}
