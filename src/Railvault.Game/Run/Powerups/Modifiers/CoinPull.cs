namespace Railvault.Run;

/// <summary>The flight of one coin to the runner, shared by everything that attracts coins.</summary>
internal static class CoinPull
{
    /// <summary>Coins that are sucked in from below arrive this far under the sneakers.</summary>
    public static Vector3 UnderTheFeet => new(0, -6, 0);

    /// <summary>Draws the coin's visible parts to a node, ever faster, and has the runner collect it there.</summary>
    /// <param name="pullSpeed">Units a second at the start of a run. It rises with the run's speed.</param>
    /// <param name="arrived">Called after the coin has been handed over.</param>
    public static IEnumerator<Wait> To(Node goal, Vector3 offset, Coin coin, float pullSpeed, Action? arrived = null)
    {
        var runner = Character.Instance;
        var home = coin.Node.Position;
        var pivot = coin.PivotTransform;
        var glow = coin.Node.GetInChildren<Glow>()?.Node;
        var (pivotStart, glowStart) = (pivot.Position, glow?.Position ?? default);
        var duration = Vector3.Distance(pivotStart, runner.Node.Position) / (pullSpeed * Game.Instance.NormalizedGameSpeed);

        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            var share = elapsed / duration * (elapsed / duration);
            pivot.Position = Vector3.Lerp(pivotStart, goal.Position + offset, share);
            glow?.Position = Vector3.Lerp(glowStart, goal.Position + offset, share);
            yield return Wait.Frame;

            // The pool may have taken the coin back, to lay it somewhere else.
            if (!coin.IsAlive() || coin.Node.Position.Y != home.Y)
                yield break;
        }

        runner.NotifyPickup(coin.Node.Get<Pickup>(), coin.Node.Get<PickupEvent>());
        arrived?.Invoke();
    }
}
