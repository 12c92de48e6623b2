namespace Railvault.Presentation;

/// <summary>Plays sounds in step with the frames of a player's clips.</summary>
public class AnimationSoundPlayer : Behaviour
{
    public required ClipPlayer TargetAnimation;

    /// <summary>The rows that are registered when this starts.</summary>
    public List<KeyFrameAudio> AudioClips = [];

    private readonly List<KeyFrameAudio> AudioClipsInitialized = [];

    /// <summary>Registers a row. It is dropped when its clip is missing or its frame has a sound already.</summary>
    public void Add(KeyFrameAudio key)
    {
        if (
            key.TryAddTo(
                TargetAnimation,
                nameof(PlayKeyframeAnimation),
                (_, index) => PlayKeyframeAnimation(index),
                AudioClipsInitialized.Count
            )
        )
            AudioClipsInitialized.Add(key);
    }

    public virtual void PlayKeyframeAnimation(int soundIndex)
    {
        if (soundIndex >= AudioClipsInitialized.Count)
            return;
        var row = AudioClipsInitialized[soundIndex];
        if (row.Callback is { } callback)
            callback(row);
        else
            So.Instance.playSound(row.Audio);
    }

    protected override void OnStarted() => AudioClips.ForEach(Add);
}
