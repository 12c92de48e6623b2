namespace Railvault.Results;

/// <summary>The numbers by which the live activities name their prizes.</summary>
internal enum ActivityPrizeCode
{
    Keys = 1,
    Boards,
    Coins,
    Boxes,
    SuperBoxes,
}
