/*
 * Runs catalogue rules that depend on the player's collection, the mystery boxes and the popup
 * promotions, inside a fully started game. The wait for a top screen comes first, so that the
 * start-up has registered the host these rules ask. Each rule is then triggered by changing the
 * state it reads and checked by its effect on the rows, the collection or the popup.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;
using static Railvault.Catalog.Characters;
using static Railvault.Catalog.Hoverboards;

namespace Railvault.Tests.Catalog;

/// <summary>The catalogue's few rules, which ask the layers above it through the host that the start-up registers.</summary>
public sealed class CatalogHostTests
{
    [Fact]
    public void The_catalogues_rules_read_the_players_collection_the_boxes_and_the_promotions_of_the_game()
    {
        using var game = new TestGame();
        game.AdvanceUntil(() => game.TopScreen is not null);
        OnlineSettings.instance.Override("IsFacebookCharacterOn", "true");
        // Exactly the limit is already enough to complete the character's collection.
        PlayerInfo.Instance.missionCompletedSum = CHARACTER_MISSION_LEVEL_LIMIT;
        UnlockCharacterByMissionLevel();
        UnlockCharacterByMissionLevel();
        Assert.Equal((true, UIScreens.MYSTERYBOX_POPUP), (PlayerInfo.Instance.IsCollectionComplete(missionLevelCharacterType), game.Popup));

        MysteryBox.InitMysteryBoxHoverboards();
        ChangeHoverboardUnlockTypeToMysterybox();
        ChangeCharacterUnlockTypeToSuperMysterybox();
        Assert.Equal(
            (Hoverboards.UnlockType.mysterybox, Characters.UnlockType.supermysterybox),
            (boardData[BoardType.DragonBoard].unlockType, characterData[CharacterType.facebookRewardCharacter01].unlockType)
        );

        // The list is read from the promotions at the time of asking, so a popup added now shows
        // up at once.
        PopupManager.instance.PopupList.Add(new() { popType = PopupManager.PopType.Characters, characters = [CharacterType.tony] });
        Assert.Equal([CharacterType.tony], listCurrentVersionReturnCharacters);
    }
}
