/*
 * Creates the behaviours behind the power-ups and registers them with App.Set, so that the rest of
 * the run can find them. Modifiers gathers those that share a node, while the jetpack and the pogo
 * stick have nodes of their own, along with the managers of their coins. RunScene calls the three
 * methods once the music and the runner exist, and adds the nodes after them.
 */
using Railvault.Content.Boards;
using Railvault.Content.Effects;
using Railvault.Content.Tracks;
using Railvault.Content.Tuning;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Content.Scenes;

/// <summary>The one object of each power-up.</summary>
internal static class PowerupTemplates
{
    /// <summary>
    /// The music must be the loop that Game and Revive are given, or the magnet would act on a
    /// different one.
    /// </summary>
    public static Node Modifiers(AudioStateLoop music)
    {
        // One clip serves the board and the timed power-ups alike, so changing it here changes how
        // they all run out.
        var powerDown = AudioClipInfo.Of(SoundKeys.Powerdown);
        var board = new Hoverboard
        {
            powerDownSound = powerDown,
            StartSound = AudioClipInfo.Of(SoundKeys.BoardStart),
            CrashSound = AudioClipInfo.Of(SoundKeys.BoardCrash),
            BianPaoSound = AudioClipInfo.Of(SoundKeys.BoardFirecrackers),
            WaitForParticlesDelay = RunTuning.BoardCrashDelay,
            hoverboardSelector = BoardCatalog.Selector,
            longMagnet = new LongMagnet(),
        };
        // The long magnet is taken from the board rather than made anew, so the behaviour on the
        // node is the very one the board refers to.
        return new Node("Powerups")
            .With(App.Set(board))
            .With(board.longMagnet)
            .With(App.Set(new CoinMagnet { powerDownSound = powerDown, audioStateLoop = music }))
            .With(App.Set(new SuperSneakers { powerDownSound = powerDown }))
            .With(App.Set(new DoubleScoreMultiplier { powerDownSound = powerDown }))
            .With(App.Set(new DoubleCoins { powerDownSound = powerDown }))
            .With(App.Set(new DoubleJump { powerDownSound = powerDown }))
            .With(App.Set(new PlusMultiplier { powerDownSound = powerDown }))
            .With(App.Set(new SwapCharacter { powerDownSound = powerDown }));
    }

    /// <summary>
    /// Needs the runner because the ceiling burst travels with him. A second call would hang a
    /// second burst on the same node.
    /// </summary>
    public static Node Jetpack(Node runner)
    {
        var jetpack = new Jetpack
        {
            coinsManager = new InAirCoinsManager(),
            ceilingBrickExpolsion = RunnerTemplate.Carry(runner, RunEffects.CeilingBurst()),
            cameraMovement = RunTuning.FlyAheadCamera,
            TurboHeadstartPickupPrefab = PickupTemplates.HeadstartGroup,
        };
        // The manager goes on the node as well as into the jetpack's field: the field lets the
        // jetpack reach it, the node makes it part of the scene.
        return new Node("Jetpack").With(App.Set(jetpack)).With(jetpack.coinsManager);
    }

    public static Node PogoStick()
    {
        // The weight list gets one entry per prize in RunTuning.PogoPrizes, named after its type.
        // A type listed twice there gives two entries.
        var pogoStick = new PogoStick
        {
            coinsManager = new PogostickCoinsManager(),
            mysteryBoxPrefab = PickupTemplates.PogoGroup,
            weightList = [.. RunTuning.PogoPrizes.Select(type => new PogoStick.pickupWeight($"{type}", type))],
            jumpCurve = RunTuning.PogoArc,
            cameraCurve = RunTuning.PogoCamera,
            cameraAimFollowCurve = RunTuning.PogoAim,
            finalJumpSpeed = RunTuning.PogoHop,
            endRowPosition = RunTuning.PogoEndRow,
        };
        return new Node("PogoStick").With(App.Set(pogoStick)).With(pogoStick.coinsManager);
    }
}
