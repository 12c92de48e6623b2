using System.Text;
using System.Text.Json;
using Railvault.Online;

namespace Railvault.Events;

/// <summary>
/// Fetches the server's activity list, keeps the last good one in a cache file and loads it into <see cref="SpecificActivity"/>. With no
/// server and no cache no activity runs.
/// </summary>
public sealed class ActivityDataManager
{
    public const int FILEFORMAT_VERSION = 1;
    private const string CacheFile = "/activityonlinesettings";

    /// <summary>The list carries no signature of the player's; its answer is signed by the server.</summary>
    public static readonly Endpoint<SignedText> GetNewActivity = Endpoint.OpenForText(
        "ActivityOnlineSettings",
        "/game/getnewactivity",
        "version",
        "t",
        "userid"
    );

    public Action? greatwallGetRankEventHandler;
    public Action? greatwallConnectNetworkEventHandler;
    public Action? collectActivityCheckSpawnHandler;
    public Action? collectActivityConnectNetworkEventHandler;

    private Action? onFinishedDownloading;
    private Action? askedOnceTheIdIsKnown;

    public static ActivityDataManager instance => App.Get<ActivityDataManager>();

    public static string GetSaveDataPath() => DeviceUtility.GetSavePath() + CacheFile;

    private static string CacheKey => App.Get<DigestKeys>().SettingsCache;

    /// <summary>Loads the cached list, then fetches a new one.</summary>
    public void Init()
    {
        LoadFromFile();
        DownloadNow();
    }

    public void DownloadNow()
    {
        var call = GameServer.Send(GetNewActivity, DeviceUtility.GetBundleVersion(), Nimbro.ChannelId, GameServer.Wire(Nimbro._userid));
        App.StartRoutine(Download(call));
    }

    public void AddOnFinishedDownloadingOnlineSettingsHandler(Action handler)
    {
        onFinishedDownloading -= handler;
        onFinishedDownloading += handler;
    }

    public void RemoveOnFinishedDownloadingOnlineSettingsHandler(Action handler) => onFinishedDownloading -= handler;

    public void NotifyFinishedDownloading() => onFinishedDownloading?.Invoke();

    /// <summary>Fetches the holiday campaign's picture; it reaches the campaign only if it is a picture.</summary>
    public void StartLoadShareAssets(string url, Action<Texture> loaded) =>
        App.StartRoutine(
            RemotePicture.Fetch(
                url,
                picture =>
                {
                    if (picture is not null)
                        loaded(picture);
                },
                "downLoad collect assets"
            )
        );

    /// <summary>
    /// Asks at once when the player's id is known, or else once the SDK reports it. The rankings need it; only the last list's ask waits.
    /// </summary>
    public void WhenTheIdIsKnown(Action ask)
    {
        if (askedOnceTheIdIsKnown is { } waiting)
            Nimbro.getUserIdHandler -= waiting;
        askedOnceTheIdIsKnown = null;
        if (Nimbro._userid != 0)
        {
            ask();
            return;
        }
        void Once()
        {
            Nimbro.getUserIdHandler -= Once;
            askedOnceTheIdIsKnown = null;
            ask();
        }
        askedOnceTheIdIsKnown = Once;
        Nimbro.getUserIdHandler += Once;
    }

    /// <summary>Asks for the Veziz Adur ranking; with <paramref name="callAward"/>, for the prize after it.</summary>
    public void GetGreatWallRank(bool callAward)
    {
        var call = GameServer.Send(
            CollectEndpoints.WallRank,
            GameServer.Wire(Nimbro._userid),
            Nimbro.ChannelId,
            DeviceUtility.GetBundleVersion()
        );
        App.StartRoutine(ReadWallRank(call, callAward));
    }

    /// <summary>Hands in a run's Veziz Adur tokens, then asks for the ranking again.</summary>
    public void StartGreatWallSubmitScore(int score, string userinfo)
    {
        var call = GameServer.Send(
            CollectEndpoints.WallSubmit,
            GameServer.Wire(Nimbro._userid),
            DeviceUtility.GetBundleVersion(),
            GameServer.Wire(score),
            userinfo,
            Nimbro.ChannelId
        );
        App.StartRoutine(ReadWallSubmit(call));
    }

