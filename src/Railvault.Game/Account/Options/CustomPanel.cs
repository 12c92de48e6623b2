/*
 * Fills the settings skin and binds its controls once in OnShow, while Update refreshes visibility
 * and login text at every step, so a login made in another panel shows up by itself. A followed
 * link goes from FollowLink through OpenPage's callback and a one-second delay to PayLinkReward.
 * Those steps are static and run on the App, so they do not depend on this panel staying open.
 * GameMainMenuPanel must have been shown first, since Menu is used without a null check.
 */
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Account;

/// <summary>The account layer's settings: the login, the music, the market, the runner's look and the links that pay a reward.</summary>
public sealed class CustomPanel : BasePanel
{
    public const int LinkReward = 50;

    private const float LinkRewardDelay = 1;

    /// <summary>Only the first link's flag is cleared each day; the others pay once.</summary>
    private static readonly ImmutableArray<(string Button, string PaidKey, string Page)> Links =
    [
        ("ToBilibiliButton", DailyMgr.DailyLinkKey, "news"),
        ("TODouyinButton", "DouyinFirst", "tips"),
        ("TOKuaiShouButton", "KuaishouFirst", "codes"),
    ];

    public static CustomPanel? customPanel => PanelManager.FindUISprict<CustomPanel>();

    private static GameMainMenuPanel Menu => GameMainMenuPanel.gameMainMenuPanel!;

    /// <summary>
    /// Looked up once and kept, because Update needs these parts at every step.
    /// </summary>
    private Node LoginButton => field ??= Child("LoginButton");
    private Node OutLoginButton => field ??= Child("OutLoginButton");
    private Label AccountText => field ??= Child<Label>("AccountText");

    public override void OnShow(object[] args)
    {
        Bind("CloseButton", Close);
        Bind("CharacterButton", () => PanelManager.Open<CharacterPanel>());
        Bind("MarketButton", () => PanelManager.Open<BrambletMarketPanel>());
        Bind("LoginButton", () => PanelManager.Open<AccountLoginPanel>());
        Bind("OutLoginButton", LogOut);
        Bind("DeleteDataButton", () => PanelManager.Open<DeleteDataPanel>());
        Bind("VersionButton", () => GameMainMenuPanel.OpenPage("version"));
        SetUpLinks();
        SetUpLogConsole();

        var music = Child<DropDown>("BGMMode");
        music.Index = (int)Menu.bgmMode;
        music.Changed += index => ChooseMusic((GameMainMenuPanel.BGMMode)index);

        var isDressedUp = Menu.renderModeType == GameMainMenuPanel.CharacterRenderMode.Game3DMode;
        FollowingGuard.Instance.headdress = isDressedUp ? FollowingGuard.Headdress.head_2 : FollowingGuard.Headdress.head_1;
        // Sets the buttons and the account text at once, without waiting for the first regular
        // step.
        Update();
    }

    protected override void Update()
    {
        // It waits out of sight while a panel that it has opened is up.
        skin.ActiveSelf = PanelManager.TopDialog(layer) == this;
        OutLoginButton.ActiveSelf = AccountSession.IsLoggedIn;
        LoginButton.ActiveSelf = !AccountSession.IsLoggedIn;
        // The order matters: a guest's name comes first, then a guest without a name, then a full
        // login. A guest may also count as logged in, so testing IsLoggedIn earlier could hide the
        // guest texts.
        AccountText.Text =
            AccountSession.GuestName is { Length: > 0 } name ? $"{name}\nPlaying as a guest"
            : AccountSession.IsGuest ? "Playing as a guest"
            : AccountSession.IsLoggedIn ? MyGameInfo.N_name
            : "Not logged in";
    }

    private void SetUpLinks()
    {
        foreach (var (button, paidKey, page) in Links)
        {
            // The sticker is visible as long as the reward is unpaid. Each pass has its own
            // variables, so each button's handler keeps its own page, key and sticker.
            var sticker = Child($"{button}/Reward").SetActive(!App.Preferences.GetBool(paidKey));
            Bind(button, () => FollowLink(page, paidKey, sticker));
        }
    }

    private void SetUpLogConsole()
    {
        Child("Debug").ActiveSelf = App.IsDevelopment;
        var toggle = Child<Toggle>("DebugToggle");
        toggle.IsOn = App.Find<ILogConsole>()?.IsShown == true;
        // Without a console the assignment is skipped, and the toggle starts switched off.
        toggle.Changed += isOn => App.Find<ILogConsole>()?.IsShown = isOn;
    }

    // Only a page that was shown pays.
    private static void FollowLink(string page, string paidKey, Node sticker) =>
        GameMainMenuPanel.OpenPage(page, () => App.AfterReal(LinkRewardDelay, () => PayLinkReward(paidKey, sticker)));

    private static void PayLinkReward(string paidKey, Node sticker)
    {
        // Checked again at payment, because pressing a link twice within the delay queues two
        // calls. The first sets the flag and pays 50; the second stops here.
        if (App.Preferences.GetBool(paidKey))
            return;
        App.StartRoutine(AnnounceLinkReward());
        sticker.ActiveSelf = false;
        App.Preferences.SetBool(paidKey, true);
        // The flag is saved before the bramblets are added, so an interruption between the two can
        // lose a reward but not pay it twice. The payment itself does not wait for a run to end;
        // only the message does.
        App.Preferences.Save();
        PlayerInfo.Instance.amountOfBramblets += LinkReward;
        PlayerInfo.Instance.SaveIfDirty();
    }

    // A run may have begun since the link was followed, and would go on unseen behind the message.
    private static IEnumerator<Wait> AnnounceLinkReward()
    {
        yield return Wait.Until(() => !Game.Instance.IsInGame.Value);
        Tip.Show($"你获得了{LinkReward}个棘莓币！");
    }

    private static void LogOut()
    {
        AccountSession.LogOut();
        Tip.Show("已注销登录");
    }

    /// <summary>
    /// Records the choice on the menu, then stops the old track before starting the new one. A
    /// choice that has no track maps to null and leaves silence.
    /// </summary>
    private static void ChooseMusic(GameMainMenuPanel.BGMMode choice)
    {
        Menu.bgmMode = choice;
        var audio = AudioStateLoop.audio!;
        var track = choice switch
        {
            GameMainMenuPanel.BGMMode.Classic => audio.music_Classic,
            GameMainMenuPanel.BGMMode.BGM_1 => audio.music_BGM_1,
            GameMainMenuPanel.BGMMode.BGM_2 => audio.music_BGM_2,
            GameMainMenuPanel.BGMMode.BGM_3 => audio.music_BGM_3,
            _ => null,
        };
        audio.musicPlayer.Stop();
        if (track is not null)
            audio.musicPlayer.Play(track);
    }
}
