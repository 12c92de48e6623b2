/*
 * Listens to the game's OnGameOver event from start to destruction and adds each finished run to
 * public totals. After each run it derives the averages anew from those totals, so they cover all
 * runs counted so far.
 */
using Railvault.Run;

namespace Railvault.Debug;

/// <summary>Adds up the runs that end while it lives, for inspection.</summary>
public sealed class TestStats : Behaviour
{
    public int gamesPlayed;
    public float durationTotal;
    /// <summary>
    /// Not a number until the first run ends, which tells "no runs yet" apart from an average of 0.
    /// </summary>
    public float durationAvg = float.NaN;
    public int coinsTotal;
    public float coinsAvg = float.NaN;
    public float metersTotal;
    public float metersAvg = float.NaN;
    public int jumpsTotal;
    public float jumpsAvg = float.NaN;
    public int rollsTotal;
    public float rollsAvg = float.NaN;
    public int pickupsTotal;
    public float pickupsAvg = float.NaN;
    public int trackChangesTotal;
    public float trackChangesAvg = float.NaN;

    public void OnGameOver(GameStats stats)
    {
        // Raised before the divisions below, so the divisor is at least 1.
        gamesPlayed++;
        durationTotal += stats.duration;
        coinsTotal += stats.coins;
        metersTotal += stats.meters;
        jumpsTotal += stats.jumps;
        rollsTotal += stats.rolls;
        trackChangesTotal += stats.trackChanges;
        // Five kinds of pickup are added into one figure.
        pickupsTotal +=
            stats.jetpackPickups + stats.superSneakerPickups + stats.letterPickups + stats.coinMagnetsPickups + stats.mysteryBoxPickups;

        // The whole-number counts average to whole numbers, as they always did.
        durationAvg = durationTotal / gamesPlayed;
        metersAvg = metersTotal / gamesPlayed;
        // Both operands are integers, so the fraction is dropped before the result becomes a
        // float: 7 coins in 2 runs give 3, not 3.5.
        coinsAvg = coinsTotal / gamesPlayed;
        jumpsAvg = jumpsTotal / gamesPlayed;
        rollsAvg = rollsTotal / gamesPlayed;
        pickupsAvg = pickupsTotal / gamesPlayed;
        trackChangesAvg = trackChangesTotal / gamesPlayed;
    }

    protected override void OnStarted()
    {
        if (App.Find<Game>() is { } game)
            game.OnGameOver += OnGameOver;
    }

    protected override void OnDestroyed()
    {
        // The game may already be gone at this point, so null is allowed; otherwise the handler is
        // removed, or the game would keep calling this object.
        if (App.Find<Game>() is { } game)
            game.OnGameOver -= OnGameOver;
    }
}
