using Railvault.Profile;

namespace Railvault.Goals;

// The form in which the profile stores its pending rewards, which the profile itself writes and reads.
public static partial class RewardManager
{
    public static string GetStringFromRewards(IEnumerable<CelebrationReward> rewards) => PlayerInfo.GetStringFromRewards(rewards);

    public static List<CelebrationReward> GetRewardsFromString(string text) => PlayerInfo.GetRewardsFromString(text);
}
