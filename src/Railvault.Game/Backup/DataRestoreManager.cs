using System.Text.Json;
using System.Text.Json.Nodes;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Backup;

/// <summary>
/// Writes the profile as the backup that the game server keeps, and merges a backup into the profile. The merge only adds: it completes
/// characters and boards, unlocks outfits and board themes, raises tiers, mission sets and awards and grants double coins, and it never
/// takes anything away. It never touches the balances: the coins and keys of a backup stay with the device that earned them, also when
/// a profile moves here by a bound phone, since the device that it leaves keeps its own until it is cleared.
/// </summary>
public sealed class DataRestoreManager : IProfileBackup
{
    /// <summary>More mission sets than anyone completes: a backup that claims more is no backup of this game.</summary>
    public const int MostMissionSets = 10_000;

    private static readonly (string Name, PowerupType Type)[] TieredUpgrades =
    [
        ("jetpack", PowerupType.jetpack),
        ("sneakers", PowerupType.supersneakers),
        ("magnet", PowerupType.coinmagnet),
        ("multiplier", PowerupType.doubleMultiplier),
    ];

    /// <summary>The members of the last backup written, in order.</summary>
    public readonly JsonObject uploadJson = [];

    // What the last backup read holds.
    public int doubleCoin;
    public int missionLevel;
    public readonly Dictionary<PowerupType, int> parsedUpgradeLevels = [];
    public readonly List<ParsedCharacterData> listParsedCharacterData = [];
    public readonly List<ParsedHoverboardData> listParsedHoverboardData = [];
    public readonly Dictionary<AwardId, ParsedAwardData> parsedAwards = [];

    /// <summary>A character of a backup, with the numbers of its outfits.</summary>
    public sealed record ParsedCharacterData(CharacterType characterType, int[] themes);

    /// <summary>A board of a backup, with the positions of its themes counted from 1.</summary>
    public sealed record ParsedHoverboardData(BoardType boardType, int[] themes);

    /// <summary>
    /// An award of a backup: its tier, its state, its saved form ("ID=progress"), and the statistic that it counts, or with
    /// <paramref name="state"/> 1 the statistics of each of its goals.
    /// </summary>
    public sealed record ParsedAwardData(AwardId awardId, int type, int status, string savedString, int state, int num, int[]? nums)
        : IBackedUpAward;

    public static DataRestoreManager Instance => App.Get<DataRestoreManager>();

    /// <summary>Raised when a restore brings double coins back; the double-coins row listens for it on its own.</summary>
    public Action? eventRefreshDoubleCoin
    {
        get => DoubleCoinUpgradeHelper.shared.doubleCoinsRestored;
        set => DoubleCoinUpgradeHelper.shared.doubleCoinsRestored = value;
    }

    /// <summary>Raised when a restore has moved the missions on.</summary>
    public Action? eventRefreshSkipMissions { get; set; }

    /// <summary>Set while restored awards are written, so that they are not announced as newly won.</summary>
    public bool NeedToStopAwardsSlideIn
    {
        get => Statistics.shared.holdsBackHandlers;
        set => Statistics.shared.holdsBackHandlers = value;
    }
    public bool NeedToRefreshCharacterScreen { get; set; }
    public bool NeedToRefreshBoardScreen { get; set; }

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>The backup: compact JSON, its members always in the same order, so that an unchanged profile gives the same text.</summary>
    public string CreateUploadJson()
    {
        var player = Player;
        uploadJson.Clear();
        uploadJson["gold"] = new JsonObject
        {
            ["coins"] = player.amountOfCoins,
            ["keys"] = player.amountOfKeys,
            ["skids"] = player.GetUpgradeAmount(PowerupType.hoverboard),
        };
        uploadJson["double"] = new JsonObject { ["coin"] = player.hasDoubleCoins ? 1 : 0 };
        uploadJson["task"] = new JsonObject { ["grade"] = player.missionCompletedSum };
        var upgrade = new JsonObject();
        foreach (var (name, type) in TieredUpgrades)
            upgrade[name] = player.GetCurrentTier(type);
        uploadJson["upgrade"] = upgrade;
        uploadJson["role"] = CharactersUploadData();
        uploadJson["skids"] = BoardsUploadData();
        uploadJson["achievement"] = AwardsManager.Instance.CreateAwardsUploadData();
        return uploadJson.ToJsonString();
    }

