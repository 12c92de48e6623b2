namespace Railvault.Events;

/// <summary>Introduces a collect activity, once for each activity.</summary>
public static class CollectActivityPopup
{
    public static void ShowIfNeeded() => ActivityPopup.ShowIfNeeded();
}
