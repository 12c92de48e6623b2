namespace Railvault.Events;

/// <summary>Introduces a character or board activity, once for each activity.</summary>
public static class NewActivityPopup
{
    public static void ShowIfNeeded() => ActivityPopup.ShowIfNeeded();
}
