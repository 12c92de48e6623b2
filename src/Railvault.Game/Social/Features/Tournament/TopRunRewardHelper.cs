using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// Last week's tournament result: its claim, which counts it in the statistics and celebrates it, and a key grant by the medal with a
/// popup of its own, which the claim does not use.
/// </summary>
public static class TopRunRewardHelper
{
    /// <summary>Claims last week's result, if one waits: it is celebrated once, and counted when the celebration pays it out.</summary>
    public static bool Claim()
    {
        var tournament = Tournament.Instance;
        if (!tournament.HasReward)
        {
            Log.Error(
                "Torunament is null or doesn't have a result. Please make sure this button is never shown unless tournament results are available."
            );
            return false;
        }
        tournament.HasReward = false;
        if (UIScreenController.Instance.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN)
            SocialManager.RefreshTournamentViews();
        SetBeatTopRunFriendsAwardProgression(tournament.GetAmountOfFriendsBeatenLastWeek());
        PrepareAndCallCelebrationScreen();
        return true;
    }

    /// <summary>One step for each participant whom the player beat, so that every step reaches the statistic's listeners.</summary>
    public static void SetBeatTopRunFriendsAwardProgression(int beatAmount)
    {
        for (var i = 0; i < beatAmount; i++)
            PlayerInfo.Instance.stats[Stat.TopRunFriendsBeaten] += 1;
    }

    public static CelebrationReward GetPendingReward()
    {
        var tournament = Tournament.Instance;
        return new CelebrationReward
        {
            CelebrationRewardOrigin = CelebrationRewardOrigin.TopRun,
            rewardType = CelebrationRewardType.topRun,
            rank = tournament.rankOfLastWeek,
            score = tournament.scoreOfLastWeek,
            weekNumber = tournament.weekSequenceId - 1,
        };
    }

    public static void PrepareAndCallCelebrationScreen()
    {
        RewardManager.AddRewardToUnlock(GetPendingReward(), true);
        UIScreenController.Instance.QueuePopup(UIScreens.MYSTERYBOX_POPUP);
    }

    /// <summary>Counts a claimed result by its medal; only the statistics change.</summary>
    public static void TrackRewardStats(CelebrationReward reward) => RewardManager.CountTopRunMedal(reward);

    /// <summary>
    /// Keys by last week's medal, with their popup after the next celebration. Only the first three medals have an amount, so the
    /// bronze one grants nothing, as no medal does.
    /// </summary>
    public static void GiveReward()
    {
        if (KeysFor(Tournament.Instance.rankOfLastWeek) is not { } keys)
            return;
        var player = PlayerInfo.Instance;
        player.amountOfKeys += keys;
        EventLog.BalanceFlow(EventLog.add, EventLog.KEY, keys, EventLog.TOPRUN);
        CelebrationNotes.shared.CloseCelebrationPopupEventHandler += OpenRewardPopup;
    }

    /// <summary>The keys that a medal of last week wins; null for one without an amount.</summary>
    public static int? KeysFor(int rank) =>
        rank >= 1 && rank <= Tournament.REWARD_AMOUNT.Length ? Tournament.REWARD_AMOUNT[rank - 1] : null;

    public static void OpenRewardPopup()
    {
        CelebrationNotes.shared.CloseCelebrationPopupEventHandler -= OpenRewardPopup;
        UIScreenController.Instance.QueuePopup(UIScreens.TOPRUN_REWARD_POPUP);
    }

    public static void GivePendingRewardSilently(PlayerInfo playerInfo)
    {
        Log.Info("Giveaway pending reward silently.");
        TrackRewardStats(GetPendingReward());
    }

    public static void RefreshPendingResults() { }

    public static void OverridePendingResults(PlayerInfo playerInfo) => Log.Info("Overriding pending results.");
}

/// <summary>The keys that last week's medal won.</summary>
public sealed class TopRunRewardPopup : UIScreen
{
    public required Label labelContent { get; init; }

    public override void Init()
    {
        base.Init();
        var rank = Tournament.Instance.rankOfLastWeek;
        labelContent.Text = Strings.Get(StringID.TOPRUN_REWARD_POPUP_CONTENT, rank, TopRunRewardHelper.KeysFor(rank) ?? 0);
    }
}

/// <summary>Introduces the tournament once, and leads to it from the front screen.</summary>
public sealed class TopRunPopup : UIScreen
{
    public void OKClicked()
    {
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        if (screens.GetTopScreenName() == UIScreens.FRONT_SCREEN)
            screens.PushScreen(UIScreens.TOPRUN_SCREEN);
    }
}
