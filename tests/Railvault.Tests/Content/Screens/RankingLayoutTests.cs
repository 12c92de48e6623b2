/*
 * Builds the real templates in an offline game at its main menu and measures them. One test
 * compares the width of the narrow rows with the room in their list; the others fill a row with a
 * long name and a big score and hand both labels to AssertClear. The rows are filled by their own
 * helpers, InitFriend and InitCell, so the texts are measured as the game writes them.
 */
using Railvault.Content.Screens;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Content;

/// <summary>The challenge's rows fit their lists, and in every width a row is used in its name keeps clear of its score.</summary>
public sealed class RankingLayoutTests
{
    // The server's name for a player who gave none, at its longest, beside a champion's score.
    private const string LongestServerName = "Player 99999999";
    /// <summary>
    /// Eight nines make the score as wide as eight digits get, with the separators its label may
    /// add.
    /// </summary>
    private const int ChampionScore = 99_999_999;

    [Fact]
    public void The_game_over_challenge_rows_fit_inside_their_list()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        var screen = App.Resources.Load<Template>(UIScreenController.SCREEN_RESOURCE_PATH + UIScreens.GAMEOVER_SCREEN)!.Build();
        var list = screen.Find("Body/Rankings/Card/Challenge/List")!.Require<ScrollList>();
        // The thumb's width is taken off twice, once for each side: a viewport 500 wide with a
        // thumb of 10 leaves 480 for a row.
        var room = list.Viewport.ClipSize!.Value.X - 2 * list.Thumb!.Size.X;

        foreach (var path in (string[])[ChallengeRankHelper.NarrowRowPath, RealRankStates.Path])
        {
            var row = App.Resources.Load<Template>(path)!.Build();
            // The width is that of the built row's bounds, not a number that its template
            // declares; a row without bounds fails the test here.
            var width = Widget.BoundsOf(row)!.Value.Size.X;
            Assert.True(width <= room, $"{path} is {width} wide in a list with {room} to spare");
        }
    }

    [Theory]
    [InlineData(ChallengeRankHelper.RowPath, LongestServerName)]
    [InlineData(ChallengeRankHelper.NarrowRowPath, LongestServerName)]
    [InlineData(CollectGreatWallActivityPopup.RowPath, LongestServerName)]
    [InlineData(ChallengeRankHelper.RowPath, "Kim")]
    public void A_long_name_beside_a_big_score_keeps_clear_of_it_and_whole(string path, string name)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        var row = App.Resources.Load<Template>(path)!.Build();
        var helper = row.Require<ChallengeRankHelper>();
        // The entry is filled in through the same call for all three row paths, so the cases
        // differ only in the template and the name.
        helper.InitFriend(new ChallengeManager.Entry(ChampionScore, 1, "", name, 41_737_787));
        // The Veziz Adur ranking counts tokens in the same row.
        if (path == CollectGreatWallActivityPopup.RowPath)
            helper.ShowScore(CollectGreatWallActivityPopup.Tokens(ChampionScore));

        AssertClear(helper.friendName, helper.friendScore, name);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void The_players_own_row_keeps_its_longest_name_clear_of_a_big_score(bool onTheScreen)
    {
        // The same kind of cell stands in two templates, the ranking screen and the game-over
        // state, and is found by its node name in either.
        var path = onTheScreen ? UIScreenController.SCREEN_RESOURCE_PATH + UIScreens.REALRANK_SCREEN : RealRankStates.Path;
        using var game = TestGame.AtMainMenu(offline: true);
        // W is among the widest letters, so a name of the greatest allowed length made of it asks
        // for about the most room.
        var name = new string('W', NickNamePopup.LongestName);
        (PlayerInfo.Instance.hadChangeNickName, PlayerInfo.Instance.playerNickName) = (true, name);
        // InitCell takes no arguments, so the player's name and the leaderboard entry must be in
        // their shared instances before it is called.
        ChallengeManager.Instance.ChallengeLeaderboard.Me = new ChallengeManager.Entry(ChampionScore, 1, "", name, 41_737_787);
        var cell = App.Resources.Load<Template>(path)!.Build().FindDeep("MeRank")!.Require<RealRankPlayerCell>();
        cell.InitCell();

        AssertClear(cell._name, cell._score, name);
    }

    private static void AssertClear(Label name, Label score, string given)
    {
        // Each text rectangle is in its own label's space; the world matrices bring both into one,
        // so that their X values can be compared although the labels have different parents.
        var (nameInk, scoreInk) = (name.TextRect.Transformed(name.Node.WorldMatrix), score.TextRect.Transformed(score.Node.WorldMatrix));
        // The comparison is strict, so a name that just touches the score fails too.
        Assert.True(
            nameInk.Max.X < scoreInk.Min.X,
            $"\"{name.Text}\" ends at {nameInk.Max.X}, \"{score.Text}\" starts at {scoreInk.Min.X}"
        );
        // A name could also keep clear by being cut off or shortened. This check and the next
        // refuse both, so the row itself must have the room.
        Assert.False(name.IsCutOff, name.Text);
        Assert.Equal(given, name.Text);
    }
}
