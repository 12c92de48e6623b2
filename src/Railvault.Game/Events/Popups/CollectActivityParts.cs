using Railvault.Profile;
using Railvault.Social;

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

/// <summary>One player who redeemed sets: name, how long ago, and the sets beside the activity's card.</summary>
public sealed class CollectActivityHelper : Behaviour
{
    public const string RowPath = "Prefabs/CollectActivity/Row";

    /// <summary>How far the sign and the card move left for each digit of the count after its first.</summary>
    public const float DigitShift = 12;

    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>The background of odd rows.</summary>
    public Color localPlayerColor { get; init; } = new(1, 1, 1, 0);

    /// <summary>The texts of the player's own row.</summary>
    public Color meColor { get; init; } = new(1, 1, 1, 1);

    public required Label friendName { get; init; }
    public required Label friendCount { get; init; }
    public required Label friendGotLable { get; init; }

    /// <summary>The sign before the count.</summary>
    public required Label friendX { get; init; }

    public required Photo friendCard { get; init; }
    public required Sprite Background { get; init; }

    /// <summary>Where the sign and the card stand beside a count of one digit.</summary>
    public Vector3 friendXlocalPosition { get; init; } = new(119, -10, -1);

    public Vector3 friendCardlocalPosition { get; init; } = new(101, -17, -1);

    public int Index { get; private set; }

    public void InitFriend(ICollectActivityPlayer player, int index) =>
        initData(player.Name, player.Time, index, player.Num, 0, true, player.UserId == PlayerInfo.Instance.nimbroUserId, false);

    /// <param name="userId">Not read.</param>
    /// <param name="isChallenge">Not read.</param>
    public void initData(string strName, int iTime, int index, int iNum, int userId, bool bShowGreatWall, bool isSelfData, bool isChallenge)
    {
        Index = index;
        friendName.Text = strName;
        friendCount.Text = iNum.ToString(CultureInfo.InvariantCulture);
        friendGotLable.Text = FriendsWhenGetPrize(iTime);
        if (index % 2 == 1)
            Background.Color = localPlayerColor;
        if (isSelfData)
        {
            friendName.Text = Social.ChallengeManager.OwnName;
            Background.Color = Globals.ME_ITEM_BACKGROUND_COLOR;
            (friendCount.Color, friendName.Color, friendGotLable.Color, friendX.Color) = (meColor, meColor, meColor, meColor);
        }
        friendCard.Picture ??= CollectActivityAssets.Instance.CollectPopupIcon;
        friendCard.Node.ActiveSelf = bShowGreatWall;
        UpdateAnchors();
    }

    /// <summary>How long ago the prize was won: the server's seconds at the ranking's answer, moved on by the time since.</summary>
    public static string FriendsWhenGetPrize(int time)
    {
        var seconds = (long)time + (long)Time.RealNow - CollectActivityManager.Instance.thanTime;
        return seconds switch
        {
            >= Day => $"{seconds / Day}{Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_DAYS)}",
            >= Hour => $"{seconds / Hour}{Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_HOURS)}",
            >= Minute => $"{seconds / Minute}{Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_MINS)}",
            _ => $"1{Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_MINS)}",
        };
    }

    /// <summary>Keeps the sign and the card beside a count of any width.</summary>
    public void UpdateAnchors()
    {
        var shift = new Vector3((friendCount.Text.Length - 1) * DigitShift, 0, 0);
        (friendX.Node.LocalPosition, friendCard.Node.LocalPosition) = (friendXlocalPosition - shift, friendCardlocalPosition - shift);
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
    private OfflineButtonLooks? looks;

    public required Label _connectionLabel { get; init; }
    public required Label _tryAgainText { get; init; }
    public required Node _tryAgainBackground { get; init; }
    public required Node _spinner { get; init; }
    public FormWhichActivity formWhichActivity { get; init; }

    public OfflineState State => Looks.IsLoading ? OfflineState.Loading : OfflineState.TryAgain;

    private OfflineButtonLooks Looks => looks ??= new(_connectionLabel, _tryAgainText, _tryAgainBackground, _spinner);

    protected override void OnEnabled() => SetTryAgainState();

    public void SetState(OfflineState newState) => Looks.Show(newState);

    public void SetTryAgainState() => Looks.ShowTryAgain();

    public void SetLoadingState() => Looks.ShowLoading();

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
