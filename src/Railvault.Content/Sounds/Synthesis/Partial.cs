namespace Railvault.Content.Sounds;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

internal enum Pass
{
    All,
    Low,
    Band,
    High,
}

/// <summary>A frequency in Hz that glides evenly, by ear, over the length of a partial.</summary>
internal readonly record struct Glide(float From, float To)
{
    public static implicit operator Glide(float steady) => new(steady, steady);

    public static implicit operator Glide((float From, float To) sweep) => new(sweep.From, sweep.To);

    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, progress);
}

/// <summary>One oscillator with its envelope and filter. Every sound of the game is a handful of these. Times are seconds.</summary>
internal sealed record Partial(Wave Wave, Glide Pitch, float Length)
{
    public float Start { get; init; }
    public float Gain { get; init; } = 1;
    public float Attack { get; init; } = 0.003f;

    /// <summary>How steeply it dies away over its length: 0 holds, 3 rings, 8 is a tick.</summary>
    public float Decay { get; init; } = 4;

    /// <summary>
    /// Rises and falls as half a sine in place of the attack and decay, so that two overlapping ones keep a steady level.
    /// </summary>
    public bool IsSwell { get; init; }

    public Pass Pass { get; init; }
    public Glide Cutoff { get; init; } = 1000;
    public float Resonance { get; init; } = 0.8f;

    /// <summary>Rate in Hz, and depth as a share of the pitch.</summary>
    public (float Rate, float Depth) Vibrato { get; init; }

    /// <summary>Rate in Hz, and depth as a share of the level.</summary>
    public (float Rate, float Depth) Tremolo { get; init; }

    /// <summary>Frequency modulation that fades with the envelope: whole ratios sound wooden, others like metal.</summary>
    public (float Ratio, float Index) Modulation { get; init; }

    public float End => Start + Length;

    public Partial At(float start) => this with { Start = start };

    public Partial Level(float gain) => this with { Gain = Gain * gain };

    public Partial Shaped(float attack, float decay) => this with { Attack = attack, Decay = decay };

    public Partial Through(Pass pass, Glide cutoff, float resonance = 0.8f) =>
        this with
        {
            Pass = pass,
            Cutoff = cutoff,
            Resonance = resonance,
        };

    public Partial Wobbling(float rate, float depth) => this with { Vibrato = (rate, depth) };

    public Partial Pulsing(float rate, float depth) => this with { Tremolo = (rate, depth) };

    public Partial Modulated(float ratio, float index) => this with { Modulation = (ratio, index) };
}
