/*
 * Dresses the runner's node with everything the player perceives of him. AddTo hangs the effects
 * on the node and attaches the rendering, move sounds, dust and pickup response. Rendering
 * supplies the templates and the tables that map each MoveKind to its clips, and Pickups supplies
 * the flashes and sounds of collecting. The character model itself comes from
 * FigureTemplates.Runner by way of a template, so it is not built here.
 */
using Railvault.Content.Cast;
using Railvault.Content.Effects;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;
using static Railvault.Content.Presentation.FigureTemplates;

namespace Railvault.Content.Presentation;

/// <summary>All that is seen and heard of the runner.</summary>
public static class RunnerPresentation
{
    /// <summary>Puts it on the runner's node, and returns the part that answers pickups.</summary>
    public static CharacterPickupParticles AddTo(Node runner)
    {
        // One warp serves both as a child of the runner and as the teleboardWarp of the rendering.
        // A second call would leave the rendering steering a warp that is not in the scene.
        var warp = FlightEffects.Warp();
        // Created before the chain because its effect nodes must become children of the runner,
        // though the behaviour itself is attached last.
        var pickups = Pickups();
        // The flash's target sits inside a holder node, so it is the parent that is added; adding
        // the target alone would pull it out of its holder. App.Set also makes the rendering
        // available to the rest of the app.
        runner
            .Add(
                warp.Node.At(0, 9, -2).Scaled(Rig.WorldScale),
                FlightEffects.SpeedStripes(),
                pickups.CoinEFX,
                pickups.powerupEffect.target.Node.Parent!
            )
            .With(App.Set(Rendering(warp)))
            .With(AudioScene.MoveSounds())
            .With(RunEffects.Dust(runner));
        // Attach gives back the behaviour, which is what the caller needs to report pickups to.
        return runner.Attach(pickups);
    }

    /// <summary>
    /// A MoveKind may stand in several tables, and Run is in four of them: default, super sneakers,
    /// jetpack and pogo stick. Where a move lists several clips, they are variants of it, such as
    /// four for Run. The offset curve climbs from 0 to 1 at 0.3 and falls back to 0 at 1. All clip
    /// names are looked up when this runs, not when a move is first played.
    /// </summary>
    private static CharacterRendering Rendering(TeleboardWarp warp) =>
        new()
        {
            characterModelPrefab = new Template("Character Model", Runner),
            characterRenderingEffectsPrefab = new Template("Effects", FlightEffects.RunnerEffects),
            teleboardWarp = warp,
            teleboardFXMaterial = FlightEffects.WarpMaterial(),
            jetpackParticleOffsetCurve = Curve.Eased((0, 0), (0.3f, 1), (1, 0)),
            commonAnimations = new()
            {
                [MoveKind.TopMenu] = ClipsNamed("idlePaint"),
                [MoveKind.HitMid] = ClipsNamed("death_bounce"),
                [MoveKind.HitUpper] = ClipsNamed("death_upper"),
                [MoveKind.HitLower] = ClipsNamed("death_lower"),
                [MoveKind.HitMoving] = ClipsNamed("death_movingTrain"),
                [MoveKind.Stumble] = ClipsNamed("stumble_low"),
                [MoveKind.StumbleMix] = ClipsNamed("stumble"),
                [MoveKind.StumbleLeftSide] = ClipsNamed("stumbleLeftSide"),
                [MoveKind.StumbleRightSide] = ClipsNamed("stumbleRightSide"),
                [MoveKind.StumbleLeftCorner] = ClipsNamed("stumbleCornerLeft"),
                [MoveKind.StumbleRightCorner] = ClipsNamed("stumbleCornerRight"),
            },
            defaultAnimations = new()
            {
                [MoveKind.Run] = ClipsNamed("run", "run2", "run3", "run4_long"),
                [MoveKind.Land] = ClipsNamed("landing"),
                [MoveKind.Jump] = ClipsNamed("jump", "jump2", "jump3", "jump_salto"),
                [MoveKind.Hangtime] = ClipsNamed("hangtime", "hangtime2"),
                [MoveKind.DoubleJump] = ClipsNamed("doubleJump"),
                [MoveKind.DoubleHangtime] = ClipsNamed("doubleHangtime"),
                [MoveKind.Roll] = ClipsNamed("roll", "slide_roll2"),
                [MoveKind.DodgeLeft] = ClipsNamed("dodgeLeft"),
                [MoveKind.DodgeRight] = ClipsNamed("dodgeRight"),
            },
            SuperSneaksAnimations = new() { [MoveKind.Run] = ClipsNamed("superRun") },
            jetpackAnimations = new()
            {
                [MoveKind.Run] = ClipsNamed("jetpack_run"),
                [MoveKind.DodgeLeft] = ClipsNamed("jetpack_dodgeLeft"),
                [MoveKind.DodgeRight] = ClipsNamed("jetpack_dodgeRight"),
                [MoveKind.TurboHeadstart1] = ClipsNamed("jetpack_turbo1"),
                [MoveKind.TurboHeadstart2] = ClipsNamed("jetpack_turbo2"),
            },
            pogostickClips = new()
            {
                [MoveKind.Run] = ClipsNamed("pogo_run"),
                [MoveKind.Hangtime] = ClipsNamed("pogo_hangtime"),
                [MoveKind.DodgeLeft] = ClipsNamed("pogo_dodgeLeft"),
                [MoveKind.DodgeRight] = ClipsNamed("pogo_dodgeRight"),
            },
        };

    /// <summary>
    /// Builds the behaviour and its effects without attaching them to the runner, which AddTo does.
    /// </summary>
    private static CharacterPickupParticles Pickups()
    {
        // Kept in a variable because it is used twice: its holder goes under CoinEFX, which gives
        // it the offset, and the effect itself goes into coinEffect.
        var coin = RunEffects.CoinFlash();
        // The row heights come from the track pieces, so coins and their response agree on them.
        // The compress curve flattens as it goes: the first unit raises it by 0.8, the next two by
        // only 0.4 together.
        return new CharacterPickupParticles
        {
            CoinEFX = new Node("CoinEFX").At(CharacterPickupParticles.coinEfxOffset).Add(coin.target.Node.Parent!),
            coinEffect = coin,
            powerupEffect = RunEffects.PowerupFlash(),
            CoinPickup = AudioClipInfo.Of(SoundKeys.Coin, volume: 0.45f),
            PowerUpPickup = AudioClipInfo.Of(SoundKeys.Powerup),
            rowHeights = Tracks.PieceSizes.CoinRowHeights,
            compressCurve = Curve.Smooth((0, 0), (1, 0.8f), (3, 1.2f)),
        };
    }
}
