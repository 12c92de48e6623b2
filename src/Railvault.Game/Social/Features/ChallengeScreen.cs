namespace Railvault.Social.Features;

/// <summary>The platform's challenges, which this edition doesn't offer.</summary>
public static class ChallengeScreen
{
    public sealed class Shared
    {
        /// <summary>Brings back the screen that opened it.</summary>
        public Action? refreshInEvent;
    }

    public static Shared shared => App.Get<Shared>();
}
