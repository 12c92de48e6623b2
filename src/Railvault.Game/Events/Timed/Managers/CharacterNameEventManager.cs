/*
 * Keeps one progress record: the list of characters, the current one and the index of the last
 * letter collected. The constructor takes the record from the player's profile or builds a new
 * one, and all later calls change that same object. While the player runs, NextLetterToSpawn names
 * the letter that OnPickup will accept; OnPickup advances the index, pays for a finished name and
 * saves. A finished name stays current until SkipCurrentCharacter moves on, which the constructor
 * does for a name found complete. With an event id of 0 or less there is no record, and the
 * methods give fallback answers.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using static Railvault.Catalog.Characters.CharacterType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

/// <summary>
/// The letters event: the player works through a list of characters, spelling each one's name with letters picked up while running
/// with that character. A complete name pays a super mystery box; keys move on without finishing, dearer with each skip.
/// </summary>
public sealed class CharacterNameEventManager : IEventManager
{
    /// <summary>
    /// The index points at the last letter collected, so "none yet" has to be -1; 0 would mean that
    /// the first letter is already held.
    /// </summary>
    public const int DEFAULT_VALUE_FOR_COLLECT = -1;

    public static readonly char[] FILTERED_CHARACTERS = [' '];

    // Each extra roll that yields a character is put back; past this many the roll stands.
    private const int MaxRerolls = 1001;

    private readonly RVEventType _eventType = RVEventType.CharacterName;
    private readonly long _eventID;
    /// <summary>
    /// Stays null when the event id is 0 or less; otherwise the constructor sets it once. Changes
    /// to it reach the profile only through SaveProgress.
    /// </summary>
    private CharacterNameEventData? _eventProgressData;

    /// <summary>The template of the list: a null place takes the next extra character, a holiday place the next holiday one.</summary>
    public readonly List<CharacterType?> normalCharacters =
    [
        zoviv,
        null,
        facebookRewardCharacter01,
        lucy,
        null,
        marlow,
        tag,
        null,
        ninja,
        null,
        petra,
        null,
        tango,
        frank,
        null,
        king,
        null,
        zoe,
        null,
        rocco,
        sorrel,
        null,
        dario,
        null,
        baronv,
        null,
        zephyr,
        null,
        allHolidayCharacters,
        null,
        allHolidayCharacters,
        null,
        allHolidayCharacters,
        null,
        null,
        null,
        null,
        null,
        null,
        null,
        null,
        null,
        null,
    ];

    /// <summary>
    /// The template has 24 null places and this list 24 characters, so each is used once whatever
    /// the offset. Keep the counts in step: CurrentIndex finds the first match, so a character
    /// listed twice would send the player back to its earlier place.
    /// </summary>
    public readonly List<CharacterType> extraCharacters =
    [
        greeceCharacter01,
        kim,
        carmen,
        veniceCharacter01,
        arabiaCharacter01,
        coco,
        mumbaiCharacter01,
        hawaiiCharacter01,
        seoulCharacter01,
        lasVegasCharacter01,
        londonCharacter01,
        bangkokCharacter01,
        halloweenCharacter01,
        cairoCharacter01,
        monkeyking,
        losangelesCharacter01,
        saopauloCharacter01,
        harumi,
        vancouverCharacter01,
        mexicoCharacter01,
        roberto,
        tony,
        nick,
        moscowCharacter01,
    ];

    /// <summary>
    /// Three characters for the template's three holiday places, so none repeats.
    /// </summary>
    public readonly List<CharacterType> holidayCharacters = [elfmarlow, zombieremy, londonCharacter02];

    public CharacterNameEventManager(RVEventType eventType, long eventID)
    {
        _eventType = eventType;
        _eventID = eventID;
        if (eventID <= 0)
            return;
        var stored = Player.characterNameEventData;
        var parsed = stored.Length == 0 ? null : CharacterNameEventData.FromJson(stored);
        if (stored.Length > 0 && parsed is null)
            Log.Warning("The letters event's progress could not be read; it starts again.");
        // A record that does not fit the catalog is no record: its character must be on its list.
        if (parsed is not null && !parsed.charactersList.Contains(parsed.currentCharacter))
            parsed = null;
        // A readable record from another event is dropped, and only this case resets the
        // one-weekend challenge.
        if (parsed is not null && parsed.eventID != eventID)
        {
            parsed = null;
            AwardsData.ResetWordyWeekendChallengeOneWeekend();
        }
        _eventProgressData = parsed ?? NewRecord();
        // Word reads the record, so this has to follow the assignment. A five-letter name allows
        // -1 to 4: a saved 7 becomes 4 and counts as complete. An empty name gives the range -1 to
        // -1, which Math.Clamp still accepts.
        _eventProgressData.collectedLetterIndex = Math.Clamp(
            _eventProgressData.collectedLetterIndex,
            DEFAULT_VALUE_FOR_COLLECT,
            Word.Length - 1
        );
        // The name was left current when it was completed, so a new manager moves past it here.
        if (HasCompletedCollectionForSelectedCharacter())
            SkipCurrentCharacter();
    }

    /// <summary>The manager of the running letters event, if there is one.</summary>
    public static CharacterNameEventManager? Active =>
        RVEventsManagerController.instance.GetActiveEventManager(RVEventType.CharacterName) as CharacterNameEventManager;

    /// <summary>
    /// Hands out the live record, not a copy; a caller's change is saved with the next
    /// SaveProgress.
    /// </summary>
    public CharacterNameEventData? Progress => _eventProgressData;

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Worked out from the catalog on each call, so it follows a change of current character at
    /// once. Empty without a record or an English name.
    /// </summary>
    private char[] Word => _eventProgressData is { } data ? GetCharacterNameArray(data.currentCharacter) : [];

    public RVEventType GetEventType() => _eventType;

    public long GetEventID() => _eventID;

    /// <summary>
    /// Completing the last name ends the event for this player, even while its dates still run.
    /// </summary>
    public bool IsEventActive() =>
        _eventID > 0 && _eventProgressData is { charactersList.Count: > 0 } data && !HasLastCharacterBeenCompleted();

    /// <summary>The letters event names no single item.</summary>
    public T GetEventValue<T>(out bool found)
        where T : struct, Enum
    {
        found = false;
        return default;
    }

    /// <summary>
    /// Nothing was subscribed to, so the only thing left to do is write the record.
    /// </summary>
    public void UnHookFromGameEvents() => SaveProgress();

    public bool ShouldSpawnLetters() =>
        _eventProgressData is { } data && data.currentCharacter == Player.currentCharacter && !HasCompletedCollectionForSelectedCharacter();

    public char? NextLetterToSpawn()
    {
        var word = Word;
        if (_eventProgressData is not { } data || word.Length == 0 || HasCompletedCollectionForSelectedCharacter())
            return null;
        // The index is at most word.Length - 1 and a complete name has returned above, so the next
        // place exists. With "ABCD" and index 1 this gives 'C'.
        return word[data.collectedLetterIndex + 1];
    }

    /// <summary>Only the next missing letter counts; any other is dropped.</summary>
    public void OnPickup(char collectedLetter)
    {
        if (_eventProgressData is not { } data)
            return;
        var word = Word;
        var next = data.collectedLetterIndex + 1;
        // The length test comes first: it guards the array access, and it drops letters picked up
        // after completion, so a name is paid only once. The word is in capitals, hence the
        // conversion of the letter.
        if (next >= word.Length || char.ToUpperInvariant(collectedLetter) != word[next])
            return;
        data.collectedLetterIndex = next;
        // The display name keeps its inner spaces while the index counts letters without them.
        var display = new string(GetCharacterDisplayEnglishNameArray(data.currentCharacter));
        QueueSlideIn(new(UIScreenController.SlideInType.CharacterEventWord, next, display, ""));
        // The index has already moved, so this test sees the letter just taken.
        if (HasCompletedCollectionForSelectedCharacter())
            PayCompletedName(data, new string(word), display);
        SaveProgress();
    }

    private static void PayCompletedName(CharacterNameEventData data, string word, string display)
    {
        Player.stats[Stat.WordyWeekendChallengesCompleted]++;
        var rolledCharacters = new List<CharacterType>();
        var reward = MysteryBox.Roll(MysteryBox.Type.Super);
        // Rolls again while the prize is a character. If the limit is reached, the last prize
        // stands even if it is a character, and that roll is not noted for putting back.
        for (var extra = 0; extra < MaxRerolls && reward.rewardType == CelebrationRewardType.character; extra++)
        {
            rolledCharacters.Add(reward.characterType);
            reward = MysteryBox.Roll(MysteryBox.Type.Super);
        }
        // Where is evaluated lazily, so each test sees the additions before it and a character
        // rolled twice is added once. Building the filtered list beforehand would let duplicates
        // in.
        foreach (var character in rolledCharacters.Where(c => !MysteryBox.listSuperMysteryBoxCharacters.Contains(c)))
            MysteryBox.listSuperMysteryBoxCharacters.Add(character);
        reward.CelebrationRewardOrigin = CelebrationRewardOrigin.CharacterEventSuperMysteryBox;
        // The counter rises only when the player leaves the character, so this name has to be
        // added: after two completed names the third is reported as 3.
        reward.characterEventCompleted = data.completedCharacters + 1;
        reward.description = word;
        RewardManager.AddRewardToUnlock(reward, true);
        QueueSlideIn(new(UIScreenController.SlideInType.CharacterEventWordReward, display));
        Player.stats[Stat.WordyWeekendChallengesCompletedOneWeekend]++;
    }

    private static void QueueSlideIn(UIScreenController.SlideIn slideIn)
    {
        // Without a screen controller the message is dropped, while the letter and the reward
        // still count.
        if (UIScreenController.isInstanced)
            UIScreenController.Instance.QueueSlideIn(slideIn);
    }

    /// <summary>The current character and its neighbours in the list.</summary>
    public List<CharacterType> GetCharactersToDisplay()
    {
        if (_eventProgressData is not { } data)
            return [];
        var list = data.charactersList;
        var p = list.IndexOf(data.currentCharacter);
        // In a list of 43, index 0 gives places 0 to 1, index 20 gives 19 to 21, and index 42
        // gives 41 to 42.
        var (first, last) = p <= 0 ? (0, Math.Min(1, list.Count - 1)) : (p - 1, Math.Min(p + 1, list.Count - 1));
        return list.GetRange(first, last - first + 1);
    }

    public bool IsFirstCharacterSelected() => CurrentIndex() == 0;

    public bool IsLastCharacterSelected() => _eventProgressData is { } data && CurrentIndex() == data.charactersList.Count - 1;

    public bool IsShowingFirstElement() => IsFirstCharacterSelected();

    public bool IsShowingLastElement() => IsLastCharacterSelected();

    public CharacterType? GetNextCharacterToDisplay()
    {
        if (_eventProgressData is not { } data)
            return null;
        var next = CurrentIndex() + 1;
        // Without a record CurrentIndex is -1 and next is 0, which the lower bound turns away. On
        // the last character the upper bound gives null.
        return next > 0 && next < data.charactersList.Count ? data.charactersList[next] : null;
    }

    /// <summary>
    /// The word must not be empty: with no letters, index -1 would equal length - 1 and the name
    /// would count as complete.
    /// </summary>
    public bool HasCompletedCollectionForSelectedCharacter() =>
        _eventProgressData is { } data && Word is { Length: > 0 } word && data.collectedLetterIndex == word.Length - 1;

    public bool HasLastCharacterBeenCompleted() => IsLastCharacterSelected() && HasCompletedCollectionForSelectedCharacter();

    public int GetAmountOfCollectedLetters() => (_eventProgressData?.collectedLetterIndex ?? DEFAULT_VALUE_FOR_COLLECT) + 1;

    /// <summary>
    /// "Last" here means the character most recently left, not the end of the list;
    /// SkipCurrentCharacter sets it.
    /// </summary>
    public bool ShouldShowTheCompletedSign() => _eventProgressData?.wasLastCharacterCompleted == true;

    public bool SelectedCharacterMatchesFocusedCharacter() => _eventProgressData?.currentCharacter == Player.currentCharacter;

    /// <summary>
    /// Without a record this is true, though SkipCurrentCharacter then does nothing.
    /// </summary>
    public bool IsAbleToSkip() =>
        _eventProgressData is not { } data || (!Player.IsCollectionComplete(data.currentCharacter) && !IsLastCharacterSelected());

    /// <summary>
    /// The first skip costs 2 keys, and after three skips the price is 5; completed names do not
    /// raise it. Pay before calling SkipCurrentCharacter, which raises the count and with it the
    /// price.
    /// </summary>
    public int GetNumberOfKeysToSkip() => (_eventProgressData?.skippedCharacters ?? 0) + 2;

    public bool CanAffordToSkip() => Player.amountOfKeys >= GetNumberOfKeysToSkip();

    /// <summary>
    /// The number of keys still missing: 3 at a price of 4 with 1 key. It is zero or negative when
    /// the player can pay.
    /// </summary>
    public int AmountOfKeysToSkip() => GetNumberOfKeysToSkip() - Player.amountOfKeys;

    /// <summary>Takes the price without testing the balance; the caller moves on.</summary>
    public void UseKeysToSkip() => Player.amountOfKeys -= GetNumberOfKeysToSkip();

    /// <summary>Leaves the current character, complete or not, for the next one; on the last only the counters change.</summary>
    public void SkipCurrentCharacter()
    {
        if (_eventProgressData is not { } data)
            return;
        // Has to be read before the character and the index change below, since the test depends
        // on both.
        data.wasLastCharacterCompleted = HasCompletedCollectionForSelectedCharacter();
        if (data.wasLastCharacterCompleted)
            data.completedCharacters++;
        else
            data.skippedCharacters++;
        // On the last character the index is kept, so a completed last name still reads as
        // complete.
        if (GetNextCharacterToDisplay() is { } next)
        {
            data.currentCharacter = next;
            data.collectedLetterIndex = DEFAULT_VALUE_FOR_COLLECT;
        }
        SaveProgress();
    }

    /// <summary>
    /// Changes the record in memory only; the next save writes it.
    /// </summary>
    public void ResetCollectProgress()
    {
        if (_eventProgressData is { } data)
            data.collectedLetterIndex = DEFAULT_VALUE_FOR_COLLECT;
    }

    /// <summary>
    /// The "is var" pattern always matches and only names the stored index. An index with no theme
    /// for this character falls back to 0.
    /// </summary>
    public int GetLastSelectedThemeForCharacterType(CharacterType type) =>
        Player.GetIndexForLastSelectedTheme(type) is var index && CharacterThemes.GetThemeForCharacter(type, index) is not null ? index : 0;

    /// <summary>The template with its places filled, starting at the offset that "event_value" gives and wrapping.</summary>
    public List<CharacterType> CreateNewCharacterList()
    {
        var offset = RotationOffset();
        // Offset 25 starts the extra characters at 25 % 24 = 1, kim, and the holiday ones at 25 %
        // 3 = 1, zombieremy.
        var (i, j) = (offset % extraCharacters.Count, offset % holidayCharacters.Count);
        var result = new List<CharacterType>(normalCharacters.Count);
        foreach (var entry in normalCharacters)
        {
            if (entry is null)
                result.Add(extraCharacters[i++ % extraCharacters.Count]);
            else if (entry == allHolidayCharacters)
                result.Add(holidayCharacters[j++ % holidayCharacters.Count]);
            else
                result.Add(entry.Value);
        }
        return result;
    }

    /// <summary>
    /// The spelling form: the English name without spaces, in capitals, whatever the player's
    /// language.
    /// </summary>
    public static char[] GetCharacterNameArray(CharacterType type) =>
        FilterCharacterName(EnglishName(type)).ToUpperInvariant().ToCharArray();

    public static char[] GetCharacterDisplayEnglishNameArray(CharacterType type) =>
        EnglishName(type).Trim().ToUpperInvariant().ToCharArray();

    /// <summary>
    /// The translated name, for showing only; the letters to collect come from the English one.
    /// </summary>
    public static string GetCharacterDisplayNameString(CharacterType type) =>
        Characters.characterData.TryGetValue(type, out var row) ? Strings.Get(row.name).Trim().ToUpperInvariant() : "";

    public static char[] GetCharacterDisplayNameArray(CharacterType type) => GetCharacterDisplayNameString(type).ToCharArray();

    /// <summary>
    /// Only the filtered characters go: "A-B C" becomes "A-BC", and the hyphen has to be collected
    /// like a letter.
    /// </summary>
    public static string FilterCharacterName(string text) => string.Concat(text.Where(c => !FILTERED_CHARACTERS.Contains(c)));

    private static string EnglishName(CharacterType type) =>
        Characters.characterData.TryGetValue(type, out var row) ? row.englishName ?? "" : "";

    private int CurrentIndex() => _eventProgressData is { } data ? data.charactersList.IndexOf(data.currentCharacter) : -1;

    // An offset that is no whole number, or is negative, counts as 0.
    private static int RotationOffset()
    {
        var text = RVEventsManagerController.GetStringFromOnlineSettingsWithKey(RVEventsManagerController.ONLINE_SETTING_EVENT_VALUE);
        if (text.Length == 0)
            return 0;
        // "+5" gives 5 and "-3" ends as 0. Surrounding spaces, or a number too large for an int,
        // fail the parse and are logged.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var offset))
            return Math.Max(offset, 0);
        Log.Error($"OnlineSetting Setting Error!!  value = {text}, error = not a whole number");
        return 0;
    }

    private CharacterNameEventData NewRecord()
    {
        // The template opens with a fixed character, so a new record starts with zoviv whatever
        // the offset.
        var list = CreateNewCharacterList();
        return new(list, list[0], DEFAULT_VALUE_FOR_COLLECT, 0, 0, false, _eventID);
    }

    private void SaveProgress()
    {
        if (_eventProgressData is { } data)
            Player.characterNameEventData = data.ToJson();
    }
}
