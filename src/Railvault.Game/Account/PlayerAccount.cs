using Railvault.Profile;

namespace Railvault.Account;

/// <summary>The account panels as the player's data sees them.</summary>
public sealed class PlayerAccount : IPlayerAccount
{
    public void ShowTip(string message) => Tip.Show(message);
}
