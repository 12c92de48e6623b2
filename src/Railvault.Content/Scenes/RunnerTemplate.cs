/*
 * Builds the runner's node and the Character that controls it, and offers Carry for hanging
 * effects on him. Create must come first: Revive and the jetpack in PowerupTemplates then add
 * their own effects to the node it returns. Volumes and effects sit on child nodes, so they move
 * with him, while the Mover is attached to his node directly. Sizes come from Dimensions and
 * RunTuning.
 */
using Railvault.Content.Effects;
using Railvault.Content.Presentation;
using Railvault.Content.Tuning;
using Railvault.Core;
using Railvault.Run;
using static Railvault.Run.Dimensions;

namespace Railvault.Content.Scenes;

/// <summary>The runner's node: his volumes, his model and the effects that go with him.</summary>
internal static class RunnerTemplate
{
    public static Node Create()
    {
        // Made before the Character, whose initialiser already attaches the body to it and hangs
        // the child nodes on it.
        var runner = new Node("Character") { Tag = Tags.Player, Layer = Layers.Instance._CHARACTER };
        var character = new Character
        {
            characterController = runner.Attach(Body()),
            characterCollider = Carry(runner, new Node("contact").Attach(Contact())),
            coinMagnetCollider = Magnet(runner, "coinMagnet", new CapsuleVolume { Radius = RunTuning.MagnetRadius }),
            coinMagnetLongCollider = Magnet(runner, "longMagnet", Probe(RunTuning.LongMagnetReach)),
            CharacterPickupParticleSystem = RunnerPresentation.AddTo(runner),
            hoverboardCrashParticleSystem = Carry(runner, RunEffects.BoardCrash()),
            mysteryPowerupParticleSystem = Carry(runner, RunEffects.Mystery()),
            changeCharacterParticleSystem = Carry(runner, RunEffects.CharacterChange()),
            TurboHeadstartParticleSystem = Carry(runner, RunEffects.Turbo()),
            superSneakersJumpCurve = RunTuning.HighJump,
            gliderGravity = RunTuning.GliderGravity,
            glideTime = RunTuning.GlideTime,
            glideVerticalSpeed = RunTuning.GlideSink,
        };
        return runner.With(App.Set(character)).With(new CharacterStats());
    }

    /// <summary>
    /// Not just a constructor: it adds two effect nodes to the runner, so it is meant to be called
    /// once for each runner.
    /// </summary>
    public static Revive Revive(Node runner, AudioStateLoop music) =>
        new()
        {
            audioStateLoop = music,
            reviveParticle = Carry(runner, RunEffects.Revive()),
            ReviveAnimation = Carry(runner, RunEffects.ReviveHalo()),
        };

    /// <summary>Hangs a behaviour's node on the runner.</summary>
    public static T Carry<T>(Node runner, T behaviour)
        where T : Behaviour
    {
        // The behaviour must already sit on a node, which is why callers attach it first.
        // Returning it lets a field be set and the node hung in one expression.
        runner.Add(behaviour.Node);
        return behaviour;
    }

    /// <summary>
    /// The centre is at half the height, so the node's origin is at his feet and placing him at y =
    /// 0 stands him on the ground.
    /// </summary>
    private static Mover Body() =>
        new()
        {
            Radius = MoverRadius,
            Height = MoverHeight,
            Center = Vector3.UnitY * MoverHeight / 2,
            StepHeight = StepHeight,
        };

    /// <summary>
    /// Given by its two ends rather than its height. A bottom of 2 and a top of 12 would make it 10
    /// high, centred at 7.
    /// </summary>
    private static CapsuleVolume Contact() =>
        new()
        {
            Radius = ContactRadius,
            Height = ContactTop - ContactBottom,
            Center = Vector3.UnitY * (ContactTop + ContactBottom) / 2,
        };

    /// <summary>
    /// Keeps the offset of the bounds, so the box may reach further ahead of the runner than behind
    /// him.
    /// </summary>
    private static BoxVolume Probe(Bounds reach) =>
        new()
        {
            Center = reach.Center,
            Size = reach.Size,
            IsProbe = true,
        };

    private static OnTriggerObject Magnet(Node runner, string name, Volume volume)
    {
        // Switched off before it joins the tree, so a magnet catches nothing until its volume is
        // enabled. The trigger object holds the volume, which gives whoever has the magnet the
        // means to do so.
        volume.Enabled = false;
        return Carry(runner, new Node(name).With(volume).Attach(new OnTriggerObject { Volume = volume }));
    }
}
