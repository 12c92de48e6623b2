namespace Railvault.Events;

/// <summary>Introduces a summer holiday activity. This edition runs none, so it is never needed.</summary>
public static class SummerHolidayActivityPopup
{
    public static void ShowIfNeeded() { }
}
