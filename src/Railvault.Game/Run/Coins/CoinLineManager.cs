namespace Railvault.Run;

/// <summary>Hides, shows and clears the coin rows in the air as a group.</summary>
public sealed class CoinLineManager : Behaviour
{
    private readonly List<CoinLine> topLevelPlaced = [];

    public static CoinLineManager Instance => App.Require<CoinLineManager>();

    protected override void OnCreated() => App.Set(this);

    public void AddLine(CoinLine line)
    {
        line.ToggleCoinVisibility(false);
        topLevelPlaced.Add(line);
    }

    /// <summary>Shows the line's coins again, since they go back to the pool next. False if the line was not listed.</summary>
    public bool RemoveLine(CoinLine line)
    {
        if (!topLevelPlaced.Remove(line))
            return false;
        line.ToggleCoinVisibility(true);
        return true;
    }

    public void ToggleLines(bool visible)
    {
        foreach (var line in topLevelPlaced)
            line.ToggleCoinVisibility(visible);
    }

    public void ClearTopLevelLines()
    {
        ToggleLines(true);
        foreach (var line in topLevelPlaced)
            line.RemoveCoins();
        topLevelPlaced.Clear();
    }
}
