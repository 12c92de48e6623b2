namespace Railvault.Events;

/// <summary>Says what the timed event is and leads to its item. It opens from the front screen's event button, never by itself.</summary>
public sealed class RVEventsPopup : UIScreen
{
    public required Label _hoursLabel { get; init; }
    public required Label _titleLabel { get; init; }
    public required Label _messageTitleLabel { get; init; }
    public required Label _messageSecondTitleLabel { get; init; }
    public required Node _goToItemButton { get; init; }

    /// <summary>Holds the event's character, by its feet.</summary>
    public required Node characterStand { get; init; }

    /// <summary>Holds any other model, by its middle.</summary>
    public required Node itemStand { get; init; }

    /// <summary>Stands for an event that has no character or board.</summary>
    public required Sprite emblem { get; init; }

    public required IReadOnlyDictionary<RVEventType, string> emblems { get; init; }

    private Node? model;

    private static ScreenKey? ScreenOfItem =>
        RVEventsManagerController.EventBoard is not null ? UIScreens.BOARD_SCREEN
        : RVEventsManagerController.EventCharacter is not null ? UIScreens.CHARACTER_SCREEN
        : RVEventsManagerController.IsJackpotEvent ? UIScreens.UPGRADE_SCREEN
        : null;

    public static void ShowIfNeeded() { }

    public static void GoToEventItem()
    {
        var screen = ScreenOfItem;
        BoardScreen.shared.forceCenterOnSpecificBoard |= screen == UIScreens.BOARD_SCREEN;
        CharacterScreen.shared.forceRefreshOnCharacterScreen |= screen == UIScreens.CHARACTER_SCREEN;
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.PushScreen(screen ?? default);
    }

    public override void Show()
    {
        base.Show();
        RVEventsManagerController.GetCurrentEventPopupTitle(out var kicker, out var title);
        RVEventsManagerController.GetCurentEventPopupDescription(out var heading, out var body);
        (_hoursLabel.Text, _titleLabel.Text, _messageTitleLabel.Text, _messageSecondTitleLabel.Text) = (kicker, title, heading, body);
        _goToItemButton.ActiveSelf = ScreenOfItem is not null;
        ShowItem();
    }

    protected override void Update()
    {
        if (RVEventsManagerController.ActiveEventType() == RVEventType.None)
            UIScreenController.Instance.ClosePopup();
    }

    private void ShowItem()
    {
        model?.Discard();
        model = null;
        if (RVEventsManagerController.EventCharacter is { } character)
            (model = CharacterModelPreviewFactory.Instance.GetCharacterModelPreview($"{character}", 0))?.SetParent(characterStand);
        else if (RVEventsManagerController.EventBoard is { } board)
            (
                model = HoverboardModelPreviewFactory.Instance.GetHoverboardModelPreview(Hoverboards.boardData[board].boardModelName, board)
            )?.SetParent(itemStand);
        emblem.Node.ActiveSelf = model is null;
        emblem.SpriteName = emblems.GetValueOrDefault(RVEventsManagerController.ActiveEventType(), emblem.SpriteName);
    }
}
