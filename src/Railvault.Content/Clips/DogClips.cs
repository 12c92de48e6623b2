/*
 * Builds the dog's clips from formulas over progress t rather than from keyed poses. All lists the
 * clips, each with its own functions for pace, shift and turn, and Make lays those over one shared
 * sine gallop and feeds the result to a ClipBuilder bone by bone. Make also adds the sideways
 * offset, so a shift given in the list is relative to the dog's own lane. The small helpers in
 * between shape t into arches, hops and windows.
 */
using Railvault.Content.Cast;

namespace Railvault.Content.Clips;

/// <summary>The dog, who keeps to the runner's right and takes the whole thing for a game.</summary>
internal static class DogClips
{
    private const float Aside = 4.3f;
    private const float FramesPerBound = 8;

    /// <summary>
    /// Dog_Idle takes Aside off again so that he stands at x 0. Its 40 frames hold five whole
    /// bounds of 8, so the tail, which wags even at pace 0, meets itself at the loop.
    /// </summary>
    public static IEnumerable<Clip> All() =>
        [
            Make("Dog_Idle", 40, ClipEnding.Loop, _ => 0, _ => new(-Aside, 0, 0), _ => default),
            Galloping("Dog_Run", 16, ClipEnding.Loop, _ => default, _ => default),
            Make(
                "Dog_Intro",
                StageMotions.IntroFrames,
                ClipEnding.Hold,
                t => 1 - Between(t, 0.3f, 0.8f),
                Arriving,
                t => new(-14 * Between(t, 0.3f, 0.8f), 0, 0)
            ),
            Make(
                "Dog_Jump",
                16,
                ClipEnding.Hold,
                t => 1 - Arch(t),
                t => new(0, Arch(t) * 1.5f, 0),
                t => new(-32 * MathF.Sin(t * MathF.Tau), 0, 0),
                leap: Arch
            ),
            Galloping("Dog_Roll", 16, ClipEnding.Hold, t => new(0, Arch(t) * 0.3f, 0), t => new(0, 0, 360 * MathX.Smooth(t))),
            Galloping("Dog_DodgeLeft", 8, ClipEnding.Hold, _ => default, t => new Vector3(0, -28, 20) * Arch(t)),
            Galloping("Dog_DodgeRight", 8, ClipEnding.Hold, _ => default, t => new Vector3(0, 28, -20) * Arch(t)),
            Make(
                "Dog_Catch",
                60,
                ClipEnding.Hold,
                Slowing,
                t => new(t, Hops(t, 6) * 1.6f * Between(t, 0.3f, 1), -3 * Settled(t)),
                t => new(-22 * Between(t, 0.3f, 1), -140 * Settled(t), 0)
            ),
            Make(
                "Dog_Catch2",
                60,
                ClipEnding.Hold,
                Slowing,
                t => new(Settled(t), 0, -3.5f * Settled(t)),
                t => new(0, -480 * MathX.Smooth(t * 1.6f), 0)
            ),
            Make(
                "Dog_death_movingTrain",
                24,
                ClipEnding.Hold,
                _ => 1,
                t => new(34 * t, 26 * Arch(t * 0.6f), -26 * t * t),
                t => new(-720 * t, 90 * t, 0)
            ),
        ];

    private static float Arch(float t) => MathF.Sin(t * MathF.PI);

    private static float Hops(float t, int count) => MathF.Abs(Arch(t * count));

    /// <summary>
    /// Multiplies a rising ramp by a falling one, each a twelfth of the clip long: for 0.3 to 0.8
    /// the rise ends near 0.383 and the fall starts near 0.717. It relies on Smooth staying flat
    /// outside 0 to 1.
    /// </summary>
    private static float Between(float t, float start, float end) => MathX.Smooth((t - start) * 12) * MathX.Smooth((end - t) * 12);

    /// <summary>
    /// Gets to 1 at t = 1 / 3.5, about 0.286, just before the windows that open at 0.3.
    /// </summary>
    private static float Settled(float t) => MathX.Smooth(t * 3.5f);

    private static float Slowing(float t) => 1 - Settled(t);

    /// <summary>
    /// The approach eases out: z is -16 at t = 0, -4 at 1/6 and 0 from 1/3 on.
    /// </summary>
    private static Vector3 Arriving(float t) => new(0, Hops(t, 8) * Between(t, 0.3f, 0.8f), -16 * MathF.Pow(1 - MathX.Clamp01(t * 3), 2));

    private static Clip Galloping(string name, int frames, ClipEnding ending, Func<float, Vector3> shift, Func<float, Vector3> turn) =>
        Make(name, frames, ending, _ => 1, shift, turn);

    /// <summary>Lays a gallop under a path. All the functions take the clip's progress; pace and leap run from 0 to 1.</summary>
    private static Clip Make(
        string name,
        int frames,
        ClipEnding ending,
        Func<float, float> pace,
        Func<float, Vector3> shift,
        Func<float, Vector3> turn,
        Func<float, float>? leap = null
    )
    {
        // The phase is counted in bounds, so delay is a fraction of one: frame 2 with no delay
        // gives a quarter turn, sine 1. A looping clip needs a frame count divisible by 8 or it
        // jumps at the seam.
        float Beat(float t, float delay) => MathF.Sin((t * frames / FramesPerBound - delay) * MathF.Tau);
        float Gait(float t, float delay) => Beat(t, delay) * pace(t);
        // Pace is added to the gait so the lift stays at or above zero: 0 to 1 at full pace, none
        // at rest.
        var clip = new ClipBuilder(name, frames, ending)
            .Move(nameof(DogBone.Body), t => shift(t) + new Vector3(Aside, (pace(t) + Gait(t, 0)) * 0.5f, 0))
            .Turn(nameof(DogBone.Body), t => turn(t) + new Vector3(Gait(t, 0.25f) * 11, 0, 0))
            .Scale(nameof(DogBone.Body), t => new(1, 1 - Gait(t, 0) * 0.04f, 1 + Gait(t, 0) * 0.08f))
            .Turn(nameof(DogBone.Head), t => new(Gait(t, 0.3f) * -9 - 6, 0, (1 - pace(t)) * 12 * MathF.Sin(t * MathF.Tau)))
            .Turn(nameof(DogBone.Tail), t => new(pace(t) * -25, 0, Beat(t, 0) * 32));
        for (int twin = 0; twin < 2; twin++)
        {
            // Declared inside the loop so each side's functions capture their own delay. Adding
            // twin to a right-hand bone must give its partner, so the order of DogBone matters.
            float late = twin * 0.09f;
            float Reach(float t) => Gait(t, late) * 58 + (leap?.Invoke(t) ?? 0) * 70;
            clip.Turn((DogBone.ForeR + twin).ToString(), t => new(-Reach(t), 0, 0))
                .Turn((DogBone.HindR + twin).ToString(), t => new(Reach(t), 0, 0))
                .Turn((DogBone.EarR + twin).ToString(), t => new(Gait(t, 0.4f + late) * 14 - pace(t) * 4, 0, 0));
        }
        return clip.Build();
    }
}
