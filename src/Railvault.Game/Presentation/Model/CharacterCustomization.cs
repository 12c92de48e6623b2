namespace Railvault.Presentation;

/// <summary>The outfit table of one figure: dresses it as a character, and on some screens hands it that outfit's prop.</summary>
public sealed class CharacterCustomization : Behaviour
{
    private static readonly FrozenSet<string> ScreensWithProps =
    [
        UIScreens.CHARACTER_SCREEN,
        UIScreens.GAMEOVER_SCREEN,
        UIScreens.UPGRADE_SCREEN,
        UIScreens.UPGRADE_PERMANENT_SCREEN,
        UIScreens.COINS_SCREEN,
    ];

    /// <summary>By model name: the default outfit, then one for each of the catalog's themes.</summary>
    public required IReadOnlyDictionary<string, ImmutableArray<CustomSets>> customSetLookupTable;

    /// <summary>Changes the figure to a character and one of its outfits, keeping its bones.</summary>
    public required Action<string, int> dress;

    private Node? specialAsset;

    public IEnumerable<string> ModelNames => customSetLookupTable.Keys;

    private static bool ScreenAllowsProps =>
        App.Find<UIScreenController>() is { } screens
        && screens.GetTopScreenName() is { } screen
        && (
            screen == UIScreens.FRONT_SCREEN ? screens.GetCurrentPopupName() != UIScreens.WELCOME_POPUP : ScreensWithProps.Contains(screen)
        );

    /// <summary>False, with nothing changed, for a name that is no character. An outfit that it lacks gives its default one.</summary>
    public bool Customize(string name, int customizedVersion, ICharacterModel characterModel, bool useSpecialAsset)
    {
        if (Dress(name, customizedVersion) is not { } outfit)
            return false;
        // A flat runner holds no round prop.
        if (useSpecialAsset && ScreenAllowsProps && !CharacterModel.DrawsFlat)
            AddProp(outfit, characterModel, isStatic: false);
        return true;
    }

    internal CustomSets? Dress(string name, int version)
    {
        if (!customSetLookupTable.TryGetValue(name, out var customSets))
            return null;
        specialAsset?.Destroy();
        specialAsset = null;
        version = version >= 0 && version < customSets.Length ? version : 0;
        dress(name, version);
        return customSets[version];
    }

    internal void AddProp(CustomSets outfit, ICharacterModel characterModel, bool isStatic)
    {
        specialAsset = outfit.specialAsset?.Build().SetLayerRecursively(Node.Layer);
        specialAsset?.Require<CharacterCustomizationAsset>().Initialize(characterModel, isStatic);
    }

    /// <summary>One outfit.</summary>
    /// <param name="specialAsset">Its prop, whose root carries a <see cref="CharacterCustomizationAsset"/>.</param>
    public sealed record CustomSets(Template? specialAsset);
}
