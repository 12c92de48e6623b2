namespace Railvault.Events;

// The popups by which the activities and returning offers introduce themselves. This edition runs none of them, so none is ever needed.

public static class NewActivityPopup
{
    public static void ShowIfNeeded() { }
}

public static class ValenvtineActivityPopup
{
    public static void ShowIfNeeded() { }
}

public static class ScoreActivityPopup
{
    public static void ShowIfNeeded() { }
}

public static class SummerHolidayActivityPopup
{
    public static void ShowIfNeeded() { }
}

public static class CollectActivityPopup
{
    public static void ShowIfNeeded() { }
}

public static class MonkeyKingPopup
{
    public static void ShowMonkeyKingPopUpIfNeeded() { }
}

public static class DragonPopup
{
    public static void ShowDragonPopUpIfNeeded() { }
}

public static class RVEventsPopupAd
{
    public sealed class Shared
    {
        public bool shouldCallShow;
    }

    public static Shared shared => App.Get<Shared>();

    public static void ShowIfNeeded() { }
}

public static class CharactersAdPopup
{
    public sealed class Shared
    {
        public bool shouldCallShow;

        /// <summary>The front screen is coming back from a celebration that this offer led to.</summary>
        public bool isFromCharactersAdPopupToCelebration;
    }

    public static Shared shared => App.Get<Shared>();

    public static void ShowIfNeeded() { }
}
