/*
 * Checks the rules that the profile keeps while the game runs: scores, balances, ownership,
 * limited offers, queued rewards, the daily word, guides and upgrades. xUnit creates the class
 * anew for each test case, so each has its own TestApp and a new profile, and Dispose ends it.
 * Player looks up PlayerInfo.Instance at each use and so still gives the current profile after
 * app.Restart. Tests that depend on dates move app.Clock and do not wait.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Tests.Support;
using static Railvault.Catalog.Characters;
using static Railvault.Catalog.Hoverboards;

namespace Railvault.Tests.Profile;

public sealed class PlayerInfoTests : IDisposable
{
    private readonly TestApp app = new();

    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// 900 stays below the best of 1200, so nothing changes and nobody is told. 1500 replaces it,
    /// and the old best stays at 1200. 0 is the exception to rising only: it clears both values and
    /// raises the event.
    /// </summary>
    [Theory]
    [InlineData(900, 1200, 1200, 0), InlineData(1500, 1500, 1200, 1), InlineData(0, 0, 0, 1)]
    public void The_best_score_only_rises_or_is_cleared(int score, int best, int oldBest, int notices)
    {
        Player.ResetHighestScoreTo(1200);
        var heard = 0;
        Player.onHighScoreChanged += () => heard++;
        Player.highestScore = score;
        Assert.Equal((best, oldBest, notices), (Player.highestScore, Player.oldHighestScore, heard));
    }

    /// <summary>
    /// The last two cases show the order of the sum. Tier 1 makes 10 and tier 3 makes 12, and
    /// doubling comes last, so the result is 2 * 12 = 24. The first two cases show the ends of the
    /// range, 1 and 30.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false, 1), InlineData(40, 0, false, 30), InlineData(4, 1, false, 10), InlineData(4, 3, true, 24)]
    public void Bonuses_add_to_the_mission_multiplier_before_it_is_doubled(int missionSet, int boosterTier, bool doubled, int expected)
    {
        Player.InitCurrentMissionSet(missionSet, 3, resetProgress: true);
        GameStats.Instance.scoreBoosterTier = boosterTier;
        GameStats.Instance.scoreBoosterActivated = boosterTier > 0;
        Player.doubleScore = doubled;
        Assert.Equal(expected, Player.scoreMultiplier);
    }

    /// <summary>
    /// The cases sit on both sides of a price: marlow is owned at 3 tokens and not at 2, lucy at 35
    /// and not at 34. zoviv is owned without a single token.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.zoviv, 0, true), InlineData(CharacterType.marlow, 2, false), InlineData(CharacterType.marlow, 3, true)]
    [
        InlineData(CharacterType.lucy, 34, false),
        InlineData(CharacterType.lucy, 35, true),
        InlineData(CharacterType.baronv, 11_000_000, true)
    ]
    public void A_character_is_owned_once_its_tokens_cover_the_price(CharacterType character, int tokens, bool owned)
    {
        Player.CollectToken(character, tokens);
        Assert.Equal(owned, Player.IsCollectionComplete(character));
    }

    [Theory]
    [InlineData(5000, int.MaxValue, int.MaxValue), InlineData(10, -50, 0), InlineData(int.MaxValue, 1, int.MaxValue)]
    public void A_grant_neither_wraps_a_balance_round_nor_takes_it_below_zero(int balance, int grant, int after)
    {
        foreach (var ware in Enum.GetValues<Railvault.Account.Ware>())
        {
            // Adding the difference brings the balance to the wanted start whatever the starting
            // kit holds: with 5 keys and a target of 5000 it adds 4995.
            Player.Add(ware, balance - Player.AmountOf(ware));
            Player.Add(ware, grant);
            // In plain int arithmetic 5000 + int.MaxValue would wrap to -2147478649, so the sum
            // has to stop at int.MaxValue. Likewise 10 - 50 stops at 0.
            Assert.Equal(after, Player.AmountOf(ware));
        }
        new Goods(Coins: int.MaxValue, Keys: int.MaxValue).Deliver();
        Assert.Equal((int.MaxValue, int.MaxValue), (Player.amountOfCoins, Player.amountOfKeys));
    }

    [Fact]
    public void An_outfit_unlocks_once_and_one_that_does_not_exist_is_never_worn()
    {
        var notices = 0;
        Player.OnCharacterOutfitUnlocked += _ => notices++;
        // An unlock made while restoring data raises no event, and neither does unlocking outfit 2
        // a second time. That leaves one notice from three calls.
        Player.UnlockTheme(CharacterType.zoviv, 1, forRestoreData: true);
        Player.UnlockTheme(CharacterType.zoviv, 2);
        Player.UnlockTheme(CharacterType.zoviv, 2);
        Assert.Equal(1, notices);

        Player.currentThemeIndex = 2;
        Assert.Equal(2, Player.currentThemeIndex);
        Player.currentThemeIndex = 3;
        // Outfit 3 does not exist, so the index reads back as 0 and does not stay at 2.
        Assert.Equal(0, Player.currentThemeIndex);
    }

    // The clock stands at 11 March 2026, 10:00.
    [Theory]
    [InlineData(null, null, false), InlineData(null, "01-04-2026", true), InlineData(null, "04/01/2026", false)]
    [
        InlineData(null, "11.3.2026 10:00", false),
        InlineData(null, "11-03-2026 10:00:01", true),
        InlineData("12-03-2026", "31-12-2099", false)
    ]
    [InlineData("soon", "31-12-2099", true), InlineData(null, "never", false), InlineData(null, "disabled", false)]
    public void Limited_items_are_on_offer_between_the_server_s_day_first_dates(string? start, string? expiry, bool onOffer)
    {
        // Day first, 01-04-2026 is 1 April and still ahead; month first it would be 4 January and
        // past. An unreadable start such as "soon" does not hold an item back, whereas an
        // unreadable expiry keeps it off sale. lucy gets the same dates but must stay active in
        // all cases.
        foreach (var (kind, name) in new[] { ("character", "tony"), ("hoverboard", "liberty"), ("character", "lucy") })
        {
            OnlineSettings.instance.Override($"{kind}_starttime_{name}", start);
            OnlineSettings.instance.Override($"{kind}_expiretime_{name}", expiry);
        }

        // Marked as seen so that it does not count as new, which leaves liberty to make the
        // difference between 1 and 0.
        Player.MarkHoverboardAsSeen(BoardType.greeceBoard01);
        Assert.Equal((onOffer, onOffer), (Player.isCharacterActive(CharacterType.tony), Player.isBoardActive(BoardType.liberty)));
        Assert.Equal(onOffer ? 1 : 0, HoverboardStickerManager.getNumberOfNewHoverboards());
        Assert.True(Player.isCharacterActive(CharacterType.lucy));
    }

    // H is a new high score, E an event's super box, and anything else a mystery box.
    [Theory]
    [InlineData("aHb", "abH"), InlineData("aEb", "abE"), InlineData("HEb", "bHE"), InlineData("HE", "HE"), InlineData("aba", "ab")]
    public void Rewards_queue_once_and_ahead_of_high_scores_and_event_boxes(string added, string queue)
    {
        // One reward object per letter, so a repeated letter adds the same object again.
        // ToDictionary would throw on a repeated key without Distinct.
        var rewards = added
            .Distinct()
            .ToDictionary(
                name => name,
                name => new CelebrationReward
                {
                    description = $"{name}",
                    CelebrationRewardOrigin = name switch
                    {
                        'H' => CelebrationRewardOrigin.NewHighScore,
                        'E' => CelebrationRewardOrigin.CharacterEventSuperMysteryBox,
                        _ => CelebrationRewardOrigin.MysteryBox,
                    },
                }
            );

        foreach (var name in added)
            Player.AddPendingReward(rewards[name]);

        // In HEb the ordinary box b goes ahead of both others, while H and E keep the order in
        // which they came. In aba the second a is already queued and is dropped.
        Assert.Equal(queue, string.Concat(Player.pendingRewards.Select(reward => reward.description)));
    }

    [Fact]
    public void A_new_reward_is_never_mistaken_for_a_saved_one()
    {
        Player.AddPendingReward(new CelebrationReward());
        Player.Save();
        app.Restart(killed: true);
        // Both rewards hold default values. If their identity were counted anew after each start,
        // this one would look like the saved one and be dropped as a repeat.
        Player.AddPendingReward(new CelebrationReward());
        Assert.Equal(2, Player.pendingRewards.Count);
    }

    [Fact]
    public void Each_pickup_fills_one_position_of_the_word_which_pays_once()
    {
        Player.InitDailyWord("NOON", 3600);
        // In NOON, O fills position 1, X fits nowhere and N fills position 0, so bits 0 and 1 are
        // set. The next open letter is the O at position 2.
        Spell("OXN");
        Assert.Equal((0b0011, 'O', 0), (Player.dailyWordUnlockedMask.mask, Player.GetNewDailyLetter(), Player.amountOfCoins));

        Spell("ON");
        // Setting the same word again with another time left must not reopen it: the second NOON
        // pays nothing.
        Player.InitDailyWord("NOON", 1800);
        Spell("NOON");
        Assert.Equal((DailyWord.GetRewardForDay(0).coins, '\0'), (Player.amountOfCoins, Player.GetNewDailyLetter()));
    }

    [Fact]
    public void A_day_of_words_pays_once_whatever_the_words_and_the_clock()
    {
        var reward = DailyWord.GetRewardForDay(0).coins;
        Player.InitDailyWord("UP", 3600);
        Spell("UP");
        Player.InitDailyWord("GO", 3600);
        Spell("GO");
        Assert.Equal(reward, Player.amountOfCoins);

        // Two days back is a date without a paid word, but moving the clock back must not earn
        // another reward.
        app.Clock.AdjustTime(app.Clock.GetUtcNow().AddDays(-2));
        Player.InitDailyWord("BACK", 3600);
        Spell("BACK");
        Assert.Equal(reward, Player.amountOfCoins);

        // Two days back and three forward make one day after the first word, so a reward is due
        // again.
        app.Clock.AdjustTime(app.Clock.GetUtcNow().AddDays(3));
        Player.InitDailyWord("ON", 3600);
        Spell("ON");
        Assert.True(Player.amountOfCoins > reward);
    }

    /// <summary>
    /// One day later goes on with the streak, also across the end of a common year and of a leap
    /// year. From 27 October, 66 days lead to 1 January 2027, a new year but not the next day, so
    /// the streak starts again at 1.
    /// </summary>
    [Theory]
    [
        InlineData("2026-04-10", 1, 2),
        InlineData("2026-04-10", 2, 1),
        InlineData("2026-12-31", 1, 2),
        InlineData("2028-12-31", 1, 2),
        InlineData("2026-10-27", 66, 1)
    ]
    public void The_streak_goes_on_the_next_day_only(string firstDay, int daysLater, int streak)
    {
        app.Clock.SetUtcNow(DateTimeOffset.Parse(firstDay + "T10:00Z"));
        Player.InitDailyWord("UP", 3600);
        Spell("UP");
        app.Clock.Advance(TimeSpan.FromDays(daysLater));
        Player.InitDailyWord("GO", 3600);
        // Before the day's word is spelled, the streak counts only the days already earned, which
        // is one less than the final number.
        Assert.Equal((streak - 1, false), (Player.GetDailyWordDaysInARow(out var paid), paid));

        Spell("GO");
        Assert.Equal(streak, Player.dailyWordInRow);
    }

    [Fact]
    public void A_per_day_flag_holds_until_midnight_and_cannot_be_cleared()
    {
        Player.HasShownPublicPopupToday = true;
        Player.HasShownPublicPopupToday = false;
        // From 10:00, 13.9 hours lead to 23:54 and another 0.2 hours to 00:06 on the next day.
        app.Clock.Advance(TimeSpan.FromHours(13.9));
        Assert.True(Player.HasShownPublicPopupToday);
        app.Clock.Advance(TimeSpan.FromHours(0.2));
        Assert.False(Player.HasShownPublicPopupToday);
    }

    [Fact]
    public void Revives_open_with_the_fourth_run_and_every_fifth_asks_for_the_next_guide()
    {
        // The checks fall after 3, 4, 10, 15 and 20 runs in all. Each guide is marked as shown
        // before the runs that should ask for the next.
        Run(3);
        Assert.False(Player.isSaveMePopupEnabled);
        Run(1);
        Assert.Equal((true, ""), (Player.isSaveMePopupEnabled, Requested()));
        Run(6);
        Assert.Equal("board", Requested());
        Player.hasShownHoverboardPopup = true;
        Run(5);
        Assert.Equal("board login", Requested());
        Player.hasShownFacebookPopup = true;
        Run(5);
        Assert.Equal("board login missions", Requested());

        static void Run(int runs)
        {
            for (var run = 0; run < runs; run++)
                Player.RunCompleted();
        }

        // A request stays raised after its guide has been shown, so the text grows from one check
        // to the next.
        static string Requested() =>
            (
                (Player.shouldShowHoverboardPopup ? "board" : "")
                + (Player.shouldShowFacebookPopup ? " login" : "")
                + (Player.shouldShowMission1Popup ? " missions" : "")
            );
    }

    [Fact]
    public void Tiers_lengthen_a_power_up_until_there_is_none_left_to_buy()
    {
        Player.amountOfCoins = 100_000;
        var affordable = Player.GetNumberOfAffordableUpgrades();
        Assert.Equal(10, Player.GetPowerupDuration(PowerupType.coinmagnet));

        for (var tier = 0; tier < 6; tier++)
            Player.IncreasePowerupTier(PowerupType.coinmagnet);

        // Six steps take the magnet from 10 to 30. With no tier left to buy, it drops out of the
        // affordable upgrades, and their number falls by one.
        Assert.Equal((30, affordable - 1), (Player.GetPowerupDuration(PowerupType.coinmagnet), Player.GetNumberOfAffordableUpgrades()));
        Assert.Equal(0, Player.GetPowerupDuration(PowerupType.pogostick));
    }

    private static void Spell(string letters)
    {
        foreach (var letter in letters)
            Player.PickedupLetter(letter);
    }
}
