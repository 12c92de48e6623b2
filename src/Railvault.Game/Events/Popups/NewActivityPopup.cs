namespace Railvault.Events;

/// <summary>Introduces a character or board activity. This edition runs none, so it is never needed.</summary>
public static class NewActivityPopup
{
    public static void ShowIfNeeded() { }
}
