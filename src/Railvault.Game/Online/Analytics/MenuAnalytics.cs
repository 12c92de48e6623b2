/*
 * Turns menu actions into analytics events. ReportButton and ReportPopupRequest match what was
 * pressed or asked for against fixed combinations, and ReportIfAny passes a match to
 * EventLog.Report; a combination that is not listed sends nothing. ReportAt and
 * ReportMoreCoinsClick call Flurry instead, whose methods are empty. PlayTimeBucket sends nothing
 * itself and returns a label for its caller.
 */
using static Railvault.Framework.UIButtonChangeScreen;

namespace Railvault.Online;

/// <summary>What the menus' buttons report to analytics.</summary>
public static class MenuAnalytics
{
    /// <summary>
    /// Lower bounds in minutes, which must stay in descending order because the first bound
    /// exceeded wins. With 0.5 at the top, every session over half a minute would count as 30-60
    /// seconds. The last bound, 0.167, is about ten seconds.
    /// </summary>
    private static readonly ImmutableArray<(float OverMinutes, string Text)> PlayTimeBuckets =
    [
        (30, "30分钟以上"),
        (20, "20-30分钟"),
        (15, "15-20分钟"),
        (10, "10-15分钟"),
        (5, "5-10分钟"),
        (3, "3-5分钟"),
        (2, "2-3分钟"),
        (1, "1-2分钟"),
        (0.5f, "30-60秒"),
        (0.167f, "10-30秒"),
    ];

    /// <summary>How long the game has been open, as the range that analytics counts it under.</summary>
    public static string PlayTimeBucket()
    {
        var minutes = Time.RealNow / 60;
        // At 750 seconds, minutes is 12.5, which fails 30, 20 and 15 and passes 10, giving the
        // 10-15 range. The comparison is strict, so exactly 5 minutes falls in 3-5. When no bound
        // is passed, the default tuple has a null Text, and the fallback label applies.
        return PlayTimeBuckets.FirstOrDefault(bucket => minutes > bucket.OverMinutes).Text ?? "0-10秒";
    }

    public static void ReportAt(string screen, string what) => Flurry.LogEventWithAParameter(what, "Screen Name", screen);

    public static void ReportMoreCoinsClick()
    {
        const string MoreCoins = "More coins button clicked";
        if (UIScreenController.Instance.GetTopScreenName() is { } screen)
            ReportAt(screen, MoreCoins);
        else
            Flurry.LogEvent(MoreCoins);
    }

    public static void ReportButton(ScreenChangeType change, string name)
    {
        // Handled apart because it sends the value "1" and no detail; the switch below has no arm
        // for this popup.
        if (change == ScreenChangeType.QueuePopup && name == UIScreens.INVITE_FRIEND_POPUP)
            EventLog.Report(EventLogType.clickGetFriendButtonOfSocial, "1");
        // Both the kind of change and the name must match: switching to COINS_SCREEN reports Shop
        // with Treasure, while queueing COINS_POPUP reports ClickButton with ClickCoins.
        ReportIfAny(
            change switch
            {
                ScreenChangeType.SwitchScreen when name == UIScreens.CHARACTER_SCREEN => (EventLogType.Me, EventLogTypeDetail.Character),
                ScreenChangeType.SwitchScreen when name == UIScreens.BOARD_SCREEN => (EventLogType.Me, EventLogTypeDetail.Board),
                ScreenChangeType.SwitchScreen when name == UIScreens.TROPHY_SCREEN => (EventLogType.Me, EventLogTypeDetail.Trophy),
                ScreenChangeType.SwitchScreen when name == UIScreens.UPGRADE_SCREEN => (EventLogType.Shop, EventLogTypeDetail.Item),
                ScreenChangeType.SwitchScreen when name == UIScreens.UPGRADE_PERMANENT_SCREEN => (
                    EventLogType.Shop,
                    EventLogTypeDetail.Upgrade
                ),
                ScreenChangeType.SwitchScreen when name == UIScreens.COINS_SCREEN => (EventLogType.Shop, EventLogTypeDetail.Treasure),
                ScreenChangeType.QueuePopup when name == UIScreens.COINS_POPUP => (EventLogType.ClickButton, EventLogTypeDetail.ClickCoins),
                ScreenChangeType.QueuePopup when name == UIScreens.REALPRIZE_POPUP => (
                    EventLogType.ClickButton,
                    EventLogTypeDetail.ClickRealRankPrize
                ),
                ScreenChangeType.QueuePopup when name == UIScreens.TOPRUN_POPUP => (
                    EventLogType.ClickButton,
                    EventLogTypeDetail.ClickTopRunRule
                ),
                _ => null,
            }
        );
    }

    /// <summary>
    /// The same popup is reported differently by the screen it was asked from. COINS_POPUP gives
    /// GameOver with ClickPlus on the game over screen, ClickPlus with InShop on the two upgrade
    /// screens, and ClickPlus with InMe on the character and board screens.
    /// </summary>
    public static void ReportPopupRequest(string? screen, string popup) =>
        ReportIfAny(
            popup switch
            {
                _ when screen == UIScreens.GAMEOVER_SCREEN && popup == UIScreens.COINS_POPUP => (
                    EventLogType.GameOver,
                    EventLogTypeDetail.ClickPlus
                ),
                _ when screen == UIScreens.GAMEOVER_SCREEN && popup == UIScreens.UPGRADE_POPUP => (
                    EventLogType.GameOver,
                    EventLogTypeDetail.ClickItems
                ),
                _ when (screen == UIScreens.UPGRADE_SCREEN || screen == UIScreens.UPGRADE_PERMANENT_SCREEN)
                        && popup == UIScreens.COINS_POPUP => (EventLogType.ClickPlus, EventLogTypeDetail.InShop),
                _ when (screen == UIScreens.CHARACTER_SCREEN || screen == UIScreens.BOARD_SCREEN) && popup == UIScreens.COINS_POPUP => (
                    EventLogType.ClickPlus,
                    EventLogTypeDetail.InMe
                ),
                _ => null,
            }
        );

    private static void ReportIfAny((EventLogType Type, EventLogTypeDetail Detail)? entry)
    {
        // This pattern takes the pair apart and fails on null, unlike a plain var pattern, so the
        // null arms of both switches end here without a report.
        if (entry is var (type, detail))
            EventLog.Report(type, detail);
    }
}
