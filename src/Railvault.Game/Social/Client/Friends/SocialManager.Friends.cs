using System.Security.Cryptography;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The fellow system's requests. Each runs as a routine that hands its answer to SocialSystemManager, tells the waiting screens through
// the events below, and shows the player the outcome as a slide-in.
public sealed partial class SocialManager
{
    /// <summary>A search ended: "1" found somebody, "0" found nobody by that id.</summary>
    public event Action<string>? socialSystemCheckIdEventSuccessHandler;

    /// <summary>A search got no answer, or one that makes no sense.</summary>
    public event Action? socialSystemCheckIdEventFailHandler;

    /// <summary>The requests received have been loaded.</summary>
    public event Action? socialSystemGetRequestListEventHandler;

    /// <summary>The server answered the fellow list with a refusal.</summary>
    public event Action? socialSystemConnectNetworkEventHandler;

    /// <summary>A chat invitation made its sender, whose id it carries, a new friend. The fellow screens show no slide-in for it.</summary>
    public event Action<string>? socialSystemShareFriendAddedHandler;

    private static SocialSystemManager Fellows => SocialSystemManager.Instance;
    private static string OwnId => GameServer.Wire(Nimbro._userid);

    public void BeginSocialSystemSubmitCheckId(int checkid) => App.StartRoutine(SocialSystemSubmitCheckId(checkid));

    public IEnumerator<Wait> SocialSystemSubmitCheckId(int checkid)
    {
        var call = GameServer.Send(FriendsEndpoints.SearchUser, GameServer.Wire(checkid));
        yield return call.Done;
        Fellows.IsNetworkConnected = call.Outcome is CallOutcome.Succeeded or CallOutcome.Refused;
        if (call is { Succeeded: true, Reply.data: { } found })
        {
            Fellows.LoadCheckIdData(found);
            socialSystemCheckIdEventSuccessHandler?.Invoke("1");
        }
        else if (call.Code == FriendsEndpoints.NoSuchPlayer)
            socialSystemCheckIdEventSuccessHandler?.Invoke("0");
        else
            socialSystemCheckIdEventFailHandler?.Invoke();
    }

    /// <param name="type">How the other was found: 1 by id, 3 nearby.</param>
    public void BeginSocialSystemInvite(int addId, int type) => App.StartRoutine(SocialSystemInvite(addId, type));

    public IEnumerator<Wait> SocialSystemInvite(int addId, int type)
    {
        var call = GameServer.Send(FriendsEndpoints.AddFriend, OwnId, GameServer.Wire(addId), GameServer.Wire(type));
        yield return call.Done;
        if (!Reached(call))
        {
            Tell(StringID.INVITE_RESULT_NO_INTERNET);
            yield break;
        }
        Tell(
            call.Succeeded
                ? StringID.INVITE_RESULT_SUCCESS
                : call.Code switch
                {
                    FriendsEndpoints.AlreadyFriends => StringID.INVITE_ALREADY_FRIEND,
                    FriendsEndpoints.FriendFull => StringID.INVITE_FRIEND_FULL,
                    FriendsEndpoints.OtherFriendFull => StringID.INVITE_OTHER_FRIEND_FULL,
                    _ => StringID.INVITE_ERROR,
                },
            tip: call.Succeeded
        );
    }

    /// <param name="friendIds">Each id preceded by a comma.</param>
    public IEnumerator<Wait> SocialSystemZorvicInvite(string local_Zorvic_Id, string friendIds)
    {
        if (friendIds == "")
            yield break;
        var call = GameServer.Send(FriendsEndpoints.AddSnsFriend, OwnId, local_Zorvic_Id, friendIds[1..]);
        yield return call.Done;
        Log.Info($"SocialSystemZorvicInvite---code---{call.Code?.ToString(CultureInfo.InvariantCulture) ?? "none"}---{call.Reply?.msg}");
    }

    public void BeginSocialSystemSubmitUserInfo(int mission, int runForFriend, int score) =>
        App.StartRoutine(SocialSystemUserInfo(mission, runForFriend, score));

