/*
 * Checks the sound and reminder switches of the settings popup through the texts, toggles and
 * volume a player would notice. Each test starts past the tutorial and enters by Open, and the
 * stored preference is looked at only where nothing should be written.
 */
using Railvault.Account;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Profile;

public class SettingsPopupTests
{
    [Fact]
    public void The_switches_take_effect_at_once_and_hold_after_a_restart()
    {
        using var game = new TestGame(prepare: HeadlessGame.SkipTutorial);
        Open(game);
        Assert.Contains($"Player no. {PlayerInfo.Instance.nimbroUserId}", game.ShownTexts());
        game.Press("Sound");
        game.Press("Reminders");
        Assert.Equal(0, AudioMixer.Instance.MasterVolume);

        game.Restart();
        Open(game);

        Assert.Equal(0, AudioMixer.Instance.MasterVolume);
        // One press each turned the sound off and the reminders on, so the two begin in opposite
        // states. The toggles are listed with sound first.
        Assert.Superset(new HashSet<string> { "Sound is off", "Reminders are on" }, game.ShownTexts().ToHashSet());
        Assert.Equal([false, true], game.Showing<Toggle>().Select(toggle => toggle.IsOn));
        Assert.Empty(game.LabelProblems());
    }

    [Fact]
    public void A_click_while_another_program_plays_brings_the_sound_back_without_storing_anything()
    {
        using var game = new TestGame(prepare: HeadlessGame.SkipTutorial);
        game.Advance(2);
        (Settings.anotherSoundIsPlayingOnDevice, AudioMixer.Instance.MasterVolume) = (true, 0);
        Open(game);

        game.Press("Sound");

        Assert.Contains("Sound is on", game.ShownTexts());
        // Volume 1 with no stored key shows that the press only lifted the temporary silence.
        Assert.Equal((1, false), (AudioMixer.Instance.MasterVolume, App.Preferences.Has("OPTION_SOUND")));
    }

    /// <summary>
    /// Goes by way of the front screen, so it works after a restart too, and lets a second pass
    /// before anything is pressed or read.
    /// </summary>
    private static void Open(TestGame game)
    {
        game.ReachFront();
        game.Press("Settings");
        game.Advance(1);
    }
}
