namespace Railvault.Content.Scenes;

internal static class GuardTemplate
{
    // PENDING: runner (blank until the cast is there)
    public static Node Create()
    {
        var root = new Node("Enemies");
        var (guard, dog) = (
            RunnerPresentation.Player(root, "a", "Guard_death_movingTrain"),
            RunnerPresentation.Player(root, "a", "Dog_death_movingTrain")
        );
        var chasers = new FollowingGuard
        {
            enemies = [guard.Node.At(RunTuning.GuardPlace), dog.Node.At(RunTuning.DogPlace)],
            guardAnimation = guard,
            dogAnimation = dog,
            Headdress_1 = new(),
            Headdress_2 = new(),
            proximityLoop = root.Attach(new Voice { Loop = true }),
            defaultAnimations = new()
            {
                introGuard = ["a"],
                introDog = ["a"],
                runGuard = ["a"],
                runDog = ["a"],
                jumpGuard = ["a"],
                jumpDog = ["a"],
                dodgeLeftGuard = ["a"],
                dodgeLeftDog = ["a"],
                dodgeRigthGuard = ["a"],
                dodgeRightDog = ["a"],
                rollGuard = ["a"],
                rollDog = ["a"],
                catchupGuard = ["a"],
            },
            caughtLeft = [new("caught", "a", "a", 10, 3)],
            caughtRight = [new("caught2", "a", "a", 10, 3)],
        };
        return root.With(App.Set(chasers));
    }

    /// <summary>His footsteps sound the same whatever he wears.</summary>
    public static Sound[] ProximityLoops() =>
        [.. Enum.GetValues<FollowingGuard.Headdress>().Select(_ => App.Resources.Load<Sound>("guard_loop")!)];

    /// <summary>How he calls after the runner: in his own cap, and under each headdress.</summary>
    public static AudioClipInfo[] IntroSounds() =>
        [AudioClipInfo.Of("guard_whistle"), AudioClipInfo.Of("guard_shout"), AudioClipInfo.Of("dog_bark")];
}
