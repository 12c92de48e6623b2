namespace Railvault.Online;

// Adverts, activities, other apps and the SDK's own pages. The desktop SDK has none of them but the game's own promotions after a run,
// the page of more games, the progress dialog and one chat app: the questions say so, which keeps their buttons hidden, and the
// requests only leave a line in the log.
public static partial class Nimbro
{
    public static string service_phone => "";

    /// <summary>0 hides the feedback button.</summary>
    public static int show_feedback => 0;

    /// <summary>Whether the month card's advert may follow a declined revive: the game's own offer, so always.</summary>
    public static bool showGameOverAd() => true;

    /// <summary>Whether a promotion may follow a run; the platform has one to show or not (<see cref="hasAd"/>).</summary>
    public static bool CanDisplayGameOverAd() => true;

    public static bool CanDisplayMoreGame() => Platform.HasMoreGamesPage;

    /// <summary>The publisher's page of more games on the game server, with this game's page and tag.</summary>
    public const string MoreGamesPath = "/jump/?pageid=railvault&p_tag=desktop";

    /// <summary>Opens the publisher's page of more games.</summary>
    public static void OpenMoreGames() =>
        DeviceUtility.OpenURL(ServerSettings.Current.GameServer + MoreGamesPath, "the page of more games");

    public static bool hasAd(string slot) => !string.IsNullOrEmpty(GetPromotionInfo(slot));

    /// <summary>The slot's promotion as a JSON object with "id" and "icon", or null.</summary>
    public static string? GetPromotionInfo(string slot) => Platform.PromotionInfo(slot);

    public static bool IsInstall(string packageName) => Platform.IsInstalled(packageName);

    public static void showHomeAd() => Request("homeAd");

    public static void logADshow(string id) => Request("promotionShown", id);

    public static void PromotionClicked(string slot, string id) => Request("promotionClicked", $"{slot} {id}");

    public static void RefreshPromotionAd(string slot)
    {
        Request("refreshPromotion", slot);
        Platform.RefreshPromotion(slot);
    }

    /// <summary>The answer goes to <see cref="NimbroSDKController.onGetPredictPayment"/>.</summary>
    public static void getPredictPayment() => Request("predictPayment");

    public static void onActionReportEvent() => Request("redEnvelopeAction");

    /// <summary>Opens the SDK's page of a partner promotion; the prize taken there comes through <see cref="giveOutPellmorAwardsEvent"/>.</summary>
    public static void showActivityView(string id) => Platform.ShowActivityView(id);

    /// <summary>Reports a partner prize; the SDK answers through its report events.</summary>
    public static void reportUserGameData(string type, string awards, string values) => Platform.ReportUserGameData(type, awards, values);

    /// <summary>Carries the SDK's award report: a JSON object whose list "prizes" holds objects with "pz_identity".</summary>
    public static event Action<string> giveOutPellmorAwardsEvent
    {
        add => shared.pellmorAwards += value;
        remove => shared.pellmorAwards -= value;
    }

    public static void GiveOutPellmorAwards(string info) => shared.pellmorAwards?.Invoke(info);

    public static void showAdGamelist() => OpenMoreGames();

    public static void showGuidePage() => Request("guidePage");

    public static void showFeedbackPage() => Request("feedbackPage");

    public static void showRedeemView() => Request("redeemView");

    /// <summary>The platform's board where runners talk, which the game server serves.</summary>
    public const string BoardPath = "/pages/forum";

    public static void GameDiscuz() => DeviceUtility.OpenURL(ServerSettings.Current.GameServer + BoardPath, "the runners' board");

    public static void ForumSdam() => GameDiscuz();

    public static void ShowProgressDialog(string title, string description) => Platform.ShowProgress(title, description);

    public static void HideProgressDialog() => Platform.HideProgress();

    public static void NimbroDebugLog(string text) => Request("debug", text);

    /// <summary>
    /// Carries each entry of the SDK's list of running activities that the bridge does not take itself, in the list's order: a partner
    /// promotion takes the entry whose "type" is its own.
    /// </summary>
    public static event Action<LenientJson> activityListed
    {
        add => shared.activityListed += value;
        remove => shared.activityListed -= value;
    }

    /// <summary>Takes the SDK's list of running activities, a JSON text.</summary>
    public static void updateSimCardActivity(string activities)
    {
        foreach (var activity in LenientJson.Parse(activities).Member("result").Member("data").Items())
        {
            switch (activity.Text("type"))
            {
                case "sim_type_bag":
                    Globals.simCardId = activity.Int("id");
                    break;
                case "report_aq":
                    SurveyManager.Announce();
                    break;
                default:
                    shared.activityListed?.Invoke(activity);
                    break;
            }
        }
    }

    private static void Request(string name, string details = "") => Platform.Track(name, details);
}
