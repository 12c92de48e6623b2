namespace Railvault.Events;

/// <summary>
/// The collect activity's model: the four parts, two by two, lit where the player owns one and dark where one is missing; in the rules
/// the whole relic instead. The parts show the activity's downloaded sheet, and keep the template's look until it has loaded.
/// </summary>
public sealed class CollectActivityModelUI : Behaviour
{
    public static readonly Color materalLight = Color.White;
    public static readonly Color materalDark = Color.Hex(0x3A3560).WithAlpha(0.55f);

    /// <summary>In kind order.</summary>
    public required IReadOnlyList<Photo> collectActivityModel { get; init; }

    /// <summary>A count beside each part.</summary>
    public required IReadOnlyList<Label> partCounts { get; init; }

    public required Photo collectActivityModelTotal { get; init; }
    public required Node collectActivityModelTotalBackground { get; init; }

    protected override void OnCreated()
    {
        CollectActivityAssets.Instance.PictureLoaded += TakePicture;
        TakePicture();
    }

    protected override void OnDestroyed() => CollectActivityAssets.Instance.PictureLoaded -= TakePicture;

    public void Show()
    {
        collectActivityModelTotalBackground.ActiveSelf = true;
        collectActivityModelTotal.Node.ActiveSelf = false;
        var owned = CollectActivityManager.Instance.ModelUIShowCtrl();
        var counts = CollectActivityManager.Instance.HandedIn;
        for (var i = 0; i < collectActivityModel.Count; i++)
        {
            var part = collectActivityModel[i];
            part.Node.ActiveSelf = true;
            part.Color = owned[i] ? materalLight : materalDark;
            partCounts[i].Text = "× " + counts[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void InRuleSenceShow()
    {
        collectActivityModelTotalBackground.ActiveSelf = false;
        collectActivityModelTotal.Node.ActiveSelf = true;
        foreach (var part in collectActivityModel)
            part.Node.ActiveSelf = false;
    }

    private void TakePicture()
    {
        if (CollectActivityAssets.Instance.CollectAssetPic is not { } sheet)
            return;
        for (var i = 0; i < collectActivityModel.Count; i++)
            (collectActivityModel[i].Picture, collectActivityModel[i].Part) = (sheet, CollectActivityAssets.PartOnSheet(i));
        collectActivityModelTotal.Picture = sheet;
    }
}

/// <summary>One player who redeemed sets: name, sets and how long ago.</summary>
public sealed class CollectActivityHelper : Behaviour
{
    public const string RowPath = "Prefabs/CollectActivity/Row";

    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    public required Label friendName { get; init; }
    public required Label friendScore { get; init; }
    public required Label friendTime { get; init; }
    public required Sprite Background { get; init; }

    public int Index { get; private set; }

    public void InitFriend(CollectRankRow player, int index)
    {
        Index = index;
        var own = player.userid == Nimbro._userid;
        friendName.Text = own ? Social.Features.ChallengeManager.OwnName : player.nick;
        friendScore.Text = "× " + player.num.ToString(CultureInfo.InvariantCulture);
        friendTime.Text = Ago(player.time);
        if (!own)
            return;
        Background.Color = Globals.ME_ITEM_BACKGROUND_COLOR;
        (friendName.Color, friendScore.Color, friendTime.Color) = (Color.White, Color.White, Color.White);
    }

    /// <summary>From the server's clock at the last ranking, moved on by the time since.</summary>
    private static string Ago(long time)
    {
        var serverNow =
            (long)(SpecificActivity.Instance.serverTime - SpecificActivity.ConvertSecondsToDateTime(0)).TotalSeconds
            + (long)Time.RealNow
            - CollectActivityManager.Instance.thanTime;
        var seconds = Math.Max(0, serverNow - time);
        return seconds switch
        {
            < Hour => $"{Math.Max(1, seconds / Minute)} {Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_MINS)}",
            < Day => $"{seconds / Hour} {Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_HOURS)}",
            _ => $"{seconds / Day} {Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_DAYS)}",
        };
    }
}

/// <summary>
/// The bar that stands in for the ranking without a connection: a tap asks for the ranking of the activity that shows it, and the bar
/// shows that it waits for <see cref="loadingTime"/> seconds whatever the outcome.
/// </summary>
public sealed class CollectActivityOfflineStateHelper : Behaviour
{
    public enum OfflineState
    {
        TryAgain,
        Loading,
    }

    public enum FormWhichActivity
    {
        fromCollectActivity,
        fromGreatWall,
        fromTopRun,
        fromOther,
    }

    public const float loadingTime = 5;

    private Routine? waiting;

    public required Label _connectionLabel { get; init; }
    public required Label _tryAgainText { get; init; }
    public required Node _tryAgainBackground { get; init; }
    public required Node _spinner { get; init; }
    public FormWhichActivity formWhichActivity { get; init; }

    public OfflineState State { get; private set; }

    protected override void OnEnabled() => SetTryAgainState();

    public void SetState(OfflineState newState)
    {
        switch (newState)
        {
            case OfflineState.Loading:
                SetLoadingState();
                break;
            case OfflineState.TryAgain:
                SetTryAgainState();
                break;
            default:
                Log.Error($"No state found for {newState}.");
                break;
        }
    }

    public void SetTryAgainState()
    {
        State = OfflineState.TryAgain;
        (_tryAgainBackground.ActiveSelf, _spinner.ActiveSelf) = (true, false);
        _tryAgainText.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_TRY);
        _connectionLabel.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT);
    }

    public void SetLoadingState()
    {
        State = OfflineState.Loading;
        (_tryAgainBackground.ActiveSelf, _spinner.ActiveSelf) = (false, true);
        _connectionLabel.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_LOADING);
    }

    public void OnClick()
    {
        SetLoadingState();
        switch (formWhichActivity)
        {
            case FormWhichActivity.fromCollectActivity:
                ActivityDataManager.instance.GetCollectActivityRank();
                break;
            case FormWhichActivity.fromGreatWall:
                ActivityDataManager.instance.GetGreatWallRank(false);
                break;
            case FormWhichActivity.fromTopRun:
                SocialManager.instance.GetTopRunRank();
                break;
        }
        waiting?.Stop();
        waiting = StartRoutine(BackToTryAgain());
    }

    private IEnumerator<Wait> BackToTryAgain()
    {
        yield return Wait.RealSeconds(loadingTime);
        SetTryAgainState();
    }
}
