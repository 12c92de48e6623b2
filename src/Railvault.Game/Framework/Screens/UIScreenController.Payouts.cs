namespace Railvault.Framework;

// The popups that announce rewards won outside a run. They can fall due at any time and wait for a screen that allows them.
public sealed partial class UIScreenController
{
    [Flags]
    internal enum PayoutPopups
    {
        None = 0,
        Facebook = 1,
        GameCenter = 2,
        ActivityResult = 4,
        ChallengePrize = 8,
        NewActivity = 16,
    }

    public static void QueueFacebookPayoutPopup() => MarkDue(PayoutPopups.Facebook);

    public static void QueueGameCenterPayoutPopup() => MarkDue(PayoutPopups.GameCenter);

    public static void QueueACResultPopup() => MarkDue(PayoutPopups.ActivityResult);

    public static void FirstChallengePrize() => MarkDue(PayoutPopups.ChallengePrize);

    public static void QueueNewActivityPopup() => MarkDue(PayoutPopups.NewActivity);

    public void TryQueuePayoutPopups()
    {
        var due = shared.DuePayoutPopups;
        if (due == PayoutPopups.None || GetTopScreenName() is not { } screen)
            return;
        if (screen == UIScreens.INGAME_SCREEN)
        {
            Log.Info("Cannot show payout popup on this screen");
            return;
        }
        shared.DuePayoutPopups = PayoutPopups.None;
        foreach (var payout in Enum.GetValues<PayoutPopups>())
        {
            if (due.HasFlag(payout) && PopupFor(payout) is { } popup)
                QueuePopup(popup);
        }
    }

    private static void MarkDue(PayoutPopups payout)
    {
        shared.DuePayoutPopups |= payout;
        App.Find<UIScreenController>()?.TryQueuePayoutPopups();
    }

    private PopupKey? PopupFor(PayoutPopups payout) =>
        payout switch
        {
            PayoutPopups.Facebook => UIScreens.FACEBOOK_PAYOUT_POPUP,
            PayoutPopups.GameCenter => UIScreens.GAMECENTER_PAYOUT_POPUP,
            PayoutPopups.ActivityResult => UIScreens.ACRESULT_POPUP,
            PayoutPopups.ChallengePrize when host.HasChallengePrize => UIScreens.CHALLENGEPRIZE_POPUP,
            PayoutPopups.NewActivity => host.NewActivityPopup,
            _ => null,
        };
}
