using System.Text;
using System.Text.Json;
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// The holiday sharing campaign: the server's settings name a campaign, its days and its reward; a player who shares the campaign's
/// picture and then closes its popup is paid once per campaign. Progress is kept in the profile by campaign id.
/// </summary>
public sealed class HolidayShareManager
{
    public const string HOLIDAY_SHARE_ID = "holiday_share_id";
    public const string HOLIDAY_SHARE_TEXTURE = "holiday_share_texture";
    public const string HOLIDAY_SHARE_CONTENT = "holiday_share_content";
    public const string HOLIDAY_SHARE_TITLE = "holiday_share_title";
    public const string HOLIDAY_SHARE_TIPS = "holiday_share_tips";
    public const string HOLIDAY_SHARE_START_TIME = "holiday_share_start_time";
    public const string HOLIDAY_SHARE_END_TIME = "holiday_share_end_time";
    public const string HOLIDAY_SHARE_TYPE_AND_AMOUNT = "holiday_rawad_type_and_amount";

    /// <summary>One super mystery box, when the server's reward cannot be read.</summary>
    private const int DefaultType = 5;
    private const int DefaultAmount = 1;

    /// <summary>The progress of one campaign, as the profile keeps it.</summary>
    public sealed class HolidayShareData
    {
        public int holidayShareID { get; set; }

        /// <summary>Kept for the record's shape; nothing sets it.</summary>
        public bool sharePopupShown { get; set; }

        /// <summary>The player has opened the popup, so the button's badge is gone.</summary>
        public bool shareInfoShown { get; set; }
        public bool gotShareRaward { get; set; }

        /// <summary>A share has been started from the popup.</summary>
        public bool hadShared { get; set; }

