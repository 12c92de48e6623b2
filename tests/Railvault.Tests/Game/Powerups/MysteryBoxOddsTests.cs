using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Powerups;

/// <summary>
/// What many boxes hold, against the shares that the prize rules give. Each bound lies five standard deviations and a few boxes wide of
/// what is due, so no seed could fail it by chance, while a prize that comes twice or half as often as due, or not at all, fails it.
/// </summary>
public sealed class MysteryBoxOddsTests
{
    private const int Boxes = 20_000;

    /// <summary>A prize, its amounts from the first up to but not including the second (or the first alone), and its weight.</summary>
    private readonly record struct Rule(string Prize, int Min, int Max, float Weight);

    // The top prizes in their first odds, which hold while nothing has been spent on boxes.
    private static readonly Rule[] NormalRules =
    [
        new("specialBoard", 1, 1, 0.001f),
        new("token", 1, 1, 43),
        new("trophy", 1, 1, 1),
        new("coins", 200, 300, 24),
        new("coins", 500, 500, 10.09f),
        new("hoverboard", 1, 2, 6),
        new("coins", 1000, 1000, 3),
        new("coins", 1500, 1500, 1),
        new("hoverboard", 3, 5, 1.5f),
        new("keys", 1, 1, 1),
        new("headstart2000", 1, 1, 4.7f),
        new("coins", 2500, 2500, 1),
        new("scorebooster", 1, 1, 2.5f),
        new("hoverboard", 10, 10, 0.5f),
        new("coins", 5000, 5000, 0.4f),
        new("headstart2000", 2, 2, 0.2f),
        new("headstart2000", 3, 3, 0.1f),
        new("coins", 100_000, 100_000, 0.01f),
    ];

    private static readonly Rule[] SuperRules =
    [
        new("character", 1, 1, 0.01f),
        new("token", 3, 3, 36),
        new("trophy", 1, 1, 3),
        new("headstart2000", 1, 1, 3),
        new("coins", 1500, 1500, 15),
        new("hoverboard", 2, 8, 9.6f),
        new("coins", 2000, 2000, 9),
        new("coins", 3000, 3000, 6.02f),
        new("scorebooster", 1, 1, 3),
        new("keys", 1, 1, 2.5f),
        new("keys", 2, 2, 1),
        new("headstart2000", 2, 2, 1.5f),
        new("hoverboard", 5, 20, 1.8f),
        new("coins", 5000, 5000, 2),
        new("keys", 3, 3, 0.5f),
        new("headstart2000", 3, 3, 0.8f),
        new("scorebooster", 2, 2, 1.25f),
        new("coins", 8000, 8000, 1.5f),
        new("scorebooster", 3, 3, 0.8f),
        new("headstart2000", 5, 5, 0.7f),
        new("hoverboard", 20, 20, 0.6f),
        new("coins", 50_000, 50_000, 0.4f),
        new("coins", 300_000, 300_000, 0.03f),
    ];

    private static readonly Characters.CharacterType[] TokenCharacters =
    [
        Characters.CharacterType.marlow,
        Characters.CharacterType.tango,
        Characters.CharacterType.rocco,
        Characters.CharacterType.zephyr,
    ];

    private static PlayerInfo Player => PlayerInfo.Instance;

    // A token goes to a runner whose tokens are still useful, and a trophy is one not yet on the shelf; once there is none, the prize
    // is no prize and its share goes to the others.
    // Spending on boxes raises only the top prizes' odds, and not while the server keeps them out. In the bigger-jackpot event the
    // jackpot pays what the event's setting says, by default 900,000 coins in a mystery box and 1,500,000 in a super one.
    [Theory]
    [InlineData(MysteryBox.Type.Normal, "new player"), InlineData(MysteryBox.Type.Super, "new player")]
    [InlineData(MysteryBox.Type.Normal, "Marlow complete"), InlineData(MysteryBox.Type.Super, "Marlow complete")]
    [InlineData(MysteryBox.Type.Normal, "token runners complete"), InlineData(MysteryBox.Type.Super, "token runners complete")]
    [InlineData(MysteryBox.Type.Normal, "every trophy shelved"), InlineData(MysteryBox.Type.Super, "every trophy shelved")]
    [InlineData(MysteryBox.Type.Normal, "top prizes off"), InlineData(MysteryBox.Type.Super, "top prizes off")]
    [InlineData(MysteryBox.Type.Normal, "jackpot event"), InlineData(MysteryBox.Type.Super, "jackpot event")]
    [InlineData(MysteryBox.Type.Normal, "jackpot event of 2000000"), InlineData(MysteryBox.Type.Super, "jackpot event of 2000000")]
    public void Each_prize_and_amount_comes_as_often_as_its_weight_gives(MysteryBox.Type type, string situation)
    {
        using var app = new TestApp();
        var settings = OnlineSettings.instance;
        settings.Override("IsFacebookCharacterOn", situation == "top prizes off" ? "false" : "true");
        IEnumerable<Rule> rules = type == MysteryBox.Type.Super ? SuperRules : NormalRules;
        var jackpot = type == MysteryBox.Type.Super ? 300_000 : 100_000;
        switch (situation)
        {
            case "Marlow complete":
                Complete(Characters.CharacterType.marlow);
                break;
            case "token runners complete":
                Array.ForEach(TokenCharacters, Complete);
                rules = rules.Where(rule => rule.Prize != "token");
                break;
            case "every trophy shelved":
                foreach (var trophy in Enum.GetValues<Trophies.Trophy>())
                    Player.OldTrophySpawned(trophy);
                rules = rules.Where(rule => rule.Prize != "trophy");
                break;
            case "top prizes off":
                settings.Override("MysteryboxHoverboardRate", "5");
                settings.Override("SuperMysteryboxCharacterRate", "5");
                (Player.AmountOfCoinsToOpenMysterybox, Player.AmountOfKeysToOpenSuperMysterybox) = (4_000_000, 400);
                rules = rules.Where(rule => rule.Prize is not ("specialBoard" or "character"));
                break;
            case "jackpot event":
                app.StartEvent(RVEventType.BiggerJackpot);
                rules = WithJackpot(rules, jackpot, type == MysteryBox.Type.Super ? 1_500_000 : 900_000);
                break;
            case "jackpot event of 2000000":
                app.StartEvent(RVEventType.BiggerJackpot);
                var (own, other) = (
                    RVEventsManagerController.ONLINE_SETTING_EVENT_MEGA_JACKPOT_MB_VALUE,
                    RVEventsManagerController.ONLINE_SETTING_EVENT_MEGA_JACKPOT_SMB_VALUE
                );
                if (type == MysteryBox.Type.Super)
                    (own, other) = (other, own);
                settings.Override(own, "2000000");
                settings.Override(other, "7");
                rules = WithJackpot(rules, jackpot, 2_000_000);
                break;
        }

        var drawn = Open(type).CountBy(Prize).ToDictionary();
        var due = Due(rules);
        Assert.Empty(drawn.Keys.Except(due.Keys));
        Assert.All(due, prize => AssertNear(prize.Value, drawn.GetValueOrDefault(prize.Key), prize.Key));
    }

