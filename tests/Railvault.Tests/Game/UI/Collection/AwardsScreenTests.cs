/*
 * Follows awards from being earned to being collected, on the awards screen of a headless game.
 * Each test writes the statistics an award depends on while the game is being prepared, opens the
 * screen, presses Collect and then compares the player's keys with the state of the cells.
 * Collecting leaves the cell where it is, and LoadAwards sorts the list afresh, so the tests look
 * at the top cell before the reload and at the new order after it.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.UI.Collection;
using Railvault.Workbench;
using CellState = Railvault.UI.Collection.AwardCellHelper.AwardCellState;

namespace Railvault.Tests.UI;

public sealed class AwardsScreenTests
{
    /// <summary>
    /// The returning player's keys at the start; expected totals are written as this plus the
    /// reward.
    /// </summary>
    private const int Keys = 18;
    private const AwardId Powerups = AwardId.PICK_UP_X_POWERUPS;

    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void The_crew_tile_leads_to_an_award_that_pays_once_and_goes_on_to_its_next_tier()
    {
        // The combined delegate runs its parts in order, so the pickups are written after the
        // returning player's profile is set up, not before.
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer + PickedUp(30));
        game.ReachFront();
        game.Press("Crew");
        Assert.Equal(UIScreens.AWARDS_POPUP, game.Popup);
        game.Press("Ok");
        Assert.Equal((Powerups, CellState.Collectible), FirstCell(game));

        game.Press("Collect");
        game.FinishCelebration();
        Assert.Equal(Keys + 1, Player.amountOfKeys);
        Assert.Equal((Powerups, CellState.PreviewInProgress), FirstCell(game));
        var cell = Cells(game)[0];
        Assert.Equal(("5%", "3", false), (cell._progressAmount.Text, cell._rewardAmount.Text, game.CanPress("Collect")));
        // The icon of the finished tier lights up with a delay, so it is still dark right after
        // the celebration and lit half a second later.
        Assert.False(cell._tierIconHelpers[0].activeElement.ActiveSelf);
        game.Advance(0.5f);
        Assert.Equal([true, false, false], cell._tierIconHelpers.Select(tier => tier.activeElement.ActiveSelf));

        game.Screen<AwardsScreen>().LoadAwards();
        Assert.NotEqual(Powerups, FirstCell(game).Id);
    }

    [Theory]
    [InlineData(30), InlineData(5000)]
    public void A_second_click_collects_nothing(int pickedUp)
    {
        using var game = OnAwards(PickedUp(pickedUp));
        var cell = Cells(game)[0];
        game.Press("Collect");
        // Calls the handler directly, because the button may no longer accept a press. With 5000
        // pickups the progress goes far beyond the first tier, so a second click that got through
        // could pay again.
        cell.CollectRewardClicked();
        game.FinishCelebration();

        Assert.Equal((Keys + 1, AwardTierType.Silver), (Player.amountOfKeys, AwardsManager.Instance[Powerups].activeTierType));
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_keys_are_paid_once_across_a_kill(bool wereRevealed)
    {
        using var game = OnAwards(PickedUp(30));
        game.Press("Collect");
        // The kill comes either before or after the reward is revealed; the keys must be there in
        // both cases.
        if (wereRevealed)
            game.RevealReward();

        // The second round shows that a start after a kill does not pay the same reward again.
        for (var kill = 0; kill < 2; kill++)
        {
            game.Restart(killed: true);
            game.ReachFront();
            Assert.Equal((Keys + 1, AwardState.InProgress), (Player.amountOfKeys, AwardsManager.Instance[Powerups].awardState));
        }
    }

    [Fact]
    public void A_finished_award_is_a_short_cell_with_a_gold_can_at_the_end()
    {
        using var game = OnAwards(() => Player.stats[Stat.HavePowerupsActive] = 3);
        game.Press("Collect");
        game.FinishCelebration();
        Assert.Equal((AwardId.HAVE_X_POWERUPS_ACTIVE, CellState.PreviewFinished), FirstCell(game));

        // Until the reload the finished award keeps its place at the top; afterwards it is the
        // last cell, at the contracted height.
        game.Screen<AwardsScreen>().LoadAwards();
        var last = Cells(game)[^1];
        Assert.Equal((CellState.Finished, AwardCellHelper.ContractedHeight), (last._currentCellState, last._cellBackground.Height));
        Assert.Equal(("icon_gold_can", Keys + 5), (last._mainGoalElementsHelper._itemIconSprite.SpriteName, Player.amountOfKeys));
    }

    [Fact]
    public void The_badge_counts_new_awards_until_they_have_been_seen()
    {
        using var game = OnAwards();
        var badge = game.Screen<AwardsScreen>().Node.GetInChildren<AwardsNotificationHelper>()!;
        // On a first visit every award is new, so the badge must show exactly as many as there are
        // cells.
        Assert.Equal(($"{Cells(game).Count}", true), (badge.notificationLabel.Text, badge.notificationIcon.IsActive));

        game.Press("HomeTab");
        // A kill skips the orderly quit, so what has been seen must already be saved by the time
        // the screen is left.
        game.Restart(killed: true);
        game.ReachFront();
        game.OpenScreen(UIScreens.AWARDS_SCREEN);
        Assert.False(game.Screen<AwardsScreen>().Node.GetInChildren<AwardsNotificationHelper>()!.notificationIcon.IsActive);
        Assert.DoesNotContain("NEW", game.ShownTexts());
    }

    /// <summary>
    /// Returns an action instead of writing at once, because the profile it changes belongs to a
    /// game that is still to be created.
    /// </summary>
    private static Action PickedUp(int powerups) => () => Player.stats[Stat.PickupPowerup] = powerups;

    private static TestGame OnAwards(Action? prepare = null)
    {
        // Adding a null prepare leaves the first delegate unchanged, so tests without statistics
        // of their own need no special case.
        var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer + prepare);
        game.ReachFront();
        game.OpenScreen(UIScreens.AWARDS_SCREEN);
        return game;
    }

    /// <summary>
    /// A higher Y is further up, so index 0 is the top cell and ^1 the bottom one. Inactive cells
    /// are left out because they are not on show.
    /// </summary>
    private static List<AwardCellHelper> Cells(TestGame game) =>
        [.. game.Screens.Node.GetAllInChildren<AwardCellHelper>(activeOnly: true).OrderByDescending(cell => cell.Node.Position.Y)];

    private static (AwardId Id, CellState State) FirstCell(TestGame game) =>
        (Cells(game)[0]._currentAward.awardStaticData.id, Cells(game)[0]._currentCellState);
}
