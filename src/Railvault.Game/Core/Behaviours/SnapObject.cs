namespace Railvault.Core;

/// <summary>Marks an obstacle that stands on the track's grid.</summary>
public sealed class SnapObject : Behaviour
{
    public Vector3 spacing = new(10);
    public Vector3 offset;

    /// <summary>The obstacle can be hidden without remembering where it stood.</summary>
    public bool isOptimization;
}
