/*
 * Runs the letters event's popup as a strip of character models that slides one place each time
 * the event moves on. Show takes the active event's manager, fills the strip and sets the labels;
 * ScrollToNextCharacter advances the manager, adds the next model and starts the slide. The list
 * of models, the focused index and the next free slot belong together and have to change in step.
 * Show and Hide are a pair: Hide stops the routines, drops the handlers and discards the models,
 * so that the next Show starts from an empty list.
 */
using System.Text;
using Railvault.Events;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Shop;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.UI.Collection;

/// <summary>
/// The letters event's popup: a strip of the characters around the current one, the name with its collected letters lit, the skip
/// button and the countdown. Each opening rebuilds the strip from the event's progress.
/// </summary>
public sealed class CharacterNameEventPopup : UIScreen
{
    public const float DEFAULT_SCALE_FACTOR = 9.3f;
    public const float FOCUSED_SCALE_FACTOR = 13;
    public const float DEFAULT_Y_POSITION_ON_SCROLL = 0;
    public const float FOCUSED_Y_POSITION_ON_SCROLL = -9;
    public const float DEFAULT_FREEZE_VALUE = 1;
    public const float FOCUSED_FREEZE_VALUE = 0;
    /// <summary>
    /// Share of an animation done per second: at 2, a slide or a change of pose lasts half a
    /// second.
    /// </summary>
    public const float ANIMATION_SPEED_FACTOR = 2;
    /// <summary>
    /// Both the gap between slots and the length of one slide, which is what brings the next model
    /// exactly to the centre.
    /// </summary>
    public const float SPACING_BETWEEN_CHARACTERS = 77;

    private const string CollectedColor = "[FFFFFF]";
    private const string MissingColor = "[B56B12]";
    private const string CollectedShadowColor = "[8F4500]";
    private const string MissingShadowColor = "[FEE68C]";
    private const float AutoScrollDelay = 0.3f;

    /// <summary>
    /// The values are signs that AnimateScrollBar multiplies the distance by, so left lowers the
    /// anchor's X.
    /// </summary>
    public enum HorizontalScrollDirections
    {
        left = -1,
        right = 1,
    }

    public required Node characterScrollAnchor { get; init; }
    public required Button skipButtonCollider { get; init; }
    public required Node skipButtonWidget { get; init; }
    public required Node completeSignWidget { get; init; }
    public required Node startArrowWidget { get; init; }
    public required Node endArrowWidget { get; init; }
    public required Node eventDescriptionBox { get; init; }
    public required Node eventDescriptionBoxActive { get; init; }
    public required Label eventDescriptionBoxNameActive { get; init; }

    /// <summary>A second label under the name, in the shadow's colours.</summary>
    public required Label eventDescriptionBoxNameActiveShadow { get; init; }
    public required Label firstTitle { get; init; }
    public required Label secondTitle { get; init; }
    public required Label skipButtonKeyAmount { get; init; }
    public required Label timerLabel { get; init; }
    public required Label startArrowLabel { get; init; }
    public required Label endArrowLabel { get; init; }
    public required Label nextArrowLabel { get; init; }
    public required Label eventDescriptionBoxTitle { get; init; }
    public required Label eventDescriptionBoxTips { get; init; }
    public required Label boxActiveescriptionLine { get; init; }
    public required ActivateItemButton _activateItemButton { get; init; }

    /// <summary>
    /// In strip order; _currentlyFocusedIndex is a position in this list. Models are appended at
    /// the end and stay until Hide clears them.
    /// </summary>
    private readonly List<(CharacterType Type, CharacterScreenController Model)> _characterControllers = [];
    private int _scrollPopulationStartFromSlot;
    private int _currentlyFocusedIndex;
    private bool _isFirstFocused;
    private bool _isLastFocused;
    private CharacterNameEventManager? _characterNameEventManager;

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Falls back to the event's own current character when the index lies outside the list, and is
    /// null when there is no manager or progress either.
    /// </summary>
    private CharacterType? FocusedCharacter =>
        _currentlyFocusedIndex >= 0 && _currentlyFocusedIndex < _characterControllers.Count
            ? _characterControllers[_currentlyFocusedIndex].Type
            : _characterNameEventManager?.Progress?.currentCharacter;

