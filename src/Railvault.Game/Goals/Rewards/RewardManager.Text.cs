namespace Railvault.Goals;

// The form in which the profile stores its pending rewards.
public static partial class RewardManager
{
    public static string GetStringFromRewards(IEnumerable<CelebrationReward> rewards) => string.Join(';', rewards);

    public static List<CelebrationReward> GetRewardsFromString(string text) =>
        [.. text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(ReadReward)];

    private static CelebrationReward ReadReward(string text)
    {
        var reward = new CelebrationReward();
        reward.PopulateFromString(text);
        return reward;
    }
}
