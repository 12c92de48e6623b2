namespace Railvault.Events;

/// <summary>Advertises the character earned by mission level. This edition never shows it.</summary>
public static class MonkeyKingPopup
{
    public static void ShowMonkeyKingPopUpIfNeeded() { }
}
