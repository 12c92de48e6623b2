/*
 * Hands the finished run to the live activities and collects what they award. Book calls
 * FeedActivities once Run holds the reckoned figures, and before the best score is raised. Awards
 * leave through the Celebrate methods, while scores and fragments go to ActivityDataManager along
 * with GetUserInfo. The activities keep their own progress flags, and the methods here flip them
 * as they pay, so that the next run does not pay the same award again.
 */
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Results;

// What a finished run gives to the live activities, and what they give back.
public sealed partial class RunBooking
{
    private void FeedActivities()
    {
        if (PlayerInfo.Instance.ActiveHongbaoToday)
        {
            // Cleared before the celebration, so later runs skip this block until the flag is set
            // again.
            PlayerInfo.Instance.ActiveHongbaoToday = false;
            CelebrateRedEnvelope();
            Nimbro.onActionReportEvent();
        }
        if (!SpecificActivity.Instance.isActivityFinished)
            FeedCurrentActivity();
        FeedScoreActivity();
        // The pattern also covers a null Instance, and a run that collected no fragments submits
        // nothing.
        if (YoukuActivityManager.Instance is { IsActivityActive: true } partner && partner.GetCurrentRunCollectFragments() > 0)
            ActivityDataManager.instance.StartGreatWallSubmitScore(partner.GetCurrentRunCollectFragments(), GetUserInfo());
    }

    private void FeedCurrentActivity()
    {
        switch (SpecificActivity.CurrentSortId)
        {
            case SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget:
                RewardReachedTarget();
                break;
            case SpecificActivitySystem.ActivityItems:
                RewardReachedPrizes();
                break;
            case SpecificActivitySystem.GreatWall:
                SubmitCollectedTokens();
                break;
            case SpecificActivitySystem.CollectModels:
                RewardCollectedFragments(CollectActivityManager.Instance);
                break;
        }
    }

    private void RewardReachedTarget()
    {
        // No open target for the current runner ends the method here. A final score equal to
        // scoreRequire is enough: 5000 reaches a target of 5000, 4999 does not.
        if (SpecificActivity.Instance.OpenTargetOfCurrentRunner() is not { } target || Run.finalScore < target.scoreRequire)
            return;
        CelebrateActivityTarget(target);
        target.hasFinished = true;
        // The participation event is for the board activity alone, and the stored flag keeps it
        // from being logged again after later targets.
        if (SpecificActivity.CurrentSortId != SpecificActivitySystem.BoardTarget || PlayerInfo.Instance.HasSendHolidayBoardInfo)
            return;
        PlayerInfo.Instance.HasSendHolidayBoardInfo = true;
        EventLog.LogStr(EventLogType.ParticipateActivity, "HolidayActivity", "1");
    }

    private static void RewardReachedPrizes()
    {
        // Here hasFinished marks a prize that waits to be paid, so paying clears it. On a target
        // in RewardReachedTarget the same name means already paid, and paying sets it.
        foreach (var prize in ActivityData.Instance.ActivityPrize.Where(prize => prize.hasFinished))
        {
            CelebrateValentinePrize(prize.rewardKeysNum);
            prize.hasFinished = false;
        }
    }

    private static void SubmitCollectedTokens()
    {
        var tokens = CollectGreatWallManager.Instance;
        if (!SpecificActivity.listActivitySystem[0].bshowGetPrize && tokens.IsNetworkConnected && tokens.GetCollectNum() > 0)
            ActivityDataManager.instance.StartGreatWallSubmitScore(tokens.GetCollectNum(), GetUserInfo());
    }

    private static void RewardCollectedFragments(CollectActivityManager activity)
    {
        // The "0" matches no ActivityPrizeCode, which sends CelebrateCollectActivity to its branch
        // for completed sets, with the number of sets as the amount.
        if (activity.JudgeColletFinish() is > 0 and var sets)
            CelebrateCollectActivity(sets, "0");
        if (activity.hadGetFragmentsInGame())
            ActivityDataManager.instance.CollectActivitySubmitFragment(activity.UnsubmittedFragments, GetUserInfo());
        foreach (var line in activity.GetCollectActivityAward())
        {
            CelebrateCollectActivity(line.awardAmount, line.awardType);
            line.awardHadReceive = true;
            // Saved after each line rather than after the loop, so that the mark on a paid line
            // does not wait for the lines behind it.
            activity.SaveAwardListToFiles();
        }
    }

    private void FeedScoreActivity()
    {
        if (ScoreActivityManager.Instance is not { IsCollecting: true } activity)
            return;
        // Adds to the activity's running total: 1000 before and a final score of 250 make 1250. An
        // id that is neither of the two adds 0.
        activity.CurrentScore += activity.ActivityId switch
        {
            ScoreActivityManager.TotalScoreActivity => Run.finalScore,
            ScoreActivityManager.MagnetCoinsActivity => MagnetCoinsOfRun,
            _ => 0,
        };
    }
}