    /// <summary>The grade sent is the profile's count of mission sets when the request is built, not <paramref name="mission"/>.</summary>
    /// <remarks>
    /// The profile's runs not yet reported go under one id until a report that carried them all has been taken. A report whose answer
    /// was lost may have been counted all the same, and the next one carries its runs again with those played since: by the id the
    /// server counts only what is new. The same holds for a report sent while another is on its way.
    /// </remarks>
    public IEnumerator<Wait> SocialSystemUserInfo(int mission, int runForFriend, int score)
    {
        var player = PlayerInfo.Instance;
        var isPending = runForFriend > 0 && runForFriend == player.runForSocialSystem;
        if (isPending && player.friendReportId == "")
            player.friendReportId = NewReportId();
        var report = isPending ? player.friendReportId : "";
        var call = GameServer.Send(
            FriendsEndpoints.SubmitUserInfo,
            OwnId,
            GameServer.Wire(player.missionCompletedSum),
            GameServer.Wire(runForFriend),
            GameServer.Wire(score),
            report
        );
        yield return call.Done;
        if (!Answered(call) || !call.Succeeded)
            yield break;
        // Runs played while it was on its way stay under the same id, for the next report to add.
        if (!isPending || (player.friendReportId == report && player.runForSocialSystem == runForFriend))
            (player.runForSocialSystem, player.friendReportId) = (0, "");
    }

    private static string NewReportId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    public void BeginSocialSystemGetRequestList() => App.StartRoutine(SocialSystemGetRequestList());

    public IEnumerator<Wait> SocialSystemGetRequestList()
    {
        var call = GameServer.Send(FriendsEndpoints.InviteList, OwnId);
        yield return call.Done;
        if (Reached(call) && call is { Succeeded: true, Reply.data: { } requests })
        {
            Fellows.LoadRequestListData(requests);
            socialSystemGetRequestListEventHandler?.Invoke();
        }
    }

    /// <param name="accept">1 accepts, 0 rejects.</param>
    public void BeginSocialSystemInviteAction(int friendId, int accept) => App.StartRoutine(SocialSystemInviteAction(friendId, accept));

    public IEnumerator<Wait> SocialSystemInviteAction(int friendId, int accept)
    {
        var call = GameServer.Send(FriendsEndpoints.InviteAction, OwnId, GameServer.Wire(friendId), GameServer.Wire(accept));
        yield return call.Done;
        if (!Reached(call))
            Tell(StringID.INVITE_RESULT_NO_INTERNET);
        else if (call.Succeeded)
        {
            if (accept == 1)
                Tell(StringID.ACCEPT_SUCCESS, tip: true);
        }
        else
            Tell(
                call.Code switch
                {
                    FriendsEndpoints.FriendFull => StringID.INVITE_FRIEND_FULL,
                    FriendsEndpoints.OtherFriendFull => StringID.INVITE_OTHER_FRIEND_FULL,
                    _ => StringID.ACCEPT_ERROR,
                }
            );
    }

    public void BeginSocialSystemGetFriendList() => App.StartRoutine(SocialSystemGetFriendList());

    public IEnumerator<Wait> SocialSystemGetFriendList()
    {
        var call = GameServer.Send(FriendsEndpoints.FriendList, OwnId);
        yield return call.Done;
        if (!Reached(call))
            yield break;
        if (call is { Succeeded: true, Reply.data: { } fellows })
            Fellows.LoadFellowRankData(fellows);
        else if (call.Outcome == CallOutcome.Refused)
            socialSystemConnectNetworkEventHandler?.Invoke();
    }

    /// <param name="awardType">The keys received: 3, 5 or 8.</param>
    public void BeginSocialSystemSubmitFriendAward(int friendId, int awardType) =>
        App.StartRoutine(SocialSystemSubmitFriendAward(friendId, awardType));

    public IEnumerator<Wait> SocialSystemSubmitFriendAward(int friendId, int awardType)
    {
        var code = AwardCode(awardType);
        var call = GameServer.Send(FriendsEndpoints.AwardSubmit, OwnId, GameServer.Wire(friendId), GameServer.Wire(code));
        yield return call.Done;
        if (Answered(call))
            Log.Info($"SocialSystemSubmitFriendAward---code---{call.Code?.ToString(CultureInfo.InvariantCulture) ?? "none"}");
    }

    /// <summary>The award type that the server knows a key reward by.</summary>
    public static int AwardCode(int keys) =>
        keys switch
        {
            8 => 3,
            5 => 2,
            3 => 1,
            _ => 0,
        };

    public void PokeFriend(string targetId, string appKey, string appSecret) => App.StartRoutine(pokeFriend(targetId, appKey, appSecret));

    public IEnumerator<Wait> pokeFriend(string targetId, string appKey, string appSecret)
    {
        var call = GameServer.Send(FriendsEndpoints.Poke, OwnId, targetId, appKey, appSecret);
        yield return call.Done;
        LogReply(call);
    }

    /// <summary>A player came in through another's chat-app share: they become friends, or the player hears why not.</summary>
    public void BeginSocialSystemWeChatInvite(string addId) => App.StartRoutine(SocialSystemWeChatInvite(addId));

