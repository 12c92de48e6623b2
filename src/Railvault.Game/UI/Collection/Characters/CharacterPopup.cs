/*
 * Builds a character model under the tutorial anchor of UIModelController and keeps it on the
 * popup's stage node. SetCharacter creates the model and prepares it; from then on Layout copies
 * the stage's position and scale to it, and OnDisabled clears the anchor.
 */
using Railvault.Catalog;
using Railvault.Presentation;

namespace Railvault.UI.Collection;

/// <summary>A popup with a character standing beside its text.</summary>
public class CharacterPopup : UIScreen
{
    /// <summary>Where the character's feet go. Its scale is the model's, and the model follows it as the popup springs in.</summary>
    public required Node stage;

    private static readonly Vector3 TurnedToTheText = new(0, 165, 0);

    private CharacterModel? characterModel;
    private Vector2 offset;

    public void SetCharacter(Characters.CharacterType character, Vector2? offsetFromAnchor = null)
    {
        var models = UIModelController.Instance;
        // The anchor is cleared first, so a second call replaces the model instead of adding
        // another beside it.
        models.ClearTutorialPopup();
        offset = offsetFromAnchor ?? Vector2.Zero;
        characterModel = models.ModelPrefab.Build().SetLayerRecursively(models.TutorialPopupAnchor.Layer).Require<CharacterModel>();
        characterModel.Node.LocalEuler = TurnedToTheText;
        models.TutorialPopupAnchor.Add(characterModel.Node);
        characterModel.ChangeCharacterModel(Characters.characterData[character].modelName, 0, useSpecialAsset: true);
        characterModel.HideAllPowerups();
        characterModel.HideBlobShadow();
        characterModel.StartIdlePopupAnimations();
        models.TutorialPopupAnchor.Get<CharacterScaler>()?.lookAtCamera = true;
    }

    protected override void Layout()
    {
        // Layout may run before SetCharacter or after the anchor has been cleared, when there is
        // no living model to place.
        if (!characterModel.IsAlive())
            return;
        characterModel.Node.Position = stage.Position + new Vector3(offset, 0);
        characterModel.Node.WorldScale = new Vector3(stage.WorldScale.X);
    }

    protected override void OnDisabled() => App.Find<UIModelController>()?.ClearTutorialPopup();
}
