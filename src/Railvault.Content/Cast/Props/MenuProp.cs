namespace Railvault.Content.Cast;

/// <summary>How a menu prop behaves once it is in place.</summary>
public enum PropKind
{
    /// <summary>It is simply held.</summary>
    Attachment,
    FacebookBuilding,
    NeZhaRing,
    Snowball,
    SoccerBall,
    StickHorse,

    /// <summary>Has the children "card1" to "card4".</summary>
    MagicCards,

    /// <summary>Has the children "foldIn" and "foldOut".</summary>
    FanFoldOut,
    Spraycan,

    /// <summary>Has a clip player whose default clip blows one bubble.</summary>
    BubbleEvent,
}

/// <summary>Something that a character has with it in menus.</summary>
/// <param name="Kind">What it does.</param>
/// <param name="Bone">What carries it.</param>
/// <param name="Create">Makes a node to put under the bone, with no offset.</param>
public sealed record MenuProp(PropKind Kind, Bone Bone, Func<Node> Create);
