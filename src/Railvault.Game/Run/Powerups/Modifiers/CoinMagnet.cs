/*
 * Switches on a trigger volume at the runner while the power-up's timer lasts, and starts a
 * separate CoinPull routine for each coin that enters it level with him. OnStarted wires the pose
 * and the volume; the inherited Begin then runs SwitchOn, Sustain once a frame, and SwitchOff. The
 * pulls don't belong to that routine, so coins already on their way still arrive after the magnet
 * ends.
 */
using Railvault.Catalog;

namespace Railvault.Run;

/// <summary>While the runner holds the magnet, every coin near him flies to it.</summary>
public sealed class CoinMagnet : CharacterModifier
{
    private const string HoldClip = "hold_magnet";
    private const int HoldLayer = 3;
    private const float HoldWeight = 0.9f;

    public required AudioStateLoop audioStateLoop;

    /// <summary>Units a second at the start of a run.</summary>
    public float pullSpeed = 150;

    protected override PowerupType Type => PowerupType.coinmagnet;

    private static Node Magnet => character.characterModel.meshCoinMagnet;
    private static Node CoinEFX => character.CharacterPickupParticleSystem.CoinEFX;
    private static ClipPlayer characterAnimation => character.characterModel.characterAnimation;

    protected override void OnStarted()
    {
        var hold = characterAnimation[HoldClip];
        hold.Mask = character.characterModel.shoulderTransform;
        hold.Layer = HoldLayer;
        character.coinMagnetCollider.OnEnter = CoinHit;
        // Drops the pulls still under way, which SwitchOff leaves running.
        Game.Instance.OnStageMenuSequence += StopRoutines;
    }

    protected override void SwitchOn()
    {
        audioStateLoop.ChangeLoop(AudioState.Magnet);
        character.EndStumble();
        characterAnimation.Play(HoldClip);
        characterAnimation[HoldClip].Weight = HoldWeight;
        Magnet.ActiveSelf = true;
        character.coinMagnetCollider.Volume.Enabled = true;
    }

    protected override void Sustain()
    {
        // The effect is moved to the magnet every frame, so SwitchOff has to restore its local
        // offset.
        CoinEFX.Position = Magnet.Position;
    }

    protected override void SwitchOff()
    {
        character.coinMagnetCollider.Volume.Enabled = false;
        Magnet.ActiveSelf = false;
        CoinEFX.LocalPosition = CharacterPickupParticles.coinEfxOffset;
        characterAnimation[HoldClip].Enabled = false;
        audioStateLoop.ChangeLoop(AudioState.MagnetStop);
    }

    private void CoinHit(Volume other)
    {
        // The statistic rises only on arrival, so a coin that the pool takes back midway isn't
        // counted.
        if (other.Node.Get<Coin>() is { } coin && character.IsLevelWith(coin))
            StartRoutine(CoinPull.To(Magnet, Vector3.Zero, coin, pullSpeed, static () => GameStats.Instance.coinsCoinMagnet += 1));
    }
}
