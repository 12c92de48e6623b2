/*
 * Drives the front screen by button names and shown texts, and checks what its settings do to the
 * menu, to a run and to the next start. Preferences or player data that a test needs are written
 * in the callback that runs before the game opens. Switching the start mode or erasing progress
 * makes the game ask for a restart, which it does not perform itself: FollowRestart waits for that
 * request, restarts the game and returns to the menu. Menu, the player and the other statics are
 * read again after that, because they may belong to the new start.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Account;

public sealed class MainMenuTests
{
    /// <summary>
    /// Looked up on each use, so that after a restart it gives the current panel and not one kept
    /// from before.
    /// </summary>
    private static GameMainMenuPanel Menu => GameMainMenuPanel.gameMainMenuPanel!;

    /// <summary>
    /// 7 stands for a stored number that is no known mode, and it must fall back to the standard
    /// picture.
    /// </summary>
    [Theory]
    [InlineData(0, "Standard(Clone)"), InlineData(1, "Zuv(Clone)"), InlineData(7, "Standard(Clone)")]
    public void The_start_picture_shows_the_mode_and_leads_to_the_front_screen_by_itself(int mode, string picture)
    {
        // Begins at the start scene, because the picture is gone by the time the main menu is
        // reached. The mode has to be stored in prepare, before that scene is built.
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                FirstScene = LaunchSettings.StartScene,
            },
            prepare: () => App.Preferences.SetInt(StartModes.Key, mode)
        );
        Assert.NotNull(App.Scene.FindActive(picture));
        game.ReachMainMenu();
        Assert.Null(App.Scene.FindActive(picture));
        Assert.Null(game.TipText);
        Assert.False(game.CanPress("SnackShopButton") || game.CanPress("NoCoinButton") || game.CanPress("UltimateButton_1"));
    }

    /// <summary>
    /// The last three are the hard cases: twelve wide Latin letters, twelve full-width characters,
    /// and a name with a space where a line could break.
    /// </summary>
    [Theory]
    [InlineData("Monkey636"), InlineData("Lamplighters"), InlineData("Player 51017098"), InlineData("Ann")]
    [InlineData("WWWWWWWWWWWW"), InlineData("龍龍龍龍龍龍龍龍龍龍龍龍"), InlineData("MMMMMM MMMMM")]
    public void A_guests_name_fits_the_account_row_at_a_size_that_stays_readable(string name)
    {
        using var game = TestGame.AtMainMenu(() =>
            (PlayerInfo.Instance.playerNickName, PlayerInfo.Instance.hadChangeNickName) = (name, true)
        );
        var label = Menu.skin.Part<Label>("NameText");
        // The label may take a moment to receive the name, and one more step lets its size be
        // worked out before it is measured.
        game.AdvanceUntil(() => label.Text == name);
        game.Step();

        Assert.Equal((name, false), (label.Text, label.IsCutOff));
        // In the 320 units of the screen's width: the keys' count beside it is 13.5.
        Assert.InRange(label.FittedFontSize, 7.5f, 11f);
    }

    [Fact]
    public void Landscape_refuses_the_panels_and_offers_direction_buttons_that_steer()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        Assert.False(game.CanPress("UseJoyToggle"));
        // The joystick toggle can be pressed only after the screen has turned, as the check above
        // shows. The shop button is still pressed, but it adds no panel and brings up the text
        // awaited below.
        game.PressInTurn("ScreenRotionButton", "UseJoyToggle", "SnackShopButton");
        Assert.True(App.Screen.IsLandscape);
        Assert.Single(PanelManager.panels);
        game.AdvanceUntil(() => game.ShownTexts().Contains("请使用竖屏模式"));

        game.Press("Play");
        game.FinishIntro();
        // The runner starts on the middle track, 1, so one step left gives 0 and two steps right
        // from there give 2.
        game.PressInTurn("LeftButton");
        Assert.Equal(0, Character.Instance.trackIndexTarget);
        game.Press("RightButton");
        game.Press("RightButton");
        game.Advance(0.5f);
        Assert.Equal(2, Character.Instance.trackIndexTarget);
        // Two quick presses of a direction button must count as steering and not start a board.
        Assert.False(Hoverboard.Instance.isActive);
    }

    [Theory]
    [InlineData(GameMainMenuPanel.CharacterRenderMode.Normal), InlineData(GameMainMenuPanel.CharacterRenderMode.Game3DMode)]
    public void Both_start_mode_switches_ask_first_and_leaving_the_flat_mode_brings_back_the_looks(
        GameMainMenuPanel.CharacterRenderMode looks
    )
    {
        using var game = TestGame.AtMainMenu(() => App.Preferences.SetInt(GameMainMenuPanel.RenderModeKey, (int)looks), offline: true);
        // Closing the question must leave the game as it was, with no restart asked for. The same
        // is checked below for the way back.
        game.PressInTurn("ZuvModeButton", "CloseButton");
        Assert.Equal(ExitRequest.None, game.App.ExitRequest);
        game.PressInTurn("ZuvModeButton", "OkButton");
        FollowRestart(game);
        Assert.Equal(StartMode.Zuv, StartModes.Current);
        Assert.False(game.CanPress("CustomButton"));
        game.PressInTurn("NoCoinButton_1", "CloseButton", "OriginalModeButton", "CloseButton");
        Assert.Equal(ExitRequest.None, game.App.ExitRequest);

        game.PressInTurn("OriginalModeButton", "OkButton");
        FollowRestart(game);
        Assert.Equal(StartMode.Standard, StartModes.Current);
        // The looks stored before the first switch must have survived the time in the flat mode,
        // which is why the test runs with two different values.
        Assert.Equal(looks, Menu.renderModeType);
        Assert.False(CharacterRendering.Instance.characterModel.Game2DPlayer.IsActive);
    }

    [Fact]
    public void The_flat_mode_counts_eggs_and_its_runner_carries_nothing_round()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.PressInTurn("ZuvModeButton", "OkButton");
        FollowRestart(game);
        game.ReachGameOver(score: 1200, coins: 12);

        // Both the icon and the word have to change, since the counter in the run and the result
        // screen name the coins separately.
        Assert.Equal(Icons.Egg, game.Screen<IngameScreen>().coinIcon.Require<Sprite>().SpriteName);
        Assert.Contains("Eggs", game.ShownTexts());
        Assert.DoesNotContain("Coins", game.ShownTexts());
        Assert.All(
            App.Scene.FindAll<CharacterModel>(activeOnly: true),
            model => Assert.False(model.sprayCanModel.IsActive || model.meshSprayCan.IsActive)
        );
        Assert.Empty(App.Scene.FindAll<CharacterCustomizationAsset>(activeOnly: true));
    }

    [Fact]
    public void Looks_are_stored_and_worn_from_the_first_moment_of_a_run()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.PressInTurn("CustomButton", "CharacterButton", "CharacterRenderMode", "Star crown", "PursuerMode", "Seagull");
        // Restarting between choosing and playing proves that the looks were stored and are not
        // just left in memory.
        game.Restart();
        game.ReachMainMenu();
        // The intro is deliberately not finished here, so the crown and the guard's headdress must
        // be on before the run proper begins.
        game.PressInTurn("Play");
        Assert.True(Character.Instance.characterModel.Headdress.IsActive);
        Assert.True(FollowingGuard.Instance.Headdress_2.IsActive);
    }

    [Fact]
    public void The_music_can_be_changed_and_switched_off()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        var audio = AudioStateLoop.audio!;
        game.PressInTurn("CustomButton", "BGMMode", "Night Mail");
        // Checks the sound as well as the playing state, as a player still busy with the old track
        // would pass the second check alone.
        Assert.Equal((audio.music_BGM_3, true), (audio.musicPlayer.Sound, audio.musicPlayer.IsPlaying));
        Assert.False(game.CanPress("DebugToggle"));
        // Play comes last to show that the music stays off when a run begins.
        game.PressInTurn("CloseButton", "CustomButton", "Night Mail", "Off", "CloseButton", "Play");
        Assert.Equal((GameMainMenuPanel.BGMMode.Done, false), (Menu.bgmMode, audio.musicPlayer.IsPlaying));
    }

    [Fact]
    public void The_settings_of_a_development_game_show_and_hide_its_log_console()
    {
        using var game = TestGame.AtMainMenu(offline: true, isDevelopment: true);
        game.PressInTurn("CustomButton");
        var toggle = App.Scene.FindActive("DebugToggle")!.Require<Toggle>();
        Assert.False(toggle.IsOn);
        // Set directly, so the console has to follow the toggle's change of value and not a press.
        toggle.IsOn = true;
        Assert.True(Debug.Console.IsWanted);
        toggle.IsOn = false;
        Assert.False(Debug.Console.IsWanted);
    }

    [Fact]
    public void Each_link_pays_once_and_the_daily_one_again_the_next_day()
    {
        using var game = TestGame.AtMainMenu();
        game.PressInTurn("CustomButton");
        // The links are followed one after another while the sequences are compared, so the
        // repeats at the end meet links that have already paid and give 0.
        Assert.Equal([50, 50, 50, 0, 0], ((string[])["DAILY NEWS", "TIPS", "CODES", "DAILY NEWS", "TIPS"]).Select(Follow));
        game.Clock.Advance(TimeSpan.FromDays(1));
        // The game needs to run on for a little before it takes notice of the new day. Then the
        // daily link pays 50 again, and the other two, paid for good, give 0.
        game.Advance(6);
        Assert.Equal([50, 0, 0], ((string[])["DAILY NEWS", "TIPS", "CODES"]).Select(Follow));

        // Returns what following the link added to the balance. The message is expected only when
        // there is one, because a link that has already paid shows none, and it is dealt with here
        // so that it does not stand in the way of the next press.
        int Follow(string link)
        {
            var before = PlayerInfo.Instance.amountOfBramblets;
            game.Press(link);
            game.Advance(1.2f);
            if (game.TipText is not null)
                game.ExpectTip("你获得了50个棘莓币！");
            return PlayerInfo.Instance.amountOfBramblets - before;
        }
    }

    /// <summary>
    /// The three cases are no connection, a browser that fails to start, and a page that is shown.
    /// The first two must explain themselves and pay nothing; the last pays and shows no such
    /// message.
    /// </summary>
    [Theory]
    [InlineData(true, false, "There is no connection, so the tips page can't be shown.")]
    [InlineData(false, false, "No web browser could be started to show the tips page.")]
    [InlineData(false, true, null)]
    public void A_link_pays_only_once_its_page_is_shown_and_never_names_an_address(bool offline, bool shows, string? toast)
    {
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = offline,
                Browser = _ => Task.FromResult(shows),
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        game.ReachMainMenu();
        var before = PlayerInfo.Instance.amountOfBramblets;
        game.PressInTurn("CustomButton", "TIPS");
        game.Advance(1.2f);

        Assert.Equal(shows ? CustomPanel.LinkReward : 0, PlayerInfo.Instance.amountOfBramblets - before);
        var shown = game.ShownTexts();
        // Gives null when no text matches, which is what the successful case expects, and throws
        // if two messages are shown at once.
        Assert.Equal(toast, shown.SingleOrDefault(text => text.Contains("can't be") || text.Contains("browser")));
        Assert.DoesNotContain(shown, text => text.Contains("http") || text.Contains("127.0.0.1"));
    }

    [Fact]
    public void Progress_is_erased_only_after_the_question()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        // After KeepButton the completed tutorial stands for the progress as a whole; it must
        // still be set, and be lost only once OkButton has been pressed.
        game.PressInTurn("CustomButton", "DeleteDataButton", "KeepButton");
        Assert.True(PlayerInfo.Instance.tutorialCompleted);
        game.PressInTurn("DeleteDataButton", "OkButton");
        FollowRestart(game);
        Assert.False(PlayerInfo.Instance.tutorialCompleted);
    }

    // As if killed, so that only what was written before the restart counts.
    private static void FollowRestart(TestGame game)
    {
        // The request must come within two seconds. Restarting before it would let a test pass
        // although the game never asked.
        game.AdvanceUntil(() => game.App.ExitRequest == ExitRequest.Restart, maxSeconds: 2);
        game.Restart(killed: true);
        game.ReachMainMenu();
    }
}
