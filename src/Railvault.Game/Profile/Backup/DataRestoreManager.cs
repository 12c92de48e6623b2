/*
 * Turns the player's profile into JSON and merges such JSON back. CreateUploadJson writes the
 * sections in a fixed order, with helpers for characters, boards and awards. RestoreData goes the
 * other way in two stages: Parse reads and checks the whole backup into a Parsed record, and only
 * then do the Restore methods touch the profile. The member names, the numbering from 1 and the
 * order of the award numbers are shared by both directions, so a change to one side needs the same
 * change to the other. Flags and callbacks tell the rest of the game what to refresh.
 */
using System.Text.Json;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Profile;

/// <summary>
/// Writes the profile as the backup that the game server keeps, and merges a backup into the profile. The merge only adds: it completes
/// characters and boards, unlocks outfits and board themes, raises tiers, mission sets and awards and grants double coins, and it never
/// takes anything away. Balances come back only with a profile that moves from another device, which keeps none of its own.
/// </summary>
public sealed class DataRestoreManager
{
    /// <summary>More mission sets than anyone completes: a backup that claims more is no backup of this game.</summary>
    public const int MostMissionSets = 10_000;

    // The two awards that count several statistics.
    private static readonly AwardId[] SeveralStatistics = [AwardId.COLLECT_OLD_TROPHY_ITEMS_MB, AwardId.COLLECT_OLD_TROPHY_ITEMS_SMB];

    /// <summary>
    /// The names are JSON members, used for both writing and reading. Renaming one makes existing
    /// backups read that tier as 0, so it would no longer be restored.
    /// </summary>
    private static readonly (string Name, PowerupType Type)[] TieredUpgrades =
    [
        ("jetpack", PowerupType.jetpack),
        ("sneakers", PowerupType.supersneakers),
        ("magnet", PowerupType.coinmagnet),
        ("multiplier", PowerupType.doubleMultiplier),
    ];

    public static DataRestoreManager Instance => App.Get<DataRestoreManager>();

    /// <summary>Raised when a restore brings double coins back.</summary>
    public Action? eventRefreshDoubleCoin { get; set; }

    /// <summary>Raised when a restore has moved the missions on.</summary>
    public Action? eventRefreshSkipMissions { get; set; }

