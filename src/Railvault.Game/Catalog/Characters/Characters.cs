/*
 * Builds the character rows and applies unlock changes to them during the game. JoinTables merges
 * Rows, Tokens, Limited and Returns when Shared is created, and characterData exposes the
 * resulting live dictionary. The unlock changes all go through ChangeUnlockType, which replaces a
 * row in it, while UnlockCharacterByMissionLevel leaves the rows alone and asks the host to grant
 * the character. Shared also keeps the list of returning characters, which may be the very list
 * the host promotes.
 */
namespace Railvault.Catalog;

/// <summary>The playable characters. The server can change how some are unlocked, so each game has its own rows.</summary>
public static partial class Characters
{
    public const string ONLINE_SETTINGS_CHARACTER_PREFIX_EXPIRE = "character_expiretime_";
    public const string ONLINE_SETTINGS_CHARACTER_PREFIX_START = "character_starttime_";
    /// <summary>
    /// The limit is inclusive: 29 completed missions do not unlock the character, 30 do.
    /// </summary>
    public const int CHARACTER_MISSION_LEVEL_LIMIT = 30;
    public const CharacterType missionLevelCharacterType = CharacterType.monkeyking;

    public static readonly ImmutableArray<CharacterType> CharactersBuyInApp = [];
    public static readonly ImmutableArray<CharacterType> HideCharacters = [CharacterType.lionMan];

    public static OrderedDictionary<CharacterType, Model> characterData => App.Get<Shared>().Rows;

    /// <summary>The promotion popup's own list, so removals show there too. A write counts only while it is empty.</summary>
    public static List<CharacterType> listCurrentVersionReturnCharacters
    {
        get
        {
            var shared = App.Get<Shared>();
            // Keeps a reference to the host's list, and asks again on each read while the stored
            // list is empty.
            if (shared.Returning.Count == 0 && ICatalogHost.Instance.PromotedReturnCharacters is { } promoted)
                shared.Returning = promoted;

            return shared.Returning;
        }
        set
        {
            var shared = App.Get<Shared>();
            // To replace a filled list, a caller has to empty it first, which also empties the
            // host's list if that is the one stored.
            if (shared.Returning.Count == 0)
                shared.Returning = value;
        }
    }

    /// <summary>
    /// Reads through the property, so the host's list is adopted first if the stored one is empty,
    /// and is then edited in place. If every character is removed, the next read asks the host
    /// again.
    /// </summary>
    public static void RemoveCollectedReturnCharacters() =>
        listCurrentVersionReturnCharacters.RemoveAll(ICatalogHost.Instance.IsCollectionComplete);

    public static void UnlockCharacterByMissionLevel()
    {
        var host = ICatalogHost.Instance;
        // All three conditions must pass. The last one keeps a repeated call from granting and
        // celebrating a character that is already complete.
        if (
            !host.IsFacebookCharacterOn
            || host.MissionCompletedSum < CHARACTER_MISSION_LEVEL_LIMIT
            || host.IsCollectionComplete(missionLevelCharacterType)
        )
        {
            return;
        }

        // Hands over the row's whole price as tokens in one call, before the celebration. The
        // row's unlockType is not consulted, so this does not depend on
        // ChangeCharacterUnlockTypeToMissionLevel having run.
        host.CollectToken(missionLevelCharacterType, characterData[missionLevelCharacterType].Price);
        host.CelebrateUnlock(missionLevelCharacterType);
    }

    public static void ChangeCharacterUnlockTypeToMissionLevel() => ChangeUnlockType(missionLevelCharacterType, UnlockType.missionlevel);

    public static void ChangeCharacterUnlockTypeToSuperMysterybox()
    {
        foreach (var character in ICatalogHost.Instance.SuperMysteryBoxCharacters)
            ChangeUnlockType(character, UnlockType.supermysterybox);
    }

    /// <summary>The character that this version features.</summary>
    public static CharacterType GetUniqueCharacterInCurrentVersion() =>
        characterData.FirstOrDefault(row => row.Value.isUniqueInCurrentVersion).Key;

    /// <summary>
    /// Changes the unlock type alone, so the price keeps its number although it is now read under
    /// another type. A character without a row throws.
    /// </summary>
    private static void ChangeUnlockType(CharacterType character, UnlockType unlockType) =>
        characterData[character] = characterData[character] with { unlockType = unlockType };

    /// <summary>
    /// The later tables may name only characters found in Rows, since reading a missing row throws.
    /// If a table names a character twice, its last entry wins.
    /// </summary>
    private static OrderedDictionary<CharacterType, Model> JoinTables()
    {
        var rows = new OrderedDictionary<CharacterType, Model>();
        // The model name is the enum member's own name, so renaming a member of CharacterType also
        // changes the model that is asked for.
        foreach (var (type, model) in Rows)
            rows.Add(type, model with { modelName = type.ToString() });

        // Being listed in Tokens is what makes a character cost tokens: this replaces the unlock
        // type that Rows gave, and Price then counts tokens.
        foreach (var (type, name, sprite) in Tokens)
            rows[type] = rows[type] with { unlockType = UnlockType.tokens, tokenNameId = name, tokenSprite2dName = sprite };

        // Unlike the boards' table, this one carries the flag itself, so a character can have
        // dates and a text while hasOnlineSettings is false.
        foreach (var (type, followsDates, start, expiry, text) in Limited)
        {
            rows[type] = rows[type] with
            {
                hasOnlineSettings = followsDates,
                defaultStartDate = start,
                defaultExpirationDate = expiry,
                characterLimitedDescription = text,
            };
        }

        foreach (var (type, usersADay, text) in Returns)
            rows[type] = rows[type] with { usePopulation = usersADay, returnCharacterPopupDescription = text };

        return rows;
    }

    private sealed class Shared
    {
        public readonly OrderedDictionary<CharacterType, Model> Rows = JoinTables();
        public List<CharacterType> Returning = [];
    }
}
