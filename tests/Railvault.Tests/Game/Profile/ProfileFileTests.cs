/*
 * Checks how the profile is written to disk and read back, including files that are old, damaged
 * or foreign, a disk that is blocked or slow, and a profile that is moved or cleared. A typical
 * test changes Player, saves, and then reads the file through Stored or calls app.Restart and
 * looks at the loaded profile. ChangeEverything gives the profile values other than its defaults,
 * and Write builds a file by hand and restarts on it. Each test case has its own TestApp, so no
 * file carries over from one to another.
 */
using System.Reflection;
using Railvault.Account;
using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using static Railvault.Catalog.Characters;
using static Railvault.Catalog.Hoverboards;
using static Railvault.Catalog.HoverboardThemes;

namespace Railvault.Tests.Profile;

public sealed class ProfileFileTests : IDisposable
{
    /// <summary>
    /// The keys whose form leaves their default out of the file: the progress of no mission set, no lottery record, no coins of a
    /// run still to book. Every other key of the profile's table is written from the first save.
    /// </summary>
    private static readonly string[] LeftOutByANewProfile = ["CurrentMissionSetProgress", "Lottery", "UnbookedRunCoins"];

    private readonly TestApp app = new();

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static List<FileInfo> Slots => FileUtil.GetFilesForPath(PlayerInfo.GetSavePath());
    /// <summary>
    /// Each use reads and decodes the file again, so a test that compares two states must keep the
    /// first result.
    /// </summary>
    private static ProfileRecord Stored => ProfileRecord.FromBytes(FileUtil.Load(PlayerInfo.GetSavePath(), PlayerInfo.SECRET));

    /// <summary>
    /// The theory is given names only, since delegates do not serialise as test data. The test
    /// finds the action under its name.
    /// </summary>
    public static TheoryData<string> QuietChanges => [.. Changes.Keys];

    /// <summary>
    /// The entries count on ChangeEverything having run: tango must have a token to lose,
    /// achievement 43 goes from 6 to 99, and the gift version from 1, 2 to 1, 9.
    /// </summary>
    private static Dictionary<string, Action> Changes =>
        new()
        {
            ["statistic"] = () => Player.stats[Stat.JackpotsWon]++,
            ["achievement"] = () => Player.SetCurrentMissionProgress(43, 99),
            ["board theme"] = () =>
                Player.HoverboardCustomizationData.SetThemeActive(BoardType.monster, ThemeIdentifier.monsterTheme1, true),
            ["level"] = () => Player.missionCompletedSum++,
            ["lost token"] = () => Player.DecreaseToken(CharacterType.tango),
            ["gift version"] = () => Player.updateCusomizationFlag(new(6.5f, 1, 9)),
            ["discount date"] = () =>
            {
                // Later than the 20261231 that ChangeEverything used, so updating the same pack
                // stores a different date.
                OnlineSettings.instance.Override("discount_end_time", "20270101");
                Player.updateRechargeData("coin_pack_1");
            },
        };

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_first_start_gives_the_starting_kit_and_writes_nothing_until_something_changes()
    {
        Assert.Equal((0, 5, 3), (Player.amountOfCoins, Player.amountOfKeys, Player.GetUpgradeAmount(PowerupType.hoverboard)));
        Assert.Equal((-1, "test", true), (Player.currentMissionSet, Player.channelId, PlayerInfo.firstPlay));
        // Loading a new profile does not count as a change, so there is nothing to write yet.
        Player.SaveIfDirty();
        Assert.Empty(Slots);

        Player.amountOfCoins = 1;
        Player.SaveIfDirty();
        // The first save fills two slots. Finding two files therefore also shows that this second
        // call, with nothing changed, wrote none.
        Player.SaveIfDirty();
        Assert.Equal(2, Slots.Count);
        // Compared in both directions, so that a key missing from the file and one unknown to the
        // table both fail, and the message names them.
        var (written, expected) = (Stored.Texts.Keys.ToHashSet(), PlayerInfo.SavedNames.Except(LeftOutByANewProfile).ToHashSet());
        Assert.True(
            written.SetEquals(expected),
            $"A new profile's file lacks [{string.Join(", ", expected.Except(written))}] and has [{string.Join(", ", written.Except(expected))}]"
                + $" beyond the profile's table: a key whose form leaves its default out of the file belongs in {nameof(LeftOutByANewProfile)}"
        );
    }

