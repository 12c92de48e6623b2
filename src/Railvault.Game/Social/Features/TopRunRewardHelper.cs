namespace Railvault.Social.Features;

/// <summary>The prizes of the weekly tournament. This edition holds none, so no rank is ever counted.</summary>
public static class TopRunRewardHelper
{
    public static void TrackRewardStats(CelebrationReward reward) { }
}
