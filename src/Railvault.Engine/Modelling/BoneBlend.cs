namespace Railvault.Engine.Modelling;

/// <summary>
/// The bones that a vertex follows: <paramref name="Second"/> by <paramref name="Share"/>, from 0
/// to 1, and <paramref name="First"/> by the rest.
/// </summary>
public readonly record struct BoneBlend(int First, int Second = 0, float Share = 0);
