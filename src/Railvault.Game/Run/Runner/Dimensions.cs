namespace Railvault.Run;

/// <summary>
/// The sizes of the runner and of what he meets, in world units (8 to a metre). They interlock: the remarks say what each
/// must keep true, and the obstacle tests check it.
/// </summary>
public static class Dimensions
{
    public const float LaneSpacing = 20;

    /// <summary>Heights from here up are the flight band; pickups are only handed over within one band.</summary>
    public const float FlightBand = 70;

    /// <summary>How far below the roof of a covered stretch the camera stays.</summary>
    public const float CameraHeadroom = 3;

    public const float MoverRadius = 2;
    public const float MoverHeight = 11;
    public const float StepHeight = 3;

    /// <summary>Wider and taller than the mover, so that whatever stops the runner is also felt.</summary>
    public const float ContactRadius = 3;

    /// <summary>Above the feet, or the roof that he runs on would count as a hit.</summary>
    public const float ContactBottom = 2;
    public const float ContactTop = 11.5f;

    /// <summary>The height of both volumes during a roll. It makes each a ball.</summary>
    public const float RollHeight = 4;

    /// <summary>The height of the contact ball's centre during a roll: it spans 1 to 7.</summary>
    public const float RollContactCenter = 4;

    public const float ObstacleWidth = 17;
    public const float CarLength = 60;

    /// <summary>Out of reach of a plain jump (20), within reach of the sneakers (40).</summary>
    public const float RoofHeight = 30.4f;
    public const float RampLength = 60;

    public const float BarrierDepth = 2;

    /// <summary>An edge below about 8.3 only trips the runner.</summary>
    public const float JumpBarrierTop = 10;

    /// <summary>Just above a rolling runner.</summary>
    public const float BarrierClearance = 8;
    public const float StandardBarrierTop = 12;
    public const float RollBarrierTop = 28;
}
