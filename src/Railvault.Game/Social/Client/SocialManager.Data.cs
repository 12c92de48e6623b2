using Railvault.Online;

namespace Railvault.Social;

// The social data file: what the game keeps of each friend that it has shown, by the friend's id. A payload of a version byte, a count
// and one record a friend (id, runs cashed in, last poke), in the keyed container of the save-file store.
public sealed partial class SocialManager
{
    public const byte VERSION = 1;

    private const string DataFileName = "socialdata";

    private Dictionary<string, Friend.Status>? friendStatus;

    /// <summary>The status table changed since it was last loaded or saved.</summary>
    public bool dirty { get; private set; }

    /// <summary>Null until a file or a friend fills it.</summary>
    public IReadOnlyDictionary<string, Friend.Status>? FriendStatuses => friendStatus;

    private static string DataPath => Path.Combine(DeviceUtility.GetSavePath(), DataFileName);

    /// <summary>
    /// The status of a friend, made fresh the first time the friend is seen. Every <see cref="Friend"/> of that id shares it, so what one
    /// list's row changes outlives the list.
    /// </summary>
    public Friend.Status StatusOf(string friendId)
    {
        friendStatus ??= [];
        if (!friendStatus.TryGetValue(friendId, out var status))
        {
            friendStatus[friendId] = status = new Friend.Status();
            dirty = true;
        }
        return status;
    }

    public void SetPokeFirstTime(string friendId)
    {
        StatusOf(friendId).lastPokeTime = App.UtcNow;
        dirty = true;
    }

    public void SetPokeFirstTime(Friend friend)
    {
        friend.status.lastPokeTime = App.UtcNow;
        dirty = true;
    }

    public void CollectFriendReward(string friendId, int games)
    {
        StatusOf(friendId).gamesCashedIn = games;
        dirty = true;
    }

    /// <summary>Every run of the friend's so far is cashed in.</summary>
    public void CollectFriendReward(Friend friend)
    {
        friend.status.gamesCashedIn = friend.games;
        dirty = true;
    }

    public void SaveIfDirty()
    {
        if (dirty)
            Save();
    }

    /// <summary>
    /// Takes the table as it is and has it written away from the frame loop. A failure is logged, and leaves the table dirty for the
    /// next save to try again.
    /// </summary>
    public void Save()
    {
        using var stream = new MemoryStream(8192);
        WriteTo(stream);
        var (path, content) = (DataPath, stream.ToArray());
        dirty = false;
        App.Disk.Write(path, () => Write(path, content));
    }

    private void Write(string path, byte[] content)
    {
        try
        {
            FileUtil.Save(path, content, SECRET);
        }
        catch (Exception error) when (error.IsFileError())
        {
            dirty = true;
            Log.Error($"Error saving social data: {error.GetType().Name}: {error.Message}\n{error.StackTrace}");
        }
    }

    /// <summary>No file yet leaves the table as it is; a damaged one is logged and keeps what was read of it.</summary>
    public void Load()
    {
        try
        {
            using var stream = new MemoryStream(FileUtil.Load(DataPath, SECRET));
            ReadFrom(stream);
            dirty = false;
        }
        catch (FileNotFoundException) { }
        catch (Exception error) when (error.IsFileError() || error is InvalidDataException or EndOfStreamException)
        {
            Log.Error("Could not load data: " + error.Message);
        }
    }

    public void WriteTo(Stream stream)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write(VERSION);
        writer.Write(friendStatus?.Count ?? 0);
        foreach (var (id, status) in friendStatus ?? [])
        {
            writer.Write(id);
            writer.Write(status.gamesCashedIn);
            writer.Write(status.lastPokeTime == DateTime.MinValue ? 0 : status.lastPokeTime.ToBinary());
        }
    }

    /// <summary>Replaces the table once the version is known to be this one's. A later record of an id replaces an earlier.</summary>
    public void ReadFrom(Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        if (reader.ReadByte() != VERSION)
            throw new InvalidDataException("Unsupported playerdata file version");
        var count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException("The file holds a negative count of friends.");
        friendStatus = new Dictionary<string, Friend.Status>(Math.Min(count, 1024));
        for (var i = 0; i < count; i++)
        {
            var (id, games, poked) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt64());
            if (id != "")
                friendStatus[id] = new Friend.Status
                {
                    gamesCashedIn = games,
                    lastPokeTime = poked == 0 ? DateTime.MinValue : DateTime.FromBinary(poked),
                };
        }
    }
}
