namespace Railvault.Social.Features;

/// <summary>A day's copy of the friends' ranking. This edition keeps none.</summary>
public static class CachedLeaderboard
{
    public static bool IsAvailable() => false;
}
