namespace Railvault.Events;

/// <summary>Offers returning boards. This edition never shows it.</summary>
public static class RVEventsPopupAd
{
    public sealed class Shared
    {
        public bool shouldCallShow;
    }

    public static Shared shared => App.Get<Shared>();

    public static void ShowIfNeeded() { }
}
