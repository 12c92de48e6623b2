namespace Railvault.Framework;

/// <summary>An amount of coins beside a coin icon, both below its node.</summary>
public sealed class CoinLabelSizer : Behaviour
{
    public required Label coinLabel { get; init; }

    public void EnableCoinLabel(bool shown) => Node.ActiveSelf = shown;

    public void NewCoinAmount(int amount) => coinLabel.SetNumber(amount);

    public void NewCoinAmount(string amount) => coinLabel.Text = amount;
}
