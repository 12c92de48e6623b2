namespace Railvault.Events;

/// <summary>Introduces a collect activity. This edition runs none, so it is never needed.</summary>
public static class CollectActivityPopup
{
    public static void ShowIfNeeded() { }
}
