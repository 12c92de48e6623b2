namespace Railvault.Social;

public sealed partial class SocialManager
{
    /// <summary>This platform has no achievement service, so the report is only checked.</summary>
    public static void ReportAchievement(string id, double percent)
    {
        if (percent is < 0 or > 100)
            Log.Error($"Achievement {id} was reported at {percent} percent.");
    }
}
