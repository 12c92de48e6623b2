/*
 * Runs the start-up housekeeping on a TestApp and checks its effect on the profile, sound, online
 * settings, login bonus and reminders. A test first puts preferences, profile values or setting
 * overrides in place, then calls Start, which adds HouseKeeper and Settings to the scene. The
 * order matters, because start-up acts on what it finds at that moment. Later work is driven by
 * advancing the clock, raising a callback or taking the focus away.
 */
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Startup;
using Railvault.Tests.Support;

namespace Railvault.Tests.Startup;

public sealed class HouseKeeperTests : IDisposable
{
    private readonly TestApp app = new();

    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Start_up_repairs_the_profile_once_and_quitting_saves_it()
    {
        Player.weeklyChallangeData = "0,0,0,0,60";
        Player.IncreaseUpgradeAmount(PowerupType.headstart500, 4);
        Start();
        Assert.True(Player.isHoverboardUnlocked(Hoverboards.BoardType.cherry));
        // Locking the board again makes a repeated repair visible: if the second start ran it once
        // more, the board would be unlocked after the restart. The lock also has to survive the
        // quit to be seen there.
        Player.LockHoverboard(Hoverboards.BoardType.cherry);

        app.Restart();
        Start();

        Assert.False(Player.isHoverboardUnlocked(Hoverboards.BoardType.cherry));
        // The four head starts of the 500 kind have been moved to the 2000 kind, none lost and
        // none doubled by the second start.
        Assert.Equal((0, 4), (Player.GetUpgradeAmount(PowerupType.headstart500), Player.GetUpgradeAmount(PowerupType.headstart2000)));
        Assert.Equal(1, Player.stats[Stat.OwnCharacters]);
        Assert.NotEmpty(Player.deviceId);
    }

    [Theory]
    [InlineData("0.9.0", 0), InlineData("2.0.5", 7), InlineData("1", 7), InlineData("", 7)]
    public void Only_another_release_forgets_the_activity_items(string lastSeenVersion, int left)
    {
        // The version has to be stored before Start, which compares it. Only "0.9.0" clears the
        // seven items; an empty value or a bare "1" does not count as another release.
        App.Preferences.SetString(Globals.LAST_SEEN_BUNDLE_VERSION_KEY, lastSeenVersion);
        Player.curActivityItemNum = 7;
        Start();
        Assert.Equal(left, Player.curActivityItemNum);
    }

    [Theory]
    [InlineData(null, false, true), InlineData(0, false, false), InlineData(5, false, true), InlineData(1, true, false)]
    public void After_start_up_the_volume_follows_the_option_unless_the_platform_mutes(int? stored, bool platformMutes, bool audible)
    {
        // A null case leaves the key unset, which must sound like "on". Any value but 0 is on too,
        // so 5 is audible.
        if (stored is { } option)
            App.Preferences.SetInt("OPTION_SOUND", option);
        (Nimbro.ActiveSoundControl, Nimbro.IsSoundEnable) = (platformMutes, !platformMutes);
        Settings.LoadOptionsIfNeeded();

        Start();

        Assert.Equal((audible, audible ? 1 : 0), (Nimbro.IsSoundEnable, AudioMixer.Instance.MasterVolume));
        // Start-up must leave the stored option alone: 5 stays 5, and a missing key still gives
        // the default of -1.
        Assert.Equal(stored ?? -1, App.Preferences.GetInt("OPTION_SOUND", -1));
    }

    [Theory]
    [InlineData("20", 2), InlineData("5", 1), InlineData("abc", 1)]
    public void Settings_are_refreshed_once_the_channel_is_known_and_then_at_a_sensible_interval(string interval, int expected)
    {
        var downloads = 0;
        OnlineSettings.instance.AddOnFinishedDownloadingOnlineSettingsHandler(() => downloads++);
        OnlineSettings.instance.Override("refreshinterval", interval);
        Start();

        // The first download belongs to start-up. With an interval of 20, the check at 15 seconds
        // is too early, the one at 30 downloads and the one at 45 is too early again, which makes
        // 2. If 5 were obeyed, every check would download; that value and unreadable text give way
        // to an interval longer than this loop.
        for (var i = 0; i < 3; i++)
        {
            app.Advance(15);
            HouseKeeper.RefreshOnlineSettingsAndInappsIfNeeded();
        }

        // Gives a download that has just begun time to finish and be counted.
        app.Advance(3);
        Assert.Equal(expected, downloads);
    }

