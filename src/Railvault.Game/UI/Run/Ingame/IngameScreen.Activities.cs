/*
 * Compares the running score with three kinds of marks and announces each one as it is passed.
 * PrepareTargetNotice sets up the banner for the character or board target, and
 * AnnounceActivityProgress then has to be called as the score grows. Each announcement disarms
 * itself: by a shared flag, by clearing targetNotice, or by a preference that outlasts the run.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.UI.Run;

// Tells the player, and the live activities, when the score passes one of their marks.
public sealed partial class IngameScreen
{
    private const int HongbaoScore = 500;
    private const string ScoreTipShownKey = ScoreActivityManager.SLIDE_IN_MESSAGE_KEY;

    /// <summary>The banner for the character or board target, while it waits for its score.</summary>
    private (int Score, string Text)? targetNotice;

    private void PrepareTargetNotice()
    {
        // Cleared first, so that a banner left from an earlier run can't appear when there is no
        // open target now.
        targetNotice = null;
        if (SpecificActivity.Instance.OpenTargetOfCurrentRunner() is not { } target)
            return;
        var player = PlayerInfo.Instance;
        var name =
            SpecificActivity.CurrentSortId == SpecificActivitySystem.CharacterTarget
                ? Characters.characterData[player.currentCharacter].name
                : Hoverboards.boardData[player.currentHoverboard].name;
        targetNotice = (
            target.scoreRequire,
            Strings.Get(name) + Strings.Get(StringID.SPECIFIC_ACTIVITY_IN_GAME_MESSAGE, target.scoreRequire)
        );
    }

    private void AnnounceActivityProgress()
    {
        // The score must exceed the mark: 500 isn't enough, 501 is. The flag is lowered before the
        // event is raised, so later calls don't raise it again.
        if (score > HongbaoScore && shared.checkCanPickupHongbao)
        {
            shared.checkCanPickupHongbao = false;
            shared.RaiseCanSpawnHongBao();
        }
        // A null notice doesn't match, and here reaching the score exactly is enough.
        if (targetNotice is var (required, text) && score >= required)
        {
            targetNotice = null;
            UIScreenController.Instance.QueueSlideIn(new(UIScreenController.SlideInType.Mission, text));
        }
        if (ScoreActivityManager.Instance is { IsCollecting: true } activity)
            AnnounceNextScoreTarget(activity);
    }

    private static void AnnounceNextScoreTarget(ScoreActivityManager activity)
    {
        var stats = GameStats.Instance;
        var countsCoins = activity.ActivityId == ScoreActivityManager.MagnetCoinsActivity;
        // Adds this run's share to the activity's score: the magnet coins alone, or the run's
        // score plus its coins converted to points.
        var total =
            activity.CurrentScore
            + (countsCoins ? GameOverScreen.MagnetCoinsOfRun : stats.score + GameStats.CoinToScoreConversion(stats.coins));
        foreach (var item in activity.listScoreItem)
        {
            // Skips targets not yet reached and those whose tip was shown before, in this run or
            // an earlier one.
            if (total < item.scoreRequired || App.Preferences.GetBool(ScoreTipShownKey + item.itemId))
                continue;
            App.Preferences.SetBool(ScoreTipShownKey + item.itemId, true);
            GameOverScreen.shared.needToShowScoreActivityGreenIcon = FrontScreen.shared.needToShowScoreActivityGreenIcon = true;
            var heading = Strings.Get(countsCoins ? StringID.SCORE_ACTIVITY_FINISH_IN_GAME_1 : StringID.SCORE_ACTIVITY_ITEM_STATE_2);
            UIScreenController.Instance.QueueTip($"{heading}\n{item.scoreRequired:#,###}");
            // One tip for each call: if two targets are passed at once, the second follows on the
            // next call.
            return;
        }
    }
}
