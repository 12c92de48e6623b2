using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

public sealed class GameOverPosterTests
{
    [Fact]
    public void The_platforms_poster_follows_a_run_with_its_picture_until_closed_and_comes_again_the_next_day()
    {
        using var game = new TestGame(settings: TestGame.DefaultSettings with { Posters = true }, prepare: BoughtTheFirstGifts);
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

    public static TheoryData<bool, string[]> RunEnds =>
        new()
        {
            // The card's advert comes before the result while the first gift packs are on sale, and its poster then stays away.
            { true, [UIScreens.GAME_OVER_AD_POPUP, UIScreens.RESTORE_POPUP] },
            { false, [UIScreens.RESTORE_POPUP, UIScreens.GAMEOVER_POSTER_POPUP] },
        };

    [Theory, MemberData(nameof(RunEnds))]
    public void A_run_ends_with_the_month_cards_advert_before_its_result_or_its_poster_after_it_never_both_and_the_offer_on_turn(
        bool firstGiftsOnSale,
        string[] afterEachRun
    )
    {
        using var game = new TestGame(settings: TestGame.DefaultSettings with { Posters = true }, prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        OnlineSettings.instance.Override("ShowRestorePopup", "true");
        PlayerInfo.Instance.canBuyFirstGifts = firstGiftsOnSale;

        // The backup's offer, alone on turn, follows every run until it is bought.
        Assert.Equal(afterEachRun, OffersOfARun(game));
        Assert.Equal(afterEachRun, OffersOfARun(game));
    }

    // The month card's advert, which would keep the poster away, is not due for a player who has bought the first gift packs.
    private static void BoughtTheFirstGifts()
    {
        ScreenDriver.AsReturningPlayer();
        PlayerInfo.Instance.canBuyFirstGifts = false;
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
