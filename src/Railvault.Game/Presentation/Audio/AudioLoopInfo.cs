namespace Railvault.Presentation;

/// <summary>How a looping sound winds up and down. Each value is drawn from its range; times are in seconds.</summary>
public sealed class AudioLoopInfo
{
    /// <summary>One is chosen for each start.</summary>
    public required IReadOnlyList<Sound> clips;
    public float minStartTime = 0.4f;
    public float maxStartTime = 3;
    public float minStartPitch;
    public float maxStartPitch = 0.5f;
    public float minStartVolume;
    public float maxStartVolume;
    public float minTargetPitch = 0.8f;
    public float maxTargetPitch = 1.1f;
    public float minTargetVolume = 0.5f;
    public float maxTargatVolume = 0.7f;
    public float minStopTime = 0.4f;
    public float maxStopTime = 3;
    public float minStopPitch;
    public float maxStopPitch = 0.5f;
}
