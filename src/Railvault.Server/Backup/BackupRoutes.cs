using System.Text.Json;

namespace Railvault.Server.Backup;

/// <summary>
/// Each player's backup of their profile. Two are kept: the latest, and the richest that was ever uploaded, since a reinstall under the
/// same user id uploads a fresh profile at its second start and must not bury the one that it could restore. A download offers the
/// richer of the two.
/// </summary>
internal static class BackupRoutes
{
    /// <summary>The player has not bought the restore.</summary>
    public const int NotUnlocked = 3301;

    /// <summary>The player has no backup.</summary>
    public const int NoBackup = 3302;

    /// <summary>
    /// The longest backup kept, in UTF-8 bytes: twice what the richest profile uploads, some 7 KB with every character, outfit, board and
    /// theme and every count at its largest, where a new profile uploads 2.6 KB.
    /// </summary>
    public const int MostBytes = 16 * 1024;

    private const string Latest = "latest";
    private const string Richest = "richest";

    public static void Map(GameRoutes routes)
    {
        var database = routes.Context.Database;
        database.Migrate(
            "backup",
            """
            CREATE TABLE backups (
                player INTEGER NOT NULL,
                kind TEXT NOT NULL,
                data TEXT NOT NULL,
                richness INTEGER NOT NULL,
                saved INTEGER NOT NULL,
                PRIMARY KEY (player, kind));
            CREATE TABLE restore_unlocks (player INTEGER PRIMARY KEY);
            """
        );
        var context = routes.Context;
        routes.Owned("/backup/search", ["userId"], "userId", request => Search(context, request));
        routes.Owned("/backup/readData", ["userId"], "userId", request => Read(context, request));
        routes.Owned("/backup/info", ["userId"], "userId", request => Info(context, request));
        routes.Owned("/backup/saveData", ["userId", "data"], "userId", request => Save(context, request));
        PhoneRoutes.Map(routes);
    }

    /// <summary>The player whose id the request carries; null for an id that no game has claimed.</summary>
    internal static ValueTask<Player?> Asker(ServerContext context, Request request, string field) =>
        request.TryInt(field, out var id) ? context.Players.Ensure(id) : ValueTask.FromResult<Player?>(null);

    private static async Task<Answer> Search(ServerContext context, Request request) =>
        await Asker(context, request, "userId") is not { } player ? Envelope.Refuse(Codes.BadRequest)
        : IsUnlocked(context.Database, player.Id) ? Envelope.Ok()
        : Envelope.Refuse(NotUnlocked, "the restore has not been bought");

    private static async Task<Answer> Read(ServerContext context, Request request)
    {
        if (await Asker(context, request, "userId") is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        if (!IsUnlocked(context.Database, player.Id))
            return Envelope.Refuse(NotUnlocked, "the restore has not been bought");
        return RicherBackup(context.Database, player.Id) is { } data ? Envelope.Ok(data) : Envelope.Refuse(NoBackup, "there is no backup");
    }

    /// <summary>When the backup that a download would bring was uploaded, so that the game can say so before it restores.</summary>
    private static async Task<Answer> Info(ServerContext context, Request request)
    {
        if (await Asker(context, request, "userId") is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        if (!IsUnlocked(context.Database, player.Id))
            return Envelope.Refuse(NotUnlocked, "the restore has not been bought");
        var saved = context.Database.Row(
            $"SELECT saved FROM backups WHERE player = {player.Id} ORDER BY richness DESC, kind = {Latest} DESC LIMIT 1"
        );
        return saved is [long time] ? Envelope.Ok(new { saved = time }) : Envelope.Refuse(NoBackup, "there is no backup");
    }

    private static async Task<Answer> Save(ServerContext context, Request request)
    {
        if (
            Encoding.UTF8.GetByteCount(request["data"]) > MostBytes
            || await Asker(context, request, "userId") is not { } player
            || Richness(request["data"]) is not { } richness
        )
            return Envelope.Refuse(Codes.BadRequest);
        var (id, data, now) = (player.Id, request["data"], context.Clock.GetUtcNow().ToUnixTimeSeconds());
        await context.Database.TransactionAsync(sql =>
        {
            // The client says whether it owns the restore; the server has no receipt of its own to go by.
            if (request["type"] == "1")
                sql.Execute($"INSERT OR IGNORE INTO restore_unlocks VALUES ({id})");
            sql.Execute($"INSERT OR REPLACE INTO backups VALUES ({id}, {Latest}, {data}, {richness}, {now})");
            return sql.Execute(
                $"""
                INSERT INTO backups VALUES ({id}, {Richest}, {data}, {richness}, {now})
                ON CONFLICT (player, kind) DO UPDATE SET data = excluded.data, richness = excluded.richness, saved = excluded.saved
                WHERE excluded.richness >= backups.richness
                """
            );
        });
        return Envelope.Ok();
    }

    internal static bool IsUnlocked(ISql sql, long player) => sql.Row($"SELECT 1 FROM restore_unlocks WHERE player = {player}") is not null;

    /// <summary>The backup to restore, as the JSON object that it was uploaded as; null when the player has none.</summary>
    internal static JsonElement? RicherBackup(ISql sql, long player) =>
        sql.Row($"SELECT data FROM backups WHERE player = {player} ORDER BY richness DESC, kind = {Latest} DESC LIMIT 1") is [string data]
            ? JsonDocument.Parse(data).RootElement.Clone()
            : null;

    /// <summary>
    /// How much a backup holds: one for each character, outfit, board, board theme, upgrade tier, mission set and award. Null for a text
    /// that is no backup at all.
    /// </summary>
    internal static long? Richness(string data)
    {
        try
        {
            using var document = JsonDocument.Parse(data);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            long richness = 0;
            foreach (var section in new[] { "role", "skids" })
            {
                if (root.TryGetProperty(section, out var owned) && owned.ValueKind == JsonValueKind.Object)
                    foreach (var item in owned.EnumerateObject())
                        richness += 1 + (item.Value.ValueKind == JsonValueKind.Array ? item.Value.GetArrayLength() : 0);
            }
            if (root.TryGetProperty("upgrade", out var tiers) && tiers.ValueKind == JsonValueKind.Object)
                foreach (var tier in tiers.EnumerateObject())
                    richness += tier.Value.TryGetInt32(out var value) ? Math.Clamp(value, 0, 100) : 0;
            if (root.TryGetProperty("task", out var task) && task.ValueKind == JsonValueKind.Object)
                richness +=
                    task.TryGetProperty("grade", out var grade) && grade.TryGetInt32(out var sets) ? Math.Clamp(sets, 0, 100_000) : 0;
            if (root.TryGetProperty("achievement", out var awards) && awards.ValueKind == JsonValueKind.Object)
                richness += awards.EnumerateObject().Count();
            return richness;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
