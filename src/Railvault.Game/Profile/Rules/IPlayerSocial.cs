namespace Railvault.Profile;

/// <summary>What the player's data asks of the social logins.</summary>
public interface IPlayerSocial
{
    public static IPlayerSocial Instance => App.Require<IPlayerSocial>();

    bool FacebookIsLoggedIn { get; }

    bool GamecenterIsLoggedIn { get; }
}