    /// <summary>
    /// The cultures disagree about numbers and dates: de-DE has a decimal comma, th-TH and ar-SA
    /// count years by another calendar, and sv-SE can use a minus sign other than the ASCII hyphen.
    /// Values written or read by the current culture would not survive all these pairs.
    /// </summary>
    [Theory]
    [
        InlineData("en-US", "de-DE"),
        InlineData("en-US", "th-TH"),
        InlineData("en-US", "ar-SA"),
        InlineData("sv-SE", "en-GB"),
        InlineData("th-TH", "en-US")
    ]
    public void Every_key_keeps_a_value_other_than_its_default_whatever_the_cultures(string writing, string reading)
    {
        Player.Save();
        var defaults = Stored.Texts;
        CultureInfo.CurrentCulture = new CultureInfo(writing);
        ChangeEverything();
        Player.Save();
        var saved = Stored;
        // A key that is absent or still has its default text would prove nothing about saving.
        // This makes the test fail for a newly added key until ChangeEverything sets it.
        var unchanged = PlayerInfo.SavedNames.Where(name =>
            !saved.Texts.TryGetValue(name, out var text) || text == defaults.GetValueOrDefault(name)
        );
        Assert.True(
            !unchanged.Any(),
            $"Give {nameof(ChangeEverything)} a line that sets these keys to a value other than their default: {string.Join(", ", unchanged)}"
        );

        app.Restart(killed: true);
        CultureInfo.CurrentCulture = new CultureInfo(reading);
        Assert.True(Player.HasShownEventPopupToday && !Player.dirty);
        // Save writes even though nothing is dirty, so the file is made anew from the loaded
        // values. Equal bytes then mean that no value was lost or changed its form on the way.
        Player.Save();

        Assert.Equal(saved.ToBytes(), Stored.ToBytes());
        // Comma and semicolon are in the text on purpose: a value that contains separators must
        // not be split.
        Assert.Equal("a,b;c", Player.pendingRewards.Single().description);
        Assert.True(Player.IsTransactionInHistory("order,1") && Player.IsTransactionInHistory("order2"));
        Assert.Empty(app.Logged("The saved"));
    }

    [Theory]
    [MemberData(nameof(QuietChanges))]
    public void A_change_deep_inside_the_profile_is_saved_too(string change)
    {
        ChangeEverything();
        Player.Save();
        var before = Stored.ToBytes();
        // Puts the profile in the state of one just loaded, so that SaveIfDirty has only the
        // change below to go by, made on the objects that Load set up.
        Player.Load();

        Changes[change]();
        Player.SaveIfDirty();

        Assert.NotEqual(before, Stored.ToBytes());
    }

    [Fact]
    public void An_unreadable_value_takes_its_default_and_the_rest_loads()
    {
        Player.Save();
        var defaults = Stored.Texts;
        // One text that is no number, one with too many digits even for a long, and one made up
        // mostly of separators.
        foreach (var junk in new[] { "?", "99999999999999999999", "-5,;=_" })
        {
            var texts = defaults.ToDictionary(entry => entry.Key, _ => junk);
            texts["AmountOfCoins"] = "1234";
            // HOVERBOARD must be matched in spite of its case, and the scorebooster entry after
            // timeMachine must still arrive.
            Write(texts, ("HOVERBOARD", 8), ("timeMachine", 1), ("scorebooster", 2));

            Assert.Equal((1234, 5, CharacterType.zoviv), (Player.amountOfCoins, Player.amountOfKeys, Player.currentCharacter));
            Assert.Equal((8, 2), (Player.GetUpgradeAmount(PowerupType.hoverboard), Player.GetUpgradeAmount(PowerupType.scorebooster)));
            Assert.False(Player.HasShownEventPopupToday);
        }
    }

