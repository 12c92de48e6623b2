namespace Railvault.Presentation;

/// <summary>A prop that comes with an outfit in the menus.</summary>
public abstract class CharacterCustomizationAsset : Behaviour
{
    /// <summary>Hangs the prop on its bone.</summary>
    /// <param name="characterModel">The figure that gets it.</param>
    /// <param name="isStatic">The figure is a preview, frozen in a pose.</param>
    public abstract void Initialize(ICharacterModel characterModel, bool isStatic);
}
