namespace Railvault.Run;

/// <summary>A place for a power-up, with one switched-off child for each kind. The planner switches one on, or none.</summary>
public sealed class SpawnPoint : Selector
{
    public required Node characterLetter;
    public required Node dailyLetter;
    public required Node doubleScoreMultiplier;
    public required Node jetpackPickup;
    public required Node jumpBooster;
    public required Node magnetBooster;
    public required Node mysteryBox;
    public required Node saveMeToken;
    public required Node mysteryPowerup;

    public void PerformSelection1() => SpawnPointManager.Instance.PerformSelectionJudge(this);

    /// <summary>Nothing: a spawn point chooses when the pool lends it, not when a chunk is laid.</summary>
    public override void PerformSelection(List<Node> objectsToVisit) { }
}
