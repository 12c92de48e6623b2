namespace Railvault.Profile;

// Who the player is to the outside, and what is still to be told to the game server.
public sealed partial class PlayerInfo
{
    public string deviceId
    {
        get => Get(Key.DeviceId);
        set => Change(Key.DeviceId, value);
    }

    /// <summary>The publisher's id of the player.</summary>
    public int nimbroUserId
    {
        get => Get(Key.nimbroUserId);
        set => Change(Key.nimbroUserId, value);
    }

    /// <summary>The distribution channel; "test" until the platform names one.</summary>
    public string channelId
    {
        get => Get(Key.ChannelId);
        set => Change(Key.ChannelId, value);
    }

    /// <summary>The game server's id of the player; "0" until it gives one.</summary>
    public string userid
    {
        get => Get(Key.userid);
        set => Change(Key.userid, value);
    }

    /// <summary>The payment method that the platform predicted.</summary>
    public string lastPayType
    {
        get => Get(Key.LastPayType);
        set => Change(Key.LastPayType, value);
    }

    public string playerNickName
    {
        get => Get(Key.playerNickName);
        set => Change(Key.playerNickName, value);
    }

    /// <summary>Rankings show <see cref="playerNickName"/> rather than the server's name.</summary>
    public bool hadChangeNickName
    {
        get => Get(Key.hadChangeNickName);
        set => Change(Key.hadChangeNickName, value);
    }

    /// <summary>The nickname popup has been offered.</summary>
    public bool hadShowNickName
    {
        get => Get(Key.firstTimeChangeNickName);
        set => Change(Key.firstTimeChangeNickName, value);
    }

    public string playerPhoneNum
    {
        get => Get(Key.playerPhoneNum);
        set => Change(Key.playerPhoneNum, value);
    }

    /// <summary>The follow id that was current when the player last opened the follow popup.</summary>
    public string weixinAttentionId
    {
        get => Get(Key.weixinAttentionId);
        set => Change(Key.weixinAttentionId, value);
    }

    public string familyNumber
    {
        get => Get(Key.familyNumber);
        set => Change(Key.familyNumber, value);
    }

    public string lastPlayDate
    {
        get => Get(Key.LastPlayDate);
        set => Change(Key.LastPlayDate, value);
    }

    public DateTime lastTimeAppWasUpdatedOrInstalled
    {
        get;
        set => Store(ref field, value);
    }

    /// <summary>The week that the friends system's counters belong to.</summary>
    public int socialSystemWeek
    {
        get => Get(Key.SocialSystemWeek);
        set => Change(Key.SocialSystemWeek, value);
    }

    /// <summary>Runs not yet reported to the friends system.</summary>
    public int runForSocialSystem
    {
        get => Get(Key.RunForSocialSystem);
        set => Change(Key.RunForSocialSystem, value);
    }

    /// <summary>
    /// The id under which <see cref="runForSocialSystem"/> goes to the friends system until the server has taken them all; empty
    /// while none of them has gone out.
    /// </summary>
    public string friendReportId
    {
        get => Get(Key.FriendReportId);
        set => Change(Key.FriendReportId, value);
    }

    public int socialSystemBeatFellowNum
    {
        get => Get(Key.SocialSystemBeatFellowNum);
        set => Change(Key.SocialSystemBeatFellowNum, value);
    }

    /// <summary>Super boxes earned by beating friends and not yet paid.</summary>
    public int socialSystemGetSuperbox
    {
        get => Get(Key.SocialSystemGetSuperbox);
        set => Change(Key.SocialSystemGetSuperbox, value);
    }

    public int socialsystemNewScore
    {
        get => Get(Key.SocialSystemNewScore);
        set => Change(Key.SocialSystemNewScore, value);
    }

    public int socialsystemOldScore
    {
        get => Get(Key.SocialSystemOldScore);
        set => Change(Key.SocialSystemOldScore, value);
    }

    /// <summary>Reads false unless the server lets the stored flag count.</summary>
    public bool isLocalSimCard
    {
        get => Get(Key.IsUseLocalSimCard) && IPlayerOnline.Instance.Setting("UseLocalSimCard", false);
        set => Change(Key.IsUseLocalSimCard, value);
    }

    /// <summary>Counts a game whose score the server has not confirmed, and returns how many there are.</summary>
    public int IncrementUnreportedGames()
    {
        var before = Get(Key.UnreportedGames);
        if (before == 0)
            Store(Key.UnreportedGamesTimestamp, App.Now);
        Store(Key.UnreportedGames, before + 1);
        return before + 1;
    }

    public int UnreportedGamesCount => Get(Key.UnreportedGames);

    public DateTime GetFirstUnreportedGameTimestamp()
    {
        if (Get(Key.UnreportedGames) < 1)
            Log.Warning("PlayerInfo.GetFirstUnreportedGameTimestamp should not be called when number of unreported games is < 1");
        return Get(Key.UnreportedGamesTimestamp);
    }

    public void ClearUnreportedGames() => Store(Key.UnreportedGames, 0);
}
