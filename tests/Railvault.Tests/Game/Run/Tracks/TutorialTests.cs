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
    [InlineData(0.2f), InlineData(0.5f)]
    public void A_pupil_who_only_obeys_the_arrows_never_crashes(float reactionSeconds)
    {
        using var game = new TestGame();
        game.StartRun();
        var arrow = Camera.Main!.Node.Find("arrow")!;
        List<SwipeDir> obeyed = [];
        List<string> read = [];
        Character.Instance.OnStumble += (_, _, _, obstacle) => Assert.Fail($"{obstacle} at {Character.Instance.z}");

        while (obeyed.Count < 6)
        {
            game.AdvanceUntil(() => arrow.ActiveSelf);
            game.Advance(reactionSeconds);
            obeyed.Add(Game.Instance.AnalyzeSwipe(new Swipe { end = arrow.Up.AsVector2() * 200 }));
            read.Add(string.Join(" ", game.ShownTexts()));
            game.Swipe(obeyed[^1]);
            game.AdvanceUntil(() => !arrow.ActiveSelf);
        }

        Assert.Equal([SwipeDir.Up, SwipeDir.Down, SwipeDir.Left, SwipeDir.Right, SwipeDir.Up, SwipeDir.Left], obeyed);
        Assert.Contains("Dodge left!", read[2]);
        Assert.Contains("Dodge right!", read[3]);
        game.AdvanceUntil(() => Hoverboard.Instance.isAllowed);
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

    // Each lesson is failed three times by doing nothing, then obeyed with one press a moment after its arrow shows.
    [Fact]
    public void A_pupil_who_fails_each_lesson_again_and_again_is_told_why_and_then_passes_it_with_one_press_at_the_first_try_speed()
    {
        const int Failures = 3;
        using var game = new TestGame();
        game.StartRun();
        var lessons = ArrowLessons();
        var prompts = Track
            .Instance.LaidChunks[0]
            .Node.GetAllInChildren<TutorialEvent>()
            .Select(lesson => lesson.text)
            .Where(text => text != "");
        var (learning, failed, rewinds, lastZ) = (0, 0, 0, 0f);
        var (firstTrySpeed, pressAt) = (0f, double.MaxValue);
        Character.Instance.OnTutorialStartFromCheckPoint += () => rewinds++;
        Character.Instance.OnTutorialMoveBackToCheckPoint += _ =>
        {
            Assert.True(failed < Failures, $"{lessons[learning].Move} was obeyed at {lastZ} and yet failed");
            Assert.Contains(TutorialEvent.RewindText, game.ShownTexts());
            failed++;
        };

        game.AdvanceUntil(
            () =>
            {
                var z = Character.Instance.z;
                // What asks for a move shows only while a move is taken.
                if (Game.Instance.CharacterState is null)
                    Assert.DoesNotContain(game.ShownTexts(), prompts.Contains);
                foreach (
                    var (index, lesson) in lessons
                        .Index()
                        .Where(pair => lastZ < pair.Item.Node.Position.Z && z >= pair.Item.Node.Position.Z)
                )
                {
                    if (index > learning)
                        (learning, failed) = (index, 0);
                    if (index < learning)
                        game.Tap(lesson.Move.ToKey());
                    else if (failed == 0)
                        firstTrySpeed = Game.Instance.currentLevelSpeed;
                    else if (failed == Failures)
                    {
                        Assert.Equal(firstTrySpeed, Game.Instance.currentLevelSpeed, 1f);
                        pressAt = Time.Now + 0.3f;
                    }
                }
                if (Time.Now >= pressAt)
                {
                    game.Tap(lessons[learning].Move.ToKey());
                    pressAt = double.MaxValue;
                }
                lastZ = z;
                return Hoverboard.Instance.isAllowed;
            },
            maxSeconds: 600
        );

        Assert.Equal(lessons.Count - 1, learning);
        Assert.Equal(lessons.Count * Failures, rewinds);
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
}
