/*
 * Plays the running activities from the player's side against a local server that works in a
 * temporary folder. A test that needs a game calls OnTheServer first: it picks the kind, starts a
 * connected game and returns only when the game has downloaded that kind. The test then drives
 * popups, links and runs through TestGame and reads the outcome from the game's shared singletons,
 * such as PlayerInfo and SpecificActivity. Answers arrive over several steps, so a check on
 * downloaded data has to follow an AdvanceUntil or Advance. The last theory needs neither game nor
 * server and calls the hand-in parser directly.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Server;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>A game on the server's rotation reaches an activity's target and is paid for it once.</summary>
public sealed class ActivityPayoutTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly Secrets secrets = Secrets.Create();
    private readonly LocalServer server;

    public ActivityPayoutTests()
    {
        // Nothing here moves the fake clock, so the server's answers do not depend on the day on
        // which the tests run.
        server = LocalServer.Start(serverFolder, secrets, new FakeTimeProvider(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero)));
    }

    public void Dispose()
    {
        // The server stops before its folder goes, since it works in that folder and could still
        // hold or write something there.
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    /// <summary>
    /// Writes the pick before the game starts, so that the first list the game gets is already the
    /// wanted one. The salt comes from the same Secrets the server was started with; both sides
    /// have to agree on it. The caller owns the returned game and disposes it.
    /// </summary>
    private TestGame OnTheServer(int kind)
    {
        File.WriteAllText(Path.Combine(serverFolder, Railvault.Server.Activities.ActivityRoutes.PickFile), $"{kind}");
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        ActivityDataManager.instance.DownloadNow();
        game.AdvanceUntil(() => SpecificActivity.CurrentSortId == kind);
        return game;
    }

    /// <summary>
    /// A negative row count means that the kind's popup has no target grid to count. Kinds 1 and 4
    /// show NewActivityPopup with three active cells.
    /// </summary>
    [Theory]
    [InlineData(1, 3), InlineData(4, 3), InlineData(5, -1), InlineData(7, -1)]
    public void The_activity_button_opens_the_popup_of_the_kind_that_runs_and_the_back_key_closes_it(int kind, int rows)
    {
        using var game = OnTheServer(kind);
        game.ReachFront();

        game.Screen<FrontScreen>().OnClickActivityCenter();
        game.Advance(1);

        Assert.Equal(ActivityPopup.PopupName(kind), game.Popup);
        var title = kind switch
        {
            SpecificActivitySystem.GreatWall => game.Screen<CollectGreatWallActivityPopup>().mainTitle.Text,
            SpecificActivitySystem.CollectModels => game.Screen<CollectActivityPopup>().mainTitle.Text,
            _ => game.Screen<NewActivityPopup>().mianTitle.Text,
        };
        Assert.Equal(SpecificActivity.listActivitySystem[0].activityTitle, title);
        if (rows >= 0)
            Assert.Equal(rows, game.Screen<NewActivityPopup>().grid.Children.Count(cell => cell.ActiveSelf));
        Assert.Empty(game.LabelProblems());

        game.Press(Key.Escape);
        Assert.Equal("", game.Popup);
    }

    [Theory]
    [InlineData(SpecificActivitySystem.CharacterTarget), InlineData(SpecificActivitySystem.BoardTarget)]
    public void Each_target_has_a_cell_whose_link_opens_the_screen_of_its_locked_character_or_board(int kind)
    {
        using var game = OnTheServer(kind);
        // A first visit of the character screen centres it on the featured character.
        game.ReachFront();
        // This visit uses up the centring on the featured character. Without it, the first visit
        // would come through the link, and the name checked below could be the featured one.
        game.OpenScreen(UIScreens.CHARACTER_SCREEN);
        game.BackOutToFront();
        game.Screen<FrontScreen>().OnClickActivityCenter();
        game.Advance(1);
        var cells = game.Screen<NewActivityPopup>().grid.Children.Select(cell => cell.Require<TargetCell>()).ToList();
        Assert.Equal(["000", "001", "002"], cells.Select(cell => cell.Node.Name));
        // A cell shows its link exactly when the player lacks its target, so ownership is compared
        // cell by cell with the link's state.
        Assert.All(cells, cell => Assert.Equal(!cell.linkLbl.ActiveSelf, IsOwned(cell.newItem!)));
        // Throws when every target is owned, so the returning player's profile must leave at least
        // one locked.
        var locked = cells.First(cell => cell.linkLbl.ActiveSelf);

        game.Press(locked.linkLbl);
        game.Advance(1);

        var target = locked.newItem!;
        var (screen, name) =
            kind == SpecificActivitySystem.CharacterTarget
                ? (UIScreens.CHARACTER_SCREEN, Characters.characterData[target.roleName].name)
                : (UIScreens.BOARD_SCREEN, Hoverboards.boardData[target.boardName].name);
        Assert.Equal(("", screen, Strings.Get(name)), (game.Popup, game.TopScreen, game.Showroom.NameLabel.Text));
        // Both targets of the link are back at their defaults once the screen is up, so a later
        // visit is not steered by this one.
        Assert.Equal((default, Hoverboards.BoardType.normal), (Globals.AC_CHARACTER_TYPE, Globals.AC_BOARD_TYPE));
    }

    private static bool IsOwned(SpecificActivityItem target) =>
        target.activityType == SpecificActivityItem.ForBoard
            ? Player.isHoverboardUnlocked(target.boardName)
            : Player.IsCollectionComplete(target.roleName);

    [Fact]
    public void A_reached_target_pays_its_keys_once_however_often_the_list_comes_again()
    {
        using var game = OnTheServer(SpecificActivitySystem.CharacterTarget);
        var target = SpecificActivity.Instance.items[0];
        Assert.Equal((SpecificActivityItem.ForCharacter, 1), (target.activityType, target.prizeType));
        Player.currentCharacter = target.roleName;
        var keys = Player.amountOfKeys;

        for (var run = 0; run < 2; run++)
        {
            game.ReachGameOver(score: 2_000_000, coins: 0);
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
            game.Advance(3);
            // The list comes again after each run, the second time with the target already paid. A
            // finish forgotten on reload would pay twice and give keys + 2 * prizeAmount.
            ActivityDataManager.instance.DownloadNow();
            game.Advance(1);
        }

        Assert.Equal(keys + target.prizeAmount, Player.amountOfKeys);
        // Reads the item afresh instead of using target, because the reload may have put new
        // objects in the list.
        Assert.True(SpecificActivity.Instance.items[0].hasFinished);
    }

    [Fact]
    public void Parts_found_in_a_run_are_handed_in_and_rank_the_player_among_the_rivals()
    {
        using var game = OnTheServer(SpecificActivitySystem.CollectModels);
        var collect = CollectActivityManager.Instance;
        game.AdvanceUntil(() => collect.IsNetworkConnected);
        // Rivals who hold a whole set, from the earliest to the latest: the longest ago first.
        Assert.InRange(
            collect.Ranking.Count(row => row.UserId >= Railvault.Server.Players.Rivals.FirstId),
            40,
            Railvault.Server.Players.Rivals.Count
        );
        Assert.All(collect.Ranking, row => Assert.True(row.Num > 0));
        Assert.Equal(collect.Ranking.Select(row => row.Time).OrderDescending(), collect.Ranking.Select(row => row.Time));
        Assert.True(
            PickupManager.Instance.spawnSetups.Any(setup =>
                setup.SPAWN_PREFAB_TYPE == SpawnSetup.SpawnPrefabType.CollectModel1 && setup.canSpawn
            )
        );

        game.ReachGameOver(score: 100, coins: 0);
        foreach (
            var model in new[] { CollectActivityType.CollectModel1, CollectActivityType.CollectModel1, CollectActivityType.CollectModel3 }
        )
            collect.AddUnsubmittedFragment(model);
        ActivityDataManager.instance.CollectActivitySubmitFragment(collect.UnsubmittedFragments, "");
        game.AdvanceUntil(() => collect.HandedIn[0] > 0);

        Assert.Equal([2, 0, 1, 0], collect.HandedIn);
        // Only whole sets are ranked. With models 2 and 4 missing, the counts 2, 0, 1, 0 make no
        // set, so the player has no row yet.
        Assert.DoesNotContain(collect.Ranking, row => row.UserId == Nimbro._userid);
    }

    /// <summary>
    /// A hand-in is a comma-separated list of model:count. A model left out counts zero, so "3:5"
    /// gives 0, 0, 5, 0. One bad pair rejects the whole text with null: a negative or fractional
    /// count, one as large as 99999, or a model beyond the fourth; so does an empty text.
    /// </summary>
    [Theory]
    [InlineData("1:2,2:0,3:1,4:0", new[] { 2, 0, 1, 0 })]
    [InlineData("3:5", new[] { 0, 0, 5, 0 })]
    [InlineData("1:-2", null), InlineData("5:1", null), InlineData("1:1.5", null), InlineData("1:99999", null), InlineData("", null)]
    public void A_hand_in_counts_whole_parts_of_the_four_models_only(string debris, int[]? counts) =>
        Assert.Equal(counts, Railvault.Server.Activities.CollectRoutes.ParseParts(debris));

    private static PlayerInfo Player => PlayerInfo.Instance;
}
