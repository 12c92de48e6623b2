namespace Railvault.Presentation;

/// <summary>Plays sounds in step with the frames of a player's clips.</summary>
public class AnimationSoundPlayer : Behaviour
{
    public required ClipPlayer TargetAnimation;

    /// <summary>The rows that are registered when this starts.</summary>
    public List<KeyFrameAudio> AudioClips = [];

    private readonly List<KeyFrameAudio> AudioClipsInitialized = [];

    /// <summary>Rows whose clip the player does not have yet: a board brings its clips only when the runner gets on it.</summary>
    private readonly List<KeyFrameAudio> AudioClipsWaiting = [];

    /// <summary>
    /// Registers a row. It waits while its clip is missing, and is dropped when its frame has a sound already.
    /// </summary>
    public void Add(KeyFrameAudio key)
    {
        if (!TargetAnimation.Has(key.clip))
            AudioClipsWaiting.Add(key);
        else if (
            key.TryAddTo(
                TargetAnimation,
                nameof(PlayKeyframeAnimation),
                (_, index) => PlayKeyframeAnimation(index),
                AudioClipsInitialized.Count
            )
        )
            AudioClipsInitialized.Add(key);
    }

    /// <summary>Registers the rows that waited for this clip, now that the player has it.</summary>
    public void AddWaitingRows(string clip)
    {
        if (!TargetAnimation.Has(clip))
            return;
        var rows = AudioClipsWaiting.FindAll(row => row.clip == clip);
        AudioClipsWaiting.RemoveAll(row => row.clip == clip);
        rows.ForEach(Add);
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
