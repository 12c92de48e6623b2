using Railvault.Catalog;
using Railvault.Core;
using Railvault.Profile;

namespace Railvault.Workbench;

/// <summary>What a player would miss if a restart lost it.</summary>
public static class Holdings
{
    /// <summary>Everything that can be spent.</summary>
    public static IEnumerable<(string Name, int Amount)> Balances(PlayerInfo player) =>
        [
            ("coins", player.amountOfCoins),
            ("keys", player.amountOfKeys),
            ("Bramblets", player.amountOfBramblets),
            ("first snacks", player.amountOfprop1),
            ("second snacks", player.amountOfprop2),
            .. EnumNames<PowerupType>.All.Select(type => ($"{type}", player.GetUpgradeAmount(type))),
        ];

    /// <summary>One line for each thing.</summary>
    public static List<string> Of(PlayerInfo player) =>
        [
            .. Balances(player).Select(balance => $"{balance.Amount} {balance.Name}"),
            .. EnumNames<PowerupType>.All.Select(type => $"{type} at tier {player.GetCurrentTier(type)}"),
            .. Characters.characterOrder.Select(character => $"{player.GetCollectedTokens(character)} tokens of {character}"),
            .. EnumNames<Hoverboards.BoardType>.All.Where(player.isHoverboardUnlocked).Select(board => $"the board {board}"),
            $"{player.currentCharacter} in outfit {player.currentThemeIndex} on {player.currentHoverboard}",
            $"a best score of {player.highestScore}",
            $"mission set {player.currentMissionSet}",
            $"{player.pendingRewards.Count} rewards to open",
            $"tutorial done: {player.tutorialCompleted}",
        ];
}
