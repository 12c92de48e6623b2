using Railvault.Profile;

namespace Railvault.Events;

/// <summary>What the platform's activity gave for: the gift popup, which pays its coins at OK.</summary>
public sealed class ACResultPopup : UIScreen
{
    public enum ACResultType
    {
        LoginAward,
        PayAward,
        PlayGameAward,
        none,
    }

    public const int GiftCoins = 500;

    public sealed class Shared
    {
        public ACResultType rType = ACResultType.none;
    }

    public static Shared shared => App.Get<Shared>();

    public required Label titleLabel { get; init; }
    public required Label descLabel { get; init; }

    public override void Show()
    {
        base.Show();
        if (shared.rType == ACResultType.none)
            return;
        titleLabel.Text = Strings.Get(StringID.POPUP_AC_RESULT_TITLE);
        descLabel.Text = Strings.Get(StringID.POPUP_AC_RESULT_DESC, GiftCoins);
    }

    /// <summary>Pays only while this popup is the one on screen.</summary>
    public void OkClicked()
    {
        var screens = UIScreenController.Instance;
        if (screens.GetCurrentPopupName() != UIScreens.ACRESULT_POPUP)
            return;
        PlayerInfo.Instance.amountOfCoins += GiftCoins;
        PlayerInfo.Instance.SaveIfDirty();
        // The gift is taken, so the centre offers it no more.
        screens.GetScreenFromCache<ActivityCenter>(UIScreens.ACTIVITY_CENTER_UI)?.getGiftButton.ActiveSelf = false;
        screens.ClosePopup();
    }
}

/// <summary>The activity centre's footer: the way back and the name of the tab.</summary>
public sealed class ACFooter : Behaviour
{
    public required Label menuLabel { get; init; }
    public required Label activityLabel { get; init; }

    protected override void OnCreated()
    {
        menuLabel.Text = Strings.Get(StringID.AC_FOOTER_BACK);
        activityLabel.Text = Strings.Get(StringID.AC_FOOTER_ACTIVITY);
    }
}
