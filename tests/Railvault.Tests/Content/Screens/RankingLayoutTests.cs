namespace Railvault.Tests.Content;

/// <summary>The game-over's rankings stand in a card: their rows fit their list, clear of its edge and its scroll thumb.</summary>
public sealed class RankingLayoutTests
{
    [Fact]
    public void The_game_over_challenge_rows_fit_inside_their_list()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        var screen = App.Resources.Load<Template>(UIScreenController.SCREEN_RESOURCE_PATH + UIScreens.GAMEOVER_SCREEN)!.Build();
        var list = screen.Find("Body/Rankings/Card/Challenge/List")!.Require<ScrollList>();
        var room = list.Viewport.ClipSize!.Value.X - 2 * list.Thumb!.Size.X;

        foreach (var path in (string[])[ChallengeRankHelper.NarrowRowPath, RealRankStates.Path])
        {
            var row = App.Resources.Load<Template>(path)!.Build();
            var width = Widget.BoundsOf(row)!.Value.Size.X;
            Assert.True(width <= room, $"{path} is {width} wide in a list with {room} to spare");
        }
    }
}