    [Fact]
    public void An_older_version_s_file_is_brought_up_to_date()
    {
        Write(
            new()
            {
                ["TutorialCompleted"] = "true",
                ["UnlockedHoverboardTypes"] = "fortune,True,Rose,True",
                ["CollectedCharacterTokens"] = "0,3",
                ["CurrentMissionSet"] = "7",
            }
        );

        Assert.True(Player.isSaveMePopupEnabled && !PlayerInfo.firstPlay);
        Assert.Equal([BoardType.normal, BoardType.kitty], EnumNames<BoardType>.All.Where(Player.isHoverboardUnlocked));
        // The text "0,3" gives marlow 3 tokens, which is his full price. zoviv needs none.
        Assert.Equal([CharacterType.marlow, CharacterType.zoviv], characterOrder.Where(Player.IsCollectionComplete));
        // Mission set 7 without a stored sum gives a sum of 8. The file lists no stock, so there
        // are 0 hoverboards: the 3 of the starting kit are for new profiles.
        Assert.Equal((8, 0), (Player.missionCompletedSum, Player.GetUpgradeAmount(PowerupType.hoverboard)));

        Player.playerNickName = null!;
        Player.SaveIfDirty();
        // A null name is stored as empty text, and the save goes through.
        Assert.Equal(("", ""), (Stored.Texts["CurrentMissionSetProgress"], Stored.Texts["playerNickName"]));
    }

    [Fact]
    public void Files_that_cannot_be_read_are_set_aside_before_they_are_overwritten()
    {
        Player.Save();
        Slots.ForEach(slot => File.WriteAllText(slot.FullName, "from a newer version"));
        app.Restart(killed: true);

        // Five saves are enough to use each of the five slots, including the two with the
        // unreadable text, whose contents must by then have been copied.
        for (var save = 0; save < 5; save++)
            Player.Save();

        Assert.Equal(
            ["from a newer version", "from a newer version"],
            Directory.GetFiles(app.DataFolder, "*.unreadable").Select(File.ReadAllText)
        );
        Assert.Equal(5, Slots.Count);
    }

    [Fact]
    public void Saves_written_away_from_the_frame_loop_are_all_on_disk_when_the_game_quits_and_the_last_one_counts()
    {
        // Save now only queues its write. The normal restart below has to finish the queue, and in
        // order: an older write landing last would bring back fewer than 20 coins.
        App.Disk.WritesAtOnce = false;
        for (var coins = 1; coins <= 20; coins++)
        {
            Player.amountOfCoins = coins;
            Player.Save();
            App.Preferences.SetInt("coins", coins);
            app.Step();
        }
        app.Restart();
        Assert.Equal((20, 20), (Player.amountOfCoins, App.Preferences.GetInt("coins")));
    }

    /// <summary>A device's date can lie past the last write time that its file system holds (on ext4, a day in 2446).</summary>
    [Theory]
    [InlineData(2500)]
    [InlineData(2999)]
    public void Saves_on_a_far_future_date_survive_restarts(int year)
    {
        app.Clock.SetUtcNow(new DateTimeOffset(year, 6, 1, 12, 0, 0, TimeSpan.Zero));
        // Seven saves go round the five slots, so old files are overwritten and the newest must be
        // found although the file system may not hold their real dates.
        for (var coins = 1; coins <= 7; coins++)
        {
            Player.amountOfCoins = coins;
            Player.Save();
        }
        app.Restart();
        Assert.Equal(7, Player.amountOfCoins);
        // One more save after the restart shows that the order of the files carries on from the
        // loaded one.
        Player.amountOfCoins = 8;
        Player.Save();
        app.Restart();
        Assert.Equal(8, Player.amountOfCoins);
    }

    [Fact]
    public void A_moved_profile_is_deleted_by_the_disk_writer_only_once_its_copy_is_on_disk_and_is_saved_no_more()
    {
        Player.amountOfCoins = 4_321;
        Player.Save();
        App.Disk.WritesAtOnce = false;
        using var held = new ManualResetEventSlim();
        // Keeps the disk writer busy, so that whatever is queued after it has to wait. The limit
        // of 30 seconds stops a failing test from blocking it for good.
        App.Disk.Write("ahead", () => held.Wait(TimeSpan.FromSeconds(30)));

        DataMigrateManager.Instance.ClearMovedProfile();
        app.Step();
        // While the writer is held there is no copy yet, so the profile must still be in place.
        Assert.Empty(Directory.GetFiles(app.DataFolder, "*.before-wipe"));
        Assert.NotEmpty(Slots);

        held.Set();
        // The first flush gets the copy written, the frame lets the game act on that, and the
        // second flush finishes whatever the frame has queued.
        App.Disk.Flush();
        app.Step();
        App.Disk.Flush();
        // A save after the move must not bring the profile's file back.
        Player.amountOfCoins = 1;
        Player.Save();
        App.Disk.Flush();
        Assert.Empty(Slots);
        var copy = Assert.Single(Directory.GetFiles(app.DataFolder, "*.before-wipe"));
        Assert.Equal("4321", ProfileRecord.FromBytes(FileUtil.Load(copy, PlayerInfo.SECRET)).Texts["AmountOfCoins"]);
    }

