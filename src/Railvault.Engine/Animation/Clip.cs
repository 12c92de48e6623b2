namespace Railvault.Engine.Animation;

/// <summary>What a clip does when it reaches its end.</summary>
public enum ClipEnding
{
    /// <summary>The clip switches itself off.</summary>
    Stop,

    /// <summary>The clip starts over and never completes.</summary>
    Loop,

    /// <summary>The clip keeps its last frame, but counts as complete for queued clips.</summary>
    Hold,
}

/// <summary>A motion of named bones. It never changes, so any number of players may share it.</summary>
public sealed class Clip(
    string name,
    float length,
    ClipEnding ending,
    IEnumerable<BoneTrack> tracks,
    float frameRate = Clip.DefaultFrameRate
)
{
    public const float DefaultFrameRate = 25;

    public string Name { get; } = name;

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public ClipEnding Ending { get; } = ending;

    /// <summary>Frames a second; it only turns the frame numbers of events into times.</summary>
    public float FrameRate { get; } = frameRate;

    public ImmutableArray<BoneTrack> Tracks { get; } = [.. tracks];

    public override string ToString() => Name;
}
