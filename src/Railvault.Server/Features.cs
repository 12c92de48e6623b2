namespace Railvault.Server;

/// <summary>
/// The game server's features. Each is a folder that owns its routes, its tables and its rules, and maps its routes here; its tables it
/// brings up to date with <see cref="Database.Migrate"/> when it is first mapped.
/// </summary>
internal static class Features
{
    public static readonly Action<GameRoutes>[] All =
    [
        Players.PlayerRoutes.Map,
        Players.CompetitionRoutes.Map,
        Events.EventsRoutes.Map,
        Social.SocialRoutes.Map,
        Friends.FriendsRoutes.Map,
        Social.LoginRoutes.Map,
        Social.NetworkRoutes.Map,
        Backup.BackupRoutes.Map,
        MonthCard.MonthCardRoutes.Map,
        Tournament.TournamentRoutes.Map,
        Challenge.ChallengeRoutes.Map,
        Activities.ActivityRoutes.Map,
        Activities.CollectRoutes.Map,
        Activities.PartnerRoutes.Map,
        Pictures.FestivalPictures.Map,
    ];
}
