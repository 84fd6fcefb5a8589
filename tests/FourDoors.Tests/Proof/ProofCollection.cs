using Xunit;

namespace FourDoors.Tests.Proof;

/// <summary>The proof tests share the loaded content and run one after another: the game's record
/// is one per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProofCollection : ICollectionFixture<ProofContent>
{
    public const string Name = "proof";
}
