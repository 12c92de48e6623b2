using Railvault.Profile;

namespace Railvault.Social;

/// <summary>The social logins as the player's data sees them.</summary>
public sealed class PlayerSocial : IPlayerSocial
{
    public bool FacebookIsLoggedIn => SocialManager.instance.facebookIsLoggedIn;

    public bool GamecenterIsLoggedIn => SocialManager.instance.gamecenterIsLoggedIn;
}
