using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The edition's social login: the platform SDK's friend leaderboard gives the player's own social id and their friends.
public sealed partial class SocialManager
{
    private static readonly string[] LeaderboardKeys = ["uid", "avatar_url", "isSelf", "can_be_invite", "score", "nick_name"];

    public void UploadRegisterSinaUser() => getFriendList();

    /// <summary>
    /// Asks the SDK, unless logged in already. A second press before the answer replaces the first's subscriptions, so the answer is
    /// handled once.
    /// </summary>
    public void getFriendList()
    {
        if (fbState == FacebookState.LoggedIn)
            return;
        Unsubscribe();
        NimbroSDKController.LeaderboardListGotSuccessEvent += LeaderboardListGotSuccess;
        NimbroSDKController.LeaderboardListGotFailEvent += LeaderboardListGotFail;
        Nimbro.getFriendLeaderboard();
        fbState = FacebookState.LoggingIn;
    }

    /// <summary>
    /// The channel's invite: the platform's friend leaderboard again, taken as the login takes it, whatever the login's state. A second
    /// press before the answer replaces the first's subscriptions, as the login's does.
    /// </summary>
    public void getZorvicFriendList()
    {
        Unsubscribe();
        NimbroSDKController.LeaderboardListGotSuccessEvent += LeaderboardListGotSuccess;
        NimbroSDKController.LeaderboardListGotFailEvent += LeaderboardListGotFail;
        Nimbro.getFriendLeaderboard();
    }

    /// <summary>Registers the platform's friends with the friend system, then opens the platform's view of the friends invited.</summary>
    /// <param name="friendIds">Each id preceded by a comma.</param>
    public void BeginSocialSystemZorvicInvite(string local_Zorvic_Id, string friendIds)
    {
        App.StartRoutine(SocialSystemZorvicInvite(local_Zorvic_Id, friendIds));
        Nimbro.showInvitedFriendsView();
    }

    private void Unsubscribe()
    {
        NimbroSDKController.LeaderboardListGotSuccessEvent -= LeaderboardListGotSuccess;
        NimbroSDKController.LeaderboardListGotFailEvent -= LeaderboardListGotFail;
    }

    public void LeaderboardListGotFail(string reason)
    {
        Unsubscribe();
        fbState = FacebookState.Error;
    }

    public void LeaderboardListGotSuccess(string text)
    {
        fbState = FacebookState.LoggedIn;
        Unsubscribe();
        if (text is not { Length: > 1 })
            return;
        try
        {
            TakeLeaderboard(text);
        }
        catch (FormatException failure)
        {
            fbState = FacebookState.Error;
            Log.Error("Friend parse error " + failure.Message);
        }
    }

    /// <summary>
    /// Each row is checked whole before it changes anything; the player's own row must carry an id, or the reading fails with the
    /// profile, its best score and its stored id as they were.
    /// </summary>
    private void TakeLeaderboard(string text)
    {
        if (Json.Parse(text) is not List<object?> rows)
            throw new FormatException("not an array");
        _friends ??= [];
        _friends.Clear();
        var ownId = "";
        var friendIds = "";
        foreach (var element in rows)
        {
            if (
                element is not Dictionary<string, object?> row
                || LeaderboardKeys.FirstOrDefault(key => !row.ContainsKey(key)) is { } missing
            )
                throw new FormatException("a row without " + (element is Dictionary<string, object?> ? "its keys" : "an object"));
            var id = IdText(row["uid"]);
            var isSelf = Whole(row["isSelf"]);
            Whole(row["can_be_invite"]);
            var score = Whole(row["score"]);
            var name = row["nick_name"] as string;
            if (isSelf == 1)
            {
                if (id is null or "" or "0")
                    throw new FormatException("the own row has no id");
                TakeOwnRow(id, score);
                ownId = id;
                // The player's own id has its status kept too, as every id of the board does.
                StatusOf(id);
                continue;
            }
            friendIds += "," + id;
            _friends.Add(
                new Friend
                {
                    userid = id ?? "0",
                    avatarURL = row["avatar_url"] as string,
                    isSelf = isSelf ?? 0,
                    score = score ?? 0,
                    fbProfile = new FacebookProfile { name = name ?? "", avatarUrl = row["avatar_url"] as string ?? "" },
                    status = StatusOf(id ?? "0"),
                }
            );
        }
        DownloadFriendsAndOwnPictures();
        BeginSocialSystemZorvicInvite(ownId, friendIds);
        Log.Info("Zorvic user----:" + ownId + "------friendOpenid---" + friendIds);
        _consolidationState |= FACEBOOK_CONSOLIDATED;
        RaiseFriendsConsolidated(true);
        // The game server keeps the platform's leaderboard here, and learns the player's best only from this login and the reports
        // that it opens; the social id is the same as the network's.
        BeginRegisterSinaUser();
    }

    /// <summary>The profile is made again when a logout has dropped it.</summary>
    private void TakeOwnRow(string id, int? score)
    {
        _userid = id;
        _fbProfile ??= new FacebookProfile();
        (_fbProfile.id, _fbProfile.name, _fbProfile.fullName) = (id, LocalUserName, LocalUserName);
        _fbProfile.score = score ?? _fbProfile.score;
        var player = PlayerInfo.Instance;
        if (id != player.userid && player.userid != "0")
            TakeChangedUser(player);
        player.userid = id;
        player.SaveIfDirty();
    }

    /// <summary>Null for a JSON null, which leaves the field as it was.</summary>
    private static string? IdText(object? value) =>
        value switch
        {
            null => null,
            string text => text,
            long number => number.ToString(CultureInfo.InvariantCulture),
            _ => throw new FormatException("an id that is neither text nor a number"),
        };

    private static int? Whole(object? value) =>
        value switch
        {
            null => null,
            long number => (int)Math.Clamp(number, int.MinValue, int.MaxValue),
            string text when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) => number,
            _ => throw new FormatException("not a whole number"),
        };
}
