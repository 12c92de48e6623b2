namespace Railvault.Content.Cast;

/// <summary>
/// The bones of the rig that every runner and the guard share. Parents come first, and each left bone follows its right twin.
/// </summary>
public enum Bone
{
    /// <summary>Carries the whole figure and its board. It pivots at the height of the hips.</summary>
    Body,
    HoverBoard,
    Hip,
    Spine,
    Head,

    /// <summary>Turns the irises about the centre of the head.</summary>
    Gaze,
    HairR,
    HairL,
    HairBack,

    /// <summary>Sways whatever stands on the head: plumes, long ears, the tip of a hat.</summary>
    Crest,

    /// <summary>Carries whatever is worn on the back, and is switched off to make room for the jetpack.</summary>
    Pack,
    Cape,
    CapeTip,
    WingR,
    WingL,
    Scarf,
    ScarfTip,
    Tail,
    ShoulderR,
    ShoulderL,
    ElbowR,
    ElbowL,
    HandR,
    HandL,
    FingersR,
    FingersL,
    ThighR,
    ThighL,
    KneeR,
    KneeL,
    FootR,
    FootL,
}
