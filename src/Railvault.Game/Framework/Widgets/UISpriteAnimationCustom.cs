/*
 * Steps an index through a sorted list of sprite names, which is rebuilt on enabling and when the
 * prefix changes while it runs. Update collects real time and shows the next frame when enough has
 * passed; Play and Pause only switch this on and off, while ResetToBeginning also goes back to the
 * first frame.
 */
namespace Railvault.Framework;

/// <summary>Flips a sprite through all the artwork whose names share a prefix, in order of name and on real time.</summary>
public sealed class UISpriteAnimationCustom : Behaviour
{
    private ImmutableArray<string> spriteNames = [];
    private float sinceLastFrame;
    private int index;

    public required Sprite sprite { get; init; }
    public int framesPerSecond { get; set; } = 30;
    public bool loop { get; set; } = true;

    /// <summary>Gives the sprite each frame's own size.</summary>
    public bool snap { get; init; } = true;

    public bool isPlaying { get; private set; } = true;
    public int frames => spriteNames.Length;

    public string namePrefix
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                RebuildSpriteList();
        }
    } = "";

    protected override void OnEnabled() => RebuildSpriteList();

    protected override void Update()
    {
        if (!isPlaying || frames < 2 || framesPerSecond <= 0)
            return;
        sinceLastFrame += Time.RealDelta;
        if (sinceLastFrame <= 1f / framesPerSecond)
            return;
        // Time left over is kept, but an Update moves on by one frame at most, so after a long
        // hitch the animation catches up over the next Updates.
        sinceLastFrame -= 1f / framesPerSecond;
        index = (index + 1) % frames;
        // Without loop, the wrap to index 0 ends playback before that frame is shown, so the last
        // picture stays.
        isPlaying = loop || index > 0;
        if (isPlaying)
            ShowFrame();
    }

    /// <summary>
    /// Ordinal order puts "run10" before "run2", so numbered frames need leading zeros.
    /// </summary>
    public void RebuildSpriteList() => spriteNames = [.. App.Resources.Names<Artwork>(namePrefix).Order(StringComparer.Ordinal)];

    public void Play() => isPlaying = true;

    public void Pause() => isPlaying = false;

    public void ResetToBeginning()
    {
        index = 0;
        isPlaying = true;
        if (frames > 0)
            ShowFrame();
    }

    private void ShowFrame()
    {
        sprite.SpriteName = spriteNames[index];
        if (snap)
            sprite.UseNativeSize();
    }
}
