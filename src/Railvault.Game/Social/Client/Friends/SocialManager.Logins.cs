using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The game-server login with the social id, and the friends' scores that it opens. A login that brings friends starts it; without a
// successful one no runs are reported and no friends' scores are asked for.
public sealed partial class SocialManager
{
    public enum SocialPictureSize
    {
        Normal = 0,
        Large = 1,
    }

    public const int FACEBOOK_CONSOLIDATED = 1;
    public const int GAMECENTER_CONSOLIDATED = 2;
    public const int FRIEND_SCORES_MIN_SECONDS_DEFAULT = 120;

    /// <summary>How long a game-server login waits for the friends to be in, in real seconds.</summary>
    private const float GameServerLoginAllowance = 25f;

    /// <summary>Frame steps at least this long, as after a pause, are not counted against an allowance.</summary>
    private const float LongestCountedStep = 3f;

    private readonly string _from = "brunelt";
    private DateTime _lastFriendScoreUpdateTimestamp = DateTime.MinValue;

    /// <summary>The player's social id; null before a social-network login has given one.</summary>
    public string? _userid { get; private set; }

    /// <summary>The player's own social profile; its score is the best the game server knows.</summary>
    public FacebookProfile? _fbProfile { get; private set; }

    /// <summary>The friends of the social-network login, in its order; null before one.</summary>
    public List<Friend>? _friends { get; private set; }

    /// <summary>Bits of <see cref="FACEBOOK_CONSOLIDATED"/> and <see cref="GAMECENTER_CONSOLIDATED"/>.</summary>
    public int _consolidationState { get; private set; }

    /// <summary>
    /// The player is registered with the game server: true after it accepted the social login, cleared only by a failed one. Runs are
    /// reported and friends' scores asked for only while it holds.
    /// </summary>
    public bool IsLoggedGameServer { get; private set; }

    /// <summary>The best score of the social profile; 0 without one.</summary>
    public int localUserScore => _fbProfile?.score ?? 0;

    /// <summary>The friends of the login, highest best first; the same order for equal bests as in the list.</summary>
    public List<Friend> FriendsSortedByScore() => [.. (_friends ?? []).OrderByDescending(friend => friend.score)];

    /// <summary>The friends of the login, most runs not yet cashed in first.</summary>
    public List<Friend> FriendsSortedByCash() => [.. (_friends ?? []).OrderByDescending(friend => friend.gamesToCashIn)];

    /// <summary>Nudges a friend of the social login, which the access token proves; the answer is only logged.</summary>
    public void Poke(Friend friend)
    {
        MissionsManager.Instance.PlayerDidThis(MissionTarget.PokeFriend);
        var call = GameServer.Send(FriendsEndpoints.TokenPoke, friend.openid, GameServer.Wire(Nimbro._userid));
        App.StartRoutine(LogWhenDone(call));
        Flurry.LogEvent("Social poke");
        friend.status.lastPokeTime = App.UtcNow;
        dirty = true;
    }

    /// <summary>
    /// Tells the friends passed by a new best by the analytics event alone: they see the new best on their own boards. Answers the
    /// friends told, each as its id and relation, joined by ";".
    /// </summary>
    public string BragNotify(int oldScore, IEnumerable<Friend>? friends)
    {
        var told = string.Join(
            ";",
            (friends ?? []).Where(friend => friend.relation != 0 && friend.userid != "0").Select(f => $"{f.userid},{f.relation}")
        );
        if (told != "")
            Flurry.LogEvent("Social bragged");
        return told;
    }

    private static IEnumerator<Wait> LogWhenDone<T>(ServerCall<T> call)
        where T : class
    {
        yield return call.Done;
        LogReply(call);
    }

    /// <summary>The social login's identity and friends, as its friends step hands them over.</summary>
    public void SetSocialIdentity(string userid, FacebookProfile profile, List<Friend> friends) =>
        (_userid, _fbProfile, _friends) = (userid, profile, friends);

    public delegate void onSuccessDelegate(object? ob);

    public delegate void onFailDelegate(object? ob);

    public void BeginRegisterSinaUser() => App.StartRoutine(RegisterSinaUser(RegisterSinaUserSuccess, RegisterSinaUserFail));

