namespace Railvault.Goals;

// PENDING: goals
/// <summary>Fetches the word of the day and knows what a streak of them pays.</summary>
public sealed class DailyWord : Behaviour
{
    private static readonly ImmutableArray<DailyWordReward> Ladder =
    [
        new(DailyWordRewardType.Coins, 500),
        new(DailyWordRewardType.Coins, 750),
        new(DailyWordRewardType.Coins, 1000),
        new(DailyWordRewardType.Coins, 1500),
        new(DailyWordRewardType.MysteryBox, mysteryBoxType: MysteryBox.Type.Super),
    ];

    public enum DailyWordRewardType
    {
        Coins,
        MysteryBox,
    }

    public static DailyWord? Instance => App.Find<DailyWord>();

    public static DailyWordReward GetRewardForDay(int dayIndex) => Ladder[Math.Clamp(dayIndex, 0, Ladder.Length - 1)];

    public void DownloadDaily() { }

    public readonly record struct DailyWordReward(DailyWordRewardType type, int coins = 0, MysteryBox.Type mysteryBoxType = default);
}
