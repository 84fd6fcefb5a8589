namespace FourDoors.Tests.Proof;

/// <summary>The real content, loaded once for the proof tests (loading binds every scene).</summary>
public sealed class ProofContent : IDisposable
{
    public GameContent Game { get; } = GameContent.Load();

    public void Dispose() => Game.Dispose();
}
