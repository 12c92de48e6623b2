namespace Railvault.Events;

/// <summary>Introduces an activity with a ladder of prizes, once for each activity.</summary>
public static class ValenvtineActivityPopup
{
    public static void ShowIfNeeded() => ActivityPopup.ShowIfNeeded();
}
