using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The tournament's calls: this week's standings, and the scores that runs submit to the tournament and the challenge.
public sealed partial class SocialManager
{
    /// <summary>Grades above this count as this one.</summary>
    private const int MaxGrade = 31;

    /// <summary>What a submission refreshes afterwards: the tournament, the challenge's ranking, or both.</summary>
    [Flags]
    public enum ScoreUpdate
    {
        TopRun = 1,
        Challenge = 2,
    }

    /// <summary>The number of completed mission sets, which the server groups players by.</summary>
    public static int GetGrade() => Math.Min(PlayerInfo.Instance.missionCompletedSum, MaxGrade);

    public void FirstTimeGetTopRunRank()
    {
        Nimbro.getUserIdHandler -= FirstTimeGetTopRunRank;
        GetTopRunRank();
    }

    /// <summary>Asks for this week's standings; a reply that cannot be read leaves the tournament offline.</summary>
    public void GetTopRunRank()
    {
        if (Nimbro._userid == 0)
            return;
        var call = GameServer.Send(
            TournamentEndpoints.TopRunRank,
            GameServer.Wire(Nimbro._userid),
            GameServer.Wire(GetGrade()),
            DeviceUtility.GetBundleVersion()
        );
        App.StartRoutine(ReadTopRunRank(call));
    }

    public void TopRunSubmitScore(int score, string roleName, int updateScoreType, string info)
    {
        if (Nimbro._userid == 0)
            return;
        var call = GameServer.Send(
            TournamentEndpoints.SubmitScore,
            GameServer.Wire(Nimbro._userid),
            GameServer.Wire(GetGrade()),
            GameServer.Wire(score),
            roleName == "0" ? Tournament.DefaultRole : roleName,
            info,
            Nimbro.ChannelId,
            DeviceUtility.GetBundleVersion()
        );
        App.StartRoutine(ReadSubmission(call, (ScoreUpdate)updateScoreType));
    }

    private static IEnumerator<Wait> ReadTopRunRank(ServerCall<Reply<TournamentData>> call)
    {
        yield return call.Done;
        if (call.Outcome == CallOutcome.Unreadable)
        {
            Log.Error($"GetTopRunRank exception: {call.Detail}");
            Tournament.Instance.Init();
            yield break;
        }
        if (!call.Succeeded)
            yield break;
        try
        {
            Tournament.Instance.LoadData(call.Reply!.data);
        }
        catch (FormatException error)
        {
            Log.Error($"GetTopRunRank exception: {error.Message}");
            Tournament.Instance.Init();
            yield break;
        }
        catch (ArgumentNullException error)
        {
            Log.Error($"GetTopRunRank exception: {error.Message}");
            Tournament.Instance.Init();
            yield break;
        }
        RefreshTournamentViews();
    }

    /// <summary>Redraws the tournament where it is on top.</summary>
    public static void RefreshTournamentViews()
    {
        // A reply may arrive while another scene, without the screens, is loaded.
        if (App.Find<UIScreenController>() is not { } screens)
            return;
        instance.refreshTournamentViewsEventHandler?.Invoke();
        var top = screens.GetTopScreenName();
        if (top == UIScreens.TOPRUN_SCREEN && screens.GetScreenFromCache(top) is TopRunOnlineScreen topRun)
            topRun.ActivationRefresh();
    }

    private IEnumerator<Wait> ReadSubmission(ServerCall<PlainReply> call, ScoreUpdate update)
    {
        yield return call.Done;
        if (call.Outcome == CallOutcome.Failed)
            Log.Error($"www error TopRunSubmitScore: {call.Detail} {Strings.Get(StringID.SUBMITSCORE_FAIL_TIP)}");
        if (!call.Succeeded)
            yield break;
        // A reply may arrive while another scene, without the screens, is loaded.
        if (App.Find<UIScreenController>() is { } screens && screens.GetTopScreenName() == UIScreens.PAUSE_SCREEN)
            screens.QueueSlideIn(
                new UIScreenController.SlideIn(UIScreenController.SlideInType.TwoLineTip, Strings.Get(StringID.SCORE_SUBMIT_SCUCCESS))
            );
        if (update.HasFlag(ScoreUpdate.TopRun))
            GetTopRunRank();
        if (update.HasFlag(ScoreUpdate.Challenge))
            GetChallengeRank(false);
    }
}
