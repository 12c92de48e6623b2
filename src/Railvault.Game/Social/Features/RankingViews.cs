namespace Railvault.Social.Features;

// The places where rankings would show. This edition downloads none, so they stay empty and nothing opens them.

public sealed class GameOverChallengeHandler : Behaviour
{
    public void InitializeLeaderboard() { }
}

public sealed class TopRunOnlineGameOverScreen : Behaviour
{
    public void Refresh() { }
}

public static class CachedLeaderboard
{
    public static bool IsAvailable() => false;
}

public static class RealprizePopup
{
    public static void ShowIfNeeded() { }
}

public static class DuelScreen
{
    public sealed class Shared
    {
        /// <summary>Brings back the screen that opened it.</summary>
        public Action? refreshInEvent;
    }

    public static Shared shared => App.Get<Shared>();
}

public static class ChallengeScreen
{
    public sealed class Shared
    {
        /// <summary>Brings back the screen that opened it.</summary>
        public Action? refreshInEvent;
    }

    public static Shared shared => App.Get<Shared>();
}
