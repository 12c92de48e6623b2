namespace Railvault.Tests.UI;

public sealed class GameOverPosterTests
{
    [Fact]
    public void The_platforms_poster_follows_a_run_with_its_picture_until_closed_and_comes_again_the_next_day()
    {
        using var game = new TestGame(settings: TestGame.DefaultSettings with { Posters = true }, prepare: ScreenDriver.AsReturningPlayer);
        game.ReachGameOver(score: 100, coins: 0);
        game.FinishCelebration();
        game.AdvanceUntil(() => game.Popup == UIScreens.GAMEOVER_POSTER_POPUP);
        game.Advance(0.5f);
        var poster = game.Screens.Node.GetInChildren<GameOverPosterPopup>()!;
        Assert.Equal(
            ("month-card", true),
            (poster.adID, poster.PosterAdTexture.Picture is not null && poster.PosterAdTexture.Node.IsActive)
        );

        game.Press("Close");
        Assert.False(Nimbro.hasAd(Nimbro.M_AD_GAME_OVER_F));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Nimbro.hasAd(Nimbro.M_AD_GAME_OVER_F));
    }

    [Fact]
    public void A_game_that_nobody_watches_has_no_poster()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        Assert.False(Nimbro.hasAd(Nimbro.M_AD_GAME_OVER_F));
    }
}
