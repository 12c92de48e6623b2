/*
 * Works the testers' panel in a full game and checks that each switch reaches the system it
 * controls. The constructor brings a returning player to the front screen and opens the panel, so
 * each test starts with its rows in view. Rows are addressed by position through Row, with Enter
 * for those that take a text and a plain press for those with on and off buttons. The outcome is
 * then read from the managers and the player's profile, or from the row through Chosen.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;
using DebugSystemCrew = Railvault.Debug.DebugSystemCrew;
using DebugSystemManager = Railvault.Debug.DebugSystemManager;
using DebugSystemPopup = Railvault.Debug.DebugSystemPopup;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.Tests.DebugTools;

public sealed class TesterPanelTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public TesterPanelTests()
    {
        game.ReachFront();
        UIScreenController.Instance.QueuePopup(UIScreens.DEBUG_SYSTEM_POPUP);
        game.Step(2);
    }

    public void Dispose() => game.Dispose();

    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void The_panel_has_a_row_for_each_switch_with_the_buttons_of_its_kind()
    {
        var rows = game.Screen<DebugSystemPopup>()._grid.Children;
        // The names are padded to three digits and follow the order of the rows. The indices used
        // in the other tests rest on this order.
        Assert.Equal(["000", "001", "002", "003", "004", "005", "006", "007"], rows.Select(row => row.Name));
        // A row has either a text field or an on button in use, never both: the two flags are
        // opposite in each expected entry.
        var kinds = rows.Select(row => row.Require<DebugSystemCrew>())
            .Select(crew => (crew.debugType, crew.input.Node.ActiveSelf, crew.trueButton.ActiveSelf));
        Assert.Equal(
            [
                (DebugSystemManager.DebugType.HuntToken, false, true),
                (DebugSystemManager.DebugType.WeekendProbabilty, false, true),
                (DebugSystemManager.DebugType.WeekendCharacterWord, true, false),
                (DebugSystemManager.DebugType.MissionLevel, true, false),
                (DebugSystemManager.DebugType.OpenMysteryBoxTimes, true, false),
                (DebugSystemManager.DebugType.OpenSuperMysteryBoxTimes, true, false),
                (DebugSystemManager.DebugType.GreatWall, false, true),
                (DebugSystemManager.DebugType.GreatWallRaward, false, true),
            ],
            kinds
        );
        Assert.Equal("Mission set n+?", Row(3).title.Text);
    }

    [Fact]
    public void The_box_count_set_in_the_panel_is_what_a_repeat_purchase_buys_and_counts_below_one_change_nothing()
    {
        Enter(4, "5");
        Enter(4, "0");
        Enter(4, "-3");
        Enter(4, "five");
        Assert.Single(game.Logged("The input string 'five'"));
        // Only the 5 was accepted. Zero and -3 are ignored without a change, and "five" is logged
        // as well. The super box count has a row of its own and is still 0.
        Assert.Equal((5, 0), (DebugSystemManager.OpenMysteryBoxTimes, DebugSystemManager.OpenSuperMysteryBoxTimes));
        game.Press(Key.Escape);
        game.Step(30);

        BuyButtonIngame.buyMysteryBoxFromShop = true;
        RewardManager.AddRewardToUnlock(Origin.MysteryBox);
        game.Celebrate();
        game.RevealReward();
        // The coins are exactly the price of five boxes, so a balance of 0 after the purchase
        // proves that five were charged, not one.
        Player.amountOfCoins = 5 * Upgrades.upgrades[PowerupType.mysterybox].getPrice(0);
        Assert.Equal("OPEN 5 MORE", game.Screen<CelebrationPopup>().buyAgainWords.Text);
        game.Press("BuyAgain");
        Assert.Equal((0, 5), (Player.amountOfCoins, RewardManager.BoxesToOpen));
    }

    [Fact]
    public void Missions_are_skipped_by_whole_sets_and_the_spawn_switches_reach_the_spawners()
    {
        var set = Player.currentMissionSet;
        Enter(3, "2");
        Assert.Equal(set + 2, Player.currentMissionSet);
        Enter(3, "-1");
        // A negative number must not take the player back, so the set stays where the 2 put it.
        Assert.Equal(set + 2, Player.currentMissionSet);

        Enter(2, "ABC");
        // Letters typed into the word row do not start a name event here.
        Assert.Null(CharacterNameEventManager.Active);

        game.Press(Row(1).trueButton);
        // Switched on, the letter's weight is 100; switched off, it falls back to the probability
        // in the upgrade catalogue.
        Assert.Equal(100, SpawnPointManager.Instance.WeightOf(PowerupType.characterLetter));
        game.Press(Row(1).falseButton);
        Assert.Equal(
            Upgrades.upgrades[PowerupType.characterLetter].spawnProbability,
            SpawnPointManager.Instance.WeightOf(PowerupType.characterLetter)
        );
        game.Press(Row(7).trueButton);
        Assert.True(CollectGreatWallManager.Instance.isDebugSystem);
    }

    [Fact]
    public void An_on_off_row_shows_its_chosen_button_selected_and_only_the_other_one_can_be_pressed()
    {
        var row = Row(0);
        Assert.Equal((false, true), (Chosen(row.trueButton), Chosen(row.falseButton)));
        game.Press(row.trueButton);
        Assert.Equal((true, false), (Chosen(row.trueButton), Chosen(row.falseButton)));
        // The button already chosen has its hit area off, so pressing it again can do nothing, and
        // the other one is the way back.
        Assert.Equal((false, true), (row.trueButton.Get<HitArea>()!.Enabled, row.falseButton.Get<HitArea>()!.Enabled));
        game.Press(row.falseButton);
        Assert.Equal((false, true), (Chosen(row.trueButton), Chosen(row.falseButton)));
        // The rows are independent: row 1 is still off after all the presses on row 0.
        Assert.False(Chosen(Row(1).trueButton));
    }

    [Fact]
    public void An_on_off_row_shows_where_its_switch_stands_however_it_was_moved()
    {
        // The switches are moved in the managers, past the panel, which is then closed and opened
        // again so that its rows are built from the current state.
        SpawnPointManager.Instance.DebugPickUpProbabilty(true);
        CollectGreatWallManager.Instance.isDebugSystem = true;
        game.Press(Key.Escape);
        UIScreenController.Instance.QueuePopup(UIScreens.DEBUG_SYSTEM_POPUP);
        game.Step(2);

        // Row 6 is still off, which shows that it does not share its switch with row 7.
        Assert.Equal((true, true, false), (Chosen(Row(1).trueButton), Chosen(Row(7).trueButton), Chosen(Row(6).trueButton)));
        SpawnPointManager.Instance.DebugPickUpProbabilty(false);
        game.Press(Row(7).falseButton);
        Assert.False(Chosen(Row(7).trueButton));
        Assert.False(CollectGreatWallManager.Instance.isDebugSystem);
    }

    /// <summary>The chosen button is told by its tick as well as by its colour.</summary>
    private static bool Chosen(Node button)
    {
        var coloured = button.Require<PlateButton>().Fill.Color == Tone.Selected;
        Assert.Equal(coloured, button.FindDeep("Chosen", activeOnly: true) is not null);
        return coloured;
    }

    /// <summary>
    /// Looks the row up on the present popup each time, so it still works after the panel has been
    /// closed and reopened.
    /// </summary>
    private DebugSystemCrew Row(int index) => game.Screen<DebugSystemPopup>()._grid.Children[index].Require<DebugSystemCrew>();

    /// <summary>
    /// Pressing the field gives it the keyboard, and clearing it keeps an earlier entry out of the
    /// new one. The step lets the typed text arrive before the sure button reads it.
    /// </summary>
    private void Enter(int row, string text)
    {
        game.Press(Row(row).input.Node);
        Row(row).input.Text = "";
        App.Input.Type(text);
        game.Step();
        game.Press(Row(row).sureButton);
    }
}