    /// <summary>
    /// Merges a backup into the profile. A backup that lacks a section or holds a number out of all reason is refused with a
    /// <see cref="BackupException"/> before anything changes.
    /// </summary>
    public void RestoreData(JsonElement backup)
    {
        Parse(backup);
        var player = Player;

        if (!player.hasDoubleCoins && doubleCoin == 1)
        {
            player.hasDoubleCoins = true;
            eventRefreshDoubleCoin?.Invoke();
        }

        var missionSets = missionLevel - player.missionCompletedSum;
        for (var set = 0; set < missionSets; set++)
            MissionsManager.Instance.SkipAllMission();
        if (missionSets >= 1)
            eventRefreshSkipMissions?.Invoke();

        foreach (var (type, tier) in parsedUpgradeLevels)
        {
            for (var current = player.GetCurrentTier(type); current < tier; current++)
                player.IncreasePowerupTier(type);
        }

        RestoreCharacters();
        RestoreBoards();
        NeedToStopAwardsSlideIn = true;
        try
        {
            AwardsManager.Instance.RestoreAwards(parsedAwards);
        }
        finally
        {
            NeedToStopAwardsSlideIn = false;
        }
        RefreshReturnCharacter();
    }

    /// <summary>Moves the offer of a returning character past those that the player now owns.</summary>
    public void RefreshReturnCharacter()
    {
        var returning = Characters.listCurrentVersionReturnCharacters;
        for (var step = 0; step < returning.Count; step++)
        {
            if (
                !EnumNames<CharacterType>.TryParse(CharactersAdManager.UnlockedElementNameForCurrentEvent(), out var offered)
                || !Player.IsCollectionComplete(offered)
            )
                break;
            CharactersAdManager.RefreshReturnCharacterName();
        }
        returning.RemoveAll(Player.IsCollectionComplete);
    }

    private static JsonObject CharactersUploadData()
    {
        var (player, parents) = (Player, ParentsModelManager.Instance);
        var role = new JsonObject();
        foreach (var character in Characters.characterOrder)
        {
            if (!player.IsCollectionComplete(character) || parents.IsUnlockedByParentsModel(character))
                continue;
            var outfits = CharacterThemes.TryGetCustomThemesForChar(character)?.Count ?? 0;
            role[$"{character}"] = new JsonArray([
                .. Enumerable.Range(1, outfits).Where(outfit => player.IsThemeUnlockedForCharacter(character, outfit)).Select(Value),
            ]);
        }
        return role;
    }

    private static JsonObject BoardsUploadData()
    {
        var (player, parents) = (Player, ParentsModelManager.Instance);
        var skids = new JsonObject();
        foreach (var board in Hoverboards.boardOrder)
        {
            if (!player.isHoverboardUnlocked(board) || parents.IsUnlockedByParentsModel(board))
                continue;
            skids[$"{board}"] = new JsonArray([
                .. Enumerable
                    .Range(0, HoverboardThemes.ThemesOf(board).Count)
                    .Where(position =>
                        player.HoverboardCustomizationData.IsThemeOwned(board, HoverboardThemes.GetThemeIdentifier(board, position))
                    )
                    .Select(position => Value(position + 1)),
            ]);
        }
        return skids;
    }

    private static JsonNode Value(int number) => JsonValue.Create(number);

    private void RestoreCharacters()
    {
        var player = Player;
        foreach (var (character, outfits) in listParsedCharacterData)
        {
            if (!player.IsCollectionComplete(character))
            {
                player.CollectToken(character, Characters.characterData[character].Price, forRestoreData: true);
                NeedToRefreshCharacterScreen = true;
            }
            var count = CharacterThemes.TryGetCustomThemesForChar(character)?.Count ?? 0;
            foreach (var outfit in outfits.Where(outfit => outfit >= 1 && outfit <= count))
            {
                if (!player.IsThemeUnlockedForCharacter(character, outfit))
                    player.UnlockTheme(character, outfit, forRestoreData: true);
            }
        }
    }

