/*
 * Tests sharing from the saved file up to the popups that start it. SharingTests calls Nimbro and
 * ScreenShot directly on a TestApp, where the picture goes through App.Disk and the clipboard
 * follows on a later frame. ShareFlowTests plays the same way through a TestGame: a reward is
 * celebrated, Brag opens a share popup, and its choice runs the composition, which takes
 * ScreenShot.CompositionSeconds. In both, the clipboard of the DesktopPlatform shows what was
 * shared.
 */
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;
using SkiaSharp;

namespace Railvault.Tests.Social;

/// <summary>A shared picture goes into the data folder and its words onto the clipboard; the holiday card keeps the top of it.</summary>
public sealed class SharingTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static byte[] Png(int width, int height)
    {
        using var picture = new SKBitmap(width, height);
        picture.Erase(SKColors.Orange);
        using var image = SKImage.FromBitmap(picture);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    [Fact]
    public void A_share_saves_the_picture_and_puts_its_words_on_the_clipboard_on_a_later_frame()
    {
        var picture = Png(54, 96);
        Nimbro.sendWeixinMessage(picture, "I scored 1,234 in one run.");
        var file = Path.Combine(app.DataFolder, "share", "ScreenShot.png");
        // The call itself writes nothing; the file and the words appear with the next step.
        Assert.False(File.Exists(file));

        app.Step();

        Assert.Equal(picture, File.ReadAllBytes(file));
        Assert.Equal("I scored 1,234 in one run.", ((DesktopPlatform)App.Require<IPlatform>()).Clipboard);
        // The player hears where the words went, and no file's path.
        var toast = SystemOverlay.Instance.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(toast, text => text.Contains("clipboard", StringComparison.Ordinal));
        Assert.DoesNotContain(toast, text => text.Contains(".png", StringComparison.Ordinal) || text.Contains('/'));
    }

    [Fact]
    public void The_shared_picture_is_written_away_from_the_frame_loop_and_the_player_told_once_it_is_on_disk()
    {
        // Writes now queue up instead of finishing inside the call, as the next lines need.
        App.Disk.WritesAtOnce = false;
        using var held = new ManualResetEventSlim();
        // This write blocks the queue, so the shared picture has to wait behind it. The limit of
        // thirty seconds keeps a failed test from hanging for good.
        App.Disk.Write("ahead", () => held.Wait(TimeSpan.FromSeconds(30)));
        var picture = Png(54, 96);
        Nimbro.sendWeixinMessage(picture, "I scored 1,234 in one run.");
        var platform = (DesktopPlatform)App.Require<IPlatform>();

        // Frames go on while the disk is held, and the clipboard stays empty: the player is not
        // told before the file exists.
        app.Step(3);
        Assert.False(File.Exists(Path.Combine(app.DataFolder, "share", "ScreenShot.png")));
        Assert.Equal("", platform.Clipboard);

        held.Set();
        // Flush waits for the queued writes, and the step after it lets the frame loop carry out
        // what follows a finished write.
        App.Disk.Flush();
        app.Step();
        Assert.Equal(picture, File.ReadAllBytes(Path.Combine(app.DataFolder, "share", "ScreenShot.png")));
        Assert.Equal("I scored 1,234 in one run.", platform.Clipboard);
    }

    [Fact]
    public void The_capture_is_kept_while_the_screen_keeps_its_size_and_made_anew_after_a_resize()
    {
        App.Set<IPictureTaker>(new PlainPictures());
        ScreenShot.Capture();
        var first = ScreenShot.tex!;
        Assert.Equal((540, 960), (first.Width, first.Height));
        ScreenShot.Capture();
        // The texture is the same object, so a repeated capture at one size makes no new one.
        Assert.Same(first, ScreenShot.tex);

        // Half the pixel scale turns 540 by 960 into 270 by 480, and landscape then swaps the
        // sides.
        App.Screen.PixelScale = 0.5f;
        ScreenShot.Capture();
        Assert.Equal((270, 480), (ScreenShot.tex!.Width, ScreenShot.tex.Height));
        App.Screen.IsLandscape = true;
        ScreenShot.Capture();
        Assert.Equal((480, 270), (ScreenShot.tex!.Width, ScreenShot.tex.Height));
        // The last pixel of a 480 by 270 texture is at 479 and 269. Its orange shows that the new
        // capture fills the texture to the far corner.
        Rgba corner = ScreenShot.tex.GetPixel(479, 269);
        Assert.Equal((255, 165, 0), (corner.R, corner.G, corner.B));
    }

    [Fact]
    public void A_card_is_the_part_of_the_screen_under_it()
    {
        // A card of 160 by 90 UI units, 20 above the middle, on a screen of twice the virtual pixels.
        using var card = SKBitmap.Decode(ScreenShot.Part(Png(1080, 1920), Rect.Around(new(0, 20), new(160, 90))));
        // The screenshot of 1080 by 1920 has twice the 540 by 960 virtual pixels, so a UI unit
        // covers twice its usual pixels. The tolerance allows for edges that fall between two
        // pixels.
        var pixels = 2 * Ui.PixelsPerUnit;
        Assert.Equal(160 * pixels, card.Width, tolerance: 1);
        Assert.Equal(90 * pixels, card.Height, tolerance: 1);
    }
}