        /// <summary>The five members in order, without white space.</summary>
        public string ToJson()
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteNumber(nameof(holidayShareID), holidayShareID);
                json.WriteBoolean(nameof(sharePopupShown), sharePopupShown);
                json.WriteBoolean(nameof(shareInfoShown), shareInfoShown);
                json.WriteBoolean(nameof(gotShareRaward), gotShareRaward);
                json.WriteBoolean(nameof(hadShared), hadShared);
                json.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.ToArray());
        }

        /// <summary>Members are matched by name and a missing one stays 0 or false; "null" or damaged text is no record.</summary>
        public static HolidayShareData? FromJson(string text)
        {
            var json = LenientJson.Parse(text);
            if (!json.IsObject)
                return null;
            bool Flag(string name) => json.Member(name).AsBool() ?? false;
            return new HolidayShareData
            {
                holidayShareID = json.Int(nameof(holidayShareID)),
                sharePopupShown = Flag(nameof(sharePopupShown)),
                shareInfoShown = Flag(nameof(shareInfoShown)),
                gotShareRaward = Flag(nameof(gotShareRaward)),
                hadShared = Flag(nameof(hadShared)),
            };
        }
    }

    private static OnlineSettings Settings => OnlineSettings.instance;
    private static PlayerInfo Player => PlayerInfo.Instance;

    public HolidayShareManager() => InitDragonBoatData();

    public static HolidayShareManager Instance => App.Get<HolidayShareManager>();

    /// <summary>The record of the current campaign; null until a campaign id of 1 or more has been seen.</summary>
    public HolidayShareData? data { get; private set; }

    public bool hasDownloadPic { get; private set; }

    /// <summary>The campaign's picture.</summary>
    public Texture? SharePopupPic { get; private set; }

    /// <summary>Called after the picture has loaded and after the reward has been paid.</summary>
    public Action? RefreshHolidayShareButton { get; set; }

    /// <summary>What the back key does on the share's popup.</summary>
    public Action? HolidaySharePopupCloseButton { get; set; }

    public int holidayShareID => Settings.GetValue(HOLIDAY_SHARE_ID, 0);
    public string holidayShareTexture => Settings.GetValue(HOLIDAY_SHARE_TEXTURE, "");
    public string holidayShareContent => Settings.GetValue(HOLIDAY_SHARE_CONTENT, "");
    public string holidayShareTitle => Settings.GetValue(HOLIDAY_SHARE_TITLE, "");
    public string holidayShareTips => Settings.GetValue(HOLIDAY_SHARE_TIPS, "");

    /// <summary>Seconds since 1970 to the first day's midnight, counted as if it were UTC.</summary>
    public long holidayShareStartTime => DateSetting(HOLIDAY_SHARE_START_TIME);

    /// <summary>The day on which the window has closed; 0 switches the campaign off.</summary>
    public long holidayShareEndTime => DateSetting(HOLIDAY_SHARE_END_TIME);

    /// <summary>1 keys, 2 boards, 3 coins, 4 mystery boxes, 5 super mystery boxes; another number pays nothing.</summary>
    public int holidayShareRawardType => RewardPart(0);

    public int holidayShareRawardAmount => RewardPart(1);

    public bool shareInfoShown
    {
        get => data?.shareInfoShown ?? true;
        set => Change(record => record.shareInfoShown = value);
    }

    public bool sharePopupShown
    {
        get => data?.sharePopupShown ?? true;
        set => Change(record => record.sharePopupShown = value);
    }

    public bool gotShareRaward
    {
        get => data?.gotShareRaward ?? true;
        set => Change(record => record.gotShareRaward = value);
    }

    public bool hadShared
    {
        get => data?.hadShared ?? true;
        set => Change(record => record.hadShared = value);
    }

    /// <summary>Asks for the picture and loads or starts the record of the campaign that the settings name. Runs after every download.</summary>
    public void InitDragonBoatData()
    {
        if (holidayShareTexture != "")
            ActivityDataManager.instance.StartLoadShareAssets(holidayShareTexture, PictureLoaded);
        var id = holidayShareID;
        if (id < 1)
            return;
        data = HolidayShareData.FromJson(Player.holidayShareData);
        if (data is null || data.holidayShareID != id)
            ResetHolidayActivityData(id);
        SaveProgress();
    }

    public void ResetHolidayActivityData(int holidayShareID)
    {
        data = new HolidayShareData { holidayShareID = holidayShareID };
        SaveProgress();
        Player.SaveIfDirty();
    }

    public void SaveProgress()
    {
        Player.holidayShareData = data is null ? "null" : data.ToJson();
        Player.SaveIfDirty();
    }

    /// <summary>Whether the front screen shows the campaign's button: a picture, an unpaid record, a SIM and an open window.</summary>
    public bool IsHolidayShareEnabled()
    {
        if (!hasDownloadPic || data is not { gotShareRaward: false } || !Globals.hasSIM())
            return false;
        var (start, end, now) = (holidayShareStartTime, holidayShareEndTime, GetUnixCurrentTimestamp());
        return end > 0 && (start <= 0 || start < now) && now < end;
    }

    /// <summary>Marks the reward paid, once, and tells the front screen.</summary>
    public void HolidayShareSuccess()
    {
        if (data is not { gotShareRaward: false } record)
            return;
        record.gotShareRaward = true;
        SaveProgress();
        RefreshHolidayShareButton?.Invoke();
    }

    /// <summary>
    /// Pays the reward of a campaign that has not paid yet. What it pays is credited first and saved with the mark that it is paid, so
    /// that a stop in between neither loses it nor pays it twice.
    /// </summary>
    public void PayReward()
    {
        if (data is not { gotShareRaward: false })
            return;
        var type = holidayShareRawardType;
        var amount = holidayShareRawardAmount;
        var boxes = type switch
        {
            4 => MysteryBox.Type.Normal,
            5 => MysteryBox.Type.Super,
            _ => (MysteryBox.Type?)null,
        };
        if (boxes is { } box)
            QueueBoxes(box);
        else
            Credit(type, amount);
        HolidayShareSuccess();
        if (boxes is not null)
            UIScreenController.Instance.QueueMysteryBox();
        else if (type is >= 1 and <= 3)
            UIScreenController.Instance.OnHolidayShareRaward(amount, type.ToString(CultureInfo.InvariantCulture), "");
    }

    private static void Credit(int type, int amount)
    {
        switch (type)
        {
            case 1:
                Player.amountOfKeys += amount;
                break;
            case 2:
                Player.IncreaseUpgradeAmount(PowerupType.hoverboard, amount);
                break;
            case 3:
                Player.amountOfCoins += amount;
                break;
        }
    }

    // The amount is read before every roll, as the server may change it.
    private void QueueBoxes(MysteryBox.Type box)
    {
        for (var i = 0; i < holidayShareRawardAmount; i++)
        {
            var reward = MysteryBox.Roll(box);
            reward.CelebrationRewardOrigin =
                box == MysteryBox.Type.Normal ? CelebrationRewardOrigin.MysteryBox : CelebrationRewardOrigin.BeatFellowSuperMysteryBox;
            reward.description = Strings.Get(StringID.HOLIDAY_SHARE_RAWARD_TIPS);
            RewardManager.AddRewardToUnlock(reward, true);
        }
    }

    /// <summary>Takes the campaign's picture; called by the picture's download.</summary>
    public void PictureLoaded(Texture picture)
    {
        SharePopupPic = picture;
        hasDownloadPic = true;
        RefreshHolidayShareButton?.Invoke();
    }

    /// <summary>yyyyMMdd as seconds from 1970 to that day's midnight, with no time zone; 0 with a warning when it is no date.</summary>
    public static long ChangeToTimeStamp(long date)
    {
        var text = date.ToString(CultureInfo.InvariantCulture);
        if (DateTime.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return (long)Math.Round(GetUnixTimestamp(day));
        Log.Warning("ChangeToTimeStamp error:" + text);
        return 0;
    }

    /// <summary>Seconds from 1970 to now on the clock of UTC+8, where the campaign's days are.</summary>
    public static double GetUnixCurrentTimestamp() => GetUnixTimestamp(App.Clock.GetUtcNow().UtcDateTime.AddHours(8));

    public static double GetUnixTimestamp(DateTime t) => (t - DateTime.UnixEpoch).TotalSeconds;

    private void Change(Action<HolidayShareData> change)
    {
        if (data is null)
            return;
        change(data);
        SaveProgress();
    }

    private static long DateSetting(string key) =>
        Settings.TryGetValue(key, out var text)
        && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var date)
            ? ChangeToTimeStamp(date)
            : 0;

    private static int RewardPart(int index)
    {
        var text = Settings.GetValue(HOLIDAY_SHARE_TYPE_AND_AMOUNT, "");
        if (text == "")
        {
            Log.Error("holidayshare award on server is error!!!");
            return index == 0 ? DefaultType : DefaultAmount;
        }
        if (text.Split('#') is not { Length: 2 } parts)
            return index == 0 ? DefaultType : DefaultAmount;
        if (int.TryParse(parts[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Error($"holidayshare award on server is error!!! System.Exception e = \"{parts[index]}\" is no whole number");
        return index == 0 ? DefaultType : DefaultAmount;
    }
}
