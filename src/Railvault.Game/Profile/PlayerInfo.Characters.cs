/*
 * Keeps which character the player has selected, which ones are owned, and which outfits are
 * unlocked, seen and last chosen. Ownership is not stored: IsCollectionComplete works it out from
 * the token count and the catalog price at each call. Unlocked and seen outfits are arrays per
 * character, read through Outfits and extended through AddOutfit, while the last choice has a
 * dictionary of its own. CollectToken and UnlockTheme change the data before they raise their
 * events, so listeners read the new state.
 */
using Railvault.Catalog;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Profile;

// Characters are owned by collecting tokens; a purchase simply adds enough of them. Outfit 0 is a character's own look.
public sealed partial class PlayerInfo
{
    private const int CoinsPerToken = 200;

    public event Action<CharacterType>? OnTokenCollected;
    public event Action<CharacterType>? OnCharacterOutfitUnlocked;

    public CharacterType currentCharacter
    {
        get => Get(Key.CurrentCharacter);
        set => Change(Key.CurrentCharacter, value);
    }

    /// <summary>The outfit of the current character.</summary>
    public int currentThemeIndex
    {
        get => GetIndexForLastSelectedTheme(currentCharacter);
        // Writes to whichever character is current at this moment, so when both change,
        // currentCharacter has to be set first.
        set => SetLastSelectedTheme(currentCharacter, value);
    }

    public CharacterType lastCharacterSentToServer
    {
        get;
        private set => Change(ref field, value);
    }
    public int lastCharacterThemeSentToServer
    {
        get;
        private set => Change(ref field, value);
    }
    /// <summary>
    /// Compares the outfit as well, since a new outfit on the same character also has to be sent.
    /// </summary>
    public bool shouldSendCharacterToServer =>
        lastCharacterSentToServer != currentCharacter || lastCharacterThemeSentToServer != currentThemeIndex;

    public void SetLastCharacterSentToServer(CharacterType character, int characterTheme) =>
        (lastCharacterSentToServer, lastCharacterThemeSentToServer) = (character, characterTheme);

    /// <summary>0 for a type that is not in the catalog.</summary>
    public int GetCollectedTokens(CharacterType ModelType)
    {
        var tokens = Get(Key.CollectedCharacterTokens);
        // The cast turns a negative type into a huge number, so one comparison rejects both ends
        // of the range.
        if ((uint)ModelType < tokens.Length)
            return tokens[(int)ModelType];

        Log.Error("EX:\nThe character has no token count.");
        Log.Error($"CharacterCount:{tokens.Length}");
        Log.Error($"ModelType:{(int)ModelType}");
        Log.Error($"Model:{ModelType}");
        return 0;
    }

    public void CollectToken(CharacterType characterType, int amount = 1, bool forRestoreData = false)
    {
        Edit(Key.CollectedCharacterTokens)[(int)characterType] += amount;
        // A restore stays silent towards listeners, but the shop still checks the outfits against
        // the new count.
        if (!forRestoreData)
            OnTokenCollected?.Invoke(characterType);
        IPlayerShop.Instance.UnlockThemesIfNecessary(characterType);
    }

    /// <summary>
    /// Taking more than there is leaves 0: 3 tokens less 5 gives 0, not -2.
    /// </summary>
    public void DecreaseToken(CharacterType characterType, int amount = 1) =>
        Edit(Key.CollectedCharacterTokens)[(int)characterType] = Math.Max(0, GetCollectedTokens(characterType) - amount);

    /// <summary>Whether the player owns the character.</summary>
    public bool IsCollectionComplete(CharacterType characterType) =>
        Characters.characterData[characterType].unlockType == Characters.UnlockType.free || !IsTokenUseful(characterType);

    /// <summary>Whether another token would bring the character closer.</summary>
    public bool IsTokenUseful(CharacterType characterType)
    {
        var row = Characters.characterData[characterType];
        // For a price in coins each token counts as 200, so at a price of 1000 four tokens (800)
        // fall short and five are enough. Otherwise the price is itself a number of tokens. The
        // long keeps a large count from overflowing in the multiplication.
        long worth = row.unlockType == Characters.UnlockType.coins ? CoinsPerToken : 1;
        return GetCollectedTokens(characterType) * worth < row.Price;
    }

    /// <summary>
    /// The or-pattern is a single test, so a character needs both the catalog's flag and a place
    /// among these four. HasCharacterBeenSeen goes by the flag alone.
    /// </summary>
    public bool IsCharacterNew(CharacterType characterType) =>
        Characters.characterData[characterType].isNewInThisUpdate
        && characterType is CharacterType.petra or CharacterType.zoe or CharacterType.dario or CharacterType.baronv;

    public bool HasCharacterBeenSeen(CharacterType characterType) =>
        !Characters.characterData[characterType].isNewInThisUpdate || Get(Key.HasCharacterBeenSeen).GetValueOrDefault(characterType);

    public void MarkCharacterAsSeen(CharacterType characterType) => Edit(Key.HasCharacterBeenSeen)[characterType] = true;

    /// <summary>0 when the stored outfit does not exist.</summary>
    public int GetIndexForLastSelectedTheme(CharacterType character)
    {
        // A character without an entry reads as 0, which is how SetLastSelectedTheme records its
        // own look.
        var index = Get(Key.CharacterLastSelectedThemes).GetValueOrDefault(character);
        return CharacterThemes.GetThemeForCharacter(character, index) is null ? 0 : index;
    }

    public void SetLastSelectedTheme(CharacterType character, int themeIndex)
    {
        var choices = Edit(Key.CharacterLastSelectedThemes);
        // Removing first lets Add put the character at the end of the ordered dictionary;
        // assigning over the entry would keep its old place.
        choices.Remove(character);
        if (themeIndex > 0)
            choices.Add(character, themeIndex);
    }

    public bool IsThemeUnlockedForCharacter(CharacterType character, int index) =>
        index == 0 || Outfits(Key.CharacterThemesUnlocked, character).Contains(index);

    public void UnlockTheme(CharacterType character, int index, bool forRestoreData = false)
    {
        // An outfit that is already listed raises no second event and is not handed to the shop
        // again.
        if (Outfits(Key.CharacterThemesUnlocked, character).Contains(index))
            return;

        AddOutfit(Key.CharacterThemesUnlocked, character, index);
        if (!forRestoreData)
            OnCharacterOutfitUnlocked?.Invoke(character);

        // Parents mode takes its characters back when it ends, and owes the outfits bought for them.
        var shop = IPlayerShop.Instance;
        if (shop.IsUnlockedByParentsModel(character))
            shop.SaveCharacterThemes(character, index);
    }

    public bool IsThemeSeenForCharacter(CharacterType character, int index) =>
        index != 0 && Outfits(Key.CharacterThemesSeen, character).Contains(index);

    public void ThemeSeen(CharacterType character, int index) => AddOutfit(Key.CharacterThemesSeen, character, index);

    private int[] Outfits(SavedKey<OrderedDictionary<CharacterType, int[]>> lists, CharacterType character) =>
        Get(lists).GetValueOrDefault(character) ?? [];

    /// <summary>
    /// Replaces the stored array with a longer one: [2, 5] and 3 give [2, 5, 3]. Duplicates are not
    /// looked for here; UnlockTheme checks before it calls.
    /// </summary>
    private void AddOutfit(SavedKey<OrderedDictionary<CharacterType, int[]>> lists, CharacterType character, int index) =>
        Edit(lists)[character] = [.. Outfits(lists, character), index];
}