    public IEnumerator<Wait> SocialSystemWeChatInvite(string addId)
    {
        var call = GameServer.Send(FriendsEndpoints.ShareFriend, OwnId, addId, Nimbro.InvitationShareOf(addId));
        yield return call.Done;
        if (
            call.Succeeded
            || call.Code
                is FriendsEndpoints.AlreadyFriends
                    or FriendsEndpoints.FriendFull
                    or FriendsEndpoints.OtherFriendFull
                    or FriendsEndpoints.AlreadyAsked
        )
            Fellows.IsNetworkConnected = true;
        if (call.Succeeded)
            socialSystemShareFriendAddedHandler?.Invoke(addId);
        else if (call.Code == FriendsEndpoints.CannotAsk)
            HeadsUp.Tell(InvitationRefused);
        LogReply(call);
    }

    /// <summary>What the player reads when the invitation that the game was started with is refused.</summary>
    public const string InvitationRefused =
        "This invitation can't be used: it is more than a week old, or it was made for another server. Ask your friend for a new one.";

    /// <summary>Removes <paramref name="delId"/>: the record dropped on success is that fellow's, whoever is chosen by then.</summary>
    public void BeginSocialSystemDelFriend(int delId) => App.StartRoutine(SocialSystemDelFriend(delId));

    public IEnumerator<Wait> SocialSystemDelFriend(int delId)
    {
        var call = GameServer.Send(FriendsEndpoints.DelFriend, OwnId, GameServer.Wire(delId));
        yield return call.Done;
        if (!Reached(call))
            Tell(StringID.INVITE_RESULT_NO_INTERNET);
        else if (call.Succeeded)
        {
            Fellows.RemoveData(delId);
            Tell(StringID.REMOVE_FRIEND_SUCCESS, tip: true);
            BeginSocialSystemGetFriendList();
        }
        else
            Tell(StringID.REMOVE_FRIEND_FAIL);
        (Fellows.removeInfo.removeId, Fellows.removeInfo.removeName) = (0, "");
    }

    /// <param name="nearIds">Player ids joined by commas.</param>
    public void BeginSocialSystemNearInfo(string nearIds) => App.StartRoutine(SocialSystemNearInfo(nearIds));

    public IEnumerator<Wait> SocialSystemNearInfo(string nearIds)
    {
        var call = GameServer.Send(FriendsEndpoints.ReadUserList, nearIds);
        yield return call.Done;
        if (!Reached(call))
            Tell(StringID.INVITE_RESULT_NO_INTERNET);
        else if (call.Succeeded)
            Fellows.CheckNearInfos(call.Reply?.data);
        else
            Tell(StringID.INVITE_ERROR);
    }

    /// <summary>
    /// Tells the server that a pouch was taken from a friend of the social network: the friend goes out by the game-server id that the
    /// friends' scores gave them, "0" for one not on the list, and the player by their social id and channel.
    /// </summary>
    public IEnumerator<Wait> FriendCollect(string targetId)
    {
        var target = _friends?.FirstOrDefault(friend => friend.userid == targetId)?.openid ?? "0";
        var call = GameServer.Send(FriendsEndpoints.Collect, target, _userid ?? "0", _from);
        yield return call.Done;
        LogReply(call);
    }

    /// <summary>Whether the request got through to the server; the fellow screen offers its retry until one does.</summary>
    private static bool Reached<T>(ServerCall<T> call)
        where T : class
    {
        Fellows.IsNetworkConnected = call.Outcome is not (CallOutcome.Failed or CallOutcome.Pending);
        return Fellows.IsNetworkConnected;
    }

    /// <summary>
    /// Whether the server answered; an answer tells the fellow screen that the server is there, but the lack of one is only logged, as
    /// these reports are sent behind the player's back.
    /// </summary>
    private static bool Answered<T>(ServerCall<T> call)
        where T : class
    {
        if (call.Outcome is CallOutcome.Failed or CallOutcome.Pending)
        {
            Log.Info($"{call.Endpoint.Name} got no answer: {call.Detail}");
            return false;
        }
        Fellows.IsNetworkConnected = true;
        return true;
    }

    private static void LogReply<T>(ServerCall<T> call)
        where T : class =>
        Log.Info(
            $"{call.Endpoint.Name}---code---{call.Code?.ToString(CultureInfo.InvariantCulture) ?? "none"}---{(call.Reply as Reply)?.msg}"
        );

    private static void Tell(StringID text, bool tip = false)
    {
        if (!UIScreenController.isInstanced)
            return;
        if (tip)
            UIScreenController.Instance.QueueTip(Strings.Get(text));
        else
            UIScreenController.Instance.QueueErrorMessageSlidein(Strings.Get(text));
    }
}