/// <summary>The share's progress dialog, and the share of a red envelope from its celebration.</summary>
public sealed class ShareFlowTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public ShareFlowTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_progress_dialog_stands_while_the_picture_is_composed_and_goes_with_the_share()
    {
        var taking = Strings.Get(StringID.DOING_CAPTURE_SCREEN);
        App.StartRoutine(ScreenShot.QQShare("A picture", PrintScreen.PrintScreenType.FromCelebration));
        // Half a second is inside the composition, so the dialog must still stand. The next wait
        // adds the full composition time and so ends after it.
        game.Advance(0.5f);
        Assert.Contains(taking, game.ShownTexts());

        game.Advance(ScreenShot.CompositionSeconds);
        Assert.DoesNotContain(taking, game.ShownTexts());
        Assert.Equal("A picture", ((DesktopPlatform)App.Require<IPlatform>()).Clipboard);
    }

    /// <summary>
    /// Brings a reward of the given kind to the point where its popup is open and revealed, which
    /// Brag needs.
    /// </summary>
    private CelebrationPopup Revealed(CelebrationRewardOrigin origin, CelebrationRewardType type)
    {
        game.Celebrate(new CelebrationReward { CelebrationRewardOrigin = origin, rewardType = type });
        game.RevealReward();
        game.Advance(1);
        return game.Screen<CelebrationPopup>();
    }

    [Fact]
    public void A_best_scores_brag_names_the_runs_score_with_its_coins_points_and_the_moment_that_the_player_bragged()
    {
        (GameStats.Instance.score, GameStats.Instance.coins) = (1000, 10);
        var celebration = Revealed(CelebrationRewardOrigin.NewHighScore, CelebrationRewardType.highscore);
        // Coins count towards the score that is bragged with, so the 10 coins are converted and
        // added to the 1000 points.
        var total = 1000 + GameStats.CoinToScoreConversion(10);
        // The text is built right before Brag because it holds the time to the second. The share
        // itself happens seconds later, and a time taken then would not match.
        var expected = Strings.Get(
            StringID.SOCIAL_SHARE_MICRO_BLOG_FIVE,
            total.ToString(CultureInfo.InvariantCulture),
            App.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
        );

        celebration.Brag();
        game.AdvanceUntil(() => game.Popup == UIScreens.SHARE_POPUP);
        game.Advance(2);
        game.Screen<SharePopup>().WeixinShare();
        game.Advance(ScreenShot.CompositionSeconds + 0.5f);

        Assert.Equal(expected, ((DesktopPlatform)App.Require<IPlatform>()).Clipboard);
    }

    [Fact]
    public void A_best_celebrated_after_a_restart_brags_with_the_best_itself()
    {
        var best = PlayerInfo.Instance.highestScore.ToString(CultureInfo.InvariantCulture);
        var celebration = Revealed(CelebrationRewardOrigin.NewHighScore, CelebrationRewardType.highscore);

        celebration.Brag();
        game.AdvanceUntil(() => game.Popup == UIScreens.SHARE_POPUP);

        // No run was played in this session, so the score is 0 and the brag has to take the stored
        // best.
        Assert.Equal(0, GameStats.Instance.score);
        // The moment of the brag is unknown here, so the comparison stops at the first bracket of
        // the text and covers just the words before it, with the best among them.
        Assert.StartsWith(
            Strings.Get(StringID.SOCIAL_SHARE_MICRO_BLOG_FIVE, best, "").Split('(')[0],
            game.Screen<SharePopup>().message.Text,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void A_red_envelope_offers_its_share_once_and_its_choice_shares_to_the_network()
    {
        var celebration = Revealed(CelebrationRewardOrigin.ShareHongbao, CelebrationRewardType.hongbao);
        Assert.True(celebration.shareButton!.ActiveSelf);

        celebration.Brag();
        game.AdvanceUntil(() => game.Popup == UIScreens.SHARE_HONGBAO);
        game.Screen<ShareHongbao>().WeiboShare();
        game.Advance(ScreenShot.CompositionSeconds + 0.5f);

        Assert.Equal(Strings.Get(StringID.HONGBAO_TIP_TEXT), ((DesktopPlatform)App.Require<IPlatform>()).Clipboard);
        // The popup has to close with the share, since the offer stands once.
        Assert.NotEqual(UIScreens.SHARE_HONGBAO, game.Popup);
        // Both flags are static and so belong to no single popup; together they record that the
        // share was shown and that the envelope's popup may not come again.
        Assert.True(CelebrationPopup.isShowSharePopup);
        Assert.False(CelebrationPopup.canShowHongbaoPopup);
    }
}
