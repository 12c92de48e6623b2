using Railvault.Catalog;

namespace Railvault.Run;

/// <summary>Jumps twice as high, and a suction that takes along what they carry the runner over.</summary>
public sealed class SuperSneakers : CharacterModifier
{
    public sealed class Shared
    {
        /// <summary>Raised in each frame in which <see cref="timeActiveInARow"/> has grown.</summary>
        public Action? OnSupersneakersTimeActiveChange;
    }

    public event Action? OnSwitchToSuperSneakers;
    public event Action? SuperSneakerOnStop;

    public static Shared shared => App.Get<Shared>();
    public static SuperSneakers Instance => App.Require<SuperSneakers>();

    public bool isActive { get; private set; }

    /// <summary>Seconds for which they have been worn without a break. A second pair carries it on.</summary>
    public float timeActiveInARow { get; private set; }

    public override bool ShouldPauseInJetpack => true;

    protected override PowerupType Type => PowerupType.supersneakers;

    /// <summary>Takes them off at once. The routine ends by itself later.</summary>
    public void StopHack()
    {
        isActive = false;
        character.characterModel.meshSuperSneaker.ActiveSelf = false;
    }

    protected override void SwitchOn()
    {
        isActive = character.isJumpingHigher = true;
        character.EndStumble();
        character.hoverboard.longMagnet.SuperSneakersSuction.Add(this);
        character.characterModel.meshSuperSneaker.ActiveSelf = true;
        OnSwitchToSuperSneakers?.Invoke();
    }

    protected override void Sustain()
    {
        timeActiveInARow += Time.Delta;
        shared.OnSupersneakersTimeActiveChange?.Invoke();
    }

    protected override void SwitchOff()
    {
        timeActiveInARow = 0;
        character.hoverboard.longMagnet.SuperSneakersSuction.Remove(this);
        StopHack();
        character.isJumpingHigher = false;
        SuperSneakerOnStop?.Invoke();
    }
}
