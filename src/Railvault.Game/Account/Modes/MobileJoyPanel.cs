using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Account;

/// <summary>Lies over every run: the two snacks, the direction buttons, and the rules and displays of the extra modes.</summary>
public sealed partial class MobileJoyPanel : BasePanel
{
    private sealed class Shared
    {
        public MobileJoyPanel? latest;
    }

    /// <summary>Cleared by a revive.</summary>
    public bool isDie;

    /// <summary>The one shown last. Its counters stay readable after it has been closed.</summary>
    public static MobileJoyPanel? MobileJoy => App.Get<Shared>().latest;

    public override bool IsDialog => false;

    private static Game game => Game.Instance;
    private static GameStats stats => GameStats.Instance;

    /// <summary>Nothing can be used in the intro, in a pause or after a crash.</summary>
    private static bool IsRunnerInControl => game is { CharacterState: not null, isPaused: false };

    private Node Controls => field ??= Child("Controls");

    /// <summary>Minutes and seconds; whole hours are dropped.</summary>
    public static string ToTimeFormat(float seconds) => TimeSpan.FromSeconds((int)seconds).ToString(@"mm\:ss");

    public override void OnShow(object[] args)
    {
        App.Get<Shared>().latest = this;
        game.OnTopMenu += Close;
        SetUpDirectionButtons();
        SetUpSnacks();
        SetUpGauge();
        SetUpNoCoin();
    }

    public override void OnClose()
    {
        game.OnTopMenu -= Close;
        game.playerType = Game.PlayerType.Normal;
        StopRoutines();
    }

    protected override void Update()
    {
        // The panel is drawn over the game's popups and the pause screen, so it makes way for them.
        var screens = UIScreenController.Instance;
        Controls.ActiveSelf = !screens.isShowingPopup && screens.GetTopScreenName() == UIScreens.INGAME_SCREEN;

        if (game.gameMode == Game.GameMode.Ultimate)
            UpdateGauge();
        else if (IsNoCoinRun)
            UpdateNoCoin();
        UpdateSnacks();
    }

    private void SetUpDirectionButtons()
    {
        var isLandscape = GameMainMenuPanel.gameMainMenuPanel?.screenType == GameMainMenuPanel.ScreenType.Vertical;
        Child("JoyPanel").ActiveSelf = isLandscape && GameMainMenuPanel.UseJoy;
        foreach (var direction in (ReadOnlySpan<SwipeDir>)[SwipeDir.Right, SwipeDir.Left, SwipeDir.Up, SwipeDir.Down])
            BindControl($"JoyPanel/{direction}Button", () => game.CharacterState!.HandleSwipe(direction));
    }

    private void BindControl(string path, Action action) =>
        Bind(
            path,
            () =>
            {
                game.wasButtonClicked = true;
                if (IsRunnerInControl)
                    action();
            }
        );

    private static void GiveMysteryPowerup()
    {
        var modifier = MysteryPowerup.GetRandomModifier();
        game.Modifiers.Add(modifier);
        if (modifier is SwapCharacter or Hoverboard)
            game.Character.mysteryPowerupParticleSystem.Play();
    }

    private static void GiveSuperSneakers()
    {
        Log.Info("超！极跑鞋");
        game.Modifiers.Add(game.Modifiers.SuperSneakes);
        stats.superSneakerPickups += 1;
    }

    internal static void GiveMysteryBox()
    {
        Log.Info("宝箱");
        RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.MysteryBox);
        stats.mysteryBoxPickups += 1;
        stats.AddScoreForPickup(PowerupType.mysterybox);
    }
}
