/*
 * Keeps the strip's list of characters in step with ownership, offers and events, and decides
 * which character stands in the middle. RefreshAllCharacters compares the held list with a freshly
 * computed one, rebuilds through InitCharacters when they differ or a rebuild was asked for, and
 * then serves the centring requests. Requests arrive as flags on CharacterScreenRequests, many of
 * them used up with Slot.Take. _characterList, characterHelpers and the strip's cells run in
 * parallel, so an index must mean the same character in all three. Centring only moves the strip;
 * FollowStrip then puts the centred character on the turntable.
 */
using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Presentation;
using Railvault.Shop;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.UI.Collection;

// Which characters the strip holds, and which one it opens on.
public sealed partial class CharacterScreen
{
    private const CharacterType StandIn = CharacterType.zombieremy;

    private readonly List<CharacterOverlayHelper> characterHelpers = [];
    private List<CharacterType> _characterList = [];

    public static CharacterScreenRequests shared => CharacterScreenRequests.shared;

    public IReadOnlyList<CharacterType> ListedCharacters => _characterList;

    /// <summary>
    /// While this is false, TakeRebuildRequests leaves needToRefreshReturnCharacter raised, so the
    /// request waits until an offer runs.
    /// </summary>
    private static bool IsReturnOfferRunning =>
        Characters.listCurrentVersionReturnCharacters.Count > 0 && CharactersAdManager.IsAnyEventActive();

    /// <summary>
    /// Reads the event type that Init stored, so an event that starts or ends later does not change
    /// the answer.
    /// </summary>
    private bool WasOpenedDuringEvent => _currentActiveEventType != RVEventType.None;

    public static CharacterType GetEventExpiredLimitedCharacterType() =>
        RVEventsManagerController.EventCharacter ?? CharactersAdManager.OfferedCharacter ?? Player.currentCharacter;

    public void RefreshAllCharacters()
    {
        // SequenceEqual also compares the order, so a mere reshuffle rebuilds the strip. A rebuild
        // starts from an empty strip and therefore needs a start character; without one the strip
        // stays where the player left it, unless the event character is asked for.
        if (TakeRebuildRequests() || !_characterList.SequenceEqual(CharactersOnShow()))
            InitCharacters(Slot.Take(ref CharactersAdManager.isBuyReturnCharacterSuccessful) ? Player.currentCharacter : StartCharacter());
        else if (Slot.Take(ref shared.forceCenterOnEventCharacter) && WasOpenedDuringEvent)
            CenterOn(GetEventExpiredLimitedCharacterType());
        // Comes last, so that a specific request overrides the start position a rebuild has just
        // set.
        HonourCenteringRequests();
    }

    /// <summary>
    /// Has the models that the strip shows first round the player's character built in the background, so that the screen's first
    /// opening does not wait for them. Of the others only the coarsest level, which gives each cell's model its bounds.
    /// </summary>
    public static void PrepareFirstModels()
    {
        if (App.Find<CharacterModelPreviewFactory>() is not { } factory)
            return;
        List<CharacterType> listed = [.. CharactersOnShow()];
        // IndexOf gives -1 for a current character who is not listed; the models are then prepared
        // round the first place instead.
        var middle = Math.Max(0, listed.IndexOf(Player.currentCharacter));
        for (var place = 0; place < listed.Count; place++)
        {
            var character = listed[place];
            // If CellsInViewAside were 2 and the middle 5, places 3 to 7 would get full models and
            // the others the coarsest level.
            var isInView = Math.Abs(place - middle) <= ShowroomStrip.CellsInViewAside;
            factory.PrepareCharacterModelPreview($"{character}", Player.GetIndexForLastSelectedTheme(character), onlyCoarsest: !isInView);
        }
    }

    /// <summary>
    /// The filter runs anew at each enumeration, so the result follows the current state. Callers
    /// that need a stable list copy it.
    /// </summary>
    private static IEnumerable<CharacterType> CharactersOnShow() => Characters.characterOrder.Where(IsListed);

    /// <summary>
    /// Ownership outranks the other tests. An unowned, inactive character is listed only as the
    /// boxes' current recyclable one while box offers are on. An active one is held back only if it
    /// is in CharactersBuyInApp or HideCharacters; box offers or its own event bring it in even
    /// then.
    /// </summary>
    private static bool IsListed(CharacterType character)
    {
        if (Player.IsCollectionComplete(character))
            return true;
        if (!Player.isCharacterActive(character))
            return BoxOffers.AreOn && character == MysteryBox.currentRecyclableCharacter;
        var isKeptBack = Characters.CharactersBuyInApp.Contains(character) || Characters.HideCharacters.Contains(character);
        return !isKeptBack || BoxOffers.AreOn || RVEventsManagerController.isEventCharacter(character);
    }

