using System.Text.Json;
using Railvault.Online;

namespace Railvault.Social;

/// <summary>The cloud backup's requests. They carry the player's id as "userId", unlike the other calls.</summary>
public static class BackupEndpoints
{
    /// <summary>The player has not bought the restore.</summary>
    public const int NotUnlocked = 3301;

    /// <summary>The player has no backup on the server.</summary>
    public const int NoBackup = 3302;

    /// <summary>Succeeds when the player owns the restore.</summary>
    public static readonly Endpoint<PlainReply> Search = Endpoint
        .Signed("CheckBuyDataRestore", "/backup/search", OnlineJson.Reader.PlainReply, "userId")
        .SignedBy("userId");

    /// <summary>Its data is the backup, an object.</summary>
    public static readonly Endpoint<Reply<JsonElement>> ReadData = Endpoint
        .Signed("ReadRestoreData", "/backup/readData", OnlineJson.Reader.ReplyJsonElement, "userId")
        .SignedBy("userId")
        .Secret();

    /// <summary>When the backup that a download would bring was uploaded; refused with the download's codes.</summary>
    public static readonly Endpoint<Reply<BackupDate>> Info = Endpoint
        .Signed("ReadRestoreDate", "/backup/info", SocialJson.Reader.ReplyBackupDate, "userId")
        .SignedBy("userId");

    /// <summary>"type" is 1 when the player owns the restore; the checksum covers the whole backup text.</summary>
    public static readonly Endpoint<PlainReply> SaveData = Endpoint
        .Signed("SaveRestoreData", "/backup/saveData", OnlineJson.Reader.PlainReply, "type", "userId", "data")
        .SignedBy("userId", "data")
        .Secret();
}

/// <summary>When a backup was uploaded.</summary>
public sealed record BackupDate
{
    /// <summary>Seconds since 1970.</summary>
    public long saved { get; init; }
}
