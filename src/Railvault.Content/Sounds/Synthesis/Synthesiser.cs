/*
 * Renders one partial at a time into samples that start at 0; Tape puts them at the partial's
 * start. For each sample Render advances the phase, makes a raw wave or noise, filters it and then
 * applies envelope and gain. Every eighth sample it first works out pitch, level and cutoff anew
 * through PitchAt, EnvelopeAt and Filter.Tune. The filter carries its state from sample to sample,
 * so samples must be made in order and each partial needs a filter of its own.
 */
namespace Railvault.Content.Sounds;

/// <summary>Turns partials into samples.</summary>
internal static class Synthesiser
{
    private const float Rate = Sound.SampleRate;
    private const float ReleaseSeconds = 0.02f;

    /// <summary>Pitch, cutoff and envelope move slowly enough to be worked out once for this many samples.</summary>
    private const int ControlStep = 8;

    public static int SampleCount(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Render(Partial partial, int seed)
    {
        var samples = new float[SampleCount(partial.Length)];
        var noise = new RandomSource(seed);
        // Filter is a mutable struct: run it through this variable, since a copy would keep its
        // own state.
        var filter = new Filter(partial.Pass, partial.Resonance);
        // The phases keep growing over the whole partial, and doubles keep their fractions exact
        // enough on long ones.
        double phase = 0,
            modulatorPhase = 0;
        float step = 0,
            level = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // This is also true at sample 0, so pitch, level and filter are set before their first
            // use.
            if (i % ControlStep == 0)
            {
                var time = i / Rate;
                step = PitchAt(partial, time) / Rate;
                level = EnvelopeAt(partial, time);
                filter.Tune(partial.Cutoff.At(time / partial.Length));
            }
            // Adding up steps, rather than multiplying pitch by time, keeps the wave unbroken
            // while the pitch glides.
            phase += step;
            modulatorPhase += step * partial.Modulation.Ratio;
            // The index is in radians and the phase in cycles, hence the division by Tau.
            // Multiplying by the level makes the tone grow plainer as it fades.
            var bend =
                partial.Modulation.Index == 0 ? 0 : partial.Modulation.Index * level * Math.Sin(Math.Tau * modulatorPhase) / Math.Tau;
            var raw = partial.Wave == Wave.Noise ? noise.Range(-1f, 1f) : Oscillate(partial.Wave, Fraction(phase + bend), step);
            samples[i] = filter.Run(raw) * level * partial.Gain;
        }
        return samples;
    }

    private static float PitchAt(Partial partial, float time) =>
        partial.Pitch.At(time / partial.Length) * (1 + partial.Vibrato.Depth * MathF.Sin(MathF.Tau * partial.Vibrato.Rate * time));

    private static float EnvelopeAt(Partial partial, float time)
    {
        var attack = MathX.Smooth(time / partial.Attack);
        // Decay waits for the attack to end. At 5, the level then falls to nearly e^-5, under 1%,
        // by the end.
        var decay = MathF.Exp(-partial.Decay * MathF.Max(0, time - partial.Attack) / partial.Length);
        // A very short partial gives at most half its length to the release: one of 0.015 seconds
        // releases over 0.0075.
        var release = MathX.Smooth((partial.Length - time) / MathF.Min(ReleaseSeconds, partial.Length / 2));
        // Swings between 1 and 1 - Depth, starting at 1, so tremolo only ever lowers the level for
        // depths from 0 to 1.
        var tremolo = 1 - partial.Tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * partial.Tremolo.Rate * time));
        return tremolo * (partial.IsSwell ? MathF.Sin(MathF.PI * time / partial.Length) : attack * decay * release);
    }

    /// <summary>
    /// Floor rather than truncation keeps the result right when modulation bends the phase below
    /// zero: -0.25 gives 0.75.
    /// </summary>
    private static float Fraction(double phase) => (float)(phase - Math.Floor(phase));

    /// <summary>
    /// A square is the difference of two saws half a cycle apart, so it gets their rounded jumps
    /// too: at phase 0.25 it is 0.5 - -0.5, or 1.
    /// </summary>
    private static float Oscillate(Wave wave, float phase, float step) =>
        wave switch
        {
            Wave.Triangle => 1 - 4 * MathF.Abs(Fraction(phase + 0.25) - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(Fraction(phase + 0.5), step) - Saw(phase, step),
            _ => MathF.Sin(MathF.Tau * phase),
        };

    // The jump is rounded over one sample on each side, which keeps high notes free of aliasing.
    private static float Saw(float phase, float step)
    {
        // Both sides of the jump meet at 0: at phase 0 the -1 gains 1, and just before phase 1 the
        // value near 1 loses nearly 1.
        var after = MathF.Max(0, 1 - phase / step);
        var before = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>A two-pole state-variable filter, stable however fast it is swept.</summary>
    private struct Filter(Pass pass, float resonance)
    {
        private readonly float damping = 1 / resonance;
        private float gain;
        private float bandState;
        private float lowState;

        /// <summary>
        /// The tangent runs off to infinity at half the sample rate, so the cutoff is held to 0.45
        /// of the rate.
        /// </summary>
        public void Tune(float cutoff) => gain = MathF.Tan(MathF.PI * MathF.Min(cutoff / Rate, 0.45f));

        public float Run(float input)
        {
            if (pass == Pass.All)
                return input;
            // Solves for the new band value directly, with this sample's feedback included, which
            // is what keeps fast sweeps stable.
            var band = (bandState + gain * (input - lowState)) / (1 + gain * (gain + damping));
            var low = lowState + gain * band;
            (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
            // Only High reaches the last case, since All has returned above; it is what remains of
            // the input without band and low.
            return pass switch
            {
                Pass.Low => low,
                Pass.Band => band,
                _ => input - damping * band - low,
            };
        }
    }
}