    private static bool TakeRebuildRequests()
    {
        var (parents, restore) = (ParentsModelManager.Instance, DataRestoreManager.Instance);
        // The single | evaluates each operand, so that one rebuild uses up all the flags it
        // answers; with || a second flag would survive and cause another rebuild.
        // AC_CHARACTER_TYPE is only tested here, because CenterOnStart still needs its value and
        // resets it.
        var isAsked =
            (parents.NeedToRefreshCharacterScreen || restore.NeedToRefreshCharacterScreen || Globals.AC_CHARACTER_TYPE != default)
            | Slot.Take(ref shared.needToRefreshSuperMysteryBoxRecyclableCharacter)
            | Slot.Take(ref shared.foreRefreshCharacters)
            | (IsReturnOfferRunning && Slot.Take(ref shared.needToRefreshReturnCharacter));
        // Both are cleared whichever was set, since the test above may stop at the first.
        parents.NeedToRefreshCharacterScreen = restore.NeedToRefreshCharacterScreen = false;
        return isAsked;
    }

    private static Node Preview(CharacterType character, int outfit)
    {
        var factory = CharacterModelPreviewFactory.Instance;
        // Falls back to StandIn in outfit 0 when the factory has no model for the request. That
        // fallback model has to exist, as the result is passed on as non-null.
        return factory.GetCharacterModelPreview($"{character}", outfit) ?? factory.GetCharacterModelPreview($"{StandIn}", 0)!;
    }

    private static CharacterType UniqueCharacter()
    {
        // HonourCenteringRequests only looks at this flag and leaves it to be used up here. Taking
        // it earlier would send this method on to the featured character.
        if (Slot.Take(ref shared.forceRefreshOnCharacterScreen))
            return GetEventExpiredLimitedCharacterType();
        var featured = Characters.GetUniqueCharacterInCurrentVersion();
        // The featured character is worth centring only while the player lacks it, and gives way
        // to a game-over request.
        if (!Player.IsCollectionComplete(featured) && !shared.forceOnGameOverCharacter)
            return featured;
        return (IsReturnOfferRunning ? CharactersAdManager.OfferedCharacter : null) ?? Player.currentCharacter;
    }

    private CharacterType StartCharacter() => WasOpenedDuringEvent ? GetEventExpiredLimitedCharacterType() : Player.currentCharacter;

    private void InitCharacters(CharacterType start)
    {
        _characterList = [.. CharactersOnShow()];
        room.Strip.Clear();
        characterHelpers.Clear();
        foreach (var character in _characterList)
        {
            // Read once per build and captured by the cell's model delegate. A later change of
            // outfit reaches the cell through RefreshCharacter.
            var outfit = Player.GetIndexForLastSelectedTheme(character);
            var cell = room.Strip.Add(character, () => Preview(character, outfit));
            characterHelpers.Add(cell.Node.Attach(new CharacterOverlayHelper(cell, character)));
        }
        // Makes FollowStrip show the centred character again after a rebuild, even if it is the
        // one already cached.
        _hasShownModel = false;
        CenterOnStart(start);
    }

    private void CenterOnStart(CharacterType start)
    {
        // A character asked for through AC_CHARACTER_TYPE replaces the start once. Without the
        // reset, TakeRebuildRequests would rebuild the strip at each refresh.
        if (Globals.AC_CHARACTER_TYPE != default)
            (start, Globals.AC_CHARACTER_TYPE) = (Globals.AC_CHARACTER_TYPE, default);
        if (CenterOn(start))
            return;
        var count = _characterList.Count;
        Log.Warning($"CharacterScreen: Index of character: {count} - is bigger or equal than character indices count: {count}");
        // A start character who is not listed leads to the last cell: index 11 of 12.
        room.Strip.CenterOn(count - 1);
    }

    private void HonourCenteringRequests()
    {
        // Both flags are taken before the branches, so a request that loses to another is dropped
        // and does not move the strip at a later visit.
        var isFirstVisit = Slot.Take(ref shared.firstTimeToCenterOnCharacter);
        var wantsLastShown = Slot.Take(ref shared.needToCenterOnLastSelectedCharacter);
        // The wish for the unique character counts only together with the first-visit flag; the
        // two forced requests need no such partner.
        if (
            (shared.needToCenterOnUniqueCharacter && isFirstVisit)
            || shared.forceRefreshOnCharacterScreen
            || shared.forceOnGameOverCharacter
        )
        {
            CenterOn(UniqueCharacter());
            shared.needToCenterOnUniqueCharacter = false;
        }
        else if (wantsLastShown)
            CenterOn(lastSelectedCharacter);
        // These two follow the general choice and so override it. If both are set and both
        // characters are listed, monkeyking ends up in the middle.
        if (Slot.Take(ref shared.needToCenterOnDragon))
            CenterOn(CharacterType.facebookRewardCharacter01);
        if (Slot.Take(ref shared.needToCenterOnMonkeyKing))
            CenterOn(CharacterType.monkeyking);
    }

    /// <returns>False, with nothing moved, for a character who is not in the strip.</returns>
    private bool CenterOn(CharacterType character)
    {
        var index = _characterList.IndexOf(character);
        if (index >= 0)
            room.Strip.CenterOn(index);
        return index >= 0;
    }

    private void RefreshCharacter(CharacterType ctype, int themeIndex)
    {
        if (_characterList.IndexOf(ctype) is not (>= 0 and var index))
            return;
        // Replaces the model of one cell without a rebuild, so the strip keeps its position.
        room.Strip.Cells[index].SetModel(() => Preview(ctype, themeIndex));
        characterHelpers[index].enableOverlay(showBubble: false);
    }
}
