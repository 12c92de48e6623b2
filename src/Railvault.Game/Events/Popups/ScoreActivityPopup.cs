namespace Railvault.Events;

/// <summary>Introduces a score activity. This edition runs none, so it is never needed.</summary>
public static class ScoreActivityPopup
{
    public static void ShowIfNeeded() { }
}
