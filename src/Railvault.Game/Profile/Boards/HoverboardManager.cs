/*
 * Keeps the board on show in the menu apart from the board being ridden, which is read from
 * PlayerInfo. ChangedDisplayedHoverboard moves the menu to another board, reloads its theme flags
 * and then tells the listeners. The flags start as a copy of the active themes and can then be
 * altered for a preview without touching the profile.
 */
using Railvault.Catalog;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Profile;

/// <summary>Which board the player rides and which one the menu shows, each with the themes that are on.</summary>
public sealed class HoverboardManager
{
    private readonly bool[] displayCustomSets = new bool[HoverboardCustomizationData.MAX_THEMES_PER_BOARD];
    private BoardType currentlyDisplayedHoverboard;

    public HoverboardManager() => ResetDisplayedCustomSets(Hoverboard);

    public delegate void OnHoverboardChangeDelegate(BoardType hoverboard);

    public event OnHoverboardChangeDelegate? OnDisplayedHoverboardChange;

    public static HoverboardManager Instance => App.Get<HoverboardManager>();

    public BoardType Hoverboard => PlayerInfo.Instance.currentHoverboard;
    public bool UseCustomSet1 { get; set; } = true;
    public bool UseCustomSet2 { get; set; } = true;

    public BoardType CurrentlyEquippedHoverboard() => Hoverboard;

    public bool IsCustomSetEquippedForBoard(BoardType boardType, int themeIndex) =>
        PlayerInfo.Instance.HoverboardCustomizationData.IsThemeActive(
            boardType,
            HoverboardThemes.GetThemeIdentifier(boardType, themeIndex)
        );

    public BoardType CurrentlyDisplayedHoverboard() => currentlyDisplayedHoverboard;

    public void ChangedDisplayedHoverboard(BoardType newBoard)
    {
        currentlyDisplayedHoverboard = newBoard;
        // Runs before the event, so a listener that asks ShouldCustomSetBeDisplayed gets the new
        // board's themes rather than the last one's.
        ResetDisplayedCustomSets(newBoard);
        OnDisplayedHoverboardChange?.Invoke(newBoard);
    }

    /// <summary>Ends any preview: shows the themes that are really switched on.</summary>
    public void ResetDisplayedCustomSets(BoardType newBoard)
    {
        // Overwrites every slot, so no preview carries over from another board. It raises no event
        // and leaves the displayed board as it was.
        for (var position = 0; position < displayCustomSets.Length; position++)
            displayCustomSets[position] = IsCustomSetEquippedForBoard(newBoard, position);
    }

    public bool ShouldCustomSetBeDisplayed(int themeIndex) => displayCustomSets[themeIndex];

    /// <summary>
    /// Alters the preview only; the next reset discards it. The index must be below
    /// MAX_THEMES_PER_BOARD.
    /// </summary>
    public void DisplayCustomSet(int themeIndex, bool display) => displayCustomSets[themeIndex] = display;
}
