using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// Over the celebration of a new best score: the best fellow just overtaken in the week's ranking and how many more there were. Every
/// 20th, 50th and 80th fellow overtaken in a week brings a super mystery box.
/// </summary>
public sealed class BragCelebrationHandler : Behaviour
{
    public enum State
    {
        NotCalculated,
        BeatenOnlySelf,
        BeatenFriendsOnlyGcOnline,
        BeatenFriendsOnlineAll,
    }

    /// <summary>Overtaken fellows this week that bring a super mystery box.</summary>
    private static readonly int[] SuperBoxCounts = [20, 50, 80];

    private List<GFellow>? __surpassedFriends;
    private GFellow? __bestSurpassedFriend;
    private State _socialState;

    public required Node _friendPicture { get; init; }
    public required Label _justBeatLabel { get; init; }
    public required Label _firstBeatenFriendLabel { get; init; }
    public required Label _beatenFriendsLeftLabel { get; init; }
    public required FellowFace _fellowP { get; init; }

    /// <summary>The overtaken fellow's panel.</summary>
    public required Node _fellowGroup { get; init; }

    /// <summary>Shown when no fellow was overtaken: the way to race friends, offered while no social login brings them.</summary>
    public Node? _noFriendsStateGo { get; init; }

    public Label? _competeWithFriendsButtonTitle { get; init; }

    public State state => _socialState == State.NotCalculated ? _socialState = CalculateState() : _socialState;

    /// <summary>Computed once for each celebration; counting them also moves the week's old score up to the new one.</summary>
    public IReadOnlyList<GFellow> _surpassedFriends => __surpassedFriends ??= CountSurpassedFriends();

    public GFellow? _bestSurpassedFriend =>
        __bestSurpassedFriend ??= _surpassedFriends.Count == 0 ? null : _surpassedFriends.MaxBy(fellow => fellow.Score);

    /// <summary>Shows the overtaken fellow on a revealed best score, and nothing on any other reward.</summary>
    public void Present(CelebrationReward? reward, bool revealed)
    {
        var isBest = reward is { CelebrationRewardOrigin: CelebrationRewardOrigin.NewHighScore };
        if (!isBest)
            (__surpassedFriends, __bestSurpassedFriend, _socialState) = (null, null, State.NotCalculated);
        var overtook = isBest && revealed && state != State.BeatenOnlySelf && _bestSurpassedFriend is not null;
        var invites = isBest && revealed && !overtook && _noFriendsStateGo is not null && !SocialManager.instance.facebookIsLoggedIn;
        Node.ActiveSelf = overtook || invites;
        _fellowGroup.ActiveSelf = overtook;
        _noFriendsStateGo?.ActiveSelf = invites;
        _competeWithFriendsButtonTitle?.Text = Strings.Get(StringID.BRAG_CELEBRATION_COMPETE_WITH_FRIENDS_BUTTON).ToUpperInvariant();
        if (!overtook)
            return;
        var best = _bestSurpassedFriend!;
        _justBeatLabel.Text = Strings.Get(StringID.BRAG_CELEBRATION_JUST_BEAT);
        _firstBeatenFriendLabel.Text = best.Name;
        _fellowP.Show(best.Profile, best.Name);
        _beatenFriendsLeftLabel.Node.ActiveSelf = _surpassedFriends.Count > 1;
        _beatenFriendsLeftLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            Strings.Get(StringID.BRAG_CELEBRATION_FRIENDS_BEAT_LEFT),
            _surpassedFriends.Count.ToString(CultureInfo.InvariantCulture)
        );
        _friendPicture.ActiveSelf = true;
    }

    public void LoginToFacebookBtnClicked() => SocialManager.instance.FacebookLogin(null);

    /// <summary>This edition reports itself as Android, where any overtaken fellow counts.</summary>
    private State CalculateState() => _bestSurpassedFriend is not null ? State.BeatenFriendsOnlineAll : State.BeatenOnlySelf;

    /// <summary>The fellows between the week's old score, included, and the new one; counting them raises the old score to the new.</summary>
    public static List<GFellow> CountSurpassedFriends()
    {
        var player = PlayerInfo.Instance;
        var (old, @new) = (player.socialsystemOldScore, player.socialsystemNewScore);
        var surpassed = new List<GFellow>();
        foreach (var fellow in SocialSystemManager.Instance.SetToLeaderboard())
        {
            if (fellow.Id == player.nimbroUserId || fellow.Score < old || fellow.Score >= @new)
                continue;
            surpassed.Add(fellow);
            player.socialSystemBeatFellowNum++;
            if (SuperBoxCounts.Contains(player.socialSystemBeatFellowNum))
                player.socialSystemGetSuperbox++;
        }
        if (player.socialSystemGetSuperbox > 0)
            BeatFellowAward();
        player.socialsystemOldScore = player.socialsystemNewScore;
        return surpassed;
    }

    /// <summary>Queues the super mystery boxes earned by overtaking friends.</summary>
    public static void BeatFellowAward()
    {
        for (var player = PlayerInfo.Instance; player.socialSystemGetSuperbox > 0; player.socialSystemGetSuperbox--)
        {
            var reward = MysteryBox.Roll(MysteryBox.Type.Super);
            reward.CelebrationRewardOrigin = CelebrationRewardOrigin.BeatFellowSuperMysteryBox;
            reward.description = Strings.Get(StringID.CELEBRATION_FELLOW_TITLE);
            RewardManager.AddRewardToUnlock(reward, shouldSaveToDisk: true);
        }
    }
}
