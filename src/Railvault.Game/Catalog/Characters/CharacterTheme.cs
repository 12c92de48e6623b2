namespace Railvault.Catalog;

/// <summary>One outfit of a character.</summary>
public readonly record struct CharacterTheme
{
    internal CharacterTheme(StringID title, StringID unlockDescription, int keys, int rank, uint fillColor, uint iconColor)
    {
        this.title = title;
        this.unlockDescription = unlockDescription;
        price = keys;
        unlockType = Characters.UnlockType.keys;
        uiPriority = rank;
        buttonBgColor = Color.Hex(fillColor);
        buttonIconColor = Color.Hex(iconColor);
    }

    /// <summary>In the currency of <see cref="unlockType"/>; 0 makes the outfit a gift.</summary>
    public int price { get; init; }
    public int price2 { get; init; }
    public Characters.UnlockType unlockType { get; init; }
    public Color buttonBgColor { get; init; }
    public Color buttonIconColor { get; init; }
    public bool isNewInThisUpdate { get; init; }
    public StringID themeDescription { get; init; }
    public StringID unlockDescription { get; init; }
    public StringID title { get; init; }
    public string? description { get; init; }

    /// <summary>Buttons are shown by ascending priority; the outfit's index is its place in the list all the same.</summary>
    public int uiPriority { get; init; }
}
