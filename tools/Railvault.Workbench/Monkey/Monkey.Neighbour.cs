using Microsoft.Data.Sqlite;

namespace Railvault.Workbench;

// Another player of the same server, whom the monkey's player meets in the friends' screens.
public sealed partial class Monkey
{
    /// <summary>A game's id, far above those that the server hands out to the monkey's installs.</summary>
    private const long NeighbourId = 99_000_001;

    /// <summary>A best that a good run passes, which lets the player brag.</summary>
    private const int NeighbourBest = 1_500;

    /// <summary>
    /// Leaves in the server's tables what the neighbour's own calls would have: now a friend request to this player, now a friendship,
    /// which open the requests, the removal of a friend and the brag.
    /// </summary>
    private void MeetNeighbour()
    {
        var me = Player.nimbroUserId;
        if (me <= 0 || me == NeighbourId)
            return;
        var now = Clock.GetUtcNow().ToUnixTimeSeconds();
        var asks = chance.Chance(0.5f);
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "game.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            INSERT INTO players (id, nick, best, games, created, seen) VALUES ({NeighbourId}, 'Maple', {NeighbourBest}, 40, {now}, {now})
                ON CONFLICT (id) DO UPDATE SET best = {NeighbourBest}, seen = {now};
            DELETE FROM friendships WHERE (player = {me} AND friend = {NeighbourId}) OR (player = {NeighbourId} AND friend = {me});
            DELETE FROM friend_requests WHERE asker = {NeighbourId} AND target = {me};
            {(
                asks
                    ? $"INSERT INTO friend_requests VALUES ({NeighbourId}, {me}, 0, {now});"
                    : $"INSERT INTO friendships (player, friend, since) VALUES ({me}, {NeighbourId}, {now}), ({NeighbourId}, {me}, {now});"
            )}
            """;
        command.ExecuteNonQuery();
        Note(asks ? "the neighbour asks to be friends" : "the neighbour is a friend");
    }
}
