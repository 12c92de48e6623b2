namespace Railvault.Social.Features;

/// <summary>The platform's duels, which this edition doesn't offer.</summary>
public static class DuelScreen
{
    public sealed class Shared
    {
        /// <summary>Brings back the screen that opened it.</summary>
        public Action? refreshInEvent;
    }

    public static Shared shared => App.Get<Shared>();
}
