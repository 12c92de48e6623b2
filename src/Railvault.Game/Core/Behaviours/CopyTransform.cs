namespace Railvault.Core;

/// <summary>Gives its node another's local position and rotation, once everything has moved.</summary>
public sealed class CopyTransform : Behaviour
{
    public required Node transformToCopy;

    protected override void LateUpdate()
    {
        Node.LocalPosition = transformToCopy.LocalPosition;
        Node.LocalRotation = transformToCopy.LocalRotation;
    }
}
