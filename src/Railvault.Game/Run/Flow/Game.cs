using Railvault.Profile;

namespace Railvault.Run;

/// <summary>
/// The run controller. It owns a run from the top menu through the intro, the running and the death to the hand-over to the
/// game-over screen, by stepping the routine of the current phase once a frame.
/// </summary>
public sealed partial class Game : Behaviour
{
    public enum State
    {
        GameMenu,
        Gameing,

        /// <summary>A revive is on offer for which keys are missing.</summary>
        GameSaveMe,
        Gameed,
    }

    public enum GameMode
    {
        Classic,
        NoCoin,
        NoCoinEasy,
        Ultimate,
    }

    public enum GamePlayer
    {
        NoRun,
        Run,
        Die,
    }

    public enum PlayerType
    {
        Normal,

        /// <summary>Survives fatal hits.</summary>
        Ultimate,
    }

    /// <summary>What may be used before the run scene exists.</summary>
    public sealed class Shared
    {
        public bool HasLoaded;

        /// <summary>While this is set, the top menu shows no home advert.</summary>
        public bool isFromFrontUIToChallengeScreen;

        /// <summary>A run is being started, before anything of it is set: the activities that count runs begin one.</summary>
        public Action? OnRunStarting;

        public Action? OnGameStarted;
        public Action? OnGameEnded;

        /// <summary>The top menu is set up, after a run or at start-up.</summary>
        public Action? OnEndScreenShown;
    }

    /// <summary>Real seconds from the start of the scene to the opening of the account layer's main menu.</summary>
    private const float MainMenuPanelDelay = 1;

    public readonly Variable<bool> IsInGame = new(false);

    /// <summary>
    /// Whether a run is under way, paused or not, its intro included, which has no movement state yet. A dialog does not stop a run,
    /// which would go on behind it.
    /// </summary>
    public static bool IsRunUnderWay =>
        App.Find<Game>() is { } game && (game.CharacterState is not null || game is { IsInGame.Value: true, isDead: false });
    public readonly Variable<bool> IsInTopMenu = new(false);

    public required AudioStateLoop audioStateLoop;

    // The runner's tint, by his kind.
    public Color UltimateColor = Color.White;
    public Color NormalColor = Color.White;
    public float distancePerMeter = 8;

    public State state;
    public GameMode gameMode;
    public GamePlayer gamePlayer;
    public PlayerType playerType;

    private IEnumerator<Wait>? currentThread;

    public static Shared shared => App.Get<Shared>();
    public static Game Instance => App.Require<Game>();
    public static Mover Charactercontroller => Character.Instance.characterController;

    public Character Character => Character.Instance;
    public Running Running => Running.Instance;
    public Jetpack Jetpack => Jetpack.Instance;
    public PogoStick PogoStick => PogoStick.Instance;
    public CharacterModifierCollection Modifiers { get; } = new();

    /// <summary>How the runner moves now; none in the menus, the intro and the death.</summary>
    public CharacterState? CharacterState { get; private set; }

    public bool IsInJetpackMode => CharacterState is Run.Jetpack;
    public bool IsInPogostickMode => CharacterState is Run.PogoStick;
    public bool IsAirborne => IsInJetpackMode || IsInPogostickMode;
    public bool HasSuperSneakers => Modifiers.SuperSneakes.isActive;

    /// <summary>Seconds spent in runs since the scene began.</summary>
    public float ElapsedGameTime { get; private set; }

    /// <summary>Seconds spent in the state <see cref="State.Gameing"/>.</summary>
    public float GamePlayingTime { get; set; }

    private static Track track => Track.Instance;
    private static GameStats stats => GameStats.Instance;
    private static FollowingGuard enemies => FollowingGuard.Instance;
    private static CharacterCamera characterCamera => CharacterCamera.Instance;
    private static ClipPlayer characterAnimation => Character.Instance.characterModel.characterAnimation;

    /// <summary>First in the frame: the display, the trains and the effects all want this frame's place of the runner.</summary>
    protected override int Order => -100;

    protected override void OnCreated()
    {
        Log.Error($"TultorialCompleted:{PlayerInfo.Instance.tutorialCompleted}");
        shared.HasLoaded = true;
        Character.Initialize();
        Character.OnStumble += OnStumble;
        Character.OnCriticalHit += OnCriticalHit;
        enemies.Initialize();
        enemies.OnCatchPlayer += OnCatchPlayer;
        // In the menus a popup's shade may hold the world still; in a run the world moves as the run does.
        IsInTopMenu.OnChange += inTopMenu => RenderScene.Current.MayHoldWorld = inTopMenu;
        ResetSpeed();
        PrepareMainMenuPanel();
    }

    protected override void OnStarted()
    {
        track.Restart();
        ChangeState(null, GameIntro());
        currentThread?.MoveNext();
        StartRoutine(OpenMainMenuPanel());
    }

    protected override void Update()
    {
        if (IsInGame.Value)
            ElapsedGameTime += Time.Delta;
        if (state == State.Gameing)
            GamePlayingTime += Time.Delta;
        FollowSpeedCurve();

        currentThread?.MoveNext();
        if (CharacterState is not null)
            Modifiers.Update();
        stats.UpdatePowerupTimes(Time.Delta);

        characterCamera.FitScreen();
        ShowMainMenuPanelOverFrontScreen();
        Character.characterModel.material.Tint = playerType == PlayerType.Ultimate ? UltimateColor : NormalColor;
    }

    /// <summary>Enters a movement state. With none, the routine that is installed keeps being stepped.</summary>
    public void ChangeState(CharacterState? next)
    {
        CharacterState = next;
        if (next is not null)
            currentThread = next.Begin();
    }

    /// <summary>Installs a routine. It is stepped once a frame whatever it yields, so it must measure time by itself.</summary>
    public void ChangeState(CharacterState? next, IEnumerator<Wait> thread)
    {
        CharacterState = next;
        currentThread = thread;
    }

    public void LayTrackChunks() => track.LayTrackChunks(Character.z, false);

    public void UpdateMeters() => stats.meters = MetersAt(Character.z);

    private float MetersAt(float z) => MathF.Round(z / distancePerMeter, MidpointRounding.ToEven);

    /// <summary>Makes the panel exist without showing it: the camera reads its screen type from the first frame on.</summary>
    private static void PrepareMainMenuPanel() => IRunPanels.Instance.PrepareMainMenu();

    private static IEnumerator<Wait> OpenMainMenuPanel()
    {
        yield return Wait.RealSeconds(MainMenuPanelDelay);
        IRunPanels.Instance.OpenMainMenu();
    }

    private static void ShowMainMenuPanelOverFrontScreen()
    {
        // The panel is drawn over the popups as well, so it makes way for them.
        var screens = App.Find<UIScreenController>();
        IRunPanels.Instance.ShowMainMenu(
            screens is { isShowingPopup: false } && screens.GetScreenFromCache(UIScreens.FRONT_SCREEN) is { Node.IsActive: true }
        );
    }
}
