namespace Railvault.Online;

// Adverts, activities, other apps and the SDK's own pages. The desktop SDK has none of them: the questions say so, which keeps their
// buttons hidden, and the requests only leave a line in the log.
public static partial class Nimbro
{
    public static string service_phone => "";

    /// <summary>0 hides the feedback button.</summary>
    public static int show_feedback => 0;

    public static bool showGameOverAd() => Platform.HasAdverts;

    public static bool CanDisplayGameOverAd() => Platform.HasAdverts;

    public static bool CanDisplayMoreGame() => Platform.HasAdverts;

    public static bool hasAd(string slot) => !string.IsNullOrEmpty(GetPromotionInfo(slot));

    /// <summary>The slot's promotion as a JSON object with "id" and "icon", or null.</summary>
    public static string? GetPromotionInfo(string slot) => null;

    public static bool IsInstall(string packageName) => false;

    public static void showHomeAd() => Request("homeAd");

    public static void logADshow(string id) => Request("promotionShown", id);

    public static void PromotionClicked(string slot, string id) => Request("promotionClicked", $"{slot} {id}");

    public static void RefreshPromotionAd(string slot) => Request("refreshPromotion", slot);

    /// <summary>The answer goes to <see cref="NimbroSDKController.onGetPredictPayment"/>.</summary>
    public static void getPredictPayment() => Request("predictPayment");

    public static void onActionReportEvent() => Request("redEnvelopeAction");

    public static void showActivityView(string id) => Request("activityView", id);

    public static void showAdGamelist() => Request("gameList");

    public static void showGuidePage() => Request("guidePage");

    public static void showFeedbackPage() => Request("feedbackPage");

    public static void showRedeemView() => Request("redeemView");

    public static void GameDiscuz() => Request("discussionPage");

    public static void ForumSdam() => Request("forumPage");

    public static void ShowProgressDialog(string title, string description) => Request("showProgress", title);

    public static void HideProgressDialog() => Request("hideProgress");

    public static void NimbroDebugLog(string text) => Request("debug", text);

    /// <summary>Takes the SDK's list of running activities, a JSON text.</summary>
    public static void updateSimCardActivity(string activities)
    {
        foreach (var activity in LenientJson.Parse(activities).Member("result").Member("data").Items())
        {
            if (activity.Text("type") == "sim_type_bag")
                Globals.simCardId = activity.Int("id");
            else if (activity.Text("type") == "report_aq")
                SurveyManager.Announce();
        }
    }

    private static void Request(string name, string details = "") => Platform.Track(name, details);
}
