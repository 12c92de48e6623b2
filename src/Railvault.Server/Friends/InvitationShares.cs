namespace Railvault.Server.Friends;

/// <summary>
/// The shares of the chat app's invitation: "sharer.issued.mac", handed by the platform to the player who invites, and carried by the
/// friend who comes in through it, so that the server befriends the two only on the sharer's word. The mac is a keyed hash under a
/// key of its own, drawn from the data folder's key: a share is no proof of a player, nor a proof a share. Any server process over the
/// folder checks one by the hash alone. A share lapses after <see cref="Life"/>, as an old message in a chat would.
/// </summary>
internal sealed class InvitationShares
{
    public static readonly TimeSpan Life = TimeSpan.FromDays(7);

    private const int MacBytes = 16;

    /// <summary>The longest share that <see cref="Issue"/> makes, with room to spare; a longer text is none.</summary>
    private const int MostLength = 80;

    private readonly byte[] key;
    private readonly TimeProvider clock;

    public InvitationShares(byte[] folderKey, TimeProvider clock)
    {
        key = HMACSHA256.HashData(folderKey, "invitation shares"u8);
        this.clock = clock;
    }

    public static InvitationShares Of(ServerContext context) => new(PlayerProofs.LoadOrCreateKey(context.DataFolder), context.Clock);

    /// <summary>A share of <paramref name="sharer"/>'s invitation.</summary>
    public string Issue(long sharer)
    {
        var body = FormattableString.Invariant($"{sharer}.{clock.GetUtcNow().ToUnixTimeSeconds()}");
        return $"{body}.{Mac(body)}";
    }

    /// <summary>Who made <paramref name="share"/>, and when; null for a text that is no share of this server's, or one that has lapsed.</summary>
    public Share? Read(string share)
    {
        if (share.Length is 0 or > MostLength || !Ascii.IsValid(share) || share.Split('.') is not [var sharer, var issued, var mac])
            return null;
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(mac), Encoding.ASCII.GetBytes(Mac($"{sharer}.{issued}"))))
            return null;
        // Signed by this key, so made by Issue, unless by a key of the folder that an operator holds: any text is refused alike.
        if (
            !long.TryParse(sharer, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !long.TryParse(issued, NumberStyles.None, CultureInfo.InvariantCulture, out var at)
        )
            return null;
        var age = clock.GetUtcNow().ToUnixTimeSeconds() - at;
        return age >= 0 && age < Life.TotalSeconds ? new Share(id, at) : null;
    }

    private string Mac(string body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(body)).AsSpan(0, MacBytes));
}

/// <summary>A share of <paramref name="Sharer"/>'s invitation, made at <paramref name="Issued"/>, in Unix seconds.</summary>
internal readonly record struct Share(long Sharer, long Issued);
