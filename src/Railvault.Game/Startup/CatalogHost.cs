/*
 * Passes the catalogue's questions and commands on to the game's singletons and static lists, and
 * keeps no state of its own. Values are read anew at each call, so an answer follows the current
 * profile, settings and promotions. Install registers one instance under the interface, and has to
 * run before the catalogue looks it up there.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Startup;

/// <summary>Answers the catalogue's questions from the profile, the online settings, the promotions, the boxes and the missions.</summary>
public sealed class CatalogHost : ICatalogHost
{
    public bool IsFacebookCharacterOn => OnlineSettings.instance.IsFacebookCharacterOn;

    public bool AnyCombinationAbility => OnlineSettings.instance.anyCombinationAbility;

    /// <summary>
    /// Held between 0 and the number of story sets: with 30 sets, a current set of 34 gives 30.
    /// Clamp throws if that number is negative.
    /// </summary>
    public int CompletedMissionSets =>
        Math.Clamp(MissionsManager.Instance.currentMissionSet, 0, MissionsManager.Instance.missionSetStoryCount);

    public int MissionCompletedSum => PlayerInfo.Instance.missionCompletedSum;

    /// <summary>
    /// Null when no such promotion is found, so callers must allow for it.
    /// </summary>
    public List<CharacterType>? PromotedReturnCharacters => PopupManager.instance.LastOf(PopupManager.PopType.Characters)?.characters;

    public List<BoardType>? PromotedBoards => PopupManager.instance.LastOf(PopupManager.PopType.Hoverboards)?.hoverboards;

    public IEnumerable<CharacterType> SuperMysteryBoxCharacters => MysteryBox.listSuperMysteryBoxCharacters;

    public IEnumerable<BoardType> MysteryBoxBoards => MysteryBox.listMysteryBoxHoverboards;

    /// <summary>Registers the answers as this App's.</summary>
    public static void Install() => App.Set<ICatalogHost>(new CatalogHost());

    public bool IsCollectionComplete(CharacterType character) => PlayerInfo.Instance.IsCollectionComplete(character);

    public void CollectToken(CharacterType character, int tokens) => PlayerInfo.Instance.CollectToken(character, tokens);

    public void CelebrateUnlock(CharacterType character) => UIScreenController.Instance.ShowUnlockAnimationForCharacter(character, 0);

    public void StartCombinationBonus()
    {
        // Granted before UseUpgrade below, so that there is one to use even if the player had
        // none.
        PlayerInfo.Instance.IncreaseUpgradeAmount(PowerupType.scorebooster, 1);
        GameStats.Instance.combinationActivated = true;
        PlayerInfo.Instance.UseUpgrade(PowerupType.scorebooster);
    }

    public void ThemeAcquired(BoardType board, int themeIndex)
    {
        // For a board not unlocked this way, nothing is saved here.
        if (ParentsModelManager.Instance.IsUnlockedByParentsModel(board))
            ParentsModelManager.Instance.SaveHoverboardThemes(board, themeIndex);
    }
}