    public void GetGreatWallAward()
    {
        var call = GameServer.Send(
            CollectEndpoints.WallAward,
            GameServer.Wire(Nimbro._userid),
            Nimbro.ChannelId,
            DeviceUtility.GetBundleVersion()
        );
        App.StartRoutine(ReadWallAward(call));
    }

    /// <summary>Redeems a whole set for the goods with the phone number; only this machine's own server is given it.</summary>
    public void StartCollectActivitySubmitPhoneNum(string phoneNum)
    {
        if (!MaySendPhoneNumber("CollectActivitySubmitPhoneNum"))
        {
            CollectActivityManager.Instance.GoToPublicTipsPopupToCollectAcitivityPopup(Strings.Get(StringID.COLLECT_ACTIVITY_SUBMIT_FAIL));
            return;
        }
        var call = GameServer.Send(
            CollectEndpoints.SubmitTel,
            GameServer.Wire(Nimbro._userid),
            Nimbro.ChannelId,
            DeviceUtility.GetBundleVersion(),
            phoneNum
        );
        App.StartRoutine(ReadSubmitTel(call));
    }

    private IEnumerator<Wait> ReadWallRank(ServerCall<Reply<WallRankData>> call, bool callAward)
    {
        yield return call.Done;
        var wall = CollectGreatWallManager.Instance;
        wall.IsNetworkConnected = call.Succeeded;
        if (!call.Succeeded)
        {
            // Without a ranking no tokens count, so none are placed.
            collectActivityCheckSpawnHandler?.Invoke();
            yield break;
        }
        wall.hasActivity = SpecificActivity.listActivitySystem is [var first, ..] && !first.bshowGetPrize;
        wall.LoadRankData(call.Reply!.data?.list);
        greatwallGetRankEventHandler?.Invoke();
        if (callAward)
            GetGreatWallAward();
        else
            greatwallConnectNetworkEventHandler?.Invoke();
    }

    // The partner activity takes its fresh figures from the answer; the Veziz Adur activity asks for its ranking again.
    private IEnumerator<Wait> ReadWallSubmit(ServerCall<Reply<JsonElement>> call)
    {
        yield return call.Done;
        if (!call.Succeeded)
        {
            App.Find<UIScreenController>()?.QueueErrorMessageSlidein(Strings.Get(StringID.SUMMERHOLIDAY_SUMBIT_ERROR));
            yield break;
        }
        if (YoukuActivityManager.Instance.IsActivityActive)
            YoukuActivityManager.Instance.LoadData(LenientJson.Of(call.Reply!.data));
        else
            GetGreatWallRank(false);
    }

    private IEnumerator<Wait> ReadWallAward(ServerCall<Reply<WallAwardData>> call)
    {
        yield return call.Done;
        if (!call.Succeeded || call.Reply!.data is not { } award)
            yield break;
        CollectGreatWallManager.Instance.LoadRewardData(award);
        greatwallConnectNetworkEventHandler?.Invoke();
    }

    // Success and failure both lead back to the activity's popup, told once.
    private IEnumerator<Wait> ReadSubmitTel(ServerCall<PlainReply> call)
    {
        yield return call.Done;
        if (call.Succeeded)
            GetCollectActivityRank();
        else if (call.Outcome == CallOutcome.Refused)
            Log.Info($"www error CollectActivitySubmitPhoneNum: {call.Detail}code---{call.Code}");
        if (App.Find<UIScreenController>() is null)
            yield break;
        CollectActivityManager.Instance.GoToPublicTipsPopupToCollectAcitivityPopup(
            Strings.Get(call.Succeeded ? StringID.COLLECT_ACTIVITY_SUBMIT_SCUCCESS : StringID.COLLECT_ACTIVITY_SUBMIT_FAIL)
        );
    }

