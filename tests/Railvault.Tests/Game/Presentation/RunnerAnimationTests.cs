/*
 * Checks which clips, boards and effects the runner's model shows during moves, crashes, flights
 * and rides. Most tests begin in full stride, make a move or pick something up, advance time and
 * read the clip through Playing or the state of the model's parts. HoverboardTests.Ride puts the
 * runner on a board with a given ability where one is needed. The timings matter: checks are
 * placed inside a clip, after its blend or after its end.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Presentation;
using Railvault.Run;
using Railvault.Tests.Powerups;
using Railvault.Tests.Support;
using static Railvault.Run.Hoverboard;

namespace Railvault.Tests.Presentation;

public sealed class RunnerAnimationTests
{
    private static CharacterModel Model => CharacterRendering.Instance.characterModel;

    /// <summary>The clip that counts most on the ground layer.</summary>
    private static string Playing =>
        Model.characterAnimation.States.Where(state => state is { Enabled: true, Layer: 0 }).MaxBy(state => state.Weight)?.Name ?? "";

    /// <summary>
    /// The two rows for Up look at the same jump at different times: the jump clip at 0.2 seconds
    /// has given way to hang time by 0.8.
    /// </summary>
    [Theory]
    [
        InlineData(SwipeDir.Left, 0.1f, "dodgeLeft"),
        InlineData(SwipeDir.Up, 0.2f, "jump"),
        InlineData(SwipeDir.Up, 0.8f, "hangtime"),
        InlineData(SwipeDir.Down, 0.2f, "roll")
    ]
    public void A_move_plays_its_clip_and_the_run_follows_at_the_pace_of_the_track(SwipeDir swipe, float seconds, string clip)
    {
        using var game = TestGame.InFullStride();
        game.Swipe(swipe);
        game.Advance(seconds);
        Assert.Contains(clip, Playing);

        game.Advance(1.5f);
        Assert.StartsWith("run", Playing);
        Assert.Equal(Game.Instance.NormalizedGameSpeed, Model.characterAnimation[Playing].Speed, 0.02f);
    }

    [Fact]
    public void A_roll_lasts_as_long_as_its_clip_unless_another_move_cuts_in()
    {
        using var game = TestGame.InFullStride();
        game.Swipe(SwipeDir.Down);
        // The roll has to end between 0.55 and 0.65 seconds.
        game.Advance(0.55f);
        Assert.True(Character.Instance.isRolling);
        game.Advance(0.1f);
        Assert.False(Character.Instance.isRolling);

        game.Swipe(SwipeDir.Down);
        game.Swipe(SwipeDir.Left);
        // At 0.1 seconds an uninterrupted roll would still be going on, so it is the dodge that
        // ended it.
        game.Advance(0.1f);
        Assert.False(Character.Instance.isRolling);
    }

    [Fact]
    public void No_run_follows_a_crash_and_a_revive_lifts_the_catch()
    {
        using var game = TestGame.InFullStride();
        game.Swipe(SwipeDir.Left);
        // The crash comes a quarter of a second into the dodge, so the death clip has to win over
        // the run that would normally follow.
        game.Advance(0.25f);
        game.Crash();
        game.Advance(2);
        Assert.StartsWith("death", Playing);
        // The catch plays on layer 4, above the ground layer that Playing reads, and so needs its
        // own check.
        Assert.Contains(Model.characterAnimation.States, state => state is { Enabled: true, Layer: 4, Weight: 1 });

        Revive.Instance.SendRevive();
        game.Advance(2.5f);
        Assert.StartsWith("run", Playing);
        Assert.DoesNotContain(Model.characterAnimation.States, state => state is { Enabled: true, Layer: 4 });
    }

    [Theory]
    [
        InlineData(BoardAbility.None, "h_run"),
        InlineData(BoardAbility.Lowrider, "h_lowrider_run"),
        InlineData(BoardAbility.HighSpeed, "h_speed_run")
    ]
    public void A_board_sets_the_stance_which_comes_back_after_a_flight(BoardAbility ability, string stance)
    {
        using var game = TestGame.InFullStride();
        HoverboardTests.Ride(game, ability);
        game.Advance(1.5f);
        Assert.Equal(stance, Playing);

        game.Collect(PowerupType.jetpack);
        game.Advance(2);
        // The lane change in the air must lead back to the flight clip, not to the board's stance.
        game.Swipe(SwipeDir.Left);
        game.Advance(1.5f);
        Assert.Equal("jetpack_run", Playing);
        Assert.False(Model.currentHoverboard!.IsActive);

        // Waits for both conditions, because the jetpack can run out while the runner is still in
        // the air.
        game.AdvanceUntil(() => Character.Instance.IsGrounded.Value && !Jetpack.Instance.isActive);
        game.Advance(1.5f);
        Assert.Equal(stance, Playing);
        Assert.True(Model.currentHoverboard.IsActive);
        Assert.False(Model.meshJetpack.IsActive);
    }

    [Fact]
    public void Sneakers_picked_up_in_a_roll_wait_for_its_end()
    {
        using var game = TestGame.InFullStride();
        game.Swipe(SwipeDir.Down);
        // Adds the modifier directly, in the same moment as the swipe. At 0.4 seconds the roll
        // still plays; by 1.0 it is over and the sneakers' run has taken its place.
        Game.Instance.Modifiers.Add(SuperSneakers.Instance);
        game.Advance(0.4f);
        Assert.Contains("roll", Playing);
        game.Advance(0.6f);
        Assert.Equal("superRun", Playing);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_teleport_gives_the_model_back_as_it_was(bool isCutShort)
    {
        using var game = TestGame.InFullStride();
        HoverboardTests.Ride(game, BoardAbility.Teleport);
        // Copies the materials into a new list, so that the earlier copy stays as it was while the
        // model changes.
        List<Material?> Materials() => [.. Model.Node.GetAllInChildren<MeshRenderer>().Select(part => part.Material)];
        var before = Materials();
        game.Swipe(SwipeDir.Left);
        game.Step(3);
        // Three steps in, the effect must be visible, or the later comparison would pass without
        // any teleport.
        Assert.NotEqual(before, Materials());

        // The teleport is interrupted either by a reset or by a second teleport that starts during
        // the first. The second must not take the effect's materials for the model's own, or they
        // would stay on.
        if (isCutShort)
            CharacterRendering.Instance.ResetTeleportFx();
        else
            game.Swipe(SwipeDir.Right);
        game.Advance(1);
        Assert.Equal(before, Materials());
        Assert.Equal((Vector3.Zero, Vector3.One), (Model.Node.LocalPosition, Model.Node.LocalScale));
    }

    [Fact]
    public void A_glider_spreads_its_wings_at_the_top_of_a_jump_and_folds_them_on_landing()
    {
        using var game = TestGame.InFullStride();
        HoverboardTests.Ride(game, BoardAbility.Glider);
        var wings = Model.currentHoverboard!.GetInChildren<GliderAnimation>()!;
        game.Swipe(SwipeDir.Up);
        Assert.False(wings.IsOpen);
        game.AdvanceUntil(() => wings.IsOpen, maxSeconds: 1);
        game.AdvanceUntil(() => Character.Instance.IsGrounded.Value);
        // Folding may take one step after the landing.
        game.Step();
        Assert.False(wings.IsOpen);
    }

    [Fact]
    public void A_fast_board_shows_speed_stripes_except_during_a_plain_flight()
    {
        using var game = TestGame.InFullStride();
        var stripes = Character.Instance.Node.GetInChildren<SpeedStripes>()!;
        HoverboardTests.Ride(game, BoardAbility.Speed);
        game.Advance(1);
        Assert.Equal(1, stripes.Strength);

        game.Collect(PowerupType.jetpack);
        game.Advance(1);
        // The board's stripes must vanish in flight and return to full strength afterwards without
        // a new ride.
        Assert.Equal(0, stripes.Strength);
        game.AdvanceUntil(() => !Jetpack.Instance.isActive);
        game.Advance(1);
        Assert.Equal(1, stripes.Strength);
    }

    /// <summary>
    /// The ability asked for is always Glider. A None list fits as well, so with prio on the later
    /// of None and Glider wins. With prio off, a glider list is taken when it stands alone, but
    /// behind a jumper list the result is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { BoardAbility.Glider, BoardAbility.None }, true, BoardAbility.None)]
    [InlineData(new[] { BoardAbility.None, BoardAbility.Glider }, true, BoardAbility.Glider)]
    [InlineData(new[] { BoardAbility.Jumper, BoardAbility.Glider }, false, null)]
    [InlineData(new[] { BoardAbility.Glider }, false, BoardAbility.Glider)]
    public void The_last_fitting_ability_list_wins(BoardAbility[] lists, bool prio, BoardAbility? expected)
    {
        var board = new HoverboardRendering();
        board.abilityAnimationLists =
        [
            .. lists.Select(ability => new HoverboardRendering.AbilityAnimationList(ability, prio, board.pairs)),
        ];
        Assert.Equal(expected, board.ListFor([BoardAbility.Glider])?.ability);
    }

    [Fact]
    public void The_flat_mode_shows_the_puppet_in_place_of_the_figure()
    {
        // The preference is set in prepare, before the game starts, while the panel's render mode
        // is set on the running game and gets one step before the swipe.
        using var game = TestGame.OnEmptyTrack(prepare: () => App.Preferences.SetInt("GameMainMode", 1));
        GameMainMenuPanel.gameMainMenuPanel!.renderModeType = GameMainMenuPanel.CharacterRenderMode.Game2DMode;
        game.Step();
        game.Swipe(SwipeDir.Up);
        // The puppet is active and the figure's material is at Fade 1; the jump must then play on
        // the puppet's own clip player.
        Assert.Equal(("Zet_2d", true, 1), (Model.Game2DPlayer.Name, Model.Game2DPlayer.IsActive, Model.material.Fade));
        Assert.True(Model.Game2DPlayer.Require<ClipPlayer>().IsPlaying("jump"));
    }
}
