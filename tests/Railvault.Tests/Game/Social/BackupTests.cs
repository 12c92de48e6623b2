/*
 * Takes the JSON that DataRestoreManager writes for the current profile, edits single entries in
 * it, and feeds it back through RestoreData. The tests then compare the profile, or a freshly
 * written backup, with its state before. Together they pin a merge that only adds, holds numbers
 * within their lists, and rejects a bad backup before anything is changed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The backup that the game writes, and what a backup may and may not do to the profile.</summary>
public sealed class BackupTests : IDisposable
{
    private readonly TestGame game = new(prepare: HeadlessGame.SkipTutorial);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept, so code after game.Restart() gets the instance that
    /// is current then.
    /// </summary>
    private static PlayerInfo Player => PlayerInfo.Instance;
    private static DataRestoreManager Restore => DataRestoreManager.Instance;

    private static JsonObject Backup() => JsonNode.Parse(Restore.CreateUploadJson())!.AsObject();

    private static void Apply(JsonObject backup) => Restore.RestoreData(JsonDocument.Parse(backup.ToJsonString()).RootElement);

    [Fact]
    public void A_backup_adds_what_the_profile_lacks_and_takes_nothing_away()
    {
        // Writing twice must give identical text, since other checks compare whole backups as
        // strings.
        Assert.Equal(Restore.CreateUploadJson(), Restore.CreateUploadJson());
        var backup = Backup();
        var character = Characters.characterOrder.First(owned =>
            !Player.IsCollectionComplete(owned) && CharacterThemes.TryGetCustomThemesForChar(owned) is { Count: > 0 }
        );
        var board = Hoverboards.boardOrder.First(owned =>
            !Player.isHoverboardUnlocked(owned) && HoverboardThemes.ThemesOf(owned).Count > 0
        );
        // Only 1 survives of these four numbers: the last assertion reads the entry back as [1].
        backup["role"]![$"{character}"] = new JsonArray(1, 0, -3, 99);
        backup["skids"]![$"{board}"] = new JsonArray(0, -1, 1, 99);
        // Far past the last tier, so the expected result is the highest index, durations.Length -
        // 1.
        backup["upgrade"]!["magnet"] = 50;
        backup["task"]!["grade"] = Player.missionCompletedSum + 3;
        // A zero here meets a profile that already has double coins, and must not take them away.
        backup["double"]!["coin"] = 0;
        // Coins are not restored: the balance must equal the one read just before Apply.
        backup["gold"]!["coins"] = 1_000_000;
        Player.hasDoubleCoins = true;
        var (coins, sets) = (Player.amountOfCoins, Player.missionCompletedSum);

        Apply(backup);

        Assert.True(Player.IsCollectionComplete(character));
        Assert.True(Player.IsThemeUnlockedForCharacter(character, 1));
        Assert.True(Player.isHoverboardUnlocked(board));
        Assert.True(Player.HoverboardCustomizationData.IsThemeOwned(board, HoverboardThemes.GetThemeIdentifier(board, 0)));
        Assert.Equal(Upgrades.upgrades[PowerupType.coinmagnet].durations.Length - 1, Player.GetCurrentTier(PowerupType.coinmagnet));
        Assert.Equal(sets + 3, Player.missionCompletedSum);
        Assert.True(Player.hasDoubleCoins);
        Assert.Equal(coins, Player.amountOfCoins);

        // What is stored reads back the same: no number outside the lists spoiled the outfits or the themes.
        var themes = Backup()["skids"]![$"{board}"]!.ToJsonString();
        Player.Save();
        game.Restart();
        Assert.Equal(themes, Backup()["skids"]![$"{board}"]!.ToJsonString());
        Assert.Equal("[1]", Backup()["role"]![$"{character}"]!.ToJsonString());
    }

    /// <summary>
    /// The result is a logical or of backup and profile: 1 with false gives true, 0 with true stays
    /// true.
    /// </summary>
    [Theory]
    [InlineData(1, false, true), InlineData(0, false, false), InlineData(0, true, true)]
    public void Double_coins_come_with_a_backup_that_has_them_and_stay_with_a_profile_that_has_them(int backedUp, bool had, bool has)
    {
        var backup = Backup();
        backup["double"]!["coin"] = backedUp;
        Player.hasDoubleCoins = had;
        Apply(backup);
        Assert.Equal(has, Player.hasDoubleCoins);
    }

    /// <summary>
    /// The value is raw JSON text, so "\"high\"" becomes a string where a tier number belongs. A
    /// null member removes the whole section.
    /// </summary>
    [Theory]
    [InlineData("task", "grade", "2000000000")]
    [InlineData("task", "grade", "-1")]
    [InlineData("upgrade", "jetpack", "\"high\"")]
    [InlineData("role", null, null)]
    public void A_backup_out_of_all_reason_changes_nothing(string section, string? member, string? value)
    {
        var backup = Backup();
        var character = Characters.characterOrder.First(owned => !Player.IsCollectionComplete(owned));
        // A harmless addition placed beside the bad value. The character must still be incomplete
        // afterwards, which shows that no part is applied before the rejection.
        backup["role"]![$"{character}"] = new JsonArray();
        if (member is null)
            backup.Remove(section);
        else
            backup[section]![member] = JsonNode.Parse(value!);
        var before = Restore.CreateUploadJson();

        Assert.Throws<BackupException>(() => Apply(backup));

        Assert.Equal(before, Restore.CreateUploadJson());
        Assert.False(Player.IsCollectionComplete(character));
    }
}