    /// <summary>Raised with the code of each answer to a goods exchange.</summary>
    public Action<int>? eventYoukuExchangeGoodsCallback;

    // A phone number goes to no server but this machine's own.
    private static bool MaySendPhoneNumber(string call)
    {
        if (NoticeOnlineSetting.IsOnThisMachine(ServerSettings.Current.GameServer))
            return true;
        Log.Error(call + ": a phone number goes to no server but this machine's");
        return false;
    }

    /// <summary>Trades the partner activity's fragments for the card, to be sent to the phone number.</summary>
    public void ExchangeGoods(int goodsId, string phoneNumber)
    {
        if (!MaySendPhoneNumber("YouKu ExchangeGoods"))
        {
            UIScreenController.Instance.QueueErrorMessageSlidein(Strings.Get(StringID.SUMMERHOLIDAY_SUMBIT_ERROR));
            return;
        }
        var call = GameServer.Send(
            CollectEndpoints.ExchangeGoods,
            GameServer.Wire(Nimbro._userid),
            DeviceUtility.GetBundleVersion(),
            phoneNumber,
            GameServer.Wire(goodsId),
            Nimbro.ChannelId
        );
        App.StartRoutine(ReadExchange(call));
    }

    private IEnumerator<Wait> ReadExchange(ServerCall<Reply<JsonElement>> call)
    {
        yield return call.Done;
        var screens = UIScreenController.Instance;
        if (call.Code is not { } code || call.Outcome is CallOutcome.Failed or CallOutcome.Unreadable or CallOutcome.Tampered)
        {
            screens.QueueErrorMessageSlidein(Strings.Get(StringID.SUMMERHOLIDAY_SUMBIT_ERROR));
            yield break;
        }
        var carriesFigures = call.Succeeded || CollectEndpoints.ExchangeRefusedWithFigures.Contains(code);
        if (carriesFigures && YoukuActivityManager.Instance.IsActivityActive)
            YoukuActivityManager.Instance.LoadData(LenientJson.Of(call.Reply!.data));
        eventYoukuExchangeGoodsCallback?.Invoke(code);
        if (call.Succeeded)
            screens.QueueTip(Strings.Get(StringID.YOUKU_SLIDE_IN_MESSAGE0));
        else
            screens.QueueErrorMessageRestoreDataSlidein(
                Strings.Get(StringID.YOUKU_SLIDE_IN_MESSAGE1),
                Strings.Get(StringID.YOUKU_SLIDE_IN_MESSAGE2)
            );
    }

    /// <summary>Hands in the parts that runs found since the last hand-in, then asks for the ranking again.</summary>
    public void CollectActivitySubmitFragment(IReadOnlyList<int> fragments, string info)
    {
        var debris = string.Join(",", fragments.Take(4).Select((count, i) => FormattableString.Invariant($"{i + 1}:{count}")));
        var call = GameServer.Send(
            CollectEndpoints.Submit,
            GameServer.Wire(Nimbro._userid),
            Nimbro.ChannelId,
            DeviceUtility.GetBundleVersion(),
            "1",
            debris,
            info
        );
        App.StartRoutine(ReadSubmit(call));
    }

    /// <summary>Asks for the collect ranking and the player's own parts; the pickups may spawn once the server answers.</summary>
    public void GetCollectActivityRank()
    {
        var call = GameServer.Send(
            CollectEndpoints.Rank,
            GameServer.Wire(Nimbro._userid),
            Nimbro.ChannelId,
            DeviceUtility.GetBundleVersion()
        );
        App.StartRoutine(ReadRank(call));
    }

