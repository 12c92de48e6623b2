namespace Railvault.Social.Client;

/// <summary>The social core's requests of the game server.</summary>
public static class SocialEndpoints { }
