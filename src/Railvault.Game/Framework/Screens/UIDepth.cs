namespace Railvault.Framework;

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

    // The orders of the roots that lie over the main UI's.
    public const int AccountRoot = 1;
    public const int BannerRoot = 2;
    public const int SystemRoot = 3;
    public const int LoadingRoot = 5;

    /// <summary>The developers' tools, over everything.</summary>
    public const int DebugRoot = 9;
}
