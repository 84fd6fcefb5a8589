namespace FourDoors.Proof;

/// <summary>A check of a proof run that did not hold.</summary>
public sealed class ProofFailure(string message) : Exception(message);
