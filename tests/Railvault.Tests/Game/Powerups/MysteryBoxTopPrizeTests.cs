/*
 * Checks which top prizes the mystery boxes hold as days pass, prizes are won and the app
 * restarts. A test starts a TestApp, calls OfferTopPrizes so that the reward runner can be
 * offered, sets what the player owns or has spent, and then rolls boxes, takes the daily turn or
 * moves the clock. The prize lists are static state of MysteryBox, which OnOffer turns into one
 * string to compare. Restart shows what outlives the app, since it saves the profile before the
 * app starts again.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Board = Railvault.Catalog.Hoverboards.BoardType;
using Runner = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Tests.Powerups;

/// <summary>The boxes' top prizes: a board in the mystery box, runners in the super box, which take turns by the calendar.</summary>
public sealed class MysteryBoxTopPrizeTests
{
    /// <summary>
    /// Reads the instance anew at each use, so no test holds on to a profile from before a restart.
    /// </summary>
    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// An empty list joins to nothing, so " / " alone means that neither box has a top prize left.
    /// </summary>
    private static string OnOffer =>
        $"{string.Join('+', MysteryBox.listSuperMysteryBoxCharacters)} / {string.Join('+', MysteryBox.listMysteryBoxHoverboards)}";

    [Fact]
    public void The_top_prizes_go_round_day_by_day_past_what_the_player_owns()
    {
        using var app = new TestApp();
        OfferTopPrizes();
        Player.hasReceivedFirstSMBKey = true;
        // In the round lionMan comes right after naZha. Owning him from the start makes day 1 step
        // over him to zombieboy.
        Own(Runner.lionMan);
        Player.UnlockHoverboard(Board.lionBoard);
        List<string> days = [];
        for (var day = 0; day < 7; day++)
        {
            // The first box of the day passes the super box's prize on; the board's turn comes with the day's first start.
            MysteryBox.Roll(MysteryBox.Type.Super);
            days.Add(OnOffer);
            if (day == 1)
            {
                // Won after day 1 was noted, so that day still lists both. From day 2 no board
                // follows the slash, and on day 5 the turn goes from naZha past lionMan and
                // zombieboy to nationalDayCharacter01.
                Own(Runner.zombieboy);
                Player.UnlockHoverboard(Board.DragonBoard);
            }
            // After day 4 the date changes without a restart, so day 5 shows that the roll itself
            // notices the new day.
            app.Clock.Advance(TimeSpan.FromDays(1));
            // One night the game stays open.
            if (day != 4)
                Restart(app);
        }
        Assert.Equal(
            [
                "facebookRewardCharacter01+naZha / DragonBoard",
                "facebookRewardCharacter01+zombieboy / DragonBoard",
                "facebookRewardCharacter01+nationalDayCharacter01 / ",
                "facebookRewardCharacter01+summerHolidayCharacter01 / ",
                "facebookRewardCharacter01+naZha / ",
                "facebookRewardCharacter01+nationalDayCharacter01 / ",
                "facebookRewardCharacter01+summerHolidayCharacter01 / ",
            ],
            days
        );
    }

    [Fact]
    public void Each_top_prize_is_won_once_and_then_the_box_holds_other_prizes()
    {
        using var app = new TestApp();
        OfferTopPrizes();
        OnlineSettings.instance.Override("MysteryboxHoverboardRate", "100000");
        OnlineSettings.instance.Override("SuperMysteryboxCharacterRate", "10000");
        Player.hasReceivedFirstSMBKey = true;

        var super = Open(MysteryBox.Type.Super, 200);
        var normal = Open(MysteryBox.Type.Normal, 200);

        // Sorting by enum value makes the order of the draws irrelevant. Of the round only naZha
        // turns up, because all 200 boxes are opened on the same day.
        Assert.Equal(
            [Runner.facebookRewardCharacter01, Runner.naZha],
            super.Where(reward => reward.rewardType == CelebrationRewardType.character).Select(reward => reward.characterType).Order()
        );
        Assert.Equal(
            [Board.DragonBoard],
            normal.Where(reward => reward.rewardType == CelebrationRewardType.specialBoard).Select(reward => reward.boardType)
        );
        // Nothing has been paid out yet: the roll itself takes a won prize off offer.
        Assert.Equal(" / ", OnOffer);

        // Once the won prizes are paid, the keys spent after them still count at the next start.
        foreach (
            var won in super
                .Concat(normal)
                .Where(reward => reward.rewardType is CelebrationRewardType.character or CelebrationRewardType.specialBoard)
        )
            RewardManager.Payout(won);
        Player.AmountOfKeysToOpenSuperMysterybox = 150;
        Restart(app);
        Assert.Equal((" / ", 150), (OnOffer, Player.AmountOfKeysToOpenSuperMysterybox));
    }

    [Fact]
    public void The_last_runner_of_the_round_still_to_be_won_is_the_super_boxs_prize_day_after_day()
    {
        using var app = new TestApp();
        OfferTopPrizes();
        // Leaves summerHolidayCharacter01, the last of the round, as the one runner there still to
        // be won.
        foreach (var runner in MysteryBox.fixedListSuperMysteryBoxRecyclableCharacters.SkipLast(1))
            Own(runner);
        Restart(app);
        for (var day = 0; day < 2; day++)
        {
            MysteryBox.TakeDailyCharacterTurn();
            Assert.Equal([Runner.facebookRewardCharacter01, Runner.summerHolidayCharacter01], MysteryBox.listSuperMysteryBoxCharacters);
            app.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void What_was_spent_on_boxes_keeps_its_odds_through_a_restart()
    {
        using var app = new TestApp();
        OfferTopPrizes();
        (Player.AmountOfCoinsToOpenMysterybox, Player.AmountOfKeysToOpenSuperMysterybox) = (3_000_001, 301);
        Restart(app);
        Assert.Equal((1f, 10f), TopPrizeWeights());

        // The super box's odds step with the keys spent, as the mystery box's do with coins.
        foreach (var (keys, weight) in (ReadOnlySpan<(int, float)>)[(100, 0.01f), (101, 0.1f), (200, 0.1f), (201, 1f), (300, 1f)])
        {
            // The upper bound belongs to its step: 100 keys give 0.01, 101 give 0.1. No restart is
            // needed, as the weight follows the amount at the time of the call.
            Player.AmountOfKeysToOpenSuperMysterybox = keys;
            Assert.Equal(weight, TopPrizeWeights().Super, 1e-5f);
        }
    }

    [Fact]
    public void A_runner_won_elsewhere_is_no_longer_a_prize_after_a_restart()
    {
        using var app = new TestApp();
        OfferTopPrizes();
        MysteryBox.TakeDailyCharacterTurn();
        Own(Runner.facebookRewardCharacter01);
        Own(Runner.naZha);
        Player.AmountOfKeysToOpenSuperMysterybox = 150;
        Restart(app);
        // Today's turn is already taken, so naZha leaves the list without a successor until the
        // date changes.
        Assert.Equal(" / DragonBoard", OnOffer);

        // The keys spent count from nothing once the reward runner is won, and only that once.
        Assert.Equal(0, Player.AmountOfKeysToOpenSuperMysterybox);
        Player.AmountOfKeysToOpenSuperMysterybox = 150;
        Restart(app);
        Assert.Equal((" / DragonBoard", 150), (OnOffer, Player.AmountOfKeysToOpenSuperMysterybox));

        // A new day passes the turn to the next runner still to be won.
        app.Clock.Advance(TimeSpan.FromDays(1));
        MysteryBox.TakeDailyCharacterTurn();
        Assert.Equal([Runner.lionMan], MysteryBox.listSuperMysteryBoxCharacters);
    }

    [Fact]
    public void A_stored_turn_of_a_runner_outside_the_round_still_starts_with_one_runner_on_offer()
    {
        using var app = new TestApp();
        OfferTopPrizes();
        // The round has no place for this name to go on from, yet the start must put one of its
        // runners beside the reward runner, which makes two.
        Player.LastSuperMysteryBoxRecyclableCharacter = nameof(Runner.marlow);
        Restart(app);
        Assert.Equal(2, MysteryBox.listSuperMysteryBoxCharacters.Count);
        Assert.Contains(MysteryBox.currentRecyclableCharacter, MysteryBox.fixedListSuperMysteryBoxRecyclableCharacters);
    }

    /// <summary>
    /// Takes row 0 of a loot table for the top prize, so the odds test depends on that row order.
    /// </summary>
    private static (float Normal, float Super) TopPrizeWeights() =>
        (MysteryBox.LootTable(MysteryBox.Type.Normal)[0].weight, MysteryBox.LootTable(MysteryBox.Type.Super)[0].weight);

    /// <summary>
    /// The list is filled at once, so all rolls are done when this returns. The rewards come back
    /// unpaid; the player gets them through RewardManager.Payout.
    /// </summary>
    private static List<CelebrationReward> Open(MysteryBox.Type type, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => MysteryBox.Roll(type))];

    /// <summary>
    /// Saving comes first, or changes made since the last save would be missing after the restart.
    /// Of the online overrides only the one in OfferTopPrizes is set again.
    /// </summary>
    private static void Restart(TestApp app)
    {
        Player.SaveIfDirty();
        app.Restart();
        OfferTopPrizes();
    }

    /// <summary>
    /// Hands over the full price in tokens in one call, which makes the runner owned without
    /// opening a box.
    /// </summary>
    private static void Own(Runner runner) => Player.CollectToken(runner, Characters.characterData[runner].Price);

    private static void OfferTopPrizes() => OnlineSettings.instance.Override("IsFacebookCharacterOn", "true");
}
