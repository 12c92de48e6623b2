namespace Railvault.Server.Social;

/// <summary>The social core: who the players are, their runs and scores. Finding a player by id belongs to the friends.</summary>
internal static class SocialRoutes
{
    public static void Map(GameRoutes routes) { }
}
