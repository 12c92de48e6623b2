using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Counts itself into the run when it is picked up. Its <see cref="PickupDefault"/> shows and hides it.</summary>
public sealed class Coin : TrackBehaviour
{
    private Pickup pickup = null!;
    private Vector3 initialPivotPosition;
    private Node? glow;
    private Vector3 initialGlowPosition;
    private bool canPickup;

    /// <summary>The visible part, which magnets pull towards the runner.</summary>
    public Node PivotTransform => Node.Children[0];

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IRunPanels.Instance.DrawsCoinsAsEggs)
            LookLikeAnEgg();
        initialPivotPosition = PivotTransform.LocalPosition;
        glow = Node.GetInChildren<Glow>()?.Node;
        initialGlowPosition = glow?.LocalPosition ?? default;
        pickup = Node.Require<Pickup>();
        pickup.OnPickup += OnPickup;
    }

    protected override void OnActivate()
    {
        canPickup = true;
        PivotTransform.LocalPosition = initialPivotPosition;
        glow?.LocalPosition = initialGlowPosition;
    }

    // The egg takes the coin's place under the same parent, so it is hidden and shown again with it.
    private void LookLikeAnEgg()
    {
        if (PivotTransform.FindDeep("coin") is not { } coin)
            return;
        coin.ActiveSelf = false;
        App.Resources.Load<Template>("egg")?.Instantiate(coin.Parent);
    }

    private void OnPickup(CharacterPickupParticles particles)
    {
        if (!canPickup)
            return;
        var stats = GameStats.Instance;
        stats.coins += (PlayerInfo.Instance.hasDoubleCoins ? 2 : 1) * (DoubleCoins.doubleCoinsEnabled ? 2 : 1);
        CountWhereItWasTaken(stats, Character.Instance);
        particles.PickedUpCoin(pickup);
        canPickup = false;
    }

    private static void CountWhereItWasTaken(GameStats stats, Character character)
    {
        if (character.IsAboveGround)
            stats.coinsInAir++;
        if (Jetpack.Instance.isActive)
            stats.coinsWithJetpack++;
        if (PogoStick.Instance.isActive)
            stats.coinsWithPogoStick++;

        if (character.trackIndex == 0)
            stats.coinsCollectedOnLeftTrack++;
        else if (character.trackIndex == 1)
            stats.coinsCollectedOnCenterTrack++;
        else if (character.trackIndex == 2)
            stats.coinsCollectedOnRightTrack++;
    }
}
