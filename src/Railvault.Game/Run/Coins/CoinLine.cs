namespace Railvault.Run;

/// <summary>A straight row of coins. A row high in the air stays hidden until the runner is thrown up to it.</summary>
public sealed class CoinLine : CoinLayout
{
    public float length = 100;
    public float coinSpacing = 15;
    public float topLevelHight = 70;

    public void ToggleCoinVisibility(bool visible)
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>())
            renderer.Enabled = visible;
    }

    protected override void PlaceCoins()
    {
        for (var distance = 0f; distance < length; distance += coinSpacing)
            PlaceCoin(new Vector3(0, 0, distance));
        if (Node.Position.Y <= topLevelHight)
            return;
        CoinLineManager.Instance.AddLine(this);
        if (Character.Instance.Node.Position.Y > topLevelHight && !Game.Instance.IsInJetpackMode)
            ToggleCoinVisibility(true);
    }

    protected override void OnDeactivate()
    {
        CoinLineManager.Instance.RemoveLine(this);
        base.OnDeactivate();
    }
}
