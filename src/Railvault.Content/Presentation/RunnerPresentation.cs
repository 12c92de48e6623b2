using static Railvault.Content.Presentation.FigureTemplates;

namespace Railvault.Content.Presentation;

/// <summary>All that is seen and heard of the runner.</summary>
public static class RunnerPresentation
{
    /// <summary>Puts it on the runner's node, and returns the part that answers pickups.</summary>
    public static CharacterPickupParticles AddTo(Node runner)
    {
        var warp = FlightEffects.Warp();
        var pickups = Pickups();
        runner
            .Add(
                warp.Node.At(0, 8).Scaled(Rig.WorldScale),
                FlightEffects.SpeedStripes(),
                pickups.CoinEFX,
                pickups.powerupEffect.target.Node.Parent!
            )
            .With(App.Set(Rendering(warp)))
            .With(AudioScene.MoveSounds())
            .With(RunEffects.Dust(runner));
        return runner.Attach(pickups);
    }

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
                [Move.TopMenu] = Clips("idlePaint"),
                [Move.HitMid] = Clips("death_bounce"),
                [Move.HitUpper] = Clips("death_upper"),
                [Move.HitLower] = Clips("death_lower"),
                [Move.HitMoving] = Clips("death_movingTrain"),
                [Move.Stumble] = Clips("stumble_low"),
                [Move.StumbleMix] = Clips("stumble"),
                [Move.StumbleLeftSide] = Clips("stumbleLeftSide"),
                [Move.StumbleRightSide] = Clips("stumbleRightSide"),
                [Move.StumbleLeftCorner] = Clips("stumbleCornerLeft"),
                [Move.StumbleRightCorner] = Clips("stumbleCornerRight"),
            },
            defaultAnimations = new()
            {
                [Move.Run] = Clips("run", "run2", "run3", "run4_long"),
                [Move.Land] = Clips("landing"),
                [Move.Jump] = Clips("jump", "jump2", "jump3", "jump_salto"),
                [Move.Hangtime] = Clips("hangtime", "hangtime2"),
                [Move.DoubleJump] = Clips("doubleJump"),
                [Move.DoubleHangtime] = Clips("doubleHangtime"),
                [Move.Roll] = Clips("roll", "slide_roll2"),
                [Move.DodgeLeft] = Clips("dodgeLeft"),
                [Move.DodgeRight] = Clips("dodgeRight"),
            },
            SuperSneaksAnimations = new() { [Move.Run] = Clips("superRun") },
            jetpackAnimations = new()
            {
                [Move.Run] = Clips("jetpack_run"),
                [Move.DodgeLeft] = Clips("jetpack_dodgeLeft"),
                [Move.DodgeRight] = Clips("jetpack_dodgeRight"),
                [Move.TurboHeadstart1] = Clips("jetpack_turbo1"),
                [Move.TurboHeadstart2] = Clips("jetpack_turbo2"),
            },
            pogostickClips = new()
            {
                [Move.Run] = Clips("pogo_run"),
                [Move.Hangtime] = Clips("pogo_hangtime"),
                [Move.DodgeLeft] = Clips("pogo_dodgeLeft"),
                [Move.DodgeRight] = Clips("pogo_dodgeRight"),
            },
        };

    private static CharacterPickupParticles Pickups()
    {
        var coin = RunEffects.CoinFlash();
        return new CharacterPickupParticles
        {
            CoinEFX = new Node("CoinEFX").At(CharacterPickupParticles.coinEfxOffset).Add(coin.target.Node.Parent!),
            coinEffect = coin,
            powerupEffect = RunEffects.PowerupFlash(),
            CoinPickup = AudioClipInfo.Of("coin", volume: 0.45f),
            PowerUpPickup = AudioClipInfo.Of("powerup"),
            compressCurve = Curve.Smooth((0, 0), (1, 0.8f), (3, 1.2f)),
        };
    }
}
