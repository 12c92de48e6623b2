/*
 * Samples a motion twice a frame and turns its poses into a track of turns, offsets and scales for
 * each bone. Bake is the way in: the constructor evaluates the poses, Lags runs a spring through
 * the whole clip, and only then does the loop pose trunk, arms, legs and cloth, one sample at a
 * time. The Pose methods write through Turn and Set, which store at the index held in the field
 * sample, so they may run only inside that loop. One instance bakes one motion.
 */
using Railvault.Content.Cast;

namespace Railvault.Content.Clips;

/// <summary>Turns a motion into bone tracks: it bends the legs to reach the feet, and swings hair and cloth after the body.</summary>
internal sealed class MotionBaker
{
    /// <summary>
    /// Lags takes its time step from this too, so a change here also changes how the spring is
    /// integrated.
    /// </summary>
    private const int SamplesPerFrame = 2;
    private const float AthleticLegs = 1.12f;
    private const float AthleticHead = 0.87f;
    private const float FistDegrees = 128;
    private const float ToeReach = 1.3f;
    private const float HeelReach = 0.7f;

    private static readonly float HipHeight = Rig.HipHeight(Physique.Standard);

    private readonly Motion motion;
    private readonly Pose[] poses;
    private readonly Dictionary<Bone, Vector3[]> offsets = [];
    private readonly Dictionary<Bone, Quaternion[]> turns = [];
    private readonly Dictionary<Bone, Vector3[]> scales = [];
    private int sample;

    private MotionBaker(Motion motion)
    {
        this.motion = motion;
        // One pose more than Frames * 2, so that both ends are sampled: a clip of 10 frames has 21
        // poses, the last at frame 10.
        poses = [.. Enumerable.Range(0, motion.Frames * SamplesPerFrame + 1).Select(i => motion.PoseAt(i / (float)SamplesPerFrame))];
    }

    public static Clip Bake(Motion motion) => new MotionBaker(motion).Bake();

    private Clip Bake()
    {
        var lags = Lags();
        for (sample = 0; sample < poses.Length; sample++)
        {
            ref var pose = ref poses[sample];
            PoseTrunk(pose);
            PoseArm(pose.RightArm, 1);
            PoseArm(pose.LeftArm, -1);
            PoseLeg(pose, pose.RightFoot, 1);
            PoseLeg(pose, pose.LeftFoot, -1);
            PoseCloth(pose, lags[sample]);
        }
        // The turns decide which bones get a track. An offset or scale for a bone without a turn
        // would be lost, so a bone that is moved or scaled must be turned as well.
        var tracks = turns.Select(bone => new BoneTrack(
            Rig.NameOf(bone.Key),
            offsets.GetValueOrDefault(bone.Key),
            bone.Value,
            scales.GetValueOrDefault(bone.Key)
        ));
        return new Clip(motion.Name, motion.Frames / Clip.DefaultFrameRate, motion.Ending, tracks);
    }

    private static float LegScale(in Pose pose) => float.Lerp(1, AthleticLegs, pose.Athletic);

    private void PoseTrunk(in Pose pose)
    {
        // Height times width squared stays 1: a stretch of 0.21 gives a width of 1 / 1.1, about
        // 0.91. Stretch must stay above -1.
        float standingHeight = HipHeight * LegScale(pose),
            width = 1 / MathF.Sqrt(1 + pose.Stretch);
        // Counted from the rest height of the hips. The body is scaled about that pivot, so the
        // pivot has to rise with longer legs and with the stretch to keep the soles on the ground.
        Set(offsets, Bone.Body, pose.Shift + Vector3.UnitY * (standingHeight * (1 + pose.Stretch) - HipHeight));
        Set(scales, Bone.Body, new Vector3(width, 1 + pose.Stretch, width) * (1 - pose.Shrink));
        Turn(Bone.Body, pose.Spin);
        // Takes back the height that longer legs give the body, so that the board stays under the
        // feet.
        Set(offsets, Bone.HoverBoard, pose.BoardShift + Vector3.UnitY * (HipHeight - standingHeight));
        Turn(Bone.HoverBoard, pose.BoardTurn);
        Set(offsets, Bone.Hip, pose.Hip);
        Turn(Bone.Hip, pose.HipTurn);
        Turn(Bone.Spine, pose.Spine);
        Turn(Bone.Head, pose.Head);
        Set(scales, Bone.Head, new Vector3(float.Lerp(1, AthleticHead, pose.Athletic)));
    }

