namespace Railvault.Shop;

/// <summary>One line of a gift package's contents.</summary>
public sealed class CustomizationPrizeItem : Behaviour
{
    private const int CharacterSlot = 0;
    private const int BoardSlot = 1;

    public required Label num;
    public Node? plus;

    /// <summary>Fills the nine lines, which stand in this order. Each but the first on show gets its plus mark.</summary>
    public static void ShowAll(ImmutableArray<CustomizationPrizeItem> lines, CustomizationDataStruct package)
    {
        // csharpier-ignore
        ReadOnlySpan<int> counts =
        [
            package.mysteryCharacterNum, package.mysteryHoverboardNum, package.superBoxNum, package.normalBoxNum,
            package.iGoldNum, package.iKeyNum, package.iHoverboardNum, package.iHeadStartNum, package.iPlus5ItemNum,
        ];
        var anyShown = false;
        for (var slot = 0; slot < lines.Length; slot++)
        {
            lines[slot].setNum(counts[slot], slot);
            lines[slot].enablePlusIcon(anyShown);
            anyShown |= counts[slot] > 0;
        }
    }

    public void setNum(int iNum, int index)
    {
        Node.ActiveSelf = iNum > 0;
        num.Text = index switch
        {
            CharacterSlot => Mystery(StringID.CHARACTER_RETURN_FIRSTTILE),
            BoardSlot => Mystery(StringID.ME_FOOTER_BOARDS),
            _ => $"{iNum:N0}",
        };
    }

    public void enablePlusIcon(bool bActive) => plus?.ActiveSelf = bActive;

    // The event popups use the same words as first lines, so each must stay a single word.
    private static string Mystery(StringID what) => $"{Strings.Get(StringID.MYSTERY_SUPER_FIRSTTILE)} {Strings.Get(what)}";
}
