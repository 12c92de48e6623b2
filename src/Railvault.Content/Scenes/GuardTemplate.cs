/*
 * Puts the guard and the dog under one node and wires up the FollowingGuard that drives them. The
 * models come from Chasers; what is added here is their starting places, the names of the clips
 * for each situation, and the looping voice. RunScene adds the node to the run and hands the two
 * sound lists to Game.
 */
using Railvault.Content.Cast;
using Railvault.Content.Tuning;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Content.Scenes;

/// <summary>The guard and his dog, with their clips and sounds.</summary>
internal static class GuardTemplate
{
    /// <summary>The frame of a catch at which the guard has the runner.</summary>
    private const int GrabFrame = 15;
    /// <summary>
    /// Shared by both catches, like the grab frame, so a new catch clip has to fit the same timing
    /// or bring its own numbers.
    /// </summary>
    private const float CatchSeconds = 3;

    public static Node Create()
    {
        // The two headdresses are kept apart from the guard's node because FollowingGuard and
        // PursuerPreview must both be given the same two objects.
        var (guard, firstHeaddress, secondHeaddress) = Chasers.Guard();
        var dog = Chasers.Dog();
        var root = new Node("Enemies").Add(guard.At(RunTuning.GuardPlace), dog.At(RunTuning.DogPlace));
        // The root has to exist by now, since the voice is attached to it in the middle of this
        // initialiser. Clips are named by plain strings, so the compiler won't notice one that is
        // renamed in Chasers alone.
        var chasers = new FollowingGuard
        {
            enemies = [guard, dog],
            guardAnimation = guard.Require<ClipPlayer>(),
            dogAnimation = dog.Require<ClipPlayer>(),
            Headdress_1 = firstHeaddress,
            Headdress_2 = secondHeaddress,
            proximityLoop = root.Attach(new Voice { Loop = true }),
            lastGroundedSmoothTime = RunTuning.GuardClimbLag,
            defaultAnimations = new()
            {
                introGuard = ["Guard_Intro"],
                introDog = ["Dog_Intro"],
                runGuard = ["Guard_Run"],
                runDog = ["Dog_Run"],
                jumpGuard = ["Guard_Jump"],
                jumpDog = ["Dog_Jump"],
                dodgeLeftGuard = ["Guard_DodgeLeft"],
                dodgeLeftDog = ["Dog_DodgeLeft"],
                dodgeRigthGuard = ["Guard_DodgeRight"],
                dodgeRightDog = ["Dog_DodgeRight"],
                rollGuard = ["Guard_Roll"],
                rollDog = ["Dog_Roll"],
                catchupGuard = ["Guard_CatchUp"],
            },
            caughtLeft = Catches,
            caughtRight = Catches,
        };
        // App.Set registers the behaviour and gives it back, so it is known to the others before
        // the tree goes live.
        return root.With(App.Set(chasers)).With(new PursuerPreview { Headdress_1 = firstHeaddress, Headdress_2 = secondHeaddress });
    }

    /// <summary>
    /// Builds a new array at each read, so left and right get equal but separate sets. Both offer
    /// the same two catches, whichever side he comes from.
    /// </summary>
    private static ImmutableArray<FollowingGuard.CatchAnimationSet> Catches =>
        [
            new("caught", "Guard_Catch", "Dog_Catch", GrabFrame, CatchSeconds),
            new("caught2", "Guard_Catch2", "Dog_Catch2", GrabFrame, CatchSeconds),
        ];

    /// <summary>His footsteps sound the same whatever he wears.</summary>
    public static Sound[] ProximityLoops() =>
        [.. Enum.GetValues<FollowingGuard.Headdress>().Select(_ => App.Resources.Load<Sound>(SoundKeys.GuardLoop)!)];

    /// <summary>How he calls after the runner: in his own cap, and under each headdress.</summary>
    public static AudioClipInfo[] IntroSounds() =>
        [AudioClipInfo.Of(SoundKeys.GuardWhistle), AudioClipInfo.Of(SoundKeys.GuardShout), AudioClipInfo.Of(SoundKeys.DogBark)];
}