    [Fact]
    public void The_platform_reporting_the_player_asks_start_up_for_a_refresh()
    {
        var downloads = 0;
        OnlineSettings.instance.AddOnFinishedDownloadingOnlineSettingsHandler(() => downloads++);
        OnlineSettings.instance.Override("refreshinterval", "20");
        Start();

        app.Advance(25);
        // The 25 seconds exceed the interval of 20, and nothing here calls the refresh directly,
        // so the second download can only come from this callback.
        NimbroSDKController.instance.onGetUserId("42");

        app.Advance(3);
        Assert.Equal(2, downloads);
    }

    [Fact]
    public void The_login_bonus_is_paid_once()
    {
        Start();
        SocialManager.instance.fbState = SocialManager.FacebookState.LoggedIn;
        SocialManager.instance.RaiseFriendsConsolidated(true);
        SocialManager.instance.RaiseFriendsConsolidated(true);
        // The event is raised twice but the coins arrive once, and a clean dirty flag shows that
        // the payment is not left waiting to be saved.
        Assert.Equal((Globals.BONUS_FACEBOOK, false), (Player.amountOfCoins, Player.dirty));
    }

    // Hours since midnight.
    [Theory]
    [InlineData(11, 18, false, 12.0), InlineData(14, 18, false, null), InlineData(9, 10, false, null)]
    [InlineData(9, 10, true, 12.0), InlineData(11, 18, true, 36.0), InlineData(14, 18, true, 36.0)]
    [InlineData(12.5, 36, false, 13.0), InlineData(11, 11.75, false, null), InlineData(9, 12, true, 13.0), InlineData(14, 36, true, 37.0)]
    public void The_streak_reminder_comes_at_noon_or_just_after_the_word_changes(double now, double expiry, bool paid, double? expected)
    {
        // An unpaid word needs its reminder before it expires: at 11 with expiry at 18 noon is
        // still ahead, at 14 it has gone and there is none. Once paid, the reminder is for the
        // next word, at the first noon after the expiry: 18 gives 36, noon tomorrow. A word that
        // changes exactly at noon moves the reminder to 13, or to 37 for an expiry at 36.
        var midnight = new DateTime(2026, 3, 11);
        var time = HouseKeeper.DailyWordReminderTime(midnight.AddHours(now), TimeSpan.FromHours(expiry - now), paid);
        Assert.Equal(expected, (time - midnight)?.TotalHours);
    }

    [Theory]
    [InlineData(true, null, 1), InlineData(true, "FALSE", 0), InlineData(true, "perhaps", 1), InlineData(false, null, 0)]
    public void Leaving_with_a_streak_schedules_a_reminder_if_player_and_server_allow_it(bool wanted, string? allowed, int reminders)
    {
        Start();
        // Null leaves the server's setting unset, which allows reminders, as does text that is no
        // truth value; "FALSE" forbids them in capitals too.
        OnlineSettings.instance.Override("enable_local_notifications", allowed);
        Settings.optionReminder = wanted;
        Player.InitDailyWord("A", 8 * 3600);
        // The word is a single letter, so this pickup completes it and starts the streak; the
        // reminder is therefore for the next day's word.
        Player.PickedupLetter('A');

        app.App.NotifyFocus(false);

        Assert.Equal(reminders, app.Logged("Reminder for 2026-03-12 12:00").Count);
    }

    private static void Start()
    {
        // The platform has to be in place before the node joins the scene, since the components
        // begin their work from there.
        App.Set<IPlatform>(new DesktopPlatform(new LaunchSettings()));
        App.Scene.Add(new Node().With(new HouseKeeper()).With(new Settings()));
    }
}
