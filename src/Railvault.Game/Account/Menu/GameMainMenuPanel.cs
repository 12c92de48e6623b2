using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Account;

/// <summary>
/// Lies over the front screen: the account, the extra modes and the ways to the other panels. It also holds the choices that last
/// while the application runs.
/// </summary>
public sealed partial class GameMainMenuPanel : BasePanel
{
    public enum LoginType
    {
        UnLogin,
        Login,
    }

    public enum CharacterRenderMode
    {
        Normal,
        Game2DMode,

        /// <summary>The round runner with a headdress.</summary>
        Game3DMode,
    }

    public enum BGMMode
    {
        /// <summary>No music.</summary>
        Done,
        Classic,
        BGM_1,
        BGM_2,
        BGM_3,
    }

    public enum ScreenType
    {
        /// <summary>Portrait, despite the name.</summary>
        Horizontal,

        /// <summary>Landscape, despite the name.</summary>
        Vertical,
    }

    private sealed class Shared
    {
        public GameMainMenuPanel? latest;
    }

    public const string RenderModeKey = "CharacterRenderMode";

    private const string UseJoyKey = "UseJoy";

    public ScreenType screenType;
    public LoginType loginType;
    public CharacterRenderMode renderModeType
    {
        get;
        set
        {
            field = value;
            CharacterModel.DrawsFlat = value == CharacterRenderMode.Game2DMode;
        }
    }
    public BGMMode bgmMode = BGMMode.Classic;

    /// <summary>The one shown last. Its choices stay readable after it has been closed.</summary>
    public static GameMainMenuPanel? gameMainMenuPanel => App.Get<Shared>().latest;

    /// <summary>The account server's address with its scheme; empty when there is none.</summary>
    public static string GameSeverUrl => ServerSettings.Current.AccountServer;

    /// <summary>Whether the player wants direction buttons in a landscape run.</summary>
    public static bool UseJoy
    {
        get => App.Preferences.GetInt(UseJoyKey) == 1;
        set => App.Preferences.SetBool(UseJoyKey, value);
    }

    public override bool IsDialog => false;

    private Node UnLogin => field ??= Child("Account/UnLogin");
    private Label NameText => field ??= Child<Label>("Account/NameText");
    private Label LvText => field ??= Child<Label>("Account/LvText");
    private Label BrambletText => field ??= Child<Label>("Account/BrambletText");
    private Label OnlineBrambletText => field ??= Child<Label>("Account/OnlineBrambletText");
    private Node OnlineBalance => field ??= Child("Account/OnlineBalance");
    private GameMainCamera Masks => field ??= CharacterCamera.Instance.Node.Require<GameMainCamera>();

    /// <summary>Opens one of the server's pages in the browser; <paramref name="opened"/> runs only once it is shown.</summary>
    public static void OpenPage(string name, Action? opened = null) =>
        DeviceUtility.OpenURL($"{GameSeverUrl}/pages/{name}", $"the {name} page", opened);

    public override void OnShow(object[] args)
    {
        App.Get<Shared>().latest = this;
        var stored = (CharacterRenderMode)App.Preferences.GetInt(RenderModeKey);
        renderModeType = Enum.IsDefined(stored) ? stored : CharacterRenderMode.Normal;
        FollowingGuard.Instance.headdress = FollowingGuard.Headdress.head_1;
        SetUpButtons();
        Update();
    }

    public void ChooseRenderMode(CharacterRenderMode mode)
    {
        renderModeType = mode;
        App.Preferences.SetInt(RenderModeKey, (int)mode);
    }

    // Not in OnShow: the panel that is opened and closed at once as the scene starts has no business with the server.
    protected override void OnStarted() => StartRoutine(AccountSession.Resume());

    protected override void Update()
    {
        ApplyRenderMode();
        if (!skin.IsActive)
            return;
        ShowAccount();
        ShowButtons();
    }

    private void ApplyRenderMode()
    {
        var isFlat = renderModeType == CharacterRenderMode.Game2DMode;
        CharacterCamera.Instance.Camera.CullingMask = isFlat ? Masks.Game2DMode : Masks.Game3DMode;
        if (!isFlat)
            Character.Instance.characterModel.Headdress.ActiveSelf = renderModeType == CharacterRenderMode.Game3DMode;
    }

    private void ShowAccount()
    {
        var player = PlayerInfo.Instance;
        UnLogin.ActiveSelf = loginType == LoginType.UnLogin;
        NameText.Text = ChipName();
        LvText.SetNumber(player.missionCompletedSum, "'Lv'0");
        BrambletText.SetNumber(player.amountOfBramblets);
        OnlineBrambletText.SetNumber(MyGameInfo.coin);
        OnlineBalance.ActiveSelf = MyGameInfo.coin > 0;
    }

    // A guest account has no name of its own; once the rankings know the player by one, that is who they are.
    private static string ChipName() => AccountSession.GuestName is { Length: > 0 } name ? name : MyGameInfo.N_name;
}
