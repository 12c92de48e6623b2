namespace Railvault.Events;

/// <summary>Advertises the character won from super mystery boxes. This edition never shows it.</summary>
public static class DragonPopup
{
    public static void ShowDragonPopUpIfNeeded() { }
}
