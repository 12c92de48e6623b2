using Railvault.Profile;

namespace Railvault.Online;

/// <summary>Receives the SDK's callbacks, each with one text, and raises them as events.</summary>
public sealed class NimbroSDKController
{
    private Action<string>? purchaseSucceeded;
    private Action<string>? purchaseFailed;
    private Action<string>? redeemSucceeded;
    private Action<string>? redeemFailed;
    private Action<string>? exitConfirmed;
    private Action<string>? exitCanceled;
    private Action<string>? leaderboardListGot;
    private Action<string>? leaderboardListFailed;
    private Action<string>? redPackageShareCount;
    private Action<string>? collectAwardsCheckFailed;
    private Action<string>? userGameDataReported;
    private Action<string>? userGameDataRefused;
    private Action<string>? searchNearBySucceeded;
    private Action<string>? snsInvited;
    private Action<string>? playAgain;
    private Action<string>? competitionChecked;

    public static NimbroSDKController instance => App.Get<NimbroSDKController>();

    /// <summary>Carries the product id.</summary>
    public static event Action<string> PurchaseProductSuccessEvent
    {
        add => instance.purchaseSucceeded += value;
        remove => instance.purchaseSucceeded -= value;
    }

    /// <summary>Carries the product id.</summary>
    public static event Action<string> PurchaseProductFailEvent
    {
        add => instance.purchaseFailed += value;
        remove => instance.purchaseFailed -= value;
    }

    /// <summary>Carries the redeemed product.</summary>
    public static event Action<string> RedeemSuccessEvent
    {
        add => instance.redeemSucceeded += value;
        remove => instance.redeemSucceeded -= value;
    }

    public static event Action<string> RedeemFailedEvent
    {
        add => instance.redeemFailed += value;
        remove => instance.redeemFailed -= value;
    }

    public static event Action<string> ExitConfirmedEvent
    {
        add => instance.exitConfirmed += value;
        remove => instance.exitConfirmed -= value;
    }

    public static event Action<string> ExitCanceledEvent
    {
        add => instance.exitCanceled += value;
        remove => instance.exitCanceled -= value;
    }

    /// <summary>Carries the friend leaderboard: a JSON array of rows, the player's own marked by "isSelf" 1.</summary>
    public static event Action<string> LeaderboardListGotSuccessEvent
    {
        add => instance.leaderboardListGot += value;
        remove => instance.leaderboardListGot -= value;
    }

    public static event Action<string> LeaderboardListGotFailEvent
    {
        add => instance.leaderboardListFailed += value;
        remove => instance.leaderboardListFailed -= value;
    }

    /// <summary>Carries a JSON object whose "result" holds "redbag_count" and "is_avaiable".</summary>
    public static event Action<string> GetWXRedPackageShareCountEvent
    {
        add => instance.redPackageShareCount += value;
        remove => instance.redPackageShareCount -= value;
    }

    /// <summary>The SDK could not check a partner promotion's collection.</summary>
    public static event Action<string> OnCheckCollectAwardsFailEvent
    {
        add => instance.collectAwardsCheckFailed += value;
        remove => instance.collectAwardsCheckFailed -= value;
    }

    public static event Action<string> OnReportUserGameDataSucceededEvent
    {
        add => instance.userGameDataReported += value;
        remove => instance.userGameDataReported -= value;
    }

    public static event Action<string> OnReportUserGameDataFailedEvent
    {
        add => instance.userGameDataRefused += value;
        remove => instance.userGameDataRefused -= value;
    }

    public void GetWXRedPackageShareCount(string answer) => redPackageShareCount?.Invoke(answer);

    public void OnCheckCollectAwardsFail(string info) => collectAwardsCheckFailed?.Invoke(info);

    public void OnReportUserGameDataSucceeded(string info) => userGameDataReported?.Invoke(info);

    public void OnReportUserGameDataFailed(string info) => userGameDataRefused?.Invoke(info);

    /// <summary>Carries the answer of a search for players nearby: "error_code", and "data" with its "contents".</summary>
    public static event Action<string> GetSearchNearBySuccessEvent
    {
        add => instance.searchNearBySucceeded += value;
        remove => instance.searchNearBySucceeded -= value;
    }