    public override void Show()
    {
        base.Show();
        _characterNameEventManager = RVEventsManagerController.instance.GetTypeOfActiveEventManager<CharacterNameEventManager>();
        RVEventsManagerController.OnRVEventFinishedHandler += HidePopupIfNeeded;
        UIScreenController.shared.OnApplicationResumed += HidePopupIfNeeded;
        // The strip comes first, because the calls after it read the focused index and the
        // last-place flag that it sets.
        InitScrollWithCharacterModels();
        EnableUIElementsForList();
        RVEventsManagerController.GetCurrentEventPopupTitle(out var first, out var second);
        (firstTitle.Text, secondTitle.Text) = (first, second);
        startArrowLabel.Text = Strings.Get(StringID.EVENTS_POPUP_START_ARROW_TEXT);
        endArrowLabel.Text = Strings.Get(StringID.EVENTS_POPUP_END_ARROW_TEXT);
        nextArrowLabel.Text = Strings.Get(StringID.EVENTS_POPUP_NEXT_ARROW_TEXT);
        eventDescriptionBoxTitle.Text = Strings.Get(StringID.EVENT_DESCRIPTION_BOX_TITLE);
        boxActiveescriptionLine.Text = Strings.Get(StringID.EVENT_DESCRIPTION_BOX_TITLE);
        RefreshDescriptionBox();
        // A slide cut short by Hide never reaches the line that turns the button back on, so each
        // opening does it.
        skipButtonCollider.Enabled = true;
        SetTheClock();
    }

    public override void Hide()
    {
        base.Hide();
        StopRoutines();
        RVEventsManagerController.OnRVEventFinishedHandler -= HidePopupIfNeeded;
        UIScreenController.shared.OnApplicationResumed -= HidePopupIfNeeded;
        // The models go with the popup, since the next Show would otherwise add its own behind
        // them and the indices would no longer fit.
        foreach (var (_, model) in _characterControllers)
            model.Node.Discard();
        _characterControllers.Clear();
    }

    // The end is also noticed here, since the popup may open in the moments between the end and its notice.
    protected override void Update()
    {
        SetTheClock();
        // Only the type is tested here each frame; HidePopupIfNeeded then compares the events
        // before it closes anything.
        if (RVEventsManagerController.ActiveEventType() != RVEventType.CharacterName)
            HidePopupIfNeeded();
    }

    public void OnSkipClicked()
    {
        if (_characterNameEventManager is not { } manager)
            return;
        var price = manager.GetNumberOfKeysToSkip();
        // Exactly the price is enough: 5 keys pay for a price of 5, while 4 lead to the purchase,
        // and only if ParentsModelManager is off.
        if (Player.amountOfKeys >= price)
        {
            manager.UseKeysToSkip();
            ScrollToNextCharacter();
        }
        else if (!ParentsModelManager.Instance.IsOn)
            PurchaseHandler.Instance.PurchaseKeysToSaveMe(price);
    }

    public void ScrollToNextCharacter()
    {
        if (_characterNameEventManager is not { } manager || _isLastFocused)
            return;
        _isFirstFocused = false;
        manager.SkipCurrentCharacter();
        var next = manager.GetNextCharacterToDisplay();
        // The index moves before the insert. With models 0 to 2 and the focus on 1, the focus
        // becomes 2 and the new model gets index 3, so it enters in the unfocused pose and waits
        // for a later slide.
        _currentlyFocusedIndex++;
        if (next is { } character)
            InsertCharacterIntoModelsList(character, _currentlyFocusedIndex);
        else
            _isLastFocused = true;
        ScrollListTo(_currentlyFocusedIndex);
        RefreshDescriptionBox();
    }

    /// <summary>Closes the popup once its event has ended or another has taken its place.</summary>
    public void HidePopupIfNeeded()
    {
        // The IDs are compared, not just the event type, so a new letters event closes the popup
        // of the old one. A missing manager on either side closes it too.
        if (
            RVEventsManagerController.instance.GetActiveEventManager(RVEventType.None) is { } active
            && _characterNameEventManager is { } own
            && active.GetEventID() == own.GetEventID()
        )
            return;
        if (Node.ActiveSelf)
            UIScreenController.Instance.ClosePopup();
    }

    private void InitScrollWithCharacterModels()
    {
        characterScrollAnchor.LocalPosition = characterScrollAnchor.LocalPosition with { X = -SPACING_BETWEEN_CHARACTERS };
        if (_characterNameEventManager is not { } manager)
            return;
        _isFirstFocused = manager.IsFirstCharacterSelected();
        _isLastFocused = manager.IsShowingLastElement();
        // The anchor stands at -77, so the model in slot 1, at X 77, is in the centre. With the
        // first character selected, filling starts in slot 1 and index 0 has the focus; otherwise
        // a neighbour goes into slot 0, left of the centre, and index 1 has the focus.
        var first = manager.HasCompletedCollectionForSelectedCharacter() ? manager.IsFirstCharacterSelected() : _isFirstFocused;
        (_scrollPopulationStartFromSlot, _currentlyFocusedIndex) = first ? (1, 0) : (0, 1);
        foreach (var character in manager.GetCharactersToDisplay())
            InsertCharacterIntoModelsList(character, _currentlyFocusedIndex);
        // A finished name is shown for a moment and then slides on by itself, which also advances
        // the event through ScrollToNextCharacter.
        if (manager.HasCompletedCollectionForSelectedCharacter())
            StartRoutine(AutoScroll());
    }

