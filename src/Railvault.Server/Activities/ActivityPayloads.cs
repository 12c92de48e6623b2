namespace Railvault.Server.Activities;

/// <summary>What each kind of activity carries beside its dates: its targets, tiers, goods or rules.</summary>
internal static class ActivityPayloads
{
    public const int CharacterTarget = 1;
    public const int PrizeTiers = 2;
    public const int ScoreTiers = 3;
    public const int BoardTarget = 4;
    public const int VezizAdur = 5;
    public const int Collect = 7;
    public const int PartnerVideo = 8;

    // Characters and boards that take turns as targets, by the game's own names.
    private static readonly string[] Characters = ["marlow", "tango", "rocco", "zephyr", "frank", "sorrel"];
    private static readonly string[] Boards = ["bouncer", "lowrider", "snowboard", "surfboard"];

    public static string Title(int kind) =>
        kind switch
        {
            CharacterTarget => "Runner Trials",
            PrizeTiers => "Sweetheart Run",
            ScoreTiers => "Score Rush",
            BoardTarget => "Board Trials",
            VezizAdur => "Veziz Adur",
            Collect => "Relic Parts",
            _ => "Film Night",
        };

    public static IEnumerable<KeyValuePair<string, object?>> For(int kind, int week) =>
        kind switch
        {
            CharacterTarget => [new("actlist", Targets(1, "role", Characters, week))],
            BoardTarget => [new("actlist", Targets(3, "skids", Boards, week))],
            PrizeTiers => [new("actlist", Tiers(tier => new() { ["integral"] = 10 * tier, ["awardnum"] = tier }))],
            // Points one week, the magnet's coins the next.
            ScoreTiers => [new("type", week % 2), new("actlist", ScoreTargets(week % 2 == 1))],
            VezizAdur =>
            [
                new("isend", "0"),
                new(
                    "content",
                    "Pick up Veziz Adur tokens in your runs. Reach 20, 50, 100, 200, 400 and 800 tokens in all for a super mystery box each. "
                        + "On the last day the ten best win a prize."
                ),
            ],
            Collect => CollectGoods(week),
            // The reels' chance, the player's total and the cards come from the activity's own tables.
            _ => [new("content", "Find film reels in your runs and trade them for a film club card. Each card sells out for the week.")],
        };

    // Distinct scores from target to target and from week to week: the game keeps a reached target by its runner and its score.
    private static List<Dictionary<string, object?>> Targets(int type, string nameKey, string[] names, int week) =>
        [
            .. Enumerable
                .Range(0, 3)
                .Select(i => new Dictionary<string, object?>
                {
                    ["type"] = type,
                    [nameKey] = names[(week + i) % names.Length],
                    ["integral"] = (5000 * (i + 1) + 10 * (week % 500)) / 10000.0,
                    // Keys, coins, then keys again.
                    ["awardtype"] = i == 1 ? 3 : 1,
                    ["awardnum"] = i == 1 ? 1500 : i + 1,
                }),
        ];

    // Every kind of prize, and two at the fourth target. The magnet's coins add up more slowly than points.
    private static List<Dictionary<string, object?>> ScoreTargets(bool magnetCoins)
    {
        (int Tier, int Kind, int Amount)[] prizes = [(1, 3, 500), (2, 1, 2), (3, 2, 3), (4, 3, 2000), (4, 1, 3), (5, 7, 1)];
        var step = magnetCoins ? 150 : 20000;
        return
        [
            .. prizes.Select(prize => new Dictionary<string, object?>
            {
                ["integral"] = step * prize.Tier,
                ["awardtype"] = prize.Kind,
                ["awardnum"] = prize.Amount,
            }),
        ];
    }

    /// <summary>The collect activity's four parts and their chances, in ten-thousandths.</summary>
    public static List<Dictionary<string, object?>> Parts() =>
        [
            .. Enumerable
                .Range(1, 4)
                .Select(id => new Dictionary<string, object?>
                {
                    ["debrisId"] = id,
                    ["debrisName"] = $"Part {id}",
                    ["debrisProbability"] = "300",
                }),
        ];

    private static List<Dictionary<string, object?>> Tiers(Func<int, Dictionary<string, object?>> tier) =>
        [.. Enumerable.Range(1, 5).Select(tier)];

    private static KeyValuePair<string, object?>[] CollectGoods(int week) =>
        [
            new(
                "content",
                "Find the four parts of the relic in your runs: one of each makes a whole relic, which you can trade for a prize "
                    + "with your phone number. Parts in all pay too: 1 part 500 coins, 4 parts 2 keys, 10 parts 3,000 coins."
            ),
            new(
                "goods",
                new Dictionary<string, object?>
                {
                    ["imgUrl"] = "",
                    ["name"] = "Relic Parts",
                    // On odd weeks the prize is one network's, for its customers' numbers only.
                    ["type"] = week % 2 == 1 ? "1" : "0",
                    ["debris"] = Parts(),
                }
            ),
            new("award", "1#3#500\n4#1#2\n10#3#3000"),
        ];
}
