/*
 * Rolls mystery boxes on a fresh test app and checks the fixed first prizes, the loot weights and
 * the top prizes, which take turns and get likelier with spending. Order counts, because a new
 * player's first four normal boxes are fixed and only later ones follow the weights. Tests of the
 * top prizes start from WithTopPrizes, which switches them on through an online setting.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;

namespace Railvault.Tests.Powerups;

public class MysteryBoxTests
{
    [Fact]
    public void A_new_players_first_boxes_are_fixed()
    {
        using var app = new TestApp();
        Assert.Equal(
            [
                (CelebrationRewardType.coins, 1000),
                (CelebrationRewardType.token, 1),
                (CelebrationRewardType.powerup, 3),
                (CelebrationRewardType.keys, 1),
            ],
            Rolls(MysteryBox.Type.Normal, 4).Select(reward => (reward.rewardType, reward.amount))
        );
        Assert.Equal(CelebrationRewardType.keys, MysteryBox.Roll(MysteryBox.Type.Super).rewardType);
        // Rolling alone doesn't count the box as opened, so the counter stays at 0.
        Assert.Equal(0, PlayerInfo.Instance.amountOfSuperMysteryBoxesOpened);
    }

    [Theory]
    [InlineData(false, Characters.CharacterType.marlow), InlineData(true, Characters.CharacterType.tango)]
    public void The_second_box_holds_a_token_of_Marlow_or_of_Tango_once_Marlow_is_complete(
        bool marlowComplete,
        Characters.CharacterType runner
    )
    {
        using var app = new TestApp();
        if (marlowComplete)
            PlayerInfo.Instance.CollectToken(
                Characters.CharacterType.marlow,
                Characters.characterData[Characters.CharacterType.marlow].Price
            );
        Assert.Equal(runner, Rolls(MysteryBox.Type.Normal, 2)[1].characterType);
    }

    [Fact]
    public void Loot_follows_the_weights_and_never_reaches_a_rows_maximum()
    {
        using var app = new TestApp();
        var rewards = Rolls(MysteryBox.Type.Normal, 5000).Skip(4).ToList();
        // Dividing the count from 5000 rolls by 50 gives a percentage: 2150 tokens read as 43.
        Assert.InRange(rewards.Count(reward => reward.rewardType == CelebrationRewardType.token) / 50f, 41, 46);
        // A row with a range leaves out its maximum: 1 to 2 gives just 1, and 3 to 5 gives 3 or 4,
        // so 2 and 5 must not turn up.
        Assert.Equal(
            [1, 3, 4, 10],
            rewards.Where(reward => reward.powerupType == PowerupType.hoverboard).Select(reward => reward.amount).Distinct().Order()
        );
        Assert.DoesNotContain(rewards, reward => reward.rewardType == CelebrationRewardType.specialBoard);
        // Weights that add up to 100 can be read as percentages, which the token check above
        // relies on.
        Assert.All(Enum.GetValues<MysteryBox.Type>(), type => Assert.Equal(100, MysteryBox.LootTable(type).Sum(row => row.weight), 0.01f));
    }

    /// <summary>
    /// A band's upper limit belongs to it: 800,000 still gives the lowest weight, and one coin more
    /// gives ten times that. With the rate set to 5, the four bands give a thousandth, a hundredth,
    /// a tenth and the whole of it.
    /// </summary>
    [Theory]
    [InlineData(800_000, 0.005f), InlineData(800_001, 0.05f), InlineData(3_000_000, 0.5f), InlineData(3_000_001, 5)]
    public void Spending_raises_the_board_prizes_weight_until_it_is_won(int coinsSpent, float weight)
    {
        using var app = WithTopPrizes();
        OnlineSettings.instance.Override("MysteryboxHoverboardRate", "5");
        PlayerInfo.Instance.AmountOfCoinsToOpenMysterybox = coinsSpent;
        Assert.Equal(weight, MysteryBox.LootTable(MysteryBox.Type.Normal)[0].weight, 1e-5f);

        PlayerInfo.Instance.AmountOfCoinsToOpenMysterybox = 4_000_000;
        // At a weight of 5 in about 100, 500 rolls would hold some 25 boards; just one comes,
        // because winning it clears the spending and drops the weight to 0.
        var boards = Rolls(MysteryBox.Type.Normal, 500).Where(reward => reward.rewardType == CelebrationRewardType.specialBoard);
        Assert.Equal(Hoverboards.BoardType.DragonBoard, Assert.Single(boards).boardType);
        Assert.Equal((0, 0), (PlayerInfo.Instance.AmountOfCoinsToOpenMysterybox, MysteryBox.LootTable(MysteryBox.Type.Normal)[0].weight));
    }

    [Fact]
    public void The_top_prizes_take_turns_day_by_day_across_restarts()
    {
        using var app = WithTopPrizes();
        List<(Characters.CharacterType, Hoverboards.BoardType)> prizes = [];
        // The hours pass after each reading, so the readings fall at 0, 1, 25 and 49 hours: the
        // second still sees the first turn, and the next two each move on.
        foreach (var hours in (int[])[1, 24, 24, 0])
        {
            MysteryBox.TakeDailyCharacterTurn();
            prizes.Add((MysteryBox.listSuperMysteryBoxCharacters[^1], Assert.Single(MysteryBox.listMysteryBoxHoverboards)));
            // Saved before the restart, as the turn has to be read back from storage.
            PlayerInfo.Instance.SaveIfDirty();
            app.Clock.Advance(TimeSpan.FromHours(hours));
            app.Restart();
            OfferTopPrizes();
        }
        Assert.Equal(
            [
                (Characters.CharacterType.naZha, Hoverboards.BoardType.DragonBoard),
                (Characters.CharacterType.naZha, Hoverboards.BoardType.DragonBoard),
                (Characters.CharacterType.lionMan, Hoverboards.BoardType.lionBoard),
                (Characters.CharacterType.zombieboy, Hoverboards.BoardType.DragonBoard),
            ],
            prizes
        );
    }

    [Fact]
    public void Stored_names_that_name_nothing_count_as_empty()
    {
        using var app = WithTopPrizes();
        // Pairs a number with an unknown word, as .NET's enum parsing accepts digits as a value;
        // neither may count as a board.
        MysteryBox.LastTimeRecyclableHoverboard = "12, plank";
        PlayerInfo.Instance.LastSuperMysteryBoxRecyclableCharacter = "nobody";
        Assert.Equal([Hoverboards.BoardType.DragonBoard], MysteryBox.listMysteryBoxHoverboards);
        Assert.Equal("zoviv", PlayerInfo.Instance.LastSuperMysteryBoxRecyclableCharacter);
    }

    /// <summary>
    /// The list is filled at once, so the rolls have changed the player's state by the time a
    /// caller looks at the rewards.
    /// </summary>
    private static List<CelebrationReward> Rolls(MysteryBox.Type type, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => MysteryBox.Roll(type))];

    private static TestApp WithTopPrizes()
    {
        var app = new TestApp();
        OfferTopPrizes();
        return app;
    }

    private static void OfferTopPrizes() => OnlineSettings.instance.Override("IsFacebookCharacterOn", "true");
}