    private IEnumerator<Wait> AutoScroll()
    {
        // Counted in RealTimeTracker time, frame by frame; closing the popup within the delay
        // stops the routine before it can advance the manager.
        for (var waited = 0f; waited < AutoScrollDelay; waited += RealTimeTracker.deltaTime)
            yield return Wait.Frame;
        ScrollToNextCharacter();
    }

    private void InsertCharacterIntoModelsList(CharacterType type, int focusedIndex)
    {
        if (_characterNameEventManager is not { } manager)
            return;
        var outfit = manager.SelectedCharacterMatchesFocusedCharacter() ? manager.GetLastSelectedThemeForCharacterType(type) : 0;
        var factory = CharacterModelPreviewFactory.Instance;
        // Falls back to one fixed model if the character's own can't be had. If that fails too,
        // nothing is added and neither the list nor the slot moves on.
        if (
            (factory.GetCharacterEventScreenModel($"{type}", outfit) ?? factory.GetCharacterEventScreenModel("zombieremy", 0))
            is not { } model
        )
            return;
        _characterControllers.Add((type, model));
        var node = model.Node;
        node.Name = $"{_characterControllers.Count:000}{type}";
        node.SetParent(characterScrollAnchor);
        node.LocalPosition = new(_scrollPopulationStartFromSlot * SPACING_BETWEEN_CHARACTERS, 0, 0);
        node.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
        var focused = _characterControllers.Count - 1 == focusedIndex;
        Pose(
            model,
            focused ? FOCUSED_SCALE_FACTOR : DEFAULT_SCALE_FACTOR,
            focused ? FOCUSED_Y_POSITION_ON_SCROLL : DEFAULT_Y_POSITION_ON_SCROLL
        );
        model.Freeze = focused ? FOCUSED_FREEZE_VALUE : DEFAULT_FREEZE_VALUE;
        _scrollPopulationStartFromSlot++;
    }

    /// <summary>
    /// Only Y of the position is replaced, so the X of the model's slot survives.
    /// </summary>
    private static void Pose(CharacterScreenController model, float scale, float y)
    {
        model.Node.LocalScale = new(scale);
        model.Node.LocalPosition = model.Node.LocalPosition with { Y = y };
    }

    private void EnableUIElementsForList()
    {
        if (_characterNameEventManager is not { } manager)
            return;
        startArrowWidget.ActiveSelf = manager.IsFirstCharacterSelected();
        endArrowWidget.ActiveSelf = _isLastFocused;
        completeSignWidget.ActiveSelf = manager.ShouldShowTheCompletedSign();
        skipButtonWidget.ActiveSelf = manager.IsAbleToSkip();
        skipButtonKeyAmount.Text = manager.GetNumberOfKeysToSkip().ToString(CultureInfo.InvariantCulture);
        if (FocusedCharacter is { } character)
            _activateItemButton.ReloadButton(overrideCharacter: true, character);
    }

    private void RefreshDescriptionBox()
    {
        if (_characterNameEventManager is not { } manager)
            return;
        // With no progress this compares null with a character, which is false, so the tips box is
        // shown.
        var active = manager.Progress?.currentCharacter == Player.currentCharacter;
        eventDescriptionBox.ActiveSelf = !active;
        eventDescriptionBoxActive.ActiveSelf = active;
        if (FocusedCharacter is not { } character)
            return;
        if (!active)
        {
            eventDescriptionBoxTips.Text = Strings.Get(
                StringID.EVENT_DESCRIPTION_BOX_TIPS,
                CharacterNameEventManager.GetCharacterDisplayNameString(character)
            );
            return;
        }
        var (label, shadow) = LitName(
            CharacterNameEventManager.GetCharacterDisplayEnglishNameArray(character),
            manager.GetAmountOfCollectedLetters()
        );
        eventDescriptionBoxNameActive.Text = label;
        eventDescriptionBoxNameActiveShadow.Text = shadow;
    }

