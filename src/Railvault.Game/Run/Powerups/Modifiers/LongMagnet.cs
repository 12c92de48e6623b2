namespace Railvault.Run;

/// <summary>
/// The suction of the long volume, which reaches down the runner's lane to the ground so that a high jump or a glide misses
/// nothing. It is on exactly while a board or the sneakers need it.
/// </summary>
public sealed class LongMagnet : Behaviour
{
    public readonly VariableBool LongMagnetSuction = new();

    /// <summary>The sneakers' hold. Outside the classic mode it attracts nothing.</summary>
    public readonly VariableBool SuperSneakersSuction = new();

    /// <summary>Units a second at the start of a run.</summary>
    public float pullSpeed = 200;

    private static Character character => Character.Instance;

    protected override void OnCreated()
    {
        character.coinMagnetLongCollider.OnEnter = CoinHit;
        LongMagnetSuction.OnChange += _ => SwitchVolume();
        SuperSneakersSuction.OnChange += _ => SwitchVolume();
        Game.Instance.OnStageMenuSequence += StopRoutines;
    }

    public void Activate() => LongMagnetSuction.Add(this);

    public void Deactivate() => LongMagnetSuction.Remove(this);

    private void SwitchVolume() => character.coinMagnetLongCollider.Volume.Enabled = LongMagnetSuction.Value || SuperSneakersSuction.Value;

    private void CoinHit(Volume other)
    {
        var isForBoard = LongMagnetSuction.Value;
        if (!isForBoard && Game.Instance.gameMode != Game.GameMode.Classic)
            return;

        if (other.Node.Get<Coin>() is { } coin)
        {
            other.Enabled = false;
            StartRoutine(CoinPull.To(character.characterModel.meshSuperSneaker, CoinPull.UnderTheFeet, coin, pullSpeed));
        }
        else if (other.IsTrigger && other.Node.GetInChildren<Pickup>(activeOnly: true) is { } pickup)
            character.NotifyPickup(pickup, null);
        else if (isForBoard)
            character.NotifyPickup(null, other.Node.Get<PickupEvent>());
    }
}
