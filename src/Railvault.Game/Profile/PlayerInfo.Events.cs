namespace Railvault.Profile;

// What the timed events, the activities and the hunts keep in the profile. The rules are theirs.
public sealed partial class PlayerInfo
{
    /// <summary>How many gold ingots can be picked up in a day.</summary>
    public int canPickupYuanbaoNumber = 100;

    /// <summary>How many red envelopes can be picked up in a day.</summary>
    public int canPickupHongbaoNumber = 100;

    /// <summary>Unix seconds.</summary>
    public long lastTimeAnEventWasStarted
    {
        get => Get(Key.LastTimeAnEventWasStarted);
        set => Change(Key.LastTimeAnEventWasStarted, value);
    }

    /// <summary>The end time of the event that was last tried.</summary>
    public long lastTimeAnEventHasBeenTried
    {
        get => Get(Key.LastTimeAnEventHasBeenTried);
        set => Change(Key.LastTimeAnEventHasBeenTried, value);
    }

    /// <summary>The id of the event whose popup last came up by itself.</summary>
    public long lastTimeEventPopupHasBeenForcedShown
    {
        get => Get(Key.LastTimeEventPopupHasBeenForcedShown);
        set => Change(Key.LastTimeEventPopupHasBeenForcedShown, value);
    }

    /// <summary>A board that an event lent may still be in use.</summary>
    public bool shouldRestoreAfterEvent
    {
        get => Get(Key.ShouldRestoreAfterEvent);
        set => Change(Key.ShouldRestoreAfterEvent, value);
    }

    /// <summary>The end time of the event that lent the board.</summary>
    public long lastEventID
    {
        get => Get(Key.LastEventID);
        set => Change(Key.LastEventID, value);
    }

    /// <summary>The name of the lent board.</summary>
    public string lastEventItemID
    {
        get => Get(Key.LastEventItemID);
        set => Change(Key.LastEventItemID, value);
    }

    /// <summary>-1 until a board has been advertised.</summary>
    public int gameOverHoverboardAdIndex
    {
        get => Get(Key.GameOverHoverboardAdIndex);
        set => Change(Key.GameOverHoverboardAdIndex, value);
    }

    public DateTime lastKnownServerTime
    {
        get;
        set => Store(ref field, value);
    }

    public DateTime lastTimeAVideoForKeysWasSeen
    {
        get;
        set => Store(ref field, value);
    }

    public string characterNameEventData
    {
        get => Get(Key.CharacterNameEventData);
        set => Change(Key.CharacterNameEventData, value);
    }

    public int characterNameCharacterIndex
    {
        get => Get(Key.CharacterNameCharacterIndex);
        set => Change(Key.CharacterNameCharacterIndex, value);
    }

    public string dragonBoatActivityData
    {
        get => Get(Key.dragonBoatActivityData);
        set => Change(Key.dragonBoatActivityData, value);
    }

    public string holidayShareData
    {
        get => Get(Key.holidayShareData);
        set => Change(Key.holidayShareData, value);
    }

    public int amountOfSeasonalEggs
    {
        get => Get(Key.AmountOfSeasonalEggs);
        set => Change(Key.AmountOfSeasonalEggs, value);
    }

    /// <summary>The weekly hunt's own record.</summary>
    public string weeklyChallangeData
    {
        get => Get(Key.SpecialChallengeData);
        set => Change(Key.SpecialChallengeData, value);
    }

    public string startPrizeData
    {
        get => Get(Key.startPrizeData);
        set => Change(Key.startPrizeData, value);
    }

    public string endPrizeData
    {
        get => Get(Key.endPrizeData);
        set => Change(Key.endPrizeData, value);
    }

    /// <summary>The activity centre's gift has been paid in this start of the game.</summary>
    public bool hasPayOutACResult
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Gold ingots picked up today.</summary>
    public int curPickYuanBaoNum
    {
        get => Get(Key.curPickYuanBaoNum);
        set => Change(Key.curPickYuanBaoNum, value);
    }

    /// <summary>Red envelopes picked up today.</summary>
    public int curPickHongBaoNum
    {
        get => Get(Key.curPickHongBaoNum);
        set => Change(Key.curPickHongBaoNum, value);
    }

    public int curHeartModelNum
    {
        get => Get(Key.curHeartModelNum);
        set => Change(Key.curHeartModelNum, value);
    }

    public int curMoonCakeNum
    {
        get => Get(Key.curMoonCakeNum);
        set => Change(Key.curMoonCakeNum, value);
    }

    public int curActivityItemNum
    {
        get => Get(Key.curActivityItemNum);
        set => Change(Key.curActivityItemNum, value);
    }

    public int curPickDebrisNumber
    {
        get => Get(Key.curPickDebrisNumber);
        set => Change(Key.curPickDebrisNumber, value);
    }

    public int TotalHolidayCollect
    {
        get => Get(Key.totalHolidayCollect);
        set => Change(Key.totalHolidayCollect, value);
    }

    public int RankCollectMaskAward
    {
        get => Get(Key.rankCollectMaskAward);
        set => Change(Key.rankCollectMaskAward, value);
    }

    public bool HasSendUserId
    {
        get => Get(Key.HasSendUserId);
        set => Store(Key.HasSendUserId, value);
    }

    public bool HasSendPhoneNumber
    {
        get => Get(Key.HasSendPhoneNumber);
        set => Store(Key.HasSendPhoneNumber, value);
    }

    public bool HasSendHolidayCharacterInfo
    {
        get => Get(Key.HasSendHolidayCharacterInfo);
        set => Store(Key.HasSendHolidayCharacterInfo, value);
    }

    public bool HasSendHolidayBoardInfo
    {
        get => Get(Key.HasSendHolidayBoardInfo);
        set => Store(Key.HasSendHolidayBoardInfo, value);
    }

    public int HasGetAward
    {
        get => Get(Key.HasGetReward);
        set => Store(Key.HasGetReward, value);
    }

    /// <summary>The activity whose introduction was last acknowledged.</summary>
    public int activityGameId
    {
        get => Get(Key.activityGameId);
        set => Change(Key.activityGameId, value);
    }

    public bool ActiveHongbaoToday { get; set; }

    /// <summary>True until the current activity's introduction has been acknowledged, which writing true does.</summary>
    public bool IfNeedShownACPopup
    {
        get => CurrentActivityId != activityGameId;
        set
        {
            if (value)
                Store(Key.activityGameId, CurrentActivityId);
        }
    }

    /// <summary>True until the share prompt has been shown for the server's current campaign, which writing false records.</summary>
    public bool IsFirstShowWeixinShare
    {
        get => ShareCampaign != Get(Key.IsFirstShowWeixinShare);
        set
        {
            if (value)
                return;
            Store(Key.IsFirstShowWeixinShare, ShareCampaign);
            Log.Info(ShareCampaign);
        }
    }

    private static string ShareCampaign => IPlayerOnline.Instance.Setting("share_systime", "");

    /// <summary>With no activity running there is nothing new to acknowledge.</summary>
    private int CurrentActivityId => IPlayerEvents.Instance.CurrentActivityId ?? activityGameId;

    public int GetHeartModel() => curHeartModelNum;

    public int GetMoonCake() => curMoonCakeNum;
}
