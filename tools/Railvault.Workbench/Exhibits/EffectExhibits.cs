/*
 * Films short strips of effects in three settings: on foot in a run, on a hoverboard, and among
 * the 3D models of the menus. InRun and InMenu each set up a fresh game, perform one action and
 * pass the game to Film, which spreads the frames over the given seconds. OnBoard is built on
 * InRun, adding the board to the profile beforehand and mounting it before the action. The actions
 * reach the game through its singletons, so they work only while that exhibit's game is the
 * current one.
 */
using Railvault.Catalog;
using Railvault.Content.Effects;
using Railvault.Content.Screens;
using Railvault.Content.Tracks;
using Railvault.Content.Tuning;
using Railvault.Framework;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using static Railvault.Catalog.Hoverboards;

namespace Railvault.Workbench;

/// <summary>The runner's effects and the menus' models, each as a strip of frames from the real game.</summary>
public sealed class EffectExhibits : IExhibitSource
{
    private const int Frames = 5;
    private const float PictureScale = 0.6f;

    /// <summary>The first picture comes early, to catch the start of a short effect.</summary>
    private const float FirstFrameShare = 0.6f;

    /// <summary>
    /// A property and not a stored field, since each exhibit starts a game of its own and the
    /// instance must be read afresh; the same goes for Models.
    /// </summary>
    private static Game Run => Game.Instance;
    private static UIModelController Models => UIModelController.Instance;

    public IEnumerable<Exhibit> Exhibits() => [.. InRuns(), .. OnBoards(), .. InMenus()];

    /// <summary>
    /// The seconds given are the length of the film that follows the action, not of the action
    /// itself. For "coins" the action waits until the count passes 2, so filming starts with the
    /// third coin or later, in the middle of a lane laid with them.
    /// </summary>
    private static IEnumerable<Exhibit> InRuns() =>
        [
            InRun("jump", 1.2f, game => game.Swipe(SwipeDir.Up)),
            InRun("roll", 0.6f, game => game.Swipe(SwipeDir.Down)),
            InRun("coins", 0.3f, game => game.AdvanceUntil(() => GameStats.Instance.coins > 2), middleLane: "oooooo"),
            InRun("powerup", 0.4f, _ => Character.Instance.CharacterPickupParticleSystem.PickedUpPowerUp()),
            InRun("doubleJump", 0.2f, JumpTwice),
            InRun("jetpack", 2.5f, _ => Run.StartJetpack()),
            InRun("turbo", 1.2f, ShiftToTopGear),
            InRun("pogo", 3, _ => Run.StartPogostick()),
            InRun("scoreBooster", 0.6f, _ => Character.Instance.Node.GetInChildren<CharacterRenderingEffects>()!.PlayScoreboostFX(3)),
            InRun("crash", 0.5f, Crash),
            InRun("bush", 0.5f, _ => Trip(Character.StumbleType.Bush)),
            InRun("stumble", 0.5f, _ => Trip(Character.StumbleType.Normal)),
            InRun("revive", 0.7f, CrashAndRevive),
            InRun("ceiling", 0.6f, _ => Jetpack.Instance.ceilingBrickExpolsion.Play()),
            InRun("characterChange", 0.5f, _ => Character.Instance.changeCharacterParticleSystem.Play()),
            InRun("mystery", 0.5f, _ => Character.Instance.mysteryPowerupParticleSystem.Play()),
        ];

    /// <summary>
    /// Each entry pairs a board with the move that sets off its effect, a swipe or a crash. The
    /// trail and firecracker entries set hasTheme, so Equip also gives the board its first theme
    /// and turns it on.
    /// </summary>
    private static IEnumerable<Exhibit> OnBoards() =>
        [
            OnBoard("trick", BoardType.normal, 1, game => game.Swipe(SwipeDir.Up)),
            OnBoard("crash", BoardType.normal, 0.6f, Crash),
            OnBoard("bouncer", BoardType.bouncer, 0.4f, game => game.Swipe(SwipeDir.Up)),
            OnBoard("glider", BoardType.gliderboard, 1.5f, game => game.Swipe(SwipeDir.Up)),
            OnBoard("teleport", BoardType.teleboard, 0.36f, game => game.Swipe(SwipeDir.Left)),
            OnBoard("hotrod", BoardType.hotrod, 0.4f, game => game.Swipe(SwipeDir.Left)),
            OnBoard("lowrider", BoardType.lowrider, 0.4f, game => game.Swipe(SwipeDir.Right)),
            OnBoard("cloud", BoardType.cloudBoard, 0.4f, game => game.Swipe(SwipeDir.Left)),
            OnBoard("fire", BoardType.fireBoard, 0.4f, game => game.Swipe(SwipeDir.Right)),
            OnBoard("starTrail", BoardType.starboard, 0.4f, game => game.Swipe(SwipeDir.Right), hasTheme: true),
            OnBoard("pinkTrail", BoardType.miami, 0.4f, game => game.Swipe(SwipeDir.Left), hasTheme: true),
            OnBoard("firecrackers", BoardType.lionBoard, 0.4f, game => game.Swipe(SwipeDir.Left), hasTheme: true),
        ];

