namespace Railvault.Profile;

/// <summary>What the player's data asks of the account panels.</summary>
public interface IPlayerAccount
{
    public static IPlayerAccount Instance => App.Require<IPlayerAccount>();

    /// <summary>A message with one button.</summary>
    void ShowTip(string message);
}