    [Fact]
    public void A_failed_save_is_tried_again_and_a_failed_reload_changes_nothing()
    {
        Player.amountOfCoins = 70;
        var freeTheDisk = app.BlockWrites(PlayerInfo.GetSavePath());
        Player.SaveIfDirty();
        Player.Load();
        // The failed save must leave the profile dirty, because that is what makes the next
        // SaveIfDirty write. The failed load must not replace the 70 coins either.
        Assert.Equal((70, true), (Player.amountOfCoins, Player.dirty));

        freeTheDisk();
        Player.SaveIfDirty();
        Assert.Equal("70", Stored.Texts["AmountOfCoins"]);
    }

    [Fact]
    public void A_reload_keeps_listeners_and_managers_attached_and_doubles_nothing()
    {
        ChangeEverything();
        Player.Save();
        var (heard, manager) = (new List<int>(), HoverboardManager.Instance);
        Player.stats.AddStatChangedHandler(Stat.Diamond, (_, value) => heard.Add(value));
        // Set before the handler is attached, so this change is not heard. It differs from the
        // saved -77, so the load has something to report.
        Player.amountOfCoins = 1;
        Player.onCoinsChanged += () => heard.Add(Player.amountOfCoins);

        Player.Load();
        Player.stats[Stat.Diamond]++;
        Changes["board theme"]();

        // The load takes the coins from 1 back to -77, and the increment takes the diamonds from
        // the saved -2 to -1. Each handler is heard exactly once.
        Assert.Equal([-77, -1], heard);
        // The manager was fetched before the load and must still see a theme change made on the
        // loaded profile.
        Assert.True(manager.IsCustomSetEquippedForBoard(BoardType.monster, 0));
        // Loading must replace the lottery records and not append the saved one to that already in
        // memory.
        Assert.Single(LotteryManager.Instance.records);
    }

    [Fact]
    public void Clearing_wipes_progress_keeps_identity_and_restarts_even_while_paused()
    {
        ChangeEverything();
        Time.Scale = 0;
        Player.Clear_Data();
        // The restart is due between 1.4 and 1.6 seconds after clearing and is measured in real
        // time, because game time stands still at scale 0.
        app.Advance(1.4f);
        Assert.Equal(ExitRequest.None, app.App.ExitRequest);
        app.Advance(0.2f);
        Assert.Equal(ExitRequest.Restart, app.App.ExitRequest);

        app.Restart(killed: true);
        Assert.Equal((0, 5, 3), (Player.amountOfCoins, Player.amountOfKeys, Player.GetUpgradeAmount(PowerupType.hoverboard)));
        Assert.Equal((-1, 0, ""), (Player.currentMissionSet, Player.GetUpgradeTierSum(), Player.stats.ToString()));
        // The nickname, the used first gift and the owned board theme outlive the wipe, unlike the
        // progress checked above.
        Assert.Equal(("nämé, 名;", false), (Player.playerNickName, Player.canBuyFirstGifts));
        Assert.True(Player.HoverboardCustomizationData.IsThemeOwned(BoardType.monster, ThemeIdentifier.monsterTheme1));
    }