    /// <summary>
    /// "paint" has an empty action and no backdrop, so it films the menu scene as it stands.
    /// </summary>
    private static IEnumerable<Exhibit> InMenus() =>
        [
            InMenu("paint", 1, () => { }, hasBackdrop: false),
            InMenu("character", 3, () => Models.ActivateCharacterModel()),
            InMenu("glider", 1.6f, () => ShowMove(BoardType.gliderboard, Hoverboard.BoardAbility.Glider)),
            InMenu("teleport", 1.15f, () => ShowMove(BoardType.teleboard, Hoverboard.BoardAbility.Teleport)),
            InMenu(
                "characterWon",
                3,
                () =>
                    Models.ShowCharacterInCelebration(
                        Characters.CharacterType.lionMan,
                        0,
                        UIModelController.ModelScreen.CelebrationCharacterUnlock
                    )
            ),
            InMenu(
                "boardWon",
                7,
                () => Models.ActivateCelebrationBoardWithStripes(BoardType.dragon, UIModelController.ModelScreen.CelebrationBoardUnlock)
            ),
            InMenu(
                "highScore",
                2,
                () => Models.ActivateCelebrationBoardWithStripes(BoardType.normal, UIModelController.ModelScreen.CelebrationHighScore)
            ),
            InMenu("reward", 1, () => Show(MenuEffects.RewardBurst()).Play()),
            InMenu("confetti", 4, () => Show(MenuEffects.Confetti()).Node.Add(MenuEffects.Fireworks().Node.At(0, -200))),
            InMenu("previews", 0.1f, ShowPreviews),
        ];

    /// <summary>
    /// Lanes of dots leave the track bare, so nothing but the action disturbs the film; middleLane
    /// replaces the centre one where an effect needs something to run into.
    /// </summary>
    private static Exhibit InRun(
        string name,
        float seconds,
        Action<HeadlessGame> act,
        string middleLane = "......",
        Action? prepare = null
    ) =>
        new(
            ExhibitKind.Effects,
            name,
            shoot =>
            {
                var game = shoot.Game(prepare: () =>
                {
                    // Tutorial, track and profile are settled in the prepare callback, so that
                    // they are in place by the time the run starts.
                    HeadlessGame.SkipTutorial();
                    TrackScene.UseOnly("......", middleLane, "......");
                    prepare?.Invoke();
                });
                game.StartRun();
                // The guard chases the runner at the start and would be in the picture, so the
                // action waits until he has gone.
                game.AdvanceUntil(() => !FollowingGuard.Instance.isShowing);
                act(game);
                Film(shoot, game, seconds);
            }
        );

    /// <summary>
    /// Calls the stumble handler directly with a low, central hit, so no obstacle has to be placed
    /// on the track.
    /// </summary>
    private static void Trip(Character.StumbleType type) =>
        Character.Instance.HandleStumble(type, Character.StumbleHorizontalHit.Center, Character.StumbleVerticalHit.Lower, "");

    private static Exhibit OnBoard(string name, BoardType board, float seconds, Action<HeadlessGame> act, bool hasTheme = false) =>
        InRun(
            $"board-{name}",
            seconds,
            game =>
            {
                // Space mounts the board that Equip supplied, and 1.5 seconds pass so that the
                // mounting is over before the action under study begins.
                game.Press(Key.Space);
                game.Advance(1.5f);
                act(game);
            },
            prepare: () => Equip(board, hasTheme)
        );

    private static Exhibit InMenu(string name, float seconds, Action act, bool hasBackdrop = true) =>
        new(
            ExhibitKind.Effects,
            $"menu-{name}",
            shoot =>
            {
                var game = shoot.Game(prepare: HeadlessGame.SkipTutorial);
                // One step runs first, so the controllers are up before anything is added to the
                // menu scene.
                game.Step();
                // Sibling index 0 puts the backdrop ahead of the other nodes, so they are drawn
                // over it.
                if (hasBackdrop)
                    Show(Kit.Backdrop()).Node.SetSiblingIndex(0);
                act();
                Film(shoot, game, seconds);
            }
        );

