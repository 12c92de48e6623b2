namespace Railvault.Events;

/// <summary>Introduces a score activity, once for each activity.</summary>
public static class ScoreActivityPopup
{
    public static void ShowIfNeeded() => ActivityPopup.ShowIfNeeded();
}