    private void PoseArm(Arm arm, int side)
    {
        // The twist is the right-hand factor and so acts first, about the arm's own length, before
        // the arm is swung and spread.
        Set(
            turns,
            Bone.ShoulderR.OnSide(side),
            Rotations.Euler(new(-arm.Swing, 0, side * arm.Spread)) * Rotations.Euler(new(0, side * arm.Twist, 0))
        );
        Turn(Bone.ElbowR.OnSide(side), new(-arm.Bend, 0, 0));
        Turn(Bone.HandR.OnSide(side), new(arm.Wrist, 0, 0));
        Turn(Bone.FingersR.OnSide(side), new(0, 0, -side * FistDegrees * (1 - arm.Open)));
    }

    private void PoseLeg(in Pose pose, Foot foot, int side)
    {
        float scale = LegScale(pose);
        var (sin, cos) = MathF.SinCos(foot.Pitch * MathX.DegreesToRadians);
        // The ankle's height when the lowest edge of a tipped sole just touches the ground: the
        // toe if the pitch is positive, the heel if it is negative. At 30 degrees toe down it is
        // 0.87 of AnkleHeight plus 0.65.
        float clearance = Rig.AnkleHeight * cos + MathF.Max(ToeReach * sin, -HeelReach * sin);
        float height = MathF.Max(Rig.AnkleHeight * scale + foot.Lift, clearance * scale) - HipHeight * scale;

        var intoHips = Quaternion.Inverse(Rotations.Euler(pose.HipTurn));
        var ankle = new Vector3(side * (Rig.HalfStance + foot.Out), height, foot.Ahead);
        var reach = Vector3.Transform(ankle - pose.Hip, intoHips) - new Vector3(side * Rig.HalfStance, 0, 0);
        var heading = intoHips * Rotations.Euler(new(0, side * foot.Splay, 0));

        // Thigh and shin are of one length, so each leaves the line from hip to ankle by the same angle.
        float flex = MathF.Acos(MathF.Min(1, reach.Length() / (2 * Rig.LegBoneLength * scale))) * MathX.RadiansToDegrees;
        // A reach of half the straight leg gives a flex of 60: the thigh goes 60 degrees forwards
        // of the line and the knee folds 120 back. A target out of reach gives 0, so the leg is
        // straight and the foot falls short.
        var thigh = Hinged(reach, Vector3.Transform(Vector3.UnitX, heading)) * Rotations.Euler(new(-flex, 0, 0));
        var knee = Rotations.Euler(new(2 * flex, 0, 0));
        Set(turns, Bone.ThighR.OnSide(side), thigh);
        Set(scales, Bone.ThighR.OnSide(side), new Vector3(scale));
        Set(turns, Bone.KneeR.OnSide(side), knee);
        // Undoes the leg above it, so the foot keeps its own pitch and splay however hips, thigh
        // and knee are turned.
        Set(turns, Bone.FootR.OnSide(side), Quaternion.Inverse(thigh * knee) * heading * Rotations.Euler(new(foot.Pitch, 0, 0)));
    }

