namespace Railvault.Events;

/// <summary>Introduces an activity with a ladder of prizes. This edition runs none, so it is never needed.</summary>
public static class ValenvtineActivityPopup
{
    public static void ShowIfNeeded() { }
}