    public void OnSearchNearBySuccess(string answer) => searchNearBySucceeded?.Invoke(answer);

    /// <summary>Carries the id of a player who came in through another's chat-app invitation, whom the friends make a friend.</summary>
    public static event Action<string> SnsInvitedEvent
    {
        add => instance.snsInvited += value;
        remove => instance.snsInvited -= value;
    }

    /// <summary>The player asked the SDK for another run in its competition, which the competition's screens start.</summary>
    public static event Action<string> PlayAgainEvent
    {
        add => instance.playAgain += value;
        remove => instance.playAgain -= value;
    }

    /// <summary>
    /// Carries the SDK's check of its competitions, once <see cref="Nimbro.competitionAvailable"/> and the standing hold its answer: the
    /// screens that offer the competition show it or hide it.
    /// </summary>
    public static event Action<string> CompetitionCheckedEvent
    {
        add => instance.competitionChecked += value;
        remove => instance.competitionChecked -= value;
    }

    /// <summary>A player came in through another's chat-app invitation: the two become friends.</summary>
    public void OnSnsInvited(string id) => snsInvited?.Invoke(id);

    public void OnLeaderboardListGotSuccess(string rows) => leaderboardListGot?.Invoke(rows);

    public void OnLeaderboardListGotFail(string reason) => leaderboardListFailed?.Invoke(reason);

    public void onPurchaseProductSuccess(string productId) => RaiseAndLog(purchaseSucceeded, productId, "buy product success");

    public void onPurchaseProductFail(string productId) => RaiseAndLog(purchaseFailed, productId, "buy product fail");

    public void onRedeemSuccess(string product) => redeemSucceeded?.Invoke(product);

    public void onRedeemFailed(string reason) => redeemFailed?.Invoke(reason);

    public void onExitConfirmed(string text) => exitConfirmed?.Invoke(text);

    public void onExitCanceled(string text) => exitCanceled?.Invoke(text);

    /// <summary>"1" forces the sound on, "2" forces it off, anything else leaves it to the player.</summary>
    public void onSoundAnswer(string answer)
    {
        Nimbro.ActiveSoundControl = answer is "1" or "2";
        if (Nimbro.ActiveSoundControl)
            Nimbro.IsSoundEnable = answer == "1";
    }

    /// <summary>The payment method that the SDK expects the player to use, as a JSON object.</summary>
    public void onGetPredictPayment(string prediction)
    {
        if (LenientJson.Parse(prediction).Text("method_id") is { Length: > 0 } method)
            PlayerInfo.Instance.lastPayType = method;
    }

    /// <summary>The player asked the SDK for another run in its competition.</summary>
    public void PlayAgain(string text) => playAgain?.Invoke(text);

    /// <summary>The SDK opened one of its competitions to the player.</summary>
    public void beginCompetition(string _) => UIScreenController.Instance.QueuePopup(UIScreens.DUEL_SCREEN);

    /// <summary>
    /// The SDK has checked its competitions: a JSON object with "available" and "active" (1 or 0) and the player's standing. The front
    /// screen then offers the competition in place of the friends.
    /// </summary>
    public void onCompetitionChecked(string answer)
    {
        var json = LenientJson.Parse(answer);
        Nimbro.competitionAvailable = json.Int("available") == 1;
        Nimbro.competitionActive = Nimbro.competitionAvailable && json.Int("active") == 1;
        Nimbro.competitionStanding = Nimbro.competitionAvailable ? CompetitionStanding.Of(json) : null;
        competitionChecked?.Invoke(answer);
    }

    public void onGetChannelId(string channelId) => PlayerInfo.Instance.channelId = channelId;

    public void onGetUserId(string userId)
    {
        if (!int.TryParse(userId, CultureInfo.InvariantCulture, out var id) || id <= 0)
            return;
        PlayerInfo.Instance.nimbroUserId = id;
        SettingsRefresh.Request();
        Nimbro.RaiseUserIdReported();
    }

    private static void RaiseAndLog(Action<string>? listeners, string productId, string line)
    {
        if (listeners is null)
            return;
        listeners(productId);
        Log.Info(line);
    }
}
