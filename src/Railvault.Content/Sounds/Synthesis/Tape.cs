namespace Railvault.Content.Sounds;

/// <summary>Samples being mixed. On a loop, whatever runs past the end comes in again at the start, so the seam cannot be heard.</summary>
internal sealed class Tape(float seconds, bool isLoop)
{
    private const float MaxPeak = 0.92f;
    private const float LoudnessWindow = 0.08f;

    /// <summary>Delays in seconds and their levels: a small bright room.</summary>
    public static readonly (float Delay, float Level)[] Reflections =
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
        var meter = new LoudnessMeter();
        meter.Take(samples);
        var gain = loudness / meter.Loudest;
        foreach (ref var sample in samples.AsSpan())
            sample = Mastered(sample, gain);
        return samples;
    }

    /// <summary>A sample brought up by <paramref name="gain"/>, with whatever would clip rounded off.</summary>
    public static float Mastered(float sample, float gain) => MaxPeak * MathF.Tanh(sample * gain / MaxPeak);

    /// <summary>The RMS level of the loudest moment of samples that it is given a stretch at a time.</summary>
    public sealed class LoudnessMeter
    {
        private readonly float[] window = new float[Synthesiser.SampleCount(LoudnessWindow)];
        private long taken;
        private double energy;
        private double most;

        public float Loudest => (float)Math.Sqrt(most / window.Length);

        public void Take(ReadOnlySpan<float> samples)
        {
            foreach (var sample in samples)
            {
                var slot = (int)(taken % window.Length);
                var leaving = window[slot];
                energy += sample * sample - (taken < window.Length ? 0 : leaving * leaving);
                most = Math.Max(most, energy);
                window[slot] = sample;
                taken++;
            }
        }
    }
}
