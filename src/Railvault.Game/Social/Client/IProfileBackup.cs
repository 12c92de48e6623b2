using System.Text.Json;

namespace Railvault.Social;

/// <summary>The profile as a backup on the game server holds it: the text of an upload, and the merge of a download.</summary>
public interface IProfileBackup
{
    /// <summary>The backup text of the profile as it stands.</summary>
    string CreateUploadJson();

    /// <summary>Merges a downloaded backup into the profile; refuses one that this game cannot have written with a <see cref="BackupException"/>.</summary>
    void RestoreData(JsonElement backup);
}

/// <summary>A backup that this game cannot have written. Nothing of it has been applied.</summary>
public sealed class BackupException(string message) : Exception(message);
