namespace Railvault.UI.Collection;

/// <summary>What the markers on an item of a strip can say about it.</summary>
[Flags]
public enum StripMarkers
{
    None = 0,
    New = 1 << 0,
    Limited = 1 << 1,
    Gift = 1 << 2,
    Event = 1 << 3,

    /// <summary>Mystery boxes hold it more often than usual.</summary>
    BoxOffer = 1 << 4,

    /// <summary>Enough mission sets are done to claim it.</summary>
    Unlock = 1 << 5,

    /// <summary>It makes a pair with the current board or character.</summary>
    Recommended = 1 << 6,
    EggHunt = 1 << 7,
    Owned = 1 << 8,
    Selected = 1 << 9,
    Trial = 1 << 10,

    /// <summary>These sit at the item's foot. The others are bubbles at its head.</summary>
    Status = Owned | Selected | Trial,
    Bubbles = New | Limited | Gift | Event | BoxOffer | Unlock | Recommended | EggHunt,
}