    /// <summary>The name with its first letters lit, one space between letters; a space in the name counts as collected.</summary>
    public static (string Label, string Shadow) LitName(char[] name, int collected)
    {
        // Take the name A, space, B, C with 2 collected: A is lit (0 < 2), the space raises the
        // count to 3, B is lit (2 < 3) and C is not (3 < 3 fails). Without the raise, the space
        // would use up one of the collected letters.
        var (label, shadow) = (new StringBuilder(), new StringBuilder());
        for (var i = 0; i < name.Length; i++)
        {
            if (CharacterNameEventManager.FILTERED_CHARACTERS.Contains(name[i]))
                collected++;
            else
            {
                label.Append(i < collected ? CollectedColor : MissingColor);
                shadow.Append(i < collected ? CollectedShadowColor : MissingShadowColor);
            }
            label.Append(name[i]).Append(' ');
            shadow.Append(name[i]).Append(' ');
        }
        // Drops the separator after the last character; an empty name has none, and asking for a
        // length of -1 would throw.
        return name.Length == 0 ? ("", "") : (label.ToString(0, label.Length - 1), shadow.ToString(0, shadow.Length - 1));
    }

    private void ScrollListTo(int index)
    {
        EnableUIElementsForList();
        // An index one past the end is let through: the strip still slides and the old model still
        // loses its focus, but no model gains it.
        if (index > _characterControllers.Count)
            return;
        StartRoutine(AnimateScrollBar(HorizontalScrollDirections.left, SPACING_BETWEEN_CHARACTERS, ANIMATION_SPEED_FACTOR));
        if (index >= 1)
            StartRoutine(Animate(_characterControllers[index - 1].Model, focusing: false));
        if (index < _characterControllers.Count)
            StartRoutine(Animate(_characterControllers[index].Model, focusing: true));
    }

    private IEnumerator<Wait> AnimateScrollBar(HorizontalScrollDirections direction, float amount, float speedFactor)
    {
        var start = characterScrollAnchor.LocalPosition.X;
        var end = start + amount * (int)direction;
        // The button stays off while the strip moves, since a second slide would take its start
        // from a half-way position and leave the strip off centre.
        skipButtonCollider.Enabled = false;
        for (var t = 0f; t < 1; )
        {
            // The sum can overshoot, say from 0.98 to 1.01; the clamp below makes the last step
            // land exactly on the end.
            t += RealTimeTracker.deltaTime * speedFactor;
            characterScrollAnchor.LocalPosition = characterScrollAnchor.LocalPosition with
            {
                X = start + (end - start) * Math.Clamp(t, 0, 1),
            };
            yield return Wait.Frame;
        }
        skipButtonCollider.Enabled = true;
    }

    private static IEnumerator<Wait> Animate(CharacterScreenController model, bool focusing)
    {
        // Each pair runs from its first value to its second. Half way through focusing, the scale
        // is 11.15, Y is -4.5 and Freeze is 0.5.
        var (scale, y, freeze) = focusing
            ? (
                (DEFAULT_SCALE_FACTOR, FOCUSED_SCALE_FACTOR),
                (DEFAULT_Y_POSITION_ON_SCROLL, FOCUSED_Y_POSITION_ON_SCROLL),
                (DEFAULT_FREEZE_VALUE, FOCUSED_FREEZE_VALUE)
            )
            : (
                (FOCUSED_SCALE_FACTOR, DEFAULT_SCALE_FACTOR),
                (FOCUSED_Y_POSITION_ON_SCROLL, DEFAULT_Y_POSITION_ON_SCROLL),
                (FOCUSED_FREEZE_VALUE, DEFAULT_FREEZE_VALUE)
            );
        for (var t = 0f; t < 1; )
        {
            t += RealTimeTracker.deltaTime * ANIMATION_SPEED_FACTOR;
            var c = Math.Clamp(t, 0, 1);
            model.Freeze = freeze.Item1 + (freeze.Item2 - freeze.Item1) * c;
            Pose(model, scale.Item1 + (scale.Item2 - scale.Item1) * c, y.Item1 + (y.Item2 - y.Item1) * c);
            yield return Wait.Frame;
        }
        model.Freeze = freeze.Item2;
    }

    /// <summary>Hours count on past a day: 49:05:07.</summary>
    private void SetTheClock()
    {
        var seconds = RVEventsManagerController.instance.TimeLeftInSeconds();
        // For 176707 seconds the hours are 49, the minutes 2945 % 60 = 5 and the seconds 7. Zero
        // or less shows the expired text.
        timerLabel.Text =
            seconds <= 0
                ? Strings.Get(StringID.EVENT_POPUP_EVENT_EXPIRED)
                : Strings.Get(
                    StringID.EVENTS_POPUP_CLOCK,
                    FormattableString.Invariant($"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}")
                );
    }
}
