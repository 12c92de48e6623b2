namespace Railvault.Engine.Audio;

/// <summary>Plays one <see cref="Audio.Sound"/> at a time, on the real clock, and stops when its node goes inactive.</summary>
public sealed class Voice : Behaviour
{
    /// <summary>Another sound stops the one that is playing.</summary>
    public Sound? Sound
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }
    public float Volume { get; set; } = 1;

    /// <summary>Playing speed: 2 is an octave higher.</summary>
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Muted { get; set; }

    /// <summary>Takes the edge off the sound, as if it came from the next room.</summary>
    public bool Muffled { get; set; }

    /// <summary>
    /// Whether it is heard from its node's place: at full volume within <see cref="MinDistance"/>, not beyond <see cref="MaxDistance"/>.
    /// </summary>
    public bool IsPositional { get; set; }
    public float MinDistance { get; set; } = 30;
    public float MaxDistance { get; set; } = 400;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the sound.</summary>
    public float PlayPosition
    {
        get => Elapsed;
        set
        {
            Elapsed = MathF.Max(value, 0);
            Take++;
        }
    }

    /// <summary>Counts starts and seeks, so that the mixer knows when to jump.</summary>
    internal int Take { get; private set; }
    private float Elapsed { get; set; }

    /// <summary>Starts from <paramref name="position"/> seconds. Does nothing on an inactive node.</summary>
    public void Play(float position = 0)
    {
        PlayPosition = position;
        Resume();
    }

    public void Play(Sound? sound)
    {
        Sound = sound;
        Play();
    }

    public void Pause() => IsPlaying = false;

    public void Resume()
    {
        IsPlaying = IsRunning && Sound is not null;
        if (IsPlaying)
            AudioMixer.Instance.Add(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        PlayPosition = 0;
    }

    protected override void OnDisabled() => Stop();

    internal void Advance(float seconds)
    {
        var length = Sound!.Length;
        Elapsed += seconds * MathF.Max(Pitch, 0);
        if (Elapsed < length)
            return;
        if (Loop)
            Elapsed %= length;
        else
            (IsPlaying, Elapsed) = (false, 0);
    }
}
