/*
 * Keeps the shown board, its theme, the model and the texts in step with the strip. Init builds
 * the strip; Show and the start or end of an event run RefreshEventBoardAndUI, which may rebuild
 * or recentre it. Update compares the centred board with the shown one in each frame, and
 * ShowCenteredBoard carries a change through to the model, the panel and the small cells. A tap on
 * a theme changes only the theme index and redraws the same board.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Profile;
using static Railvault.Run.Hoverboard;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.UI.Collection;

/// <summary>Where the player browses the boards and their themes. The current character rides the one in the middle of the strip.</summary>
public sealed partial class BoardScreen : ShowroomScreen
{
    /// <summary>
    /// Trails the strip's CenteredBoard until ShowCenteredBoard copies it.
    /// </summary>
    private BoardType _currentlyShownBoard;

    /// <summary>0 for the plain board, n for its n-th theme.</summary>
    private int _cachedThemeIndex;

    public required UIHoverboardThemeShifter themeShifter { get; init; }

    /// <summary>Has the centred board drawn again in the next frame, though it is the same.</summary>
    public bool resetBoardAnimation { get; set; }

    private static HoverboardCustomizationData Themes => Player.HoverboardCustomizationData;

    /// <summary>
    /// Index 3 reads entry 2 of the shown board's themes. The index is only valid for that board,
    /// so it has to go back to 0 before another board is shown.
    /// </summary>
    private HoverboardThemes.HoverboardTheme? Theme =>
        _cachedThemeIndex == 0 ? null : HoverboardThemes.ThemesOf(_currentlyShownBoard)[_cachedThemeIndex - 1];

    /// <summary>
    /// False for the plain board too, which has no theme to own.
    /// </summary>
    private bool IsThemeOwned => Theme is { } theme && Themes.IsThemeOwned(_currentlyShownBoard, theme.identifier);

    public override void Init()
    {
        base.Init();
        _currentActiveEventType = RVEventsManagerController.ActiveEventType();
        themeShifter.OnClickedTheme += ClickedHoverboardTheme;
        InitBoards();
    }

    public override void Show()
    {
        base.Show();
        RefreshEventBoardAndUI();
    }

    public override void Hide()
    {
        base.Hide();
        // The request is read but not cleared when the boards are refreshed, so it lasts for the
        // whole visit and ends here.
        shared.forceCenterOnGameOverBoard = false;
    }

    public void RefreshEventBoardAndUI()
    {
        RVEventsManagerController.instance.RestoreBoardAfterEventIfNeeded();
        RefreshBoards();
        // Stored only after RefreshBoards, which compares the old value with the running event to
        // see whether the event is new.
        _currentActiveEventType = RVEventsManagerController.ActiveEventType();
        Models.ActivateHoverboardModel();
        ShowCenteredBoard();
    }

    public void ShowHoverboardInMenu(bool updateAnimation, BoardAbility ability)
    {
        Models.ShowHoverboardMenuModel(_currentlyShownBoard, updateAnimation, ability);
        UpdateNamesAndButtons();
    }

    public void SelectCurrentlyShownBoard()
    {
        Models.SelectCurrentlyShownBoard(_currentlyShownBoard);
        UpdateNamesAndButtons();
    }

    public void ResetThemeSelection()
    {
        _cachedThemeIndex = 0;
        room.ActionButton.SetCurrentThemeIndex(0);
        themeShifter.ResetThemeSelection();
    }

    /// <summary>Previews a theme that the player lacks, with its power. A second tap on an owned one switches it on or off.</summary>
    public void ClickedHoverboardTheme(int index)
    {
        // Compared before the index is overwritten, or each tap on an owned theme would look like
        // a second one.
        if (index == _cachedThemeIndex && IsThemeOwned)
        {
            room.ActionButton.OnClick();
            return;
        }
        _cachedThemeIndex = index;
        room.ActionButton.SetCurrentThemeIndex(index);
        UpdateDisplayedModelWithTheme();
        // An owned theme appears without animation or power, one the player lacks with both. The
        // plain board, index 0, is animated but has no power, as Theme is null.
        ShowHoverboardInMenu(updateAnimation: !IsThemeOwned, IsThemeOwned ? BoardAbility.None : Theme?.power ?? BoardAbility.None);
    }

    protected override void OnEnabled()
    {
        RVEventsManagerController.OnRVEventStartedHandler += RefreshEventBoardAndUI;
        RVEventsManagerController.OnRVEventFinishedHandler += RefreshEventBoardAndUI;
    }

    protected override void Update()
    {
        // With nothing centred in the strip, CenteredBoard returns the shown board, so no redraw
        // follows from this comparison.
        if (CenteredBoard != _currentlyShownBoard || resetBoardAnimation)
            ShowCenteredBoard();
        TurnBoards();
    }

    protected override void OnDisabled()
    {
        RVEventsManagerController.OnRVEventStartedHandler -= RefreshEventBoardAndUI;
        RVEventsManagerController.OnRVEventFinishedHandler -= RefreshEventBoardAndUI;
    }

    protected override bool TrySelectShownItem()
    {
        var isOwned = Player.isHoverboardUnlocked(_currentlyShownBoard);
        if (isOwned)
            SelectCurrentlyShownBoard();
        return isOwned;
    }

    private void ShowCenteredBoard()
    {
        resetBoardAnimation = false;
        // Must come before the new board is stored: a theme index of 2 kept for a board with one
        // theme would read past its list.
        if (CenteredBoard != _currentlyShownBoard)
            ResetThemeSelection();
        _currentlyShownBoard = CenteredBoard;
        UpdateDisplayedModelWithTheme();
        ShowHoverboardInMenu(updateAnimation: true, BoardAbility.None);
        foreach (var (place, helper) in boardHelpers.Index())
        {
            // Places match because InitBoards fills boardList and boardHelpers together, in the
            // same order.
            if (boardList[place] == _currentlyShownBoard)
                helper.SelectedInMenu();
            else
                helper.RefreshBubbles(initialSetup: false);
        }
    }

    /// <summary>The themes that are switched on, and the chosen one if it is only being previewed.</summary>
    private void UpdateDisplayedModelWithTheme()
    {
        HoverboardManager.Instance.ChangedDisplayedHoverboard(_currentlyShownBoard);
        // The display counts themes from 0, so _cachedThemeIndex 2 shows set 1.
        if (Theme is not null && !IsThemeOwned)
            HoverboardManager.Instance.DisplayCustomSet(_cachedThemeIndex - 1, display: true);
    }
}
