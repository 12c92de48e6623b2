using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>Collects the prize of a finished challenge week: a prize of the game at once, a real prize by the winner's contact data.</summary>
public sealed class RealRankResultButton : Behaviour
{
    /// <summary>The kind of won prize that the weekly challenge's is, among the won prizes that wait for contact data.</summary>
    public const int ChallengeAwardType = 3;

    public required Label weekLabel { get; init; }

    protected override void OnEnabled() =>
        weekLabel.Text = Strings.Get(StringID.REALRANK_STATE_WEEK, ChallengeManager.Instance.ChallengeLeaderboard.Sequence);

    public void OnClick() => Collect();

    /// <summary>Whether anything was collected or a claim begun.</summary>
    public static bool Collect()
    {
        var challenge = ChallengeManager.Instance;
        if (!challenge.HasReward || challenge.ChallengeReward is not { } reward)
        {
            Log.Error(
                "Torunament is null or doesn't have a result. Please make sure this button is never shown unless tournament results are available."
            );
            return false;
        }
        switch (reward.Type)
        {
            case 1:
                GamePrize.Pay(CelebrationRewardOrigin.Challenge, reward.VirtualRewardType, reward.Amount);
                challenge.HasReward = false;
                RefreshChallengeViews();
                return true;
            case 2:
                LotteryManager.Instance.award.Enqueue(ChallengeAwardType);
                UIScreenController.Instance.QueuePopup(UIScreens.PHONENUMBER_POPUP);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The winner's contact data reached the server: the challenge's real prize is claimed, and no longer offered.</summary>
    public static void OnContactSent(int awardType)
    {
        if (awardType != ChallengeAwardType)
            return;
        ChallengeManager.Instance.HasReward = false;
        RefreshChallengeViews();
    }

    /// <summary>Redraws the challenge where it is on top.</summary>
    public static void RefreshChallengeViews()
    {
        // A reply may arrive while another scene, without the screens, is loaded.
        if (App.Find<UIScreenController>() is not { } screens)
            return;
        SocialManager.instance.RaiseRefreshChallengeViews();
        var top = screens.GetTopScreenName();
        if (top == UIScreens.REALRANK_SCREEN && screens.GetScreenFromCache(top) is RealRankScreen ranking)
            ranking.SetPanelTargetsDependingOnTheState();
    }
}
