/*
 * Runs the character browser from opening to closing and keeps turntable, outfit bubbles and strip
 * in agreement. Init builds the strip, Show refreshes it and puts a character on the turntable,
 * and Update keeps following the strip. FollowStrip notices a new character in the middle and
 * calls ChangeCharacter, which shows the model and hands its outfits to themeShifter; a chosen
 * outfit comes back through ChangeCharacterTheme. _cachedModelType and _cachedThemeIndex hold what
 * the turntable should show. Purchases and event changes enter through the handlers that OnEnabled
 * attaches.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Presentation;
using Railvault.Shop;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.UI.Collection;

/// <summary>
/// Where the player browses the characters and their outfits. The one in the middle of the strip stands on the turntable.
/// </summary>
public sealed partial class CharacterScreen : ShowroomScreen
{
    /// <summary>
    /// False from a strip build until FollowStrip has shown a character. Until then
    /// _cachedModelType says nothing about the new strip.
    /// </summary>
    private bool _hasShownModel;
    private CharacterType _cachedModelType;
    private int _cachedThemeIndex;
    /// <summary>
    /// Updated by Hide, so that HonourCenteringRequests can return to the character the player
    /// left.
    /// </summary>
    private CharacterType lastSelectedCharacter = Player.currentCharacter;

    /// <summary>Fixed when the screen is first opened.</summary>
    private RVEventType _currentActiveEventType;

    /// <summary>An outfit has been bought, and goes into the strip as soon as that is in view again.</summary>
    private bool _queueRefreshCharacter;

    public required UICharacterThemeShifter themeShifter { get; init; }

    public override void Init()
    {
        base.Init();
        // Must be set before StartCharacter is called, which reads it through
        // WasOpenedDuringEvent. The events manager has precedence over the ad manager, as it has
        // when the event's character is chosen.
        _currentActiveEventType = RVEventsManagerController.EventCharacter is null
            ? CharactersAdManager.ActiveEventType()
            : RVEventsManagerController.ActiveEventType();
        // Precedes the building of the list, because IsListed asks MysteryBox for its current
        // recyclable character.
        MysteryBox.TakeDailyCharacterTurn();
        InitCharacters(StartCharacter());
    }

    public override void Show()
    {
        base.Show();
        // Shown again under a closing popup without being hidden first.
        themeShifter.RemoveOnChangeThemeListener(ChangeCharacterTheme);
        themeShifter.AddOnChangeThemeListener(ChangeCharacterTheme);
        MysteryBox.TakeDailyCharacterTurn();
        RefreshAllCharacters();
        var awaitingConfirmation = SecondConfirmManager.instance.characterName;
        // isFormWeeklyActivity is tested first, so it is used up at each showing, and it
        // suppresses the game-over character for this one.
        if (!Slot.Take(ref shared.isFormWeeklyActivity) && shared.forceOnGameOverCharacter && awaitingConfirmation != CharacterType.zoviv)
            (_cachedModelType, _cachedThemeIndex) = (awaitingConfirmation, 0);
        // FollowStrip does nothing when the centred character is already the cached one. Hide has
        // cleared the models, though, so that character has to be put back explicitly, in the
        // cached outfit.
        if (!FollowStrip())
            ChangeCharacter(_cachedModelType, _cachedThemeIndex);
    }

    public override void Hide()
    {
        base.Hide();
        themeShifter.RemoveOnChangeThemeListener(ChangeCharacterTheme);
        lastSelectedCharacter = Models.currentlyShownModel;
    }

    /// <summary>
    /// The cache is set first because SelectTheme can call back into ChangeCharacterTheme, which
    /// dresses _cachedModelType. On a move to a character in outfit 2, the callback then shows that
    /// same character in outfit 2, not the previous one.
    /// </summary>
    public void ChangeCharacter(CharacterType charType, int index)
    {
        (_cachedModelType, _cachedThemeIndex) = (charType, index);
        // Comes before the shifter calls, which read the shown character from the model
        // controller.
        Models.ShowMenuModel(charType, index);
        // A character without an entry has no outfits to choose from, so the bubbles are hidden.
        if (CharacterThemes.characterCustomThemes.TryGetValue(charType, out var outfits))
        {
            themeShifter.MakeCustomThemesAvailable(outfits);
            themeShifter.SelectTheme(index);
        }
        else
            themeShifter.Node.ActiveSelf = false;
        _OnChangedCurrentlyShownModel();
    }

    /// <summary>Stores the shown outfit as its character's, and puts it on in the strip.</summary>
    public void CurrentCharacterSelected()
    {
        var (character, outfit) = (Models.currentlyShownModel, Models.currentlyShownThemeIndex);
        // Button clicks and queued purchases arrive here without an ownership check of their own,
        // so an outfit that is only being tried on is turned away and never stored.
        if (!Player.IsCollectionComplete(character) || !Player.IsThemeUnlockedForCharacter(character, outfit))
        {
            Log.Warning("Trying to select a character or theme we don't currently own.");
            return;
        }
        Player.SetLastSelectedTheme(character, outfit);
        RefreshCharacter(character, outfit);
    }

    protected override void OnEnabled()
    {
        // Each handler attached here is detached in OnDisabled; keep the two lists matched.
        RVEventsManagerController.OnRVEventStartedHandler += LimitedCharacterEventStarted;
        RVEventsManagerController.OnRVEventFinishedHandler += LimitedCharacterEventFinished;
        CharactersAdManager.AddOnEventStartedHandler(LimitedCharacterEventStarted);
        CharactersAdManager.AddOnEventFinishedHandler(LimitedCharacterEventFinished);
        Models.AddOnChangedCurrentlyShownCharacterHandler(_OnChangedCurrentlyShownModel);
        PurchaseHandler.Instance.AddOnCharacterPurchasedListener(OnCharacterPurchased);
        ActivateItemButton.AddOnClickSelectedBtnListener(CurrentCharacterSelected);
    }

    protected override void Update()
    {
        FollowStrip();
        UpdateCharacterDayTimer();
        // The cover is tested first, so that a queued outfit stays queued until the strip is in
        // view.
        if (!ShowroomStrip.IsCovered && Slot.Take(ref _queueRefreshCharacter))
            CurrentCharacterSelected();
    }

    protected override void OnDisabled()
    {
        RVEventsManagerController.OnRVEventStartedHandler -= LimitedCharacterEventStarted;
        RVEventsManagerController.OnRVEventFinishedHandler -= LimitedCharacterEventFinished;
        CharactersAdManager.RemoveOnEventStartedHandler(LimitedCharacterEventStarted);
        CharactersAdManager.RemoveOnEventFinishedHandler(LimitedCharacterEventFinished);
        // Looked up with Find because the controller may already be gone when the screen is
        // disabled.
        App.Find<UIModelController>()?.RemoveOnChangedCurrentlyShownCharacterHandler(_OnChangedCurrentlyShownModel);
        PurchaseHandler.Instance.RemoveOnCharacterPurchasedListener(OnCharacterPurchased);
        ActivateItemButton.RemoveOnClickSelectedBtnListener(CurrentCharacterSelected);
    }

    // The character steps out of any outfit that was only being tried on.
    protected override bool TrySelectShownItem()
    {
        if (!Player.IsCollectionComplete(_cachedModelType))
            return false;
        // Goes back to the stored outfit before the next two calls, which act on whatever the
        // turntable shows.
        ChangeCharacter(_cachedModelType);
        Models.SelectCurrentModel();
        CurrentCharacterSelected();
        return true;
    }

    private void ChangeCharacter(CharacterType charType) => ChangeCharacter(charType, Player.GetIndexForLastSelectedTheme(charType));

    private void ChangeCharacterTheme(int index)
    {
        // Keeps the cache in step, so that Show can restore an outfit that was only tried on.
        _cachedThemeIndex = index;
        Models.ShowMenuModel(_cachedModelType, index);
    }

    /// <returns>Whether another character has come to the middle.</returns>
    private bool FollowStrip()
    {
        // Null while no cell counts as centred. The index is used on _characterList directly,
        // which works because strip and list are rebuilt together.
        if (room.Strip.CenteredIndex is not { } centered || (_hasShownModel && _characterList[centered] == _cachedModelType))
            return false;
        _hasShownModel = true;
        ChangeCharacter(_characterList[centered]);
        characterHelpers.ForEach(helper => helper.RefreshOverlay());
        characterHelpers[centered].SelectedInMenu();
        return true;
    }

    private void OnCharacterPurchased(CharacterType charType, int version)
    {
        // Shows the purchase at once, so that the queued CurrentCharacterSelected finds this
        // outfit on the turntable and stores it.
        ChangeCharacter(charType, version);
        if (CharacterThemes.GetThemeForCharacter(charType, version) is not { } outfit)
            return;
        _queueRefreshCharacter = true;
        Flurry.LogEventWithAParameter("Outfit bought", "Id", Strings.Get(outfit.title));
    }

    private void LimitedCharacterEventStarted()
    {
        // An event without a character in either source leaves the strip alone.
        if ((RVEventsManagerController.EventCharacter ?? CharactersAdManager.OfferedCharacter) is { } character)
            SwitchTo(character);
    }

    private void LimitedCharacterEventFinished() => SwitchTo(Player.currentCharacter);

    private void SwitchTo(CharacterType character)
    {
        // The list is refreshed first because CenterOn ignores a character who is not yet in it.
        RefreshAllCharacters();
        CenterOn(character);
        // If the same character stays in the middle, the handler is still called, since the
        // event's start or end can change what is said about it.
        if (!FollowStrip())
            _OnChangedCurrentlyShownModel();
    }
}