    [Fact]
    public void A_token_goes_to_the_useful_runners_by_their_weights()
    {
        using var app = new TestApp();
        AssertTokenShares((50, 30, 15, 5));

        Complete(Characters.CharacterType.marlow);
        AssertTokenShares((0, 30, 15, 5));
    }

    [Fact]
    public void A_trophy_comes_only_from_the_box_that_holds_it()
    {
        using var app = new TestApp();
        Assert.All(
            Enum.GetValues<MysteryBox.Type>(),
            type =>
                Assert.Equal(
                    Trophies.trophyData.Where(trophy => trophy.Value.obtainSource == type).Select(trophy => trophy.Key).Order(),
                    Open(type)
                        .Where(reward => reward.rewardType == CelebrationRewardType.trophy)
                        .Select(reward => reward.trophyType)
                        .Distinct()
                        .Order()
                )
        );
    }

    private static IEnumerable<Rule> WithJackpot(IEnumerable<Rule> rules, int jackpot, int paid) =>
        rules.Select(rule => rule.Min == jackpot ? rule with { Min = paid, Max = paid } : rule);

    private static void Complete(Characters.CharacterType character) =>
        Player.CollectToken(character, Characters.characterData[character].Price);

    private static void AssertTokenShares((int Marlow, int Tango, int Rocco, int Zephyr) weights)
    {
        int[] shares = [weights.Marlow, weights.Tango, weights.Rocco, weights.Zephyr];
        var tokens = Open(MysteryBox.Type.Normal).Where(reward => reward.rewardType == CelebrationRewardType.token).ToList();
        for (var i = 0; i < TokenCharacters.Length; i++)
            AssertNear(
                tokens.Count * shares[i] / (double)shares.Sum(),
                tokens.Count(token => token.characterType == TokenCharacters[i]),
                $"{TokenCharacters[i]}'s tokens"
            );
    }

    /// <summary>What the boxes hold after a new player's first, whose prizes are fixed: four mystery boxes, one super box.</summary>
    private static List<CelebrationReward> Open(MysteryBox.Type type)
    {
        var fixedPrizes = type == MysteryBox.Type.Super ? 1 : 4;
        List<CelebrationReward> rewards = [.. Enumerable.Range(0, Boxes + fixedPrizes).Select(_ => MysteryBox.Roll(type))];
        return rewards[fixedPrizes..];
    }

    /// <summary>A top prize's amount is its price, where the rules count one.</summary>
    private static string Prize(CelebrationReward reward) =>
        reward.rewardType switch
        {
            CelebrationRewardType.powerup => $"{reward.powerupType} {reward.amount}",
            CelebrationRewardType.specialBoard or CelebrationRewardType.character => $"{reward.rewardType} 1",
            _ => $"{reward.rewardType} {reward.amount}",
        };

    /// <summary>How many of the boxes are due to hold each prize and amount; a prize's amounts are equally likely.</summary>
    private static Dictionary<string, double> Due(IEnumerable<Rule> rules)
    {
        var list = rules.ToList();
        var total = list.Sum(rule => (double)rule.Weight);
        return list.SelectMany(rule =>
                Enumerable
                    .Range(rule.Min, Math.Max(1, rule.Max - rule.Min))
                    .Select(amount =>
                        (Prize: $"{rule.Prize} {amount}", Boxes: Boxes * rule.Weight / total / Math.Max(1, rule.Max - rule.Min))
                    )
            )
            .GroupBy(due => due.Prize)
            .ToDictionary(group => group.Key, group => group.Sum(due => due.Boxes));
    }

    private static void AssertNear(double due, int drawn, string prize)
    {
        var bound = 5 * Math.Sqrt(due) + 3;
        Assert.True(Math.Abs(drawn - due) <= bound, $"{prize}: {drawn} boxes, where {due:0.#} ± {bound:0.#} are due.");
    }
}
