namespace Railvault.Presentation;

/// <summary>A bare figure for lists and popups: no power-ups, no board and no flat twin.</summary>
public sealed class CharacterModelPreview : Behaviour, ICharacterModel
{
    public required ClipPlayer animation;
    public required CharacterCustomization customization;
    public required AvatarEyeAnimation eyes;

    public required Node BoneRightHand { get; init; }
    public required Node BoneLeftHand { get; init; }
    public required Node BoneHead { get; init; }
    public required Node BoneHoverboard { get; init; }

    /// <summary>Lets the eyes wander round a point under <paramref name="root"/>, and returns the lids.</summary>
    public Node AnimateEyes(Node root, Vector3 offset)
    {
        eyes.DuelsScreenAnimateEyes(root, offset);
        return eyes.closedEyes;
    }

    public void ToggleEyesVisibility(bool active)
    {
        eyes.Enabled = active;
        eyes.closedEyes.SetActive(false);
    }
}