    /// <summary>
    /// Writes a profile file with the given texts and stock, then restarts so that the next use of
    /// Player loads it. The fields have no names in the file, so their order and the count before
    /// the stock entries must match what the loader reads.
    /// </summary>
    private void Write(Dictionary<string, string> texts, params (string Name, int Amount)[] stock)
    {
        using var payload = new MemoryStream();
        using var writer = new BinaryWriter(payload);
        writer.Write(1);
        FileUtil.WriteStringStringDictionary(writer, texts);
        writer.Write(stock.Length);
        foreach (var (name, amount) in stock)
        {
            writer.Write(name);
            writer.Write(amount);
        }

        writer.Write(0);
        FileUtil.Save(PlayerInfo.GetSavePath(), payload.ToArray(), PlayerInfo.SECRET, slots: 5);
        app.Restart(killed: true);
    }

    /// <summary>
    /// Gives the profile values other than its defaults in two passes. Reflection first covers the
    /// public properties with a public setter, including ones added later, and the calls after it
    /// cover what has no such setter or needs a particular value. The passes cannot be swapped, as
    /// the first would overwrite values of the second.
    /// </summary>
    private static void ChangeEverything()
    {
        var player = Player;
        OnlineSettings.instance.Override("discount_end_time", "20261231");
        foreach (var property in typeof(PlayerInfo).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Properties without a public setter, and values that OtherValue has no substitute
            // for, are skipped.
            if (property.GetSetMethod() is not null && OtherValue(property.GetValue(player)) is { } value)
                property.SetValue(player, value);
        }

        player.highestScore = 900;
        player.InitCurrentMissionSet(4, 3, resetProgress: true);
        player.SetCurrentMissionProgress(1, 5);
        player.SetCurrentMissionProgress(43, 6);
        player.stats[Stat.Diamond] = -2;
        player.InitDailyWord("A", 3600);
        player.PickedupLetter('A');
        // Set again because the one-letter word above is complete after a single pickup and pays
        // coins on top of the -77 from the loop.
        player.amountOfCoins = -77;
        player.RunCompleted();
        player.BreadCrumbShownOnFrontPage();
        player.IncrementUnreportedGames();
        player.UnlockTrophy(Trophies.Trophy.tapeBlack);
        player.AddPendingReward(new CelebrationReward { rewardType = CelebrationRewardType.keys, description = "a,b;c" });
        player.IncreasePowerupTier(PowerupType.jetpack);
        player.IncreaseUpgradeAmount(PowerupType.scorebooster, 4);
        ChangeCollection(player);
        ChangePurchases(player);
    }

    /// <summary>
    /// Later tests build on these values: the seven tango tokens leave one to take away, and the
    /// acquired monster theme is the one that is switched on and must outlive clearing.
    /// </summary>
    private static void ChangeCollection(PlayerInfo player)
    {
        player.CollectToken(CharacterType.tango, 7);
        player.UnlockTheme(CharacterType.tango, 2);
        player.ThemeSeen(CharacterType.tango, 1);
        player.SetLastSelectedTheme(CharacterType.tango, 2);
        player.MarkCharacterAsSeen(CharacterType.tony);
        player.UnlockHoverboard(BoardType.monster);
        player.MarkHoverboardAsSeen(BoardType.liberty);
        player.HoverboardCustomizationData.SetThemeAcquired(BoardType.monster, ThemeIdentifier.monsterTheme1, 0);
    }

    private static void ChangePurchases(PlayerInfo player)
    {
        // The id contains a comma, the character that separates list entries in the file, to show
        // that it comes back whole.
        player.AddTransactionToHistory("order,1", "pack");
        player.AddTransactionToHistory("order2", "pack");
        player.updateCusomizationFlag(new(6.5f, 1, 2));
        // Depends on the discount end time, which is why ChangeEverything overrides that setting
        // first.
        player.updateRechargeData("coin_pack_1");
        LotteryManager.Instance.records.Add(new Lottery { activityType = 3 });
    }

    /// <summary>
    /// Picks values that are hard to store: a long that does not fit an int, text with accents,
    /// other scripts and separators, and a date just before the year ends. Null or an unlisted type
    /// gives null, which tells the caller to leave the property alone.
    /// </summary>
    private static object? OtherValue(object? value) =>
        value switch
        {
            bool flag => !flag,
            int => -77,
            long => -77_000_000_000,
            string => "nämé, 名;",
            DateTime => new DateTime(2026, 12, 31, 23, 59, 58),
            Enum => Enum.ToObject(value.GetType(), 2),
            _ => null,
        };
}
