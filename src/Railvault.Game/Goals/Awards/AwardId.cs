namespace Railvault.Goals;

/// <summary>The awards, saved by name.</summary>
public enum AwardId
{
    COLLECT_OLD_TROPHY_ITEMS_MB = 0,
    COLLECT_OLD_TROPHY_ITEMS_SMB = 1,

    // PENDING: goals
    WIN_X_JACKPOTS = 22,
}