    /// <summary>
    /// Time is cut into five equal steps, the first shortened to 0.6 of a step. With 1 second the
    /// steps are 0.12 and then four of 0.2, so the last picture is taken at 0.92 seconds, a little
    /// before the full time.
    /// </summary>
    private static void Film(Shoot shoot, HeadlessGame game, float seconds) =>
        shoot.Film(Enumerable.Range(0, Frames), frame => game.Advance(seconds / Frames * (frame == 0 ? FirstFrameShare : 1)), PictureScale);

    /// <summary>
    /// Returns what it was given, so a caller can go on with it in the same expression, as the
    /// reward burst does with Play.
    /// </summary>
    private static T Show<T>(T behaviour)
        where T : Behaviour
    {
        UIScreenController.Instance.MenuElements3D.Add(behaviour.Node);
        return behaviour;
    }

    /// <summary>
    /// Runs before the game starts. One hoverboard is added to the stock for the ride, and the
    /// board is unlocked before it is made the current one.
    /// </summary>
    private static void Equip(BoardType board, bool withFirstTheme)
    {
        var player = PlayerInfo.Instance;
        player.IncreaseUpgradeAmount(PowerupType.hoverboard, 1);
        player.UnlockHoverboard(board);
        player.currentHoverboard = board;
        if (!withFirstTheme)
            return;
        var theme = HoverboardThemes.GetThemeIdentifier(board, 0);
        // The theme is marked as acquired before it is made active, so the profile never holds an
        // active theme that the player doesn't own.
        player.HoverboardCustomizationData.SetThemeAcquired(board, theme, 0);
        player.HoverboardCustomizationData.SetThemeActive(board, theme, true);
    }

    private static void ShowMove(BoardType board, Hoverboard.BoardAbility ability)
    {
        // The hoverboard model is activated first, as the next call then changes which board it
        // shows and plays the move of the given ability.
        Models.ActivateHoverboardModel();
        Models.ShowHoverboardMenuModel(board, updateAnimation: true, ability);
    }

    private static void ShowPreviews()
    {
        // Four characters stand in a row, each above a board. With i from 0 to 3, x is -114, -38,
        // 38 and 114, which centres the row on zero. The boards are those with values 0, 8, 16 and
        // 24; boardData must have an entry for each, or the lookup throws.
        foreach (var (i, character) in Enum.GetValues<Characters.CharacterType>().Take(4).Index())
        {
            var board = (BoardType)(8 * i);
            UIScreenController.Instance.MenuElements3D.Add(
                CharacterModelPreviewFactory
                    .Instance.GetCharacterModelPreview($"{character}", 0)!
                    .At(i * 76 - 114, 20)
                    .Turned(0, 180, 0)
                    .Scaled(10),
                HoverboardModelPreviewFactory
                    .Instance.GetHoverboardModelPreview(boardData[board].boardModelName, board)!
                    .At(i * 76 - 114, -70)
                    .Scaled(7)
            );
        }
    }

    /// <summary>
    /// The modifier must be active before the first swipe, so it gets a step of its own. The second
    /// swipe follows 0.4 seconds later, while the runner is still in the air from the first.
    /// </summary>
    private static void JumpTwice(HeadlessGame game)
    {
        Run.Modifiers.Add(Run.Modifiers.DoubleJump);
        game.Step();
        game.Swipe(SwipeDir.Up);
        game.Advance(0.4f);
        game.Swipe(SwipeDir.Up);
    }

    private static void ShiftToTopGear(HeadlessGame game)
    {
        // Gears are taken one at a time with a second of running before each, so the film starts
        // right after the last shift.
        for (var gear = 0; gear < Jetpack.TURBO_HEADSTART_MAX_GEARS; gear++)
        {
            game.Advance(1);
            Run.Megaheadstart();
        }
    }

    private static void Crash(HeadlessGame game)
    {
        // The count is read before the barrier is placed, so the wait ends on this hit and not on
        // an earlier one: from 0 it waits for 1.
        var hits = GameStats.Instance.barrierHit;
        // Twelve units ahead of the runner along the track, so he reaches it by himself with no
        // steering.
        var barrier = ObstacleVolumes.LightSignal().At(Character.Instance.Node.Position + Vector3.UnitZ * 12);
        App.Scene.Add(barrier);
        game.AdvanceUntil(() => GameStats.Instance.barrierHit > hits);
        // Taken away once hit, so it neither hides the effect nor stands in the way of a revived
        // runner.
        barrier.Destroy();
    }

    /// <summary>
    /// The crash needs a second to bring up its popup, which is closed before the revive is sent,
    /// so that the film shows the runner uncovered.
    /// </summary>
    private static void CrashAndRevive(HeadlessGame game)
    {
        Crash(game);
        game.Advance(1);
        UIScreenController.Instance.ClosePopup();
        Revive.Instance.SendRevive();
    }
}
