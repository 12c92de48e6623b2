using Railvault.Profile;

namespace Railvault.UI.Collection;

/// <summary>The gift sticker on a menu button, shown while something free waits behind it.</summary>
public abstract class GiftBread : Behaviour
{
    public required Sticker sticker { get; init; }

    /// <summary>The button's ordinary badge, which makes way for the sticker.</summary>
    public Node? notification { get; init; }

    public bool isFrontpage { get; init; }

    /// <summary>Where the gift waits. The sticker is not shown there.</summary>
    protected abstract string ScreenOfGift { get; }

    protected abstract bool HasGift { get; }

    protected override void OnEnabled() => SetupBreadCrumb();

    public void SetupBreadCrumb()
    {
        var shown = HasGift && UIScreenController.Instance.GetTopScreenName() != ScreenOfGift;
        sticker.ShowAsGift(shown);
        notification?.ActiveSelf = !shown;
        if (shown && isFrontpage)
            PlayerInfo.Instance.BreadCrumbShownOnFrontPage();
    }
}
