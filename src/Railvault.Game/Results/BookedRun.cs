namespace Railvault.Results;

/// <summary>What the booking of a finished run found, for the game-over screen to show.</summary>
/// <param name="score">The run's own score.</param>
/// <param name="coins">The coins that the run picked up.</param>
/// <param name="finalScore">The score with the coins turned into points, which every ranking and the best score use.</param>
/// <param name="earnedCoins">The coins that the wallet gains: half of <paramref name="coins"/> in the Ultimate mode.</param>
/// <param name="meters">The distance, at least 1.</param>
public readonly record struct BookedRun(int score, int coins, int finalScore, int earnedCoins, int meters);