    /// <summary>Points a hanging limb along a direction, with its joint's axis as near to <paramref name="hinge"/> as can be.</summary>
    private static Quaternion Hinged(Vector3 direction, Vector3 hinge)
    {
        var y = -direction.Normalized();
        var z = Vector3.Cross(hinge, y).Normalized();
        var x = Vector3.Cross(y, z);
        return Quaternion.Normalize(
            Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(new Vector4(x, 0), new(y, 0), new(z, 0), Vector4.UnitW))
        );
    }

    private void PoseCloth(in Pose pose, Vector3 lag)
    {
        // A whole number of flaps fits the clip, so that a loop has no seam.
        const float FramesPerFlap = 5.5f;
        // For 10 frames, 10 / 5.5 rounds to 2 flaps of 5 frames each.
        float phase = MathF.Round(motion.Frames / FramesPerFlap) * MathF.Tau * sample / (poses.Length - 1);
        float wind = pose.Wind;
        float Flutter(float degrees, float delay) => wind * degrees * MathF.Sin(phase - delay);

        // A falling head leaves the weight above it, and one moving forwards leaves it behind;
        // both lift the cloth. The opposite swing stops at 6 degrees.
        float billow = MathF.Max(-6, lag.Y * 22 - lag.Z * 22);
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
        {
            Turn(Bone.HairR.OnSide(side), new(wind * 26 - lag.Z * 25, 0, side * (wind * 8 + lag.Y * 42) + lag.X * 28));
            Turn(Bone.WingR.OnSide(side), new(0, side * (wind * 14 + Flutter(9, 0)), side * lag.Y * 22));
        }
        Turn(Bone.HairBack, new(wind * 24 + billow + Flutter(4, 0), 0, lag.X * 40));
        Turn(Bone.Crest, new(lag.Z * 16 - wind * 12 - lag.Y * 10, 0, lag.X * -18));
        Turn(Bone.Pack, new(MathF.Max(0, lag.Y * 10), 0, lag.X * 7));
        Turn(Bone.Cape, new(wind * 22 + billow * 0.6f + Flutter(4, 0), 0, lag.X * 14));
        Turn(Bone.CapeTip, new(wind * 16 + Flutter(15, 1.4f), 0, lag.X * 12));
        Turn(Bone.Scarf, new(wind * 38 + billow + Flutter(9, 0), 0, wind * 22 + lag.X * 30));
        Turn(Bone.ScarfTip, new(Flutter(28, 1.6f), 0, Flutter(12, 0.6f)));
        Turn(Bone.Tail, new(wind * 8 + lag.Y * 30, lag.X * -45, 0));
    }

    /// <summary>For each sample, how far a weight on a spring trails behind the head, in the figure's own frame.</summary>
    private Vector3[] Lags()
    {
        const float Stiffness = 260,
            Damping = 13,
            Step = 1 / (Clip.DefaultFrameRate * SamplesPerFrame);
        var lags = new Vector3[poses.Length];
        var (weight, velocity) = (HeadPosition(poses[0]), Vector3.Zero);
        bool loops = motion.Ending == ClipEnding.Loop;

        // A loop is run a few times first, until the spring has settled into its rhythm.
        for (int lap = loops ? 0 : 3; lap < 4; lap++)
        for (int i = loops ? 1 : 0; i < poses.Length; i++)
        {
            var head = HeadPosition(poses[i]);
            // The new velocity, not the old one, moves the weight on the next line; the other
            // order would feed energy into the spring.
            velocity += ((head - weight) * Stiffness - velocity * Damping) * Step;
            weight += velocity * Step;
            var lag = Vector3.Transform(weight - head, Quaternion.Inverse(Rotations.Euler(poses[i].Spin)));
            // Keeps the lag shorter than 1 / 0.7, about 1.43, however far the head jumps: 1
            // becomes 0.59 and 10 becomes 1.25.
            lags[i] = lag / (1 + lag.Length() * 0.7f);
        }
        // The laps of a loop skip sample 0, which is the same moment as the last sample, so it
        // takes over that one's lag.
        lags[0] = loops ? lags[^1] : lags[0];
        return lags;
    }

    /// <summary>
    /// Measured from the body's pivot. Shrink and Athletic do not enter, so a change in them swings
    /// nothing.
    /// </summary>
    private static Vector3 HeadPosition(in Pose pose)
    {
        var neck = Vector3.UnitY * Rig.NeckHeight + Vector3.Transform(Vector3.UnitY * Rig.HeadRise, Rotations.Euler(pose.Head));
        var overHips = Vector3.Transform(neck, Rotations.Euler(pose.HipTurn) * Rotations.Euler(pose.Spine));
        return pose.Shift + Vector3.Transform((pose.Hip + overHips) * (1 + pose.Stretch), Rotations.Euler(pose.Spin));
    }

    private void Turn(Bone bone, Vector3 degrees) => Set(turns, bone, Rotations.Euler(degrees));

    /// <summary>
    /// The array is made at the first write and filled sample by sample, so a bone must be set in
    /// every sample. A gap would keep the default value, which for a turn is no rotation at all.
    /// </summary>
    private void Set<T>(Dictionary<Bone, T[]> channel, Bone bone, T value)
    {
        if (!channel.TryGetValue(bone, out var samples))
            channel[bone] = samples = new T[poses.Length];
        samples[sample] = value;
    }
}
