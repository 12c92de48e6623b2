namespace Railvault.Presentation;

/// <summary>A prop that is simply held, worn or stood beside: a ball, a ring, a hobby horse, a spray can.</summary>
public class SpecialAssetAttachment : CharacterCustomizationAsset
{
    public enum AttachmentPoint
    {
        LeftHand,
        RightHand,
        Head,

        /// <summary>The board's bone, on the ground between the feet.</summary>
        AttachmentPoint1,
    }

    public required AttachmentPoint attachmentPoint;

    public override void Initialize(ICharacterModel characterModel, bool isStatic) =>
        Node.SetParent(
            attachmentPoint switch
            {
                AttachmentPoint.LeftHand => characterModel.BoneLeftHand,
                AttachmentPoint.RightHand => characterModel.BoneRightHand,
                AttachmentPoint.Head => characterModel.BoneHead,
                _ => characterModel.BoneHoverboard,
            }
        );
}
