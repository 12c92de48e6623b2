using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Screens;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Run;

public class TutorialTests
{
    [Fact]
    public void Every_tutorial_popup_is_written_and_fits_and_the_board_popup_gives_three_boards()
    {
        using var game = new TestGame(prepare: HeadlessGame.SkipTutorial);
        game.Advance(2);
        var screens = UIScreenController.Instance;
        var boards = PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard);
        foreach (var name in TutorialPopups.Names)
        {
            while (screens.isShowingPopup)
                screens.ClosePopup();
            screens.QueuePopup(name);
            game.Advance(1);
            Assert.Empty(game.LabelProblems());
            if (name == UIScreens.TUTORIAL_HOVERBOARDS)
                game.Press("Ok");
        }
        Assert.Equal(boards + 3, PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard));
    }

    [Fact]
    public void The_tutorial_teaches_each_move_and_the_board_in_under_a_minute_and_is_not_played_again()
    {
        using var game = new TestGame();
        game.StartRun();
        var (pilot, startTime) = (new Autopilot(), Time.Now);
        HashSet<string> shown = [];
        Assert.False(Hoverboard.Instance.isAllowed);
        while (Track.Instance.IsRunningOnTutorialTrack && Time.Now - startTime < 60)
        {
            pilot.RunTo(game, Character.Instance.z + 60);
            shown.UnionWith(game.ShownTexts());
        }

        Assert.True(PlayerInfo.Instance.tutorialCompleted);
        Assert.True(Hoverboard.Instance.isAllowed);
        foreach (var words in (string[])["Up arrow", "Down arrow", "Left arrow", "Right arrow", "Space"])
            Assert.Contains(shown, text => text.Contains(words));

        Game.Instance.StartNewRun();
        game.FinishIntro();
        Assert.DoesNotContain(Track.Instance.LaidChunks, chunk => chunk.isTutorial);
    }

    [Theory]
    [InlineData(-0.3f), InlineData(-0.15f), InlineData(0f)]
    public void A_pupil_who_obeys_each_arrow_the_moment_it_shows_or_a_little_before_never_crashes(float lead)
    {
        using var game = new TestGame();
        game.StartRun();
        var lessons = ArrowLessons();
        Character.Instance.OnStumble += (_, _, _, obstacle) => Assert.Fail($"{obstacle} at {Character.Instance.z}");

        foreach (var lesson in lessons)
        {
            game.AdvanceUntil(() => Character.Instance.z >= lesson.Node.Position.Z + lead * Game.Instance.currentSpeed);
            game.Swipe(lesson.Move);
        }
        game.AdvanceUntil(() => Hoverboard.Instance.isAllowed);
    }

    [Fact]
    public void A_dodge_right_made_beside_the_trains_that_the_dodge_left_went_round_waits_for_its_lesson()
    {
        using var game = new TestGame();
        game.StartRun();
        var lessons = ArrowLessons();
        var dodgeRight = lessons.First(lesson => lesson.Move == SwipeDir.Right);
        Character.Instance.OnStumble += (_, _, _, obstacle) => Assert.Fail($"{obstacle} at {Character.Instance.z}");
        foreach (var lesson in lessons.TakeWhile(lesson => lesson != dodgeRight))
        {
            game.AdvanceUntil(() => Character.Instance.z >= lesson.Node.Position.Z);
            game.Swipe(lesson.Move);
        }

        game.AdvanceUntil(() => Character.Instance.z >= dodgeRight.Node.Position.Z - 100);
        game.Swipe(SwipeDir.Right);
        game.AdvanceUntil(() => Character.Instance.z >= dodgeRight.Node.Position.Z - 5);
        Assert.Equal(0, Character.Instance.trackIndexTarget);
        game.AdvanceUntil(() => Character.Instance.trackIndexTarget == 1, maxSeconds: 0.5f);
        game.AdvanceUntil(() => Character.Instance.z >= lessons[lessons.IndexOf(dodgeRight) + 1].Node.Position.Z);
    }

    // A move made the moment its lesson shows, half a second later, and a second later, near the end of the lesson's time.
    [Theory]
    [InlineData(false, 0f), InlineData(false, 0.5f), InlineData(false, 1f)]
    [InlineData(true, 0f), InlineData(true, 0.5f), InlineData(true, 1f)]
    public void A_new_player_passes_each_lesson_with_one_move_made_after_it_shows(bool byMouse, float reactionSeconds)
    {
        using var game = new TestGame();
        game.StartRun();
        var pupil = new Pupil(game, byMouse, reactionSeconds);
        Character.Instance.OnStumble += (_, _, _, obstacle) =>
            Assert.True(Hoverboard.Instance.isActive, $"{obstacle} at {Character.Instance.z}");
        Character.Instance.OnTutorialMoveBackToCheckPoint += _ => Assert.Fail($"a crash at {Character.Instance.z}");

        pupil.PlayTheTutorial(obeysAtOnce: true);

        Assert.True(PlayerInfo.Instance.tutorialCompleted);
        Assert.Equal(
            ["Jump the barrier!", "Roll under it!", "Dodge left!", "Dodge right!", "A striped bar:", "Red glow", "Ride your board!"],
            pupil.Obeyed.Select(lesson => lesson.Words)
        );
    }

    // Each lesson that a runner can fail is failed once by doing nothing, then passed with one move: an impatient one in the rewind,
    // which the rewind does not keep, and one after the lesson shows again.
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_crash_repeats_only_the_lesson_that_failed_more_slowly_than_the_first_try_and_keeps_the_score(bool byMouse)
    {
        using var game = new TestGame();
        game.StartRun();
        var pupil = new Pupil(game, byMouse, reactionSeconds: 0.3f, isImpatient: true);
        var (rewinds, firstTrySpeed, lastScore) = (0, 0f, 0);
        Character.Instance.OnTutorialMoveBackToCheckPoint += _ =>
        {
            Assert.Contains(TutorialEvent.RewindText, game.ShownTexts());
            rewinds++;
        };
        var learning = "";
        pupil.OnAsked += (lesson, again) =>
        {
            if (!again)
                (learning, firstTrySpeed) = (lesson, Game.Instance.currentLevelSpeed);
            else
            {
                Assert.Equal(learning, lesson);
                Assert.InRange(Game.Instance.currentLevelSpeed, firstTrySpeed * 0.7f, firstTrySpeed * 0.9f);
            }
        };
        pupil.OnStep += () =>
        {
            // What asks for a move shows only while a move is taken.
            if (Game.Instance.CharacterState is null)
            {
                Assert.DoesNotContain(game.ShownTexts(), text => Pupil.Asks.Any(ask => text.StartsWith(ask.Words)));
                return;
            }
            // The stretch run again scores nothing new, but what was scored stays.
            Assert.True(GameStats.Instance.score >= lastScore, $"the score fell from {lastScore} to {GameStats.Instance.score}");
            lastScore = GameStats.Instance.score;
        };

        pupil.PlayTheTutorial(obeysAtOnce: false);

        Assert.True(PlayerInfo.Instance.tutorialCompleted);
        Assert.Equal(7, rewinds);
        // The dodge right alone is not asked again: the rewind leaves the runner in the middle lane, out of its train's way.
        Assert.Equal(
            ["Jump the barrier!", "Roll under it!", "Dodge left!", "A striped bar:", "Red glow", "Ride your board!"],
            pupil.Obeyed.Select(lesson => lesson.Words)
        );
    }

    // A pupil who moves well after the end of a lesson's time fails it, and each repeat runs more slowly than the last until he
    // passes; the lesson after it comes at the first try's pace again.
    [Theory]
    [InlineData(false, 1.6f), InlineData(true, 1.6f), InlineData(true, 2.2f)]
    public void A_slow_pupil_is_given_more_time_at_each_repeat_of_a_lesson_until_he_passes(bool byMouse, float reactionSeconds)
    {
        using var game = new TestGame();
        game.StartRun();
        var pupil = new Pupil(game, byMouse, reactionSeconds);
        var lastPace = 1f;
        pupil.OnAsked += (lesson, again) =>
        {
            var pace = Game.Instance.lessonPace;
            Assert.True(again ? pace < lastPace : pace == 1, $"{lesson} at {pace} of the first try's speed after {lastPace}");
            lastPace = pace;
        };

        pupil.PlayTheTutorial(obeysAtOnce: true);

        Assert.True(PlayerInfo.Instance.tutorialCompleted);
        Assert.Equal(Pupil.Asks.Select(ask => ask.Words), pupil.Obeyed.Select(lesson => lesson.Words).Distinct());
    }

    [Fact]
    public void Each_crash_rewinds_to_before_its_lesson_which_can_then_be_passed()
    {
        using var game = new TestGame();
        game.StartRun();
        var checkpoints = Track.Instance.LaidChunks[0].CheckPoints;
        var rewinds = 0;
        Character.Instance.OnTutorialStartFromCheckPoint += () => rewinds++;
        foreach (var (checkpoint, next) in checkpoints.Zip(checkpoints.Skip(1)))
        {
            var before = rewinds;
            game.AdvanceUntil(() => rewinds > before || Character.Instance.z >= next.Z);
            if (rewinds == before)
                continue;
            Assert.Equal(checkpoint.Z, Character.Instance.z, 5f);
            new Autopilot().RunTo(game, next.Z);
            Assert.Equal(before + 1, rewinds);
        }
        Assert.True(rewinds >= 5, $"{rewinds} rewinds");
    }

    /// <summary>The lessons that show an arrow, in the order in which the runner meets them.</summary>
    private static List<TutorialEvent> ArrowLessons() =>
        [
            .. Track
                .Instance.LaidChunks[0]
                .Node.GetAllInChildren<TutorialEvent>()
                .Where(lesson => lesson.displayMesh)
                .OrderBy(lesson => lesson.Node.Position.Z),
        ];

    /// <summary>A new player who reads each lesson's words and makes the move that they ask for, by keys or by mouse.</summary>
    /// <param name="isImpatient">Whether the pupil makes the move of a lesson that failed once more while he is sent back.</param>
    private sealed class Pupil(TestGame game, bool byMouse, float reactionSeconds, bool isImpatient = false)
    {
        /// <summary>The words with which each lesson that asks for a move begins, and the move: none for the board.</summary>
        public static readonly (string Words, SwipeDir? Move)[] Asks =
        [
            ("Jump the barrier!", SwipeDir.Up),
            ("Roll under it!", SwipeDir.Down),
            ("Dodge left!", SwipeDir.Left),
            ("Dodge right!", SwipeDir.Right),
            ("A striped bar:", SwipeDir.Up),
            ("Red glow", SwipeDir.Left),
            ("Ride your board!", null),
        ];

        private readonly List<string> asked = [];
        private string shown = "";
        private (string Words, SwipeDir? Move)? due;
        private double dueAt;
        private bool hasMovedInThisRewind;

        public List<(string Words, SwipeDir? Move)> Obeyed { get; } = [];

        /// <summary>A lesson shows; whether it shows again.</summary>
        public event Action<string, bool>? OnAsked;

        public event Action? OnStep;

        private static Vector2 Middle => new Vector2(App.Screen.Width, App.Screen.Height) / 2;

        /// <param name="obeysAtOnce">Whether the pupil obeys each lesson the first time, or lets it fail once and obeys it then.</param>
        public void PlayTheTutorial(bool obeysAtOnce)
        {
            var startedAt = Time.Now;
            while (!PlayerInfo.Instance.tutorialCompleted)
            {
                Assert.True(Time.Now - startedAt < 120, "the tutorial never ends");
                Read(obeysAtOnce);
                if (due is { } lesson && Time.Now >= dueAt)
                {
                    due = null;
                    Obeyed.Add(lesson);
                    Make(lesson.Move);
                }
                else if (Game.Instance.CharacterState is null && isImpatient && !hasMovedInThisRewind)
                {
                    hasMovedInThisRewind = true;
                    Make(Asks.First(ask => ask.Words == asked[^1]).Move);
                }
                else
                    game.Step();
                hasMovedInThisRewind &= Game.Instance.CharacterState is null;
                OnStep?.Invoke();
            }
        }

        private void Read(bool obeysAtOnce)
        {
            var words = Asks.Select(ask => ask.Words).FirstOrDefault(words => game.ShownTexts().Exists(text => text.StartsWith(words)));
            if (words is null || words == shown)
            {
                shown = words ?? "";
                return;
            }
            shown = words;
            var again = asked.Contains(words);
            if (!again)
                asked.Add(words);
            OnAsked?.Invoke(words, again);
            if (obeysAtOnce || again)
                (due, dueAt) = (Asks.First(ask => ask.Words == words), Time.Now + reactionSeconds);
        }

        private void Make(SwipeDir? move)
        {
            if (move is not { } swipe)
                RideTheBoard();
            else if (!byMouse)
                game.Press(swipe.ToKey());
            else
                game.Drag(Middle, Middle + Reach(swipe), frames: 6);
        }

        private void RideTheBoard()
        {
            if (!byMouse)
            {
                game.Press(Key.Space);
                return;
            }
            game.DoubleClick(Middle, framesBetween: 6);
        }

        /// <summary>A drag of a tenth of the screen's height, as a hand makes one.</summary>
        private static Vector2 Reach(SwipeDir swipe) =>
            App.Screen.Height
            * 0.1f
            * swipe switch
            {
                SwipeDir.Up => Vector2.UnitY,
                SwipeDir.Down => -Vector2.UnitY,
                SwipeDir.Left => -Vector2.UnitX,
                _ => Vector2.UnitX,
            };
    }
}
