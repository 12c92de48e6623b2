namespace Railvault.Presentation;

/// <summary>The bones to which a prop can attach itself.</summary>
public interface ICharacterModel
{
    Node BoneRightHand { get; }
    Node BoneLeftHand { get; }
    Node BoneHead { get; }
    Node BoneHoverboard { get; }
}
