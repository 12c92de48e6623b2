namespace Railvault.Framework;

/// <summary>Announces something bought or given.</summary>
public sealed class UISlideInUnlock : UISlideIn
{
    // Keywords that stand in for an item's name.
    public const string DoubleCoins = "Double Coins";
    public const string FreeGift = "free";
    public const string Clipboard = "clipboard";

    public required Label unlockTip { get; init; }
    public required Label UnlockName { get; init; }

    /// <param name="item">The item's display name, or one of the keywords.</param>
    public void SetupSlideInUnlock(string item)
    {
        var (tip, name) = item switch
        {
            DoubleCoins => (StringID.UI_SLIDER_IN_UNLOCK_TIP, Strings.Get(StringID.INAPP_DATA_DOUBLE_COINS)),
            FreeGift => (StringID.UI_SLIDER_IN_FREE_TIP, Strings.Get(StringID.UI_SLIDER_IN_FREE_MESSAGE)),
            Clipboard => (StringID.SOCIAL_CLIPBOARD_TIPS1, Strings.Get(StringID.SOCIAL_CLIPBOARD_TIPS2)),
            _ => (StringID.UI_SLIDER_IN_UNLOCK_TIP, item),
        };
        unlockTip.Text = Strings.Get(tip);
        UnlockName.Text = name;
        SlideIn();
    }
}
