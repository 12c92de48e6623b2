/*
 * Leads from the top menu into a run. StartGame turns a message of the UI into a call of
 * StartNewRun, which notes what the run starts with, switches the menu and game flags and installs
 * the Intro routine; nothing of the scene is touched until Update next steps that routine. Intro
 * then sets up the scene in its first step, waits out the intro clip and hands over to Running.
 * TopMenu is installed in the same way but does its work in a single step. Both clear the last run
 * before they stage the scene, since a run can be left in any phase.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Run;

// The way into a run: the top menu, the start messages, the intro and the pause.
public sealed partial class Game
{
    private const float MenuCameraFade = 0.1f;
    private const float IntroFade = 0.2f;

    /// <summary>Plays "menuIdle" and "startPan" on the node that carries the camera.</summary>
    public required ClipPlayer cameraRig;

    // One for each of the guard's headdresses.
    public required IReadOnlyList<Sound> Guard_proximityLoop;
    public required IReadOnlyList<AudioClipInfo> Intro_gameStart;

    /// <summary>
    /// Stays set from run to run until resetGameMode clears it; StartNewRun and StartNewChallenge
    /// leave it as it is.
    /// </summary>
    public bool mIsCompetitionMode;

    /// <summary>Set when the intro ends; the in-run display clears it when it shows the offer buttons.</summary>
    public bool isReadyForSlideinPowerups;

    /// <summary>The menu stage is being set: at the top menu, and again at each intro.</summary>
    public event Action? OnStageMenuSequence;
    public event Action? OnTopMenu;
    /// <summary>
    /// Raised at the end of the intro's set-up, when the track is laid and the guard and the clips
    /// have been started.
    /// </summary>
    public event Action? OnIntroRun;
    public event Action<bool>? OnPauseChange;

    public bool isPaused { get; private set; }

    /// <summary>The game time at which the run was started.</summary>
    public double clickTime { get; private set; }

    // The model and the outfit with which the run was started.
    public string startCharacterName { get; private set; } = "";
    public int startCharacterTheme { get; private set; }

    public static void StartGame(UIButtonGame.GameMessage messageType, GameMode gameMode)
    {
        if (messageType is not (UIButtonGame.GameMessage.StartNewRun or UIButtonGame.GameMessage.RestartFromPause))
            return;

        // Without a Game in the scene there is nothing to start, so the game-over screen is shown
        // instead.
        var screens = UIScreenController.Instance;
        if (App.Find<Game>() is not { } game)
        {
            Log.Info("GameOver");
            screens.PushScreen(UIScreens.GAMEOVER_SCREEN);
            return;
        }

        ILiveEvents.Instance.RestoreBoardAfterEventIfNeeded();
        // Read before INGAME_SCREEN is pushed below, or a start from the menu would be logged as
        // one from the game-over form.
        var origin =
            screens.GetTopScreenName() == UIScreens.INGAME_SCREEN ? EventLogTypeDetail.FromGameOverForm : EventLogTypeDetail.FromMainMenu;
        EventLog.Report(EventLogType.StartGame, $"{origin}");
        // A restart keeps the game mode, the state and the screen that the paused run had.
        if (messageType == UIButtonGame.GameMessage.RestartFromPause)
            game.StartNewRun();
        else
        {
            Log.Info("run");
            game.gameMode = gameMode;
            game.state = State.Gameing;
            game.StartNewRun();
            screens.PushScreen(UIScreens.INGAME_SCREEN);
        }
        SaveMeManager.ResetSaveMeForNewRun();
    }

    /// <summary>
    /// Called by itself, this changes neither gameMode nor state and pushes no screen; StartGame
    /// does that around it.
    /// </summary>
    public void StartNewRun()
    {
        var player = PlayerInfo.Instance;
        shared.OnRunStarting?.Invoke();
        clickTime = Time.Now;
        player.hoverboard_used_num = 0;
        RememberBalances(player);
        startCharacterName = Characters.characterData[player.currentCharacter].modelName;
        startCharacterTheme = player.currentThemeIndex;
        SaveMeManager.IS_PURCHASE_RUNNING_INGAME = false;

        IsInTopMenu.Value = false;
        IsInGame.Value = true;
        // This only installs the routine. The listeners of OnGameStarted are therefore called
        // while the old track and the old counters are still in place.
        ChangeState(null, Intro());
        shared.OnGameStarted?.Invoke();

        stats.characterDayEventActivated = false;
        // Until the tutorial is completed, a run does not count in playGames and has no character
        // of the day, though it is logged.
        if (player.tutorialCompleted)
        {
            if (IsCharacterOfTheDay(player.currentCharacter))
                StartRoutine(EnableCharacterDayEventAnimation());
            player.playGames += 1;
        }
        LogRunStart();
    }

    public void StartNewCompetition()
    {
        mIsCompetitionMode = true;
        StartNewRun();
    }

    public void StartNewChallenge() => StartNewRun();

    public void resetGameMode() => mIsCompetitionMode = false;

    public void StartTopMenu()
    {
        Log.Info("Start");
        // The menu is set up when the routine is next stepped, so the advert below is asked for
        // before that.
        ChangeState(null, TopMenu());
        if (!PlayerInfo.Instance.hasCloseAd)
            showHomeGG();
    }

    public static void showHomeGG()
    {
        if (!shared.isFromFrontUIToChallengeScreen)
            Nimbro.showHomeAd();
    }

    public void TriggerPause(bool pauseGame)
    {
        isPaused = pauseGame;
        // A swipe begun before the pause is dropped, so that it is not carried on after it.
        // Listeners are called even if the pause state did not change.
        currentSwipe = null;
        Time.Scale = pauseGame ? 0 : 1;
        OnPauseChange?.Invoke(pauseGame);
    }

    /// <summary>Puts the runner at the origin, alone, with the camera on its rig.</summary>
    public void StageMenuSequence()
    {
        enemies.Enabled = false;
        enemies.ShowEnemies(false);
        enemies.StopRoutines();
        Character.StopMoves();
        Character.Node.Position = Vector3.Zero;
        characterCamera.RestOnRig(Running.cameraOffset);
        OnStageMenuSequence?.Invoke();

        if (HasSuperSneakers)
        {
            Modifiers.SuperSneakes.StopHack();
            Character.isJumpingHigher = false;
        }
        Jetpack.ResetTurboHeadstart();
    }

    /// <summary>
    /// Puts TopMenu in its own place. OnStarted steps this routine at once, so the first Update
    /// already sets up the menu.
    /// </summary>
    private IEnumerator<Wait> GameIntro()
    {
        App.Find<UIScreenController>()?.ShowMainMenu();
        ChangeState(null, TopMenu());
        yield break;
    }

    /// <summary>
    /// Runs through in one step. Update goes on stepping the finished routine, which does nothing,
    /// until another is installed.
    /// </summary>
    private IEnumerator<Wait> TopMenu()
    {
        ClearLastRun();
        IsInGame.Value = false;
        IsInTopMenu.Value = true;
        audioStateLoop.ChangeLoop(AudioState.Menu);
        track.DeactivateTrackChunks();
        StageMenuSequence();
        cameraRig.CrossFade("menuIdle", MenuCameraFade);
        shared.OnEndScreenShown?.Invoke();
        OnTopMenu?.Invoke();
        yield break;
    }

    private IEnumerator<Wait> Intro()
    {
        SetUpIntro();
        // Update ignores what a routine yields, so the wait is measured against the clock: a clip
        // of 2 seconds begun at 10 ends in the first frame at 12 or later.
        var endTime = Time.Now + characterAnimation["introRun"].Length;
        while (Time.Now < endTime)
            yield return Wait.Frame;

        // Reset a second time, so that nothing counted while the intro played goes into the run.
        stats.Reset();
        enemies.Enabled = true;
        if (track.IsRunningOnTutorialTrack)
            enemies.ResetCatchUp();
        isReadyForSlideinPowerups = !track.IsRunningOnTutorialTrack;
        // Replaces this routine with that of Running, which gets its first step in the next frame;
        // code put after this line would still run once.
        ChangeState(Running);
    }

    private void SetUpIntro()
    {
        Log.Error("Start");
        ClearLastRun();
        stats.Reset();
        audioStateLoop.ChangeLoop(AudioState.Ingame);
        isDead = false;
        gamePlayer = GamePlayer.Run;
        Character.CharacterPickupParticleSystem.CoinEFX.LocalPosition = CharacterPickupParticles.coinEfxOffset;
        StageMenuSequence();
        // The curve starts here and not at the end of the intro. With the base curve of 110 to 220
        // over 200 seconds, an intro of 2 seconds brings the level speed to 111.1 before the
        // running begins.
        ResetSpeed();
        GamePlayingTime = 0;
        IRunPanels.Instance.ReopenRunPanel();

        // The track comes first: whether this is the tutorial decides what the guard does.
        SpawnPointManager.Instance.Restart();
        track.Restart();
        // Laid from z 0, where StageMenuSequence has put the runner. During the run LayTrackChunks
        // passes his own z instead.
        track.LayTrackChunks(0, true);
        Character.Restart();

        // The headdress has to be settled before the sound below is chosen: its number is the
        // index into Intro_gameStart, which needs an entry for each.
        enemies.TakeChosenHeaddress();
        enemies.ShowEnemies(true);
        enemies.PlayIntro();
        So.Instance.playSound(Intro_gameStart[(int)enemies.headdress]);
        cameraRig.CrossFade("startPan", IntroFade);
        characterAnimation.CrossFade("introRun", IntroFade);
        OnIntroRun?.Invoke();
    }

    /// <summary>Ends whatever is still going on, wherever the last run was left: in a flight, a crash, a rewind or a revive.</summary>
    private void ClearLastRun()
    {
        StopDeathSequences();
        Revive.Instance.Abandon();
        Jetpack.Abandon();
        PogoStick.Abandon();
        Modifiers.EndAll();
        // ClearPowerups drops the board's timer without calling OnCooldownOver, so the cooldown
        // has to be ended separately.
        Modifiers.Hoverboard.SkipCooldown();
        stats.ClearPowerups();
        // A blend left running would go on writing its own curve over the base curve.
        DropBoardSpeed();
        enemies.MuteProximityLoop();
        isReadyForSlideinPowerups = false;
        currentSwipe = null;
    }

    /// <summary>
    /// Run by StartRoutine and not by ChangeState, so here the yielded wait does count: the flag is
    /// raised after the rest of this frame's start.
    /// </summary>
    private static IEnumerator<Wait> EnableCharacterDayEventAnimation()
    {
        yield return Wait.EndOfFrame;
        stats.characterDayEventActivated = true;
    }

    private static bool IsCharacterOfTheDay(Characters.CharacterType character) => ILiveEvents.Instance.IsCharacterOfTheDay(character);

    /// <summary>The platform's reports tell what a run gained or spent from these.</summary>
    private static void RememberBalances(PlayerInfo player)
    {
        Nimbro.amountOfKeys = player.amountOfKeys;
        Nimbro.amountOfCoins = player.amountOfCoins;
        Nimbro.hoverboardNum = player.GetUpgradeAmount(PowerupType.hoverboard);
    }

    private static void LogRunStart()
    {
        // These totals belong to EventLog and outlive a run, so each run has to set them back.
        EventLog.ActivateTimes = EventLog.ActivateTimesWithMoney = EventLog.Consume_Keys = 0;
        EventLog.Report(EventLogType.GameTimes, "1");
    }
}
