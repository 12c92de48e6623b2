using Railvault.Online;

namespace Railvault.Social;

// The challenge's calls, chained: the announcement, then the ranking, then in a week's prize time the prize. A chain that ends well
// raises the connected event once; one that fails anywhere raises nothing.
public sealed partial class SocialManager
{
    private const int RankRows = 29;

    /// <summary>Raised at the end of a chain that worked, and when the server runs no challenge.</summary>
    public Action? challengeConnectNetworkEventHandler { get; set; }

    /// <summary>Raised when a ranking has arrived.</summary>
    public Action? challengeGetRankEventHandler { get; set; }

    private static ChallengeManager Challenge => ChallengeManager.Instance;

    public void FirstTimeGetChallengeAnnouncement()
    {
        Nimbro.getUserIdHandler -= FirstTimeGetChallengeAnnouncement;
        GetChallengeAnnouncement();
    }

    public void GetChallengeAnnouncement()
    {
        if (Nimbro._userid != 0)
            App.StartRoutine(ReadAnnouncement(SendChallenge(TournamentEndpoints.Challenge)));
    }

    public void GetChallengeRank(bool callChallengeAward)
    {
        if (Nimbro._userid == 0)
            return;
        var call = GameServer.Send(
            TournamentEndpoints.ChallengeRank,
            GameServer.Wire(Nimbro._userid),
            Nimbro.ChannelId,
            "0",
            GameServer.Wire(RankRows),
            DeviceUtility.GetBundleVersion()
        );
        App.StartRoutine(ReadRank(call, callChallengeAward));
    }

    public void GetChallengeAward()
    {
        if (Nimbro._userid != 0)
            App.StartRoutine(ReadAward(SendChallenge(TournamentEndpoints.ChallengeAward)));
    }

    /// <summary>
    /// Shows the announcement's picture. Only a picture that a web address names is fetched, and only as a picture: nothing that the
    /// server names is loaded as code or as content of the game.
    /// </summary>
    public void LoadChallengeAssets(string url) =>
        App.StartRoutine(
            RemotePicture.Fetch(
                url,
                picture =>
                {
                    if (picture is not null)
                        Challenge.PopupImage = picture;
                },
                "downLoad challenge assets"
            )
        );

    /// <summary>
    /// Fetches the festival's share card. The address names one picture, which stands for both of the card's; the download ends the
    /// wait whatever it brought.
    /// </summary>
    public void LoadShareAssets(string path) =>
        App.StartRoutine(
            RemotePicture.Fetch(
                path,
                picture =>
                {
                    var festival = FestivalShareCard.shared;
                    if (picture is not null)
                        festival.SharePopupPic = festival.SharePopupPic2 = picture;
                    festival.hasDownloadPic = true;
                    festival.RefreshDragonBoatShareButton?.Invoke();
                },
                "downLoad collect assets"
            )
        );

    private static ServerCall<T> SendChallenge<T>(Endpoint<T> endpoint)
        where T : class => GameServer.Send(endpoint, GameServer.Wire(Nimbro._userid), Nimbro.ChannelId, DeviceUtility.GetBundleVersion());

    private IEnumerator<Wait> ReadAnnouncement(ServerCall<Reply<ChallengeAnnouncementData>> call)
    {
        yield return call.Done;
        if (call.Outcome is CallOutcome.Failed or CallOutcome.Unreadable)
        {
            Challenge.IsNetworkConnected = false;
            if (call.Outcome == CallOutcome.Unreadable)
                Log.Error($"GetChallengeAnnouncement exception: {call.Detail}");
            yield break;
        }
        Challenge.IsNetworkConnected = true;
        switch (call.Code)
        {
            case 0 or TournamentEndpoints.ChallengeAwarding:
                Challenge.ActivityState = ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity;
                if (call.Code == 0)
                    Challenge.ResetCollectRewardValue();
                if (call.Reply!.data is null)
                {
                    Challenge.IsNetworkConnected = false;
                    Log.Error("GetChallengeAnnouncement exception: the announcement has no data");
                    yield break;
                }
                Challenge.LoadAnnouncementData(call.Reply.data);
                Challenge.EnteredRewardTime = call.Code == TournamentEndpoints.ChallengeAwarding;
                GetChallengeRank(Challenge.EnteredRewardTime);
                break;
            case TournamentEndpoints.HighScoresOnly:
                Challenge.ActivityState = ChallengeManager.CHALLENGE_ACTIVITY_STATE.HighScoreActivity;
                GetChallengeRank(false);
                break;
            default:
                Challenge.ActivityState = ChallengeManager.CHALLENGE_ACTIVITY_STATE.None;
                challengeConnectNetworkEventHandler?.Invoke();
                break;
        }
    }

    private IEnumerator<Wait> ReadRank(ServerCall<Reply<ChallengeRankData>> call, bool callChallengeAward)
    {
        yield return call.Done;
        if (!call.Succeeded)
        {
            Challenge.IsNetworkConnected = false;
            yield break;
        }
        try
        {
            Challenge.LoadRankData(call.Reply!.data);
        }
        catch (Exception error) when (error is FormatException or ArgumentNullException)
        {
            Challenge.IsNetworkConnected = false;
            Log.Error($"GetChallengeRank exception: {error.Message}");
            yield break;
        }
        challengeGetRankEventHandler?.Invoke();
        if (callChallengeAward)
            GetChallengeAward();
        else
            challengeConnectNetworkEventHandler?.Invoke();
    }

    private IEnumerator<Wait> ReadAward(ServerCall<Reply<ChallengeAwardData>> call)
    {
        yield return call.Done;
        if (!call.Succeeded)
            yield break;
        if (call.Reply!.data is not { } data)
        {
            Log.Error("GetChallengeAward exception: the prize has no data");
            yield break;
        }
        Challenge.LoadRewardData(data);
        challengeConnectNetworkEventHandler?.Invoke();
    }
}
