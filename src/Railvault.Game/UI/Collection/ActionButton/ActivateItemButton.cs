using Railvault.Catalog;
using Railvault.Events;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Shop;

namespace Railvault.UI.Collection;

/// <summary>
/// The one button under a shown character or board: it buys, tries, selects or switches off, by what the menu's model controller says
/// is shown.
/// </summary>
public sealed partial class ActivateItemButton : Behaviour, IItemPurchaseButton
{
    public sealed class Shared
    {
        /// <summary>Raised after a character has been selected or a board tried, also by an activity item in a run.</summary>
        public Action? onClickSelectedButton;

        public Shared() => PickupActivityItem.characterChange.changed += () => onClickSelectedButton?.Invoke();
    }

    public enum ButtonStates
    {
        buy,
        select,
        trial,
        buyWithInapp,
        unselect,
    }

    public enum OriginStates
    {
        characters,
        boards,
        characterNameEventPopup,
    }

    /// <summary>How far a token unlock has come: collected, then needed.</summary>
    private const string textProgress = "{0} / {1}";

    public static Shared shared => App.Get<Shared>();

    public required ActionButtonFace face { get; init; }

    /// <summary>Where the button lives. A board button must hang under a <see cref="BoardScreen"/>.</summary>
    public OriginStates activeOrigin { get; init; }

    bool IItemPurchaseButton.IsInCharacterNameEventPopup => activeOrigin == OriginStates.characterNameEventPopup;

    public ButtonStates State { get; private set; }

    public ActionLook Look { get; private set; }

    private static PlayerInfo Player => PlayerInfo.Instance;

    private static OnlineSettings Online => OnlineSettings.instance;

    private static UIModelController Models => UIModelController.Instance;

    private static UIScreenController Screens => UIScreenController.Instance;

    private static RVEventsManagerController Events => RVEventsManagerController.instance;

    private static string WhereTokensAre => $"{Strings.Get(StringID.BOARD_TOKEN_FIND)} {Strings.Get(StringID.BOARD_TOKEN_IN)}";

    private bool IsForBoards => activeOrigin == OriginStates.boards;

    private bool IsInPopup => activeOrigin == OriginStates.characterNameEventPopup;

    public static void AddOnClickSelectedBtnListener(Action? handler) => shared.onClickSelectedButton += handler;

    public static void RemoveOnClickSelectedBtnListener(Action? handler) => shared.onClickSelectedButton -= handler;

    /// <summary>For a popup, which has no room for the time left.</summary>
    public void ReloadButton(bool overrideCharacter, Characters.CharacterType newCharacter)
    {
        hidesTimeLeft = true;
        if (overrideCharacter)
            Models.currentlyShownModel = newCharacter;
        Evaluate();
    }

    public void ResetAfterEventFinished()
    {
        if (IsForBoards)
            Events.RestoreBoardAfterEventIfNeeded();
        Evaluate();
        if (IsForBoards)
            BoardsScreen.UpdateNamesAndButtons();
    }

    protected override void OnEnabled()
    {
        RVEventsManagerController.OnRVEventStartedHandler += ResetAfterEventFinished;
        RVEventsManagerController.OnRVEventFinishedHandler += ResetAfterEventFinished;
        UIScreenController.shared.OnApplicationResumed += ResetAfterEventFinished;
        if (IsForBoards)
            Models.AddOnChangedCurrentlyShownHoverboardHandler(Evaluate);
        else
            Models.AddOnChangedCurrentlyShownCharacterHandler(Evaluate);
        Evaluate();
    }

    protected override void OnDisabled()
    {
        RVEventsManagerController.OnRVEventStartedHandler -= ResetAfterEventFinished;
        RVEventsManagerController.OnRVEventFinishedHandler -= ResetAfterEventFinished;
        UIScreenController.shared.OnApplicationResumed -= ResetAfterEventFinished;
        var models = App.Find<UIModelController>();
        models?.RemoveOnChangedCurrentlyShownHoverboardHandler(Evaluate);
        models?.RemoveOnChangedCurrentlyShownCharacterHandler(Evaluate);
    }

    private void Evaluate()
    {
        (State, Look) = IsForBoards ? OfferForBoard() : OfferForCharacter();
        face.Show(Look);
        RestartCountdown();
    }

    private ActionLook Priced(int price, bool inKeys) =>
        price == 0
            ? new(ActionLook.Scheme.Go, Strings.Get(StringID.BOARD_SCREEN_FREE), face.Icons.Gift)
            : new(ActionLook.Scheme.Go, $"{price:N0}", inKeys ? face.Icons.Key : face.Icons.Coin);

    // The colour schemes with their captions. Each makes a look, which the button wears once its state is chosen.
    private ActionLook SetToSelectedBlueState(StringID caption) => new(ActionLook.Scheme.Selected, Strings.Get(caption), face.Icons.Tick);

    private static ActionLook SetToSelectGreenState(StringID caption, int price = 0) =>
        new(ActionLook.Scheme.Go, Strings.Get(caption, price));

    private static ActionLook SetToUnselectBlueState(StringID caption) => new(ActionLook.Scheme.Unselect, Strings.Get(caption));

    private static ActionLook SetToSelectUnavailableState(int collected, int needed, string? sprite) =>
        new(ActionLook.Scheme.Unavailable, string.Format(CultureInfo.InvariantCulture, textProgress, collected, needed), sprite ?? "");
}
