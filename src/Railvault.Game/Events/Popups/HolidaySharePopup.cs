using Railvault.Catalog;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.Events;

/// <summary>
/// The holiday campaign's popup: its picture on a share card with the player's runner and name, its title and tips, and the reward.
/// Sharing starts from here; the reward is paid when the popup closes after a share.
/// </summary>
public sealed class HolidaySharePopup : UIScreen
{
    public required Photo printTexture { get; init; }
    public required Label title { get; init; }
    public required Label tips { get; init; }

    /// <summary>The reward icons, by the reward's type: keys, board, coins, mystery box, super mystery box.</summary>
    public required Node keys { get; init; }
    public required Node hoverboard { get; init; }
    public required Node coins { get; init; }
    public required Node mysterybox { get; init; }
    public required Node supermysterybox { get; init; }

    /// <summary>The card that a share sends, as it stands on the screen.</summary>
    public required Widget card { get; init; }

    /// <summary>Holds the player's runner on the card.</summary>
    public required Node avator { get; init; }
    public required Label playerName { get; init; }
    public required Label cardTitle { get; init; }

    /// <summary>How many of the reward, beside its icon.</summary>
    public Label? rewardAmount { get; init; }

    private static readonly Vector3 RunnerTurn = new(10, -160, 0);

    private Node? runner;
    private Characters.CharacterType? runnerType;

    private static HolidayShareManager Manager => HolidayShareManager.Instance;

    public override void Init()
    {
        base.Init();
        PrintScreen.SetPrintScreenState(true, PrintScreen.PrintScreenType.FromHolidaySharePopup, card);
        Manager.HolidaySharePopupCloseButton += ClosePopup;
        ShowPicture();
    }

    public override void Show()
    {
        base.Show();
        Node[] icons = [keys, hoverboard, coins, mysterybox, supermysterybox];
        var type = Manager.holidayShareRawardType;
        for (var i = 0; i < icons.Length; i++)
            icons[i].ActiveSelf = type == i + 1;
        rewardAmount?.Text = type is >= 1 and <= 5
            ? $"x{Manager.holidayShareRawardAmount.ToString("N0", CultureInfo.InvariantCulture)}"
            : "";
        if (Manager.holidayShareTitle != "")
            title.Text = Manager.holidayShareTitle;
        if (Manager.holidayShareTips != "")
            tips.Text = Manager.holidayShareTips;
        ShowPicture();
        ShowCard();
        PrintScreen.SetPrintScreenState(true, PrintScreen.PrintScreenType.FromHolidaySharePopup, card);
    }

    public void OnClickShareButton()
    {
        if (Nimbro.IsInstall(Nimbro.WEIXIN))
        {
            EventLog.LogStr(EventLogType.BragToFriends, "ClickWeixinShare", "1");
            StartShare(ScreenShot.WeiXinShare(ShareText, PrintScreen.PrintScreenType.FromHolidaySharePopup));
        }
        else if (Nimbro.IsInstall(Nimbro.QQ))
        {
            EventLog.LogStr(EventLogType.BragToFriends, "ClickQQShare", "1");
            StartShare(ScreenShot.QQShare(ShareText, PrintScreen.PrintScreenType.FromHolidaySharePopup));
        }
        else
        {
            // Tried all the same, but not counted: no app took it.
            EventLog.LogStr(EventLogType.BragToFriends, "ClickWeixinShare", "1");
            StartShare(ScreenShot.WeiXinShare(ShareText, PrintScreen.PrintScreenType.FromHolidaySharePopup));
            return;
        }
        Manager.hadShared = true;
    }

    /// <summary>Pays the reward if a share has been started; the back key does the same.</summary>
    public void ClosePopup()
    {
        PrintScreen.SetPrintScreenState(false, PrintScreen.PrintScreenType.FromHolidaySharePopup);
        UIScreenController.Instance.ClosePopup();
        if (Manager.data is { hadShared: true, gotShareRaward: false })
            Manager.PayReward();
    }

    /// <summary>The campaign's own words go with its picture.</summary>
    private static string ShareText => Manager.holidayShareContent != "" ? Manager.holidayShareContent : Manager.holidayShareTitle;

    // The share outlives a popup that is closed before it is sent.
    private static void StartShare(IEnumerator<Wait> share) => App.StartRoutine(share);

    private void ShowPicture()
    {
        if (Manager.SharePopupPic is { } picture)
            printTexture.Picture = picture;
    }

    private void ShowCard()
    {
        var player = PlayerInfo.Instance;
        playerName.Text = player.hadChangeNickName && player.playerNickName != "" ? player.playerNickName : Strings.Get(StringID.ME);
        cardTitle.Text = Manager.holidayShareContent;
        cardTitle.Node.ActiveSelf = Manager.holidayShareContent != "";
        if (runnerType == player.currentCharacter && runner is not null)
            return;
        runner?.Discard();
        runner = App.Find<CharacterModelPreviewFactory>()?.GetEventScreenModel($"{player.currentCharacter}", 0);
        runner?.SetParent(avator);
        // Facing the player, a little turned, as on the offers' popups.
        runner?.Turned(RunnerTurn.X, RunnerTurn.Y, RunnerTurn.Z);
        runnerType = player.currentCharacter;
    }

    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        HolidayShareManager.Instance.HolidaySharePopupCloseButton?.Invoke();
        return true;
    }
}
