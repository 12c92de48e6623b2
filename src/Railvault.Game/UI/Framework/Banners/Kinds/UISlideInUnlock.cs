namespace Railvault.UI.Framework;

/// <summary>Announces something bought or given.</summary>
public sealed class UISlideInUnlock : UISlideIn
{
    public required Label unlockTip { get; init; }
    public required Label UnlockName { get; init; }

    /// <param name="item">The item's display name, or one of the keywords "Double Coins", "free" and "clipboard".</param>
    public void SetupSlideInUnlock(string item)
    {
        var (tip, name) = item switch
        {
            "Double Coins" => (StringID.UI_SLIDER_IN_UNLOCK_TIP, Strings.Get(StringID.INAPP_DATA_DOUBLE_COINS)),
            "free" => (StringID.UI_SLIDER_IN_FREE_TIP, Strings.Get(StringID.UI_SLIDER_IN_FREE_MESSAGE)),
            "clipboard" => (StringID.SOCIAL_CLIPBOARD_TIPS1, Strings.Get(StringID.SOCIAL_CLIPBOARD_TIPS2)),
            _ => (StringID.UI_SLIDER_IN_UNLOCK_TIP, item),
        };
        unlockTip.Text = Strings.Get(tip);
        UnlockName.Text = name;
        SlideIn();
    }
}
