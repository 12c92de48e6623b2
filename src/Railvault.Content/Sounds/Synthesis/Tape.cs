namespace Railvault.Content.Sounds;

/// <summary>Samples being mixed. On a loop, whatever runs past the end comes in again at the start, so the seam cannot be heard.</summary>
internal sealed class Tape(float seconds, bool isLoop)
{
    private const float MaxPeak = 0.92f;
    private const float LoudnessWindow = 0.08f;

    /// <summary>Delays in seconds and their levels: a small bright room.</summary>
    private static readonly (float Delay, float Level)[] Reflections =
    [
        (0.029f, 0.5f),
        (0.047f, -0.42f),
        (0.073f, 0.36f),
        (0.107f, -0.3f),
        (0.149f, 0.24f),
        (0.199f, -0.18f),
        (0.263f, 0.12f),
        (0.337f, -0.07f),
    ];

    private readonly float[] samples = new float[Synthesiser.SampleCount(seconds)];

    /// <summary>How long <see cref="AddRoom"/> rings on.</summary>
    public static float RoomTail => Reflections[^1].Delay;

    public void Add(ReadOnlySpan<float> source, float start, float gain = 1)
    {
        var index = Synthesiser.SampleCount(start);
        foreach (var sample in source)
        {
            if (index >= samples.Length && !isLoop)
                return;
            if (index >= samples.Length)
                index %= samples.Length;
            samples[index++] += sample * gain;
        }
    }

    public void AddRoom(float amount)
    {
        if (amount == 0)
            return;
        var dry = (float[])samples.Clone();
        foreach (var (delay, level) in Reflections)
            Add(dry, delay, level * amount);
    }

    /// <summary>Brings the loudest moment to the RMS level <paramref name="loudness"/> and rounds off whatever would then clip.</summary>
    public float[] Master(float loudness)
    {
        var gain = loudness / LoudestRms();
        foreach (ref var sample in samples.AsSpan())
            sample = MaxPeak * MathF.Tanh(sample * gain / MaxPeak);
        return samples;
    }

    private float LoudestRms()
    {
        var window = Synthesiser.SampleCount(LoudnessWindow);
        double energy = 0,
            most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }
}
