/*
 * Stages moments of a run on tracks written as short lane strings, and photographs them. Most go
 * through Strip: GameOn makes a game with a fixed track and no tutorial, a begin action drives it
 * to the moment, and six frames are filmed from there. Exhibits that need the tutorial, a turned
 * screen, or pictures at chosen points take the Shoot and drive the game themselves. RunTo starts
 * the run as well as covering the distance, so whatever has to be settled before a run must come
 * ahead of it.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Tracks;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Workbench;

/// <summary>The moments of a run as the game's own camera shows them, each as a strip of frames.</summary>
public sealed class RunExhibits : IExhibitSource
{
    private const int Frames = 6;
    private const float FrameScale = 0.55f;
    /// <summary>
    /// A lane is four groups of six cells with bars between them. A mark in place of a dot puts
    /// something on the track there; this lane has none.
    /// </summary>
    private const string Clear = "......|......|......|......";

    /// <summary>
    /// The distances handed to MoveAt and RunTo are matched to the marks in the lane strings.
    /// Moving a mark without its distance makes the swipe or the film come too early or too late.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            Strip("intro", Clear, seconds: 2.4f, StartIntro),
            new(ExhibitKind.Play, "landscape", PlayInLandscape),
            Strip("jump", "......|..J...|......|......", seconds: 1, game => MoveAt(game, 205, SwipeDir.Up)),
            Strip("roll", "......|..R...|......|......", seconds: 0.7f, game => MoveAt(game, 220, SwipeDir.Down)),
            Strip("roof", "......|%%$$$$|......|......", seconds: 2.2f, game => RunTo(game, 160)),
            Strip("beside-a-train", Clear, seconds: 1, game => MoveAt(game, 220, SwipeDir.Up), left: "......|######|......|......"),
            Strip(
                "off-beside-a-train",
                Clear,
                seconds: 0.8f,
                game => MoveAt(game, 340, SwipeDir.Left),
                left: "......|######|......|......"
            ),
            Strip("catch", "......|..##..|......|......", seconds: 0.9f, game => RunTo(game, 225)),
            Strip("caught", "......|..j...|......|......", seconds: 2.5f, RunIntoItWithoutAnOffer),
            Strip("run-over", "......|......|.<<<..|......", seconds: 2.5f, RunIntoItWithoutAnOffer),
            Strip("revive", "......|..##..|......|......", seconds: 1.2f, AcceptRevive),
            Strip("board-crash", "......|..##..|......|......", seconds: 1, CrashOnABoard),
            Strip("jetpack", Clear, seconds: 4, game => Then(game, run => run.PickupJetpack())),
            Strip("jetpack-landing", Clear, seconds: 1.3f, EndAFlight),
            Strip("pogo", Clear, seconds: 8.2f, game => Then(game, run => run.PickupPogostick())),
            new(ExhibitKind.Play, "tutorial-lessons", ShowTheLessons),
            new(ExhibitKind.Play, "tutorial-rewind", ShowARewind),
            new(ExhibitKind.Play, "missing-keys", ShowMissingKeys),
            new(ExhibitKind.Play, "revive-under-a-panel", ShowAnOfferUnderAPanel),
            new(ExhibitKind.Play, "no-boards", AskForABoardWithoutOne),
            new(ExhibitKind.Screens, UIScreens.SAVE_ME_POPUP, ShowOffer),
        ];

    /// <summary>
    /// The marks go into the middle lane unless a left lane is given, as for the exhibits beside a
    /// train; the right lane stays clear.
    /// </summary>
    private static Exhibit Strip(string name, string middleLane, float seconds, Action<HeadlessGame> begin, string left = Clear) =>
        new(
            ExhibitKind.Play,
            name,
            shoot =>
            {
                var game = GameOn(shoot, middleLane, left);
                begin(game);
                // The first frame adds no time and so shows the moment at which begin stopped. The
                // other five share the seconds evenly: 2.4 seconds make steps of 0.48.
                shoot.Film(Enumerable.Range(0, Frames), frame => game.Advance(frame == 0 ? 0 : seconds / (Frames - 1)), FrameScale);
            }
        );

    /// <summary>
    /// Sets up the profile and the track in the prepare step, so the run is laid from the given
    /// lanes. Ten games played stand for a player who is past the first runs;
    /// RunIntoItWithoutAnOffer puts the count back to 0 to go without the revive offer.
    /// </summary>
    private static HeadlessGame GameOn(Shoot shoot, string middleLane, string left = Clear) =>
        shoot.Game(prepare: () =>
        {
            HeadlessGame.SkipTutorial();
            PlayerInfo.Instance.playGames = 10;
            TrackScene.UseOnly(left, middleLane, Clear);
        });

    /// <summary>
    /// Takes the menu and the run from one game. The screen is turned only after the menu has been
    /// up for 1.5 seconds, and half a second more passes before the picture so the new layout can
    /// settle.
    /// </summary>
    private static void PlayInLandscape(Shoot shoot)
    {
        var game = GameOn(shoot, "......|..J...|.%%$$.|......");
        game.Advance(1.5f);
        App.Screen.IsLandscape = true;
        // The panel has to exist by now, which the earlier Advance allows for. The ! only quiets
        // the compiler; a null here would still throw.
        GameMainMenuPanel.gameMainMenuPanel!.screenType = GameMainMenuPanel.ScreenType.Vertical;
        game.Advance(0.5f);
        shoot.Snap("menu");
        RunTo(game, 150);
        shoot.Snap("run");
    }

    /// <summary>
    /// Starts the run directly and takes a single step, so that the strip films the intro from its
    /// beginning.
    /// </summary>
    private static void StartIntro(HeadlessGame game)
    {
        game.Advance(1);
        Game.StartGame(UIButtonGame.GameMessage.StartNewRun, Game.GameMode.Classic);
        game.Step();
    }

    /// <summary>
    /// A caller that passes float.MaxValue names a distance that can't be reached, and relies on
    /// the crash to end the wait.
    /// </summary>
    private static void RunTo(HeadlessGame game, float z)
    {
        game.StartRun();
        game.RunTo(z);
    }

    /// <summary>
    /// Returns straight after the swipe, without letting time pass here, so the filming that
    /// follows plays the move out.
    /// </summary>
    private static void MoveAt(HeadlessGame game, float z, SwipeDir move)
    {
        RunTo(game, z);
        game.Swipe(move);
    }

    /// <summary>
    /// Used with clear lanes, where nothing stands in the way of reaching 600. The action gets the
    /// running game at that point, and what it starts is left for the caller to film.
    /// </summary>
    private static void Then(HeadlessGame game, Action<Game> act)
    {
        RunTo(game, 600);
        act(Game.Instance);
    }

    /// <summary>
    /// Both changes must come before the run, since the crash at its end decides whether a revive
    /// is offered. The zero replaces the ten games that GameOn has set.
    /// </summary>
    private static void RunIntoItWithoutAnOffer(HeadlessGame game)
    {
        OnlineSettings.instance.Override("ShowReviveBeforeFour", "false");
        PlayerInfo.Instance.playGames = 0;
        RunTo(game, float.MaxValue);
    }

    /// <summary>
    /// Calls StartRun and RunTo separately because the key has to be pressed between them: the
    /// board must be under the runner before the obstacle comes.
    /// </summary>
    private static void CrashOnABoard(HeadlessGame game)
    {
        game.StartRun();
        game.Press(Key.Space);
        game.RunTo(220);
    }

    private static void EndAFlight(HeadlessGame game)
    {
        Then(game, run => run.PickupJetpack());
        // The flight needs a step to get going. Without it, the wait below could find the jetpack
        // still inactive and end before the flight.
        game.Step();
        game.AdvanceUntil(() => !Jetpack.Instance.isActive);
    }

    /// <summary>
    /// Runs into the obstacle, then gives the offer 1.5 seconds to come up. The track must have
    /// something to crash into, or the run has no end.
    /// </summary>
    private static void AwaitOffer(HeadlessGame game)
    {
        RunTo(game, float.MaxValue);
        game.Advance(1.5f);
    }

    /// <summary>
    /// Presses the button on the offer. With keys in the wallet this revives the runner;
    /// ShowMissingKeys empties the wallet first and uses the same press to get the other outcome.
    /// </summary>
    private static void AcceptRevive(HeadlessGame game)
    {
        AwaitOffer(game);
        game.Press("Revive");
    }

    /// <summary>A new player's first run as each lesson that asks for a move comes up, with its words and its arrow.</summary>
    private static void ShowTheLessons(Shoot shoot)
    {
        // Made without GameOn, so the tutorial isn't skipped and its own track is laid.
        var game = shoot.Game();
        game.StartRun();
        var pilot = new Autopilot();
        foreach (
            var (words, name) in (ReadOnlySpan<(string, string)>)
                [
                    ("Jump", "jump"),
                    ("Roll", "roll"),
                    ("Dodge left", "left"),
                    ("Dodge right", "right"),
                    ("striped", "striped-bar"),
                    ("Red glow", "train"),
                    ("board", "board"),
                ]
        )
        {
            // The condition also does the steering, so the autopilot acts each time the wait
            // checks it. The words must be listed in the order in which the lessons appear, and
            // their case counts. Each lesson gets up to 60 seconds of its own.
            game.AdvanceUntil(
                () =>
                {
                    pilot.Steer();
                    return game.ShownTexts().Exists(text => text.Contains(words));
                },
                maxSeconds: 60
            );
            game.Advance(0.3f);
            shoot.Snap(name);
        }
    }

    /// <summary>A pupil who passes the jump and the roll and stays in the train's lane at the left dodge: the crash and the way back.</summary>
    private static void ShowARewind(Shoot shoot)
    {
        var game = shoot.Game();
        game.StartRun();
        var pilot = new Autopilot();
        // Looked up after StartRun, when the first chunk of track has been laid. First throws if
        // that chunk holds no lesson for a left swipe.
        var dodge = Track.Instance.LaidChunks[0].Node.GetAllInChildren<TutorialEvent>().First(lesson => lesson.Move == SwipeDir.Left);
        game.AdvanceUntil(
            () =>
            {
                // The autopilot is let go 100 units ahead of the lesson, so nobody makes the
                // dodge. For a lesson at 500 it steers while z is below 400, and the runner then
                // keeps to the lane until the crash.
                if (Character.Instance.z < dodge.Node.Position.Z - 100)
                    pilot.Steer();
                return Game.Instance.goingBackToCheckpoint;
            },
            maxSeconds: 60
        );
        // Filming begins as the way back does: 0.1 seconds to the first frame and 0.4 to each of
        // the others, 2.1 seconds in all.
        shoot.Film(Enumerable.Range(0, Frames), frame => game.Advance(frame == 0 ? 0.1f : 0.4f), FrameScale);
    }

    /// <summary>
    /// The keys are taken away before the crash, so the press on Revive meets an empty wallet.
    /// </summary>
    private static void ShowMissingKeys(Shoot shoot)
    {
        var game = GameOn(shoot, "......|..##..|......|......");
        PlayerInfo.Instance.amountOfKeys = 0;
        AcceptRevive(game);
        game.Advance(0.5f);
        shoot.Snap();
    }

    private static void AskForABoardWithoutOne(Shoot shoot)
    {
        var game = GameOn(shoot, Clear);
        // Boards are spent one at a time through the profile's own method until the count reaches
        // zero, whatever number the profile began with.
        while (PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard) > 0)
            PlayerInfo.Instance.UseUpgrade(PowerupType.hoverboard);
        RunTo(game, 100);
        game.Press(Key.Space);
        game.Advance(1);
        shoot.Snap();
    }

    /// <summary>The lost message server's panel opens over the offer at the crash: the offer's clock waits for it.</summary>
    private static void ShowAnOfferUnderAPanel(Shoot shoot)
    {
        var game = GameOn(shoot, "......|..##..|......|......");
        RunTo(game, float.MaxValue);
        // Waits for the offer itself, not for a fixed time as AwaitOffer does, so the panel covers
        // it from the start. Six seconds then pass under the panel, and the second picture shows
        // what is left of the offer once the panel is closed.
        game.AdvanceUntil(() => game.Popup == UIScreens.SAVE_ME_POPUP);
        PanelManager.Open<Relink>();
        game.Advance(6);
        shoot.Snap("covered");
        game.Press("CloseButton");
        game.Advance(0.5f);
        shoot.Snap("uncovered");
    }

    private static void ShowOffer(Shoot shoot)
    {
        AwaitOffer(GameOn(shoot, "......|..##..|......|......"));
        shoot.Snap();
    }
}
