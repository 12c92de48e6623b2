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
    public void A_run_ends_with_the_month_cards_advert_before_its_result_and_the_offer_on_turn_and_the_poster_after_it()
    {
        using var game = new TestGame(settings: TestGame.DefaultSettings with { Posters = true }, prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        OnlineSettings.instance.Override("ShowRestorePopup", "true");

        // The backup's offer, alone on turn, follows every run until it is bought.
        string[] afterEachRun = [UIScreens.GAME_OVER_AD_POPUP, UIScreens.RESTORE_POPUP, UIScreens.GAMEOVER_POSTER_POPUP];
        Assert.Equal(afterEachRun, OffersOfARun(game));
        Assert.Equal(afterEachRun, OffersOfARun(game));
    }

    /// <summary>Plays a run to a crash, declines the revive and closes each popup that follows, up to the front screen's.</summary>
    private static List<string> OffersOfARun(TestGame game)
    {
        List<string> shown = [];
        void CloseWhatIsUp()
        {
            while (game.Popup is { Length: > 0 } popup && popup != UIScreens.SAVE_ME_POPUP)
            {
                shown.Add(popup);
                game.Screens.ClosePopup();
                game.Step();
            }
        }
        game.StartRun();
        game.Do(Game.Instance.Die);
        game.AdvanceUntil(() => game.Popup == UIScreens.SAVE_ME_POPUP);
        game.Press(Key.Escape);
        game.AdvanceUntil(() =>
        {
            CloseWhatIsUp();
            return game.TopScreen == UIScreens.GAMEOVER_SCREEN;
        });
        for (var second = 0; second < 5; second++)
        {
            game.Advance(1);
            CloseWhatIsUp();
        }
        return shown;
    }

    [Fact]
    public void A_game_that_nobody_watches_has_no_poster()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        Assert.False(Nimbro.hasAd(Nimbro.M_AD_GAME_OVER_F));
    }
}
