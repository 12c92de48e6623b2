/*
 * Sets its node's position and scale from the device's form factor whenever it is enabled.
 */
using Railvault.Online;

namespace Railvault.Presentation;

/// <summary>Shrinks a menu's model anchor, and on some screens moves it, to suit the device's class of screen.</summary>
public sealed class UIScaleDown3dModels : Behaviour
{
    public required CharacterScaler.ScaleAnchorType anchorType;

    private Vector3 PlaceOnOtherPhones =>
        anchorType switch
        {
            CharacterScaler.ScaleAnchorType.CharacterAnchor => new(-80, -39, 20),
            CharacterScaler.ScaleAnchorType.GameOverAnchor => new(-75, 10, 30),
            CharacterScaler.ScaleAnchorType.TutorialPupupAnchor => new(75, 10, 30),
            _ => Node.LocalPosition,
        };

    protected override void OnEnabled()
    {
        // On other form factors the position depends on anchorType, and an anchor without a place
        // of its own stays put but still gets 0.85.
        var (position, scale) = DeviceInfo.Instance.formFactor switch
        {
            DeviceInfo.FormFactor.iPhone => (Node.LocalPosition, Node.LocalScale.X),
            DeviceInfo.FormFactor.iPad => (Node.LocalPosition, 0.9f),
            DeviceInfo.FormFactor.iPhone5 => (Node.LocalPosition, 0.75f),
            _ => (PlaceOnOtherPhones, 0.85f),
        };
        // The scale is absolute, not a factor, so enabling the node again does not shrink it
        // twice.
        Node.At(position).Scaled(scale);
    }
}
