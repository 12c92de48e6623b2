namespace Railvault.Presentation;

/// <summary>The kinds of move for which the runner has clips.</summary>
public enum MoveKind
{
    TopMenu,
    Run,
    Land,
    Jump,
    Hangtime,
    DoubleJump,
    DoubleHangtime,
    Roll,
    DodgeLeft,
    DodgeRight,
    TurboHeadstart1,
    TurboHeadstart2,
    Grind,

    /// <summary>A board coming down on a train's roof.</summary>
    GrindLand,
    GetOnBoard,
    HitMid,
    HitUpper,
    HitLower,
    HitMoving,
    Stumble,

    /// <summary>A stumble of the upper body alone, over whatever the legs are doing.</summary>
    StumbleMix,
    StumbleLeftSide,
    StumbleRightSide,
    StumbleLeftCorner,
    StumbleRightCorner,
}

/// <summary>The clips of one way of getting along, by kind of move.</summary>
public sealed class ClipSet : Dictionary<MoveKind, ImmutableArray<Clip>>;