    /// <summary>Set while restored awards are written, so that they are not announced as newly won.</summary>
    public bool NeedToStopAwardsSlideIn { get; set; }
    /// <summary>
    /// Set when a restore completes a character that the player lacked, but not when it only adds
    /// outfits. This class does not clear it.
    /// </summary>
    public bool NeedToRefreshCharacterScreen { get; set; }
    public bool NeedToRefreshBoardScreen { get; set; }

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>The backup: compact JSON, its members always in the same order, so that an unchanged profile gives the same text.</summary>
    public string CreateUploadJson()
    {
        var player = Player;
        AwardsManager.Instance.Store();
        using var buffer = new MemoryStream();
        // The writer has a block of its own because its text is sure to have reached the stream
        // only once it is flushed or disposed. Reading the buffer inside the block could cut the
        // JSON short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartObject("gold");
            json.WriteNumber("coins", player.amountOfCoins);
            json.WriteNumber("keys", player.amountOfKeys);
            // Inside "gold" this name holds the number of boards in stock; the top-level "skids"
            // section lists the unlocked boards.
            json.WriteNumber("skids", player.GetUpgradeAmount(PowerupType.hoverboard));
            json.WriteEndObject();
            json.WriteStartObject("double");
            json.WriteNumber("coin", player.hasDoubleCoins ? 1 : 0);
            json.WriteEndObject();
            json.WriteStartObject("task");
            json.WriteNumber("grade", player.missionCompletedSum);
            json.WriteEndObject();
            json.WriteStartObject("upgrade");
            foreach (var (name, type) in TieredUpgrades)
                json.WriteNumber(name, player.GetCurrentTier(type));
            json.WriteEndObject();
            WriteCharacters(json);
            WriteBoards(json);
            WriteAwards(json);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Merges a backup into the profile. A backup that lacks a section or holds a number out of all reason is refused with a
    /// <see cref="BackupException"/> before anything changes.
    /// </summary>
    /// <param name="withBalances">For a profile that moves here: coins, keys and boards in stock rise to the backup's.</param>
    public void RestoreData(JsonElement backup, bool withBalances = false)
    {
        // Parse has to finish before the first change below. A check placed later could throw with
        // the profile half merged.
        var parsed = Parse(backup);
        var player = Player;

        if (withBalances)
        {
            player.amountOfCoins = Math.Max(player.amountOfCoins, parsed.Coins);
            player.amountOfKeys = Math.Max(player.amountOfKeys, parsed.Keys);
            // Only the shortfall is added: 12 in the backup and 5 in stock adds 7, while 12 or
            // more in stock adds nothing.
            var boards = parsed.Boards - player.GetUpgradeAmount(PowerupType.hoverboard);
            if (boards > 0)
                player.IncreaseUpgradeAmount(PowerupType.hoverboard, boards);
        }

        if (!player.hasDoubleCoins && parsed.DoubleCoins == 1)
        {
            player.hasDoubleCoins = true;
            eventRefreshDoubleCoin?.Invoke();
        }

        // Missing sets are made up by skipping them one at a time: 30 in the backup and 27 here
        // gives three skips. The difference is taken before the loop, so it does not shift if a
        // skip changes missionCompletedSum. When the profile is level or ahead, nothing is skipped
        // and no event is raised.
        var missionSets = parsed.MissionLevel - player.missionCompletedSum;
        for (var set = 0; set < missionSets; set++)
            MissionsManager.Instance.SkipAllMission();
        if (missionSets >= 1)
            eventRefreshSkipMissions?.Invoke();

        foreach (var (type, tier) in parsed.Tiers)
        {
            // Tiers rise one call at a time: from 2 to 5 takes three calls. A tier already at or
            // above the backup's is left alone.
            for (var current = player.GetCurrentTier(type); current < tier; current++)
                player.IncreasePowerupTier(type);
        }

        RestoreCharacters(parsed.Characters);
        RestoreBoards(parsed.Boards_);
        NeedToStopAwardsSlideIn = true;
        try
        {
            RestoreAwards(parsed.Awards);
        }
        finally
        {
            // Cleared even if an award throws; otherwise awards won later would go unannounced
            // too.
            NeedToStopAwardsSlideIn = false;
        }
        // Comes after RestoreCharacters, because a character completed there may be the one now on
        // offer.
        RefreshReturnCharacter();
    }

    /// <summary>Moves the offer of a returning character past those that the player now owns.</summary>
    public void RefreshReturnCharacter()
    {
        var returning = Characters.listCurrentVersionReturnCharacters;
        // The count bounds the loop, so that it ends even if each offer it moves to is already
        // owned. It stops early at an offer that names no known character or one that the player
        // has not completed.
        for (var step = 0; step < returning.Count; step++)
        {
            if (
                !EnumNames<CharacterType>.TryParse(CharactersAdManager.UnlockedElementNameForCurrentEvent(), out var offered)
                || !Player.IsCollectionComplete(offered)
            )
                break;
            CharactersAdManager.RefreshReturnCharacterName();
        }
        // Removal waits until the loop is over, since the loop's bound is the length of this list.
        returning.RemoveAll(Player.IsCollectionComplete);
    }

    private static void WriteCharacters(Utf8JsonWriter json)
    {
        var (player, parents) = (Player, ParentsModelManager.Instance);
        json.WriteStartObject("role");
        foreach (var character in Characters.characterOrder)
        {
            // Characters unlocked through ParentsModelManager are left out, so that a restore does
            // not hand them over as owned.
            if (!player.IsCollectionComplete(character) || parents.IsUnlockedByParentsModel(character))
                continue;
            // The member's presence alone marks the character as owned; the array lists only its
            // outfits. An empty array is therefore meaningful, and [1, 3] adds outfits 1 and 3.
            json.WriteStartArray($"{character}");
            var outfits = CharacterThemes.TryGetCustomThemesForChar(character)?.Count ?? 0;
            for (var outfit = 1; outfit <= outfits; outfit++)
            {
                if (player.IsThemeUnlockedForCharacter(character, outfit))
                    json.WriteNumberValue(outfit);
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    private static void WriteBoards(Utf8JsonWriter json)
    {
        var (player, parents) = (Player, ParentsModelManager.Instance);
        json.WriteStartObject("skids");
        foreach (var board in Hoverboards.boardOrder)
        {
            if (!player.isHoverboardUnlocked(board) || parents.IsUnlockedByParentsModel(board))
                continue;
            json.WriteStartArray($"{board}");
            for (var position = 0; position < HoverboardThemes.ThemesOf(board).Count; position++)
            {
                // Themes are indexed from 0 here but written from 1, so owning the first and third
                // gives [1, 3]. RestoreBoards subtracts the 1 again.
                if (player.HoverboardCustomizationData.IsThemeOwned(board, HoverboardThemes.GetThemeIdentifier(board, position)))
                    json.WriteNumberValue(position + 1);
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    private static void WriteAwards(Utf8JsonWriter json)
    {
        var stats = Player.stats;
        json.WriteStartObject("achievement");
        foreach (var award in AwardsManager.Instance.All)
        {
            var data = award.awardStaticData;
            // The goals of tier 0 are used here and in RestoreAwards, so that each number meets
            // the same statistic again.
            var goals = data.TierAt(0).goals;
            json.WriteStartObject($"{data.id}");
            json.WriteNumber("type", (int)award.activeTierType);
            json.WriteNumber("status", (int)award.awardState);
            // The id is repeated before the "=" so that Parse can check that the text belongs to
            // its member. Parse reads only "string" and "num" from an award, not "type", "status"
            // or "state".
            json.WriteString("string", string.Format(CultureInfo.InvariantCulture, "{0}={1}", data.id, award));
            if (SeveralStatistics.Contains(data.id))
            {
                json.WriteNumber("state", 1);
                json.WriteStartArray("num");
                // A goal without a statistic still writes a 0. Leaving it out would move the later
                // numbers onto the wrong goals, as they are matched by position.
                foreach (var goal in goals)
                    json.WriteNumberValue(goal.stat == Stat.NotSet ? 0 : stats[goal.stat]);
                json.WriteEndArray();
            }
            else
            {
                json.WriteNumber("state", 0);
                // Only the first goal's statistic is written; an award with no goals, or whose
                // first goal has no statistic, gives 0.
                json.WriteNumber("num", goals is [{ stat: not Stat.NotSet } first, ..] ? stats[first.stat] : 0);
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    private void RestoreCharacters(List<(CharacterType Character, int[] Outfits)> characters)
    {
        var player = Player;
        foreach (var (character, outfits) in characters)
        {
            if (!player.IsCollectionComplete(character))
            {
                // Hands over the full price in tokens, so that one call completes the character
                // even from none.
                player.CollectToken(character, Characters.characterData[character].Price, forRestoreData: true);
                NeedToRefreshCharacterScreen = true;
            }
            var count = CharacterThemes.TryGetCustomThemesForChar(character)?.Count ?? 0;
            // Outfits count from 1, so with two custom themes a list of [0, 2, 5] unlocks only
            // outfit 2. Without custom themes the count is 0 and nothing passes.
            foreach (var outfit in outfits.Where(outfit => outfit >= 1 && outfit <= count))
            {
                if (!player.IsThemeUnlockedForCharacter(character, outfit))
                    player.UnlockTheme(character, outfit, forRestoreData: true);
            }
        }
    }

    private void RestoreBoards(List<(BoardType Board, int[] Themes)> boards)
    {
        var player = Player;
        foreach (var (board, themes) in boards)
        {
            if (!player.isHoverboardUnlocked(board))
            {
                player.UnlockHoverboard(board, forRestoreData: true);
                NeedToRefreshBoardScreen = true;
            }
            // Positions count from 1: a 0 or a position past the board's themes names no theme, and would spoil the stored themes.
            var count = HoverboardThemes.ThemesOf(board).Count;
            // Undoes the numbering of WriteBoards: a stored 3 is the theme at index 2.
            foreach (var position in themes.Where(position => position >= 1 && position <= count))
                player.HoverboardCustomizationData.SetThemeAcquired(
                    board,
                    HoverboardThemes.GetThemeIdentifier(board, position - 1),
                    position - 1
                );
        }
    }

    private static void RestoreAwards(List<(AwardId Id, string Saved, int[] Numbers)> awards)
    {
        var (manager, stats) = (AwardsManager.Instance, Player.stats);
        foreach (var (id, saved, numbers) in awards)
        {
            // Zip stops at the shorter side, so surplus numbers are ignored and goals without a
            // number keep their statistic. A statistic only rises: 55 replaces 40, but 30 does
            // not.
            foreach (var (goal, number) in manager[id].awardStaticData.TierAt(0).goals.Zip(numbers))
            {
                if (goal.stat != Stat.NotSet && number > stats[goal.stat])
                    stats[goal.stat] = number;
            }
            manager.Restore(id, saved);
        }
    }

    /// <summary>
    /// Boards is the number in stock, while Boards_ names the unlocked boards. Balances, grade and
    /// tiers are already in range here, but outfit and theme numbers are not; the Restore methods
    /// filter those.
    /// </summary>
    private sealed record Parsed(
        int Coins,
        int Keys,
        int Boards,
        int DoubleCoins,
        int MissionLevel,
        List<(PowerupType Type, int Tier)> Tiers,
        List<(CharacterType Character, int[] Outfits)> Characters,
        List<(BoardType Board, int[] Themes)> Boards_,
        List<(AwardId Id, string Saved, int[] Numbers)> Awards
    );

    /// <summary>
    /// Faults in the structure throw, whereas unknown characters, boards and awards are passed
    /// over, so the rest of such a backup can still be restored.
    /// </summary>
    private static Parsed Parse(JsonElement backup)
    {
        var gold = Section(backup, "gold");
        var grade = Number(Section(backup, "task"), "grade");
        // RestoreData skips mission sets one by one, so this limit also bounds that loop. 10,000
        // itself passes; 10,001 and -1 are refused.
        if (grade is < 0 or > MostMissionSets)
            throw new BackupException($"A backup with {grade} mission sets is no backup of this game.");

        var upgrade = Section(backup, "upgrade");
        List<(PowerupType, int)> tiers =
        [
            .. TieredUpgrades.Select(tiered =>
                (tiered.Type, Math.Clamp(Number(upgrade, tiered.Name), 0, Upgrades.upgrades[tiered.Type].durations.Length - 1))
            ),
        ];

        List<(CharacterType, int[])> characters = [];
        foreach (var member in Section(backup, "role").EnumerateObject())
        {
            // The name must also have an entry in characterData, because RestoreCharacters reads
            // the price from there by index.
            if (EnumNames<CharacterType>.TryParse(member.Name, out var character) && Characters.characterData.ContainsKey(character))
                characters.Add((character, Numbers(member.Value)));
        }

        List<(BoardType, int[])> boards = [];
        foreach (var member in Section(backup, "skids").EnumerateObject())
        {
            if (EnumNames<BoardType>.TryParse(member.Name, out var board) && Hoverboards.boardData.ContainsKey(board))
                boards.Add((board, Numbers(member.Value)));
        }

        List<(AwardId, string, int[])> awards = [];
        foreach (var member in Section(backup, "achievement").EnumerateObject())
        {
            if (!EnumNames<AwardId>.TryParse(member.Name, out var id) || member.Value.ValueKind != JsonValueKind.Object)
                continue;
            var text =
                member.Value.TryGetProperty("string", out var saved) && saved.ValueKind == JsonValueKind.String ? saved.GetString()! : "";
            // Splits at the first "=" only, so the progress may contain more of them: "A=3=4"
            // under the member "A" gives "3=4". Text without "=" or with another name gives empty
            // progress, but the award's numbers still count.
            var progress = text.Split('=', 2) is [var name, var rest] && name == member.Name ? rest : "";
            // A list and a single number both end up as an array. If "num" is missing the array is
            // empty, and no statistic is raised.
            var numbers = member.Value.TryGetProperty("num", out var num)
                ? num.ValueKind == JsonValueKind.Array
                    ? Numbers(num)
                    : [Number(member.Value, "num")]
                : [];
            awards.Add((id, progress, numbers));
        }

        return new(
            Math.Max(0, Number(gold, "coins")),
            Math.Max(0, Number(gold, "keys")),
            Math.Max(0, Number(gold, "skids")),
            Number(Section(backup, "double"), "coin"),
            grade,
            tiers,
            characters,
            boards,
            awards
        );
    }

    /// <summary>
    /// The kind is tested first because TryGetProperty throws InvalidOperationException on anything
    /// but an object, and callers are to see only BackupException.
    /// </summary>
    private static JsonElement Section(JsonElement backup, string name) =>
        backup.ValueKind == JsonValueKind.Object
        && backup.TryGetProperty(name, out var section)
        && section.ValueKind == JsonValueKind.Object
            ? section
            : throw new BackupException($"The backup has no \"{name}\".");

    /// <summary>A missing number reads as 0; one of the wrong kind refuses the backup.</summary>
    private static int Number(JsonElement section, string name)
    {
        if (!section.TryGetProperty(name, out var value))
        {
            Log.Error($"The backup has no \"{name}\".");
            return 0;
        }
        // TryGetInt32 fails on fractions and on values outside the int range, so 2.5 and
        // 3000000000 are both refused. The kind is tested first because the call throws on
        // anything but a number.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new BackupException($"The backup's \"{name}\" is no whole number.");
    }

    /// <summary>
    /// Unlike Number, this drops unsuitable items instead of refusing the backup: [1, "2", 3.5, 4]
    /// gives 1 and 4. Only a value that is no array throws.
    /// </summary>
    private static int[] Numbers(JsonElement array) =>
        array.ValueKind == JsonValueKind.Array
            ?
            [
                .. array
                    .EnumerateArray()
                    .Where(item => item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out _))
                    .Select(item => item.GetInt32()),
            ]
            : throw new BackupException("The backup holds a list that is no list.");
}

/// <summary>A backup that this game cannot have written. Nothing of it has been applied.</summary>
public sealed class BackupException(string message) : Exception(message);
