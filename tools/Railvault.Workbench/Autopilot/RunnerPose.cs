namespace Railvault.Workbench;

/// <summary>The route planner's picture of the runner at one frame.</summary>
public record struct RunnerPose
{
    public float Z { get; set; }

    /// <summary>Height of the feet.</summary>
    public float Y { get; set; }

    public float VerticalSpeed { get; set; }

    public bool IsGrounded { get; set; }

    /// <summary>The lane he is in or changing to.</summary>
    public int Lane { get; set; }

    /// <summary>-1 or +1 during a lane change, else 0.</summary>
    public int Shift { get; set; }

    public int ShiftFramesDone { get; set; }

    /// <summary>Frames until he can roll again.</summary>
    public int RollFramesLeft { get; set; }

    /// <summary>A jump or a dodge may cut a roll short, so after one he cannot count on staying low.</summary>
    public bool IsRollUnbroken { get; set; }

    /// <summary>Frames until the player could swipe again.</summary>
    public int RestFramesLeft { get; set; }

    /// <summary>Frames for which the super sneakers still work.</summary>
    public int SneakerFramesLeft { get; set; }
}
