namespace Railvault.Goals;

/// <summary>How far a tier of an award has come. Backups compare these, so the order matters.</summary>
public enum AwardState
{
    NotSet,
    InProgress,
    Collectible,
    Finished,
}
