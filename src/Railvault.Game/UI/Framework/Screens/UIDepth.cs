namespace Railvault.UI.Framework;

/// <summary>The layers of the main UI, back to front, as depths in the root panel.</summary>
public static class UIDepth
{
    public const int Background = 0;
    public const int Screens = 10;
    public const int Models = 20;
    public const int OverModels = 30;
    public const int Popups = 40;
    public const int PopupModels = 50;
    public const int OverPopups = 60;
    public const int PurchaseOverlay = 80;

    /// <summary>The order of the banners' own root, over that of the account panels.</summary>
    public const int BannerRoot = 2;
}
