/*
 * Rides hoverboards in a headless game and checks what a ride costs, how it ends and what each
 * ability changes. Tests of an ability get on through Ride, which picks a fitting board, equips a
 * theme if the ability needs one and presses Space; other rides start with Space on the current
 * board. A crash or the end of its time stops a ride, and a rest follows. State lives in the
 * game's static instances, so a TestGame must exist before the properties here are read.
 */
using Railvault.Catalog;
using Railvault.Content.Tuning;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.UI.Collection;
using Railvault.Workbench;
using static Railvault.Run.Hoverboard;

namespace Railvault.Tests.Powerups;

public sealed class HoverboardTests
{
    private static Character Runner => Character.Instance;
    private static Hoverboard Board => Hoverboard.Instance;
    private static int Stock => PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard);
    private static bool IsSucking => Runner.coinMagnetLongCollider.Volume.Enabled;
    /// <summary>
    /// What the board adds: the current speed less the one that the run's duration alone would
    /// give, so it is 0 without a fast board and 25 on a Speed one.
    /// </summary>
    private static float SpeedBonus =>
        Game.Instance.currentLevelSpeed - Game.Instance.Speed(Game.Instance.GetDuration(), Game.Instance.speed);

    /// <summary>Selects a board that has the ability, of its own or from a theme, and gets on it.</summary>
    internal static void Ride(TestGame game, BoardAbility ability)
    {
        // Ranks the boards by where the ability stands in their sets; int.MaxValue marks a board
        // without it, and First throws if no board has it.
        var entry = Board.hoverboardSelector.OrderBy(IndexOfAbility).First(entry => IndexOfAbility(entry) < int.MaxValue);
        PlayerInfo.Instance.UnlockHoverboard(entry.boardType);
        PlayerInfo.Instance.currentHoverboard = entry.boardType;
        // Set 0 is the board's own, so themes are counted from the second set on: an ability in
        // set 2 belongs to theme 1.
        if (IndexOfAbility(entry) > 0)
            EquipTheme(entry.boardType, IndexOfAbility(entry) - 1);
        game.Press(Key.Space);
        Assert.True(Board.isActive);

        int IndexOfAbility(HoverboardSelection board) =>
            board
                .customSets.Index()
                .Where(set => set.Item.ability == ability)
                .Select(set => set.Index)
                .DefaultIfEmpty(int.MaxValue)
                .First();
    }

    private static void EquipTheme(Hoverboards.BoardType board, int index)
    {
        var theme = HoverboardThemes.GetThemeIdentifier(board, index);
        PlayerInfo.Instance.HoverboardCustomizationData.SetThemeAcquired(board, theme, index);
        PlayerInfo.Instance.HoverboardCustomizationData.SetThemeActive(board, theme, true);
    }

    [Fact]
    public void A_board_takes_a_crash_clears_the_way_and_then_needs_its_rest()
    {
        const string wall = "......|......|..##..|......|......|......|......|......";
        using var game = TestGame.OnTrack(wall, wall, wall);
        var stock = Stock;
        game.Press(Key.Space);
        // A second press during the ride must cost nothing, so two presses use up one board.
        game.Press(Key.Space);
        Assert.Equal(stock - 1, Stock);

        game.AdvanceUntil(() => !Board.isActive);
        var crashZ = Runner.z;
        // Covers the 1.5 seconds after the crash, in which the runner is lifted to about 10 and
        // must get more than 100 further without dying or stumbling.
        Assert.Equal(10, game.PeakWithin(1.5f), 1f);
        Assert.True(!Game.Instance.isDead && !Runner.isStumbling && Runner.z > crashZ + 100);

        // Still in the rest after the crash, so the press neither starts a ride nor takes a board.
        // It works 3.8 seconds later, about 5.3 after the crash.
        game.Press(Key.Space);
        Assert.Equal((false, stock - 1), (Board.isActive, Stock));
        game.Advance(3.8f);
        game.Press(Key.Space);
        Assert.Equal((true, stock - 2), (Board.isActive, Stock));
    }

    [Theory, InlineData("close"), InlineData("back key"), InlineData("buy"), InlineData("too poor")]
    public void With_no_board_a_double_tap_pauses_for_the_offer_and_the_run_goes_on_however_it_ends(string answer)
    {
        using var game = TestGame.OnEmptyTrack();
        // Uses up the boards one by one, since the double tap has to find none.
        while (Stock > 0)
            PlayerInfo.Instance.UseUpgrade(PowerupType.hoverboard);
        // Sets coins and keys alike, so "buy" has plenty of both, while "too poor" presses the
        // same button with nothing to spend.
        PlayerInfo.Instance.amountOfCoins = PlayerInfo.Instance.amountOfKeys = answer == "buy" ? 100_000 : 0;
        var centre = new Vector2(App.Screen.Width, App.Screen.Height) / 2;
        game.DoubleClick(centre);
        // Read right after the double tap; the same value a second later shows that the run stands
        // still.
        var pausedAt = Runner.z;
        game.Advance(1);
        Assert.Equal((UIScreens.HOVERBOARD_POPUP, pausedAt), (game.Popup, Runner.z));

        if (answer is "buy" or "too poor")
            game.Press(game.Screen<HoverboardPopup>().Node.GetInChildren<BuyHoverboardButton>(activeOnly: true)!.Node);
        // An answer may leave more than one popup to close. The limit of three keeps a popup that
        // won't close from looping forever; the wait for the run to go on then fails instead.
        for (var popups = 0; popups < 3 && game.Screens.isShowingPopup; popups++)
        {
            game.Advance(0.5f);
            if (answer == "back key")
                game.Press(Key.Escape);
            else
                game.Press("Close");
        }

        game.AdvanceUntil(() => Runner.z > pausedAt + 50, maxSeconds: 5);
        // Only a purchase has put a board in stock, so Space starts a ride in that case and in
        // none of the other three.
        game.Press(Key.Space);
        Assert.Equal(answer == "buy", Board.isActive);
    }

    [Theory]
    [InlineData(Characters.CharacterType.naZha, Hoverboards.BoardType.fireBoard, Upgrades.PLUS_MULTIPLIER_COMBINE_POWERUP)]
    [InlineData(Characters.CharacterType.zoviv, Hoverboards.BoardType.fireBoard, 0)]
    public void A_runner_on_the_board_of_its_pair_raises_the_score_multiplier_by_the_pairs_bonus(
        Characters.CharacterType character,
        Hoverboards.BoardType board,
        int bonus
    )
    {
        using var game = TestGame.OnEmptyTrack(prepare: () =>
        {
            var player = PlayerInfo.Instance;
            player.CollectToken(character, 11_000_000);
            player.UnlockHoverboard(board);
            (player.currentCharacter, player.currentHoverboard) = (character, board);
        });
        // The pair is already chosen here but not ridden, so a rise after Space comes from the
        // ride. The second runner gets 0 on the same board, which ties the bonus to the pair.
        var before = PlayerInfo.Instance.scoreMultiplier;

        game.Press(Key.Space);

        Assert.True(Board.isActive);
        Assert.Equal(before + bonus, PlayerInfo.Instance.scoreMultiplier);
    }

    [Fact]
    public void A_board_runs_out_and_protects_no_longer()
    {
        using var game = TestGame.OnEmptyTrack();
        game.Press(Key.Space);
        // A tenth of a second past the full duration, so the board has ended by itself and the
        // crash below meets an unprotected runner.
        game.Advance(PlayerInfo.Instance.GetPowerupDuration(PowerupType.hoverboard) + 0.1f);
        Assert.True(Board.isInCooldown);
        Assert.Empty(Runner.characterModel.meshHoverboard.Children);

        game.Crash();
        Assert.True(Game.Instance.isDead);
    }

    [Theory]
    [InlineData(BoardAbility.None, 20), InlineData(BoardAbility.Jumper, 40), InlineData(BoardAbility.DoubleJump, 39)]
    public void Two_swipes_up_reach(BoardAbility ability, float height)
    {
        using var game = TestGame.OnEmptyTrack();
        Ride(game, ability);
        game.Swipe(SwipeDir.Up);
        game.Advance(0.4f);
        // Comes 0.4 seconds after the first swipe, in mid-air: a board without an ability peaks at
        // 20, while DoubleJump gets to about 39.
        game.Swipe(SwipeDir.Up);
        Assert.Equal(height, game.PeakWithin(0.45f), 1.5f);
    }

    [Fact]
    public void A_lowrider_passes_under_barriers_without_a_roll()
    {
        using var game = TestGame.OnEmptyTrack();
        Ride(game, BoardAbility.Lowrider);
        TestGame.Place(ObstacleVolumes.RollBarrier(), ahead: 30);
        game.Advance(1);
        // A board that is still active rules out that a crash took it, and the count of one shows
        // that the barrier was really passed.
        Assert.Equal((true, 1), (Board.isActive, GameStats.Instance.dodgeBarrier));
    }

    [Fact]
    public void A_glider_stays_up_about_twice_as_long_and_does_come_down()
    {
        using var game = TestGame.OnEmptyTrack();
        Ride(game, BoardAbility.Glider);
        game.Swipe(SwipeDir.Up);
        // Still up after 1.5 seconds and down by 2.2, which bounds the glide from both sides.
        game.Advance(1.5f);
        Assert.False(Runner.IsGrounded.Value);
        game.Advance(0.7f);
        Assert.True(Runner.IsGrounded.Value);
    }

    [Fact]
    public void A_teleport_changes_lane_survives_a_pause_and_leaves_the_model_whole()
    {
        using var game = TestGame.OnEmptyTrack();
        Ride(game, BoardAbility.Teleport);
        var teleports = 0;
        Runner.OnTeleboardEnd += (_, _) => teleports++;
        game.Swipe(SwipeDir.Left);
        // Pauses straight after the swipe, with the teleport under way; its end must still come,
        // and only once, when the game goes on.
        Game.Instance.TriggerPause(true);
        game.Advance(1);
        Game.Instance.TriggerPause(false);
        game.Advance(1);

        Assert.Equal((1, -20, true), (teleports, Runner.characterModel.Node.Position.X, Board.isActive));
    }

    [Fact]
    public void A_teleport_that_is_turned_back_still_ends()
    {
        using var game = TestGame.OnEmptyTrack();
        Ride(game, BoardAbility.Teleport);
        // Noted before the swipe, since the teleport must give the model back at exactly this
        // scale.
        var wholeScale = Runner.characterModel.Node.LocalScale;
        game.Swipe(SwipeDir.Right);
        game.Step(4);
        // Sends the runner back to the middle lane four steps into the teleport, which must still
        // finish with the model at X 0.
        Runner.ForceChangeTrack(-1);
        game.Advance(1);
        Assert.Equal((0, wholeScale), (Runner.characterModel.Node.Position.X, Runner.characterModel.Node.LocalScale));
    }

    [Theory, InlineData(BoardAbility.Speed, 25), InlineData(BoardAbility.HighSpeed, 45)]
    public void A_fast_board_is_fast_only_while_it_is_ridden(BoardAbility ability, float bonus)
    {
        using var game = TestGame.OnEmptyTrack();
        Ride(game, ability);
        // The wait of 1.1 seconds after each change lets the speed settle before the bonus is
        // measured.
        game.Advance(1.1f);
        Assert.Equal(bonus, SpeedBonus, 0.1f);

        game.Collect(PowerupType.jetpack);
        game.Advance(1.1f);
        Assert.Equal(0, SpeedBonus, 0.1f);

        // There is no new press: the ride outlasts the jetpack, so the bonus has to return by
        // itself.
        game.AdvanceUntil(() => !Jetpack.Instance.isActive);
        game.Advance(1.1f);
        Assert.Equal(bonus, SpeedBonus, 0.1f);

        game.Crash();
        game.Advance(1.1f);
        Assert.Equal(0, SpeedBonus, 0.1f);
    }

    [Fact]
    public void The_suction_is_on_exactly_while_the_board_or_the_sneakers_need_it()
    {
        using var game = TestGame.OnEmptyTrack();
        game.Collect(PowerupType.supersneakers);
        Ride(game, BoardAbility.Glider);
        // With the sneakers run out, the board alone must keep the suction on. Below, the roles
        // are swapped: the crash takes the board while the sneakers last.
        game.AdvanceUntil(() => !Game.Instance.HasSuperSneakers);
        Assert.True(IsSucking);

        game.Collect(PowerupType.supersneakers);
        game.Crash();
        game.Advance(1);
        Assert.True(IsSucking);
        game.AdvanceUntil(() => !Game.Instance.HasSuperSneakers);
        Assert.False(IsSucking);

        // The rest after the crash is over by now, so the board can start and must turn the
        // suction on without the sneakers.
        game.Press(Key.Space);
        Assert.True(IsSucking);
    }
}