    private void RestoreBoards()
    {
        var player = Player;
        foreach (var (board, themes) in listParsedHoverboardData)
        {
            if (!player.isHoverboardUnlocked(board))
            {
                player.UnlockHoverboard(board, forRestoreData: true);
                NeedToRefreshBoardScreen = true;
            }
            // Positions count from 1: a 0 or a position past the board's themes names no theme, and would spoil the stored themes.
            var count = HoverboardThemes.ThemesOf(board).Count;
            foreach (var position in themes.Where(position => position >= 1 && position <= count))
                player.HoverboardCustomizationData.SetThemeAcquired(
                    board,
                    HoverboardThemes.GetThemeIdentifier(board, position - 1),
                    position - 1
                );
        }
    }

    /// <summary>Reads the whole backup before anything of it is applied; a backup that must be refused leaves the last one read.</summary>
    private void Parse(JsonElement backup)
    {
        // The balances are the device's own, but a backup without them is no backup of this game.
        Section(backup, "gold");
        var grade = Number(Section(backup, "task"), "grade");
        if (grade is < 0 or > MostMissionSets)
            throw new BackupException($"A backup with {grade} mission sets is no backup of this game.");
        var coin = Number(Section(backup, "double"), "coin");

        var upgrade = Section(backup, "upgrade");
        var tiers = TieredUpgrades.Select(tiered =>
            (tiered.Type, Tier: Math.Clamp(Number(upgrade, tiered.Name), 0, Upgrades.upgrades[tiered.Type].durations.Length - 1))
        );

        List<ParsedCharacterData> characters = [];
        foreach (var member in Section(backup, "role").EnumerateObject())
        {
            if (EnumNames<CharacterType>.TryParse(member.Name, out var character) && Characters.characterData.ContainsKey(character))
                characters.Add(new(character, Numbers(member.Value)));
        }

        List<ParsedHoverboardData> boards = [];
        foreach (var member in Section(backup, "skids").EnumerateObject())
        {
            if (EnumNames<BoardType>.TryParse(member.Name, out var board) && Hoverboards.boardData.ContainsKey(board))
                boards.Add(new(board, Numbers(member.Value)));
        }

        Dictionary<AwardId, ParsedAwardData> awards = [];
        foreach (var member in Section(backup, "achievement").EnumerateObject())
        {
            if (!EnumNames<AwardId>.TryParse(member.Name, out var id) || member.Value.ValueKind != JsonValueKind.Object)
                continue;
            var award = member.Value;
            var saved = award.TryGetProperty("string", out var text) && text.ValueKind == JsonValueKind.String ? text.GetString()! : "";
            var several = award.TryGetProperty("num", out var num) && num.ValueKind == JsonValueKind.Array;
            awards[id] = new(
                id,
                Optional(award, "type"),
                Optional(award, "status"),
                saved,
                several ? 1 : 0,
                several || !award.TryGetProperty("num", out _) ? 0 : Number(award, "num"),
                several ? Numbers(num) : null
            );
        }

        (doubleCoin, missionLevel) = (coin, grade);
        parsedUpgradeLevels.Clear();
        foreach (var (type, tier) in tiers)
            parsedUpgradeLevels[type] = tier;
        listParsedCharacterData.Clear();
        listParsedCharacterData.AddRange(characters);
        listParsedHoverboardData.Clear();
        listParsedHoverboardData.AddRange(boards);
        parsedAwards.Clear();
        foreach (var (id, award) in awards)
            parsedAwards[id] = award;
    }

    /// <summary>A number that only describes a backed-up award: anything else reads as 0.</summary>
    private static int Optional(JsonElement award, string name) =>
        award.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : 0;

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
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new BackupException($"The backup's \"{name}\" is no whole number.");
    }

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
