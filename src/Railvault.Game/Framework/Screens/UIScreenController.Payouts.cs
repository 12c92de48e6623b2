namespace Railvault.Framework;

// The popups that wait until the player is out of the run: those that announce rewards won outside a run, which can fall due at
// any time, and any other that a rule asks for while a run may be under way. They come over the first screen after the run.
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

    /// <summary>
    /// Whether the player is in a run: playing, paused, falling or offered a revive. A popup that waits for the run to end shows
    /// over the screen that follows it.
    /// </summary>
    public bool IsInRun => TopScreenKey is { } top && (top == UIScreens.INGAME_SCREEN || top == UIScreens.PAUSE_SCREEN);

    /// <summary>
    /// Queues a popup that a rule asks for, or, in a run, holds it until the player is out of the run, so that it neither covers the
    /// run nor comes before the revive offer and the results.
    /// </summary>
    public void QueuePopupAfterRun(PopupKey name)
    {
        shared.DueAfterRun.Add(name);
        TryQueuePayoutPopups();
    }

    public void TryQueuePayoutPopups()
    {
        var due = shared.DuePayoutPopups;
        if ((due == PayoutPopups.None && shared.DueAfterRun.Count == 0) || GetTopScreenName() is null)
            return;
        if (IsInRun)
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
        PopupKey[] held = [.. shared.DueAfterRun];
        shared.DueAfterRun.Clear();
        foreach (var popup in held)
            QueuePopup(popup);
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