    private IEnumerator<Wait> ReadRank(ServerCall<Reply<CollectRankData>> call)
    {
        yield return call.Done;
        var collect = CollectActivityManager.Instance;
        collect.IsNetworkConnected = call.Succeeded;
        if (!call.Succeeded)
            Log.Warning($"Get CollectActivity Rank---code---{call.Code}-----message-----{call.Reply?.msg}");
        else if (call.Reply!.data?.list is { } list)
        {
            collect.LoadRankData(list);
            collectActivityConnectNetworkEventHandler?.Invoke();
        }
        else
        {
            // An answer without its list is not a ranking: the last one stays.
            collect.IsNetworkConnected = false;
            Log.Warning("Get CollectActivity Rank exception: the answer holds no list");
        }
        collectActivityCheckSpawnHandler?.Invoke();
    }

    private IEnumerator<Wait> ReadSubmit(ServerCall<Reply<List<CollectPart>>> call)
    {
        yield return call.Done;
        // The road has logged a failure; a refusal is told to the player too.
        if (call.Outcome is CallOutcome.Failed)
            yield break;
        if (call.Outcome is CallOutcome.Unreadable)
        {
            Log.Warning("CollectActivitySubmitFragment exception: " + call.Detail);
            yield break;
        }
        if (!call.Succeeded)
        {
            Nimbro.ShowToast(Strings.Get(StringID.SUBMITSCORE_FAIL_TIP));
            Log.Info($"www error CollectActivitySubmitFragment: {call.Detail}--code---{call.Code}");
            yield break;
        }
        if (call.Reply!.data is { } parts)
        {
            var models = parts
                .Select(part => new CollectModelItem(part.debrisName, (float)LenientJsonNumber(part.debrisProbability), part.debrisId))
                .ToList();
            CollectActivityAssets.Instance.CollectModelList.Clear();
            CollectActivityAssets.Instance.CollectModelList.AddRange(models);
        }
        GetCollectActivityRank();
        collectActivityCheckSpawnHandler?.Invoke();
    }

    private static double LenientJsonNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : 0;

    private IEnumerator<Wait> Download(ServerCall<SignedText> call)
    {
        // Never in the caller's own frame, however fast the request ends: start-up may not have finished.
        yield return Wait.Frame;
        yield return call.Done;
        if (call.Outcome == CallOutcome.Tampered)
            Log.Error("ActivityOnlineSettings checksum verification failed");
        else if (call.Reply is not { } reply)
            Log.Warning("ActivityOnlineSettings download failed: " + call.Outcome);
        else
            Receive(reply.Body);
        NotifyFinishedDownloading();
    }

    // Only a list that loads replaces the cache, so a bad reply never spoils a good one.
    private static void Receive(string json)
    {
        var reply = LenientJson.Parse(json);
        if (reply.Member("code").AsInt() is not 0)
        {
            var code = reply.Text("code") is { Length: > 0 } given ? given : "none";
            Log.Error($"activityonlinesettings---code---{code}-----message-----{reply.Text("msg")}");
            return;
        }
        if (SpecificActivity.Instance.LoadData(reply.Member("data")))
            SaveToFile(json);
    }

    /// <summary>Has the list written away from the frame loop.</summary>
    public static void SaveToFile(string json)
    {
        using var payload = new MemoryStream();
        using (var writer = new BinaryWriter(payload, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(FILEFORMAT_VERSION);
            writer.Write(json);
        }
        var (path, content) = (GetSaveDataPath(), payload.ToArray());
        App.Disk.Write(path, () => SaveToFile(path, content));
    }

    private static void SaveToFile(string path, byte[] content)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
            FileUtil.Save(path, content, CacheKey);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error("Failed to save OnlineSettings to file: " + error.Message);
        }
    }

    /// <summary>Loads the cached list; a missing or damaged cache leaves the model as it was.</summary>
    public static void LoadFromFile()
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(FileUtil.Load(GetSaveDataPath(), CacheKey)), Encoding.UTF8);
            reader.ReadInt32();
            SpecificActivity.Instance.LoadData(LenientJson.Parse(reader.ReadString()).Member("data"));
        }
        catch (Exception error) when (error.IsFileError() || error is EndOfStreamException or FormatException)
        {
            Log.Info("ActivityOnlineSettings has no usable cache: " + error.Message);
        }
    }
}