    /// <summary>Logs in with the social id, then waits for the friends to be in.</summary>
    public IEnumerator<Wait> RegisterSinaUser(onSuccessDelegate sDelegate, onFailDelegate fDelegate)
    {
        var call = GameServer.Send(LoginEndpoints.Login, _userid ?? "", _from, GameServer.Wire(PlayerInfo.Instance.highestScore), "0");
        yield return call.Done;
        switch (call.Outcome)
        {
            case CallOutcome.Succeeded:
                Log.Error("www success RegisterSinaUser: " + call.Detail);
                IsLoggedGameServer = true;
                sDelegate(call.Reply?.data);
                break;
            case CallOutcome.Failed:
                fDelegate(call.Detail);
                fbState = FacebookState.Error;
                Log.Error("www error RegisterSinaUser: " + call.Detail);
                break;
            case CallOutcome.Refused:
                fbState = FacebookState.Error;
                Log.Error("RegisterUser:" + call.Detail);
                fDelegate(call.Detail);
                yield break;
            default:
                fbState = FacebookState.Error;
                fDelegate(call.Detail);
                break;
        }

        var allowance = GameServerLoginAllowance;
        while (fbState != FacebookState.LoggedIn)
        {
            yield return Wait.Frame;
            var step = RealTimeTracker.deltaTime;
            if (step < LongestCountedStep)
                allowance -= step;
            if (allowance <= 0)
            {
                fbState = FacebookState.Error;
                Log.Error("SocialManager WARNING: Sina login timed out");
                yield break;
            }
        }
    }

    public void RegisterSinaUserSuccess(object? ob)
    {
        if (ob is not SinaUserList { list: { Count: > 0 } users })
            return;
        if (_fbProfile is { } profile)
            foreach (var user in users)
                profile.score = (int)Math.Clamp(user.score, 0, int.MaxValue);
        IsLoggedGameServer = true;
        fbState = FacebookState.LoggedIn;
        _consolidationState |= FACEBOOK_CONSOLIDATED;
        RaiseFriendsConsolidated(true);
        getSinaFriendScores();
        Log.Info("RegisterSinaUser Success ");
    }

    public void RegisterSinaUserFail(object? ob)
    {
        IsLoggedGameServer = false;
        Log.Error("RegisterSinaUser Fail: " + ob);
        fbState = FacebookState.Error;
    }

    /// <summary>Asks for fresh friends' scores, when there is a friend list.</summary>
    public void getSinaFriendScores()
    {
        if (_friends is not null)
            App.StartRoutine(UpdateSinaFriendScores(UpdateFriendScoresSuccess, UpdateFriendScoresFail));
    }

    public IEnumerator<Wait> UpdateSinaFriendScores(onSuccessDelegate sDelegate, onFailDelegate fDelegate)
    {
        var now = App.Now;
        var elapsed = (now - _lastFriendScoreUpdateTimestamp).TotalSeconds;
        if (_friends is null)
        {
            _friendsChangedHandler?.Invoke();
            yield break;
        }
        var interval = OnlineSettings.instance.GetValue("social_friendscores_min_seconds", FRIEND_SCORES_MIN_SECONDS_DEFAULT);
        if ((fbState == FacebookState.LoggedIn && elapsed <= interval) || !IsLoggedGameServer)
            yield break;
        if (_friends.Count == 0)
        {
            fbState = FacebookState.LoggedIn;
            _friendsChangedHandler?.Invoke();
            yield break;
        }
        var call = GameServer.Send(LoginEndpoints.FriendScores, _userid ?? "", _from, string.Join(",", _friends.Select(f => f.userid)));
        yield return call.Done;
        // The code of this answer is not looked at: a list is a list.
        if (call.Outcome == CallOutcome.Failed)
            fDelegate(call.Detail);
        else if (call.Reply?.data is { } scores)
            sDelegate(scores);
        else
            fDelegate("www error UpdateFriendScores:" + call.Detail);
        _lastFriendScoreUpdateTimestamp = now;
    }

    public void UpdateFriendScoresSuccess(object? ob)
    {
        if (ob is not SinaFriendList { list: { Count: > 0 } scores } || _friends is null)
            return;
        foreach (var entry in scores)
        {
            Log.Error("friend userid:" + entry.openid);
            if (entry.openid == _userid)
                continue;
            if (_friends.FirstOrDefault(friend => friend.userid == entry.openid) is not { } friend)
            {
                Log.Warning("friend UpdateFriendScores: Unexpected friend user id");
                continue;
            }
            friend.score = (int)Math.Clamp(entry.score, 0, int.MaxValue);
            friend.meters = 0;
            friend.openid = entry.uid;
            friend.games = entry.games;
            Rename(friend, entry.nick);
        }
        fbState = FacebookState.LoggedIn;
        _friendsChangedHandler?.Invoke();
    }

    // The scores carry the name that each friend goes by now, so a name chosen since the login shows on the boards.
    private static void Rename(Friend friend, string nick)
    {
        if (nick == "")
            return;
        if (friend.fbProfile is { } profile)
            profile.name = nick;
        else
            friend.name = nick;
    }

    public void UpdateFriendScoresFail(object? ob)
    {
        Log.Error("friend UpdateFriendScoresFail " + ob);
        fbState = FacebookState.Error;
    }
}
