using System.Buffers;
using System.Buffers.Text;

namespace Railvault.Server.Players;

/// <summary>
/// The proofs that the platform's login hands out, by which a game shows that it acts for its own user id: "id.issued.nonce.mac", whose
/// mac is a keyed hash of the rest. Any server process over the data folder checks one by that hash, since they share the key, which
/// never leaves the data folder. A proof lapses after <see cref="Life"/>, and the game then logs in again; the player's next login ends
/// it sooner, which the registry keeps by the proofs' nonces (<see cref="PlayerRegistry.Prove"/>).
/// </summary>
internal sealed class PlayerProofs(byte[] key, TimeProvider clock) : IDisposable
{
    /// <summary>The key's file in the data folder, which only its owner may read. The games never have it.</summary>
    public const string FileName = "players.key";

    public static readonly TimeSpan Life = TimeSpan.FromDays(30);

    /// <summary>
    /// How long a proof still holds once a newer login of its player has handed out another: the requests already under way with it, and
    /// a game of the same install that logs in again when it is refused, go through.
    /// </summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(60);

    private const int KeyBytes = 32;
    private const int MacBytes = 20;

    /// <summary>The longest proof that <see cref="Issue(long, out long)"/> makes, with room to spare; a longer text is none.</summary>
    private const int MostLength = 96;

    // A keyed hash for each thread, kept from one proof to the next: keying one anew for every request costs several times the hash,
    // and more where many threads key at once.
    private readonly ThreadLocal<IncrementalHash> macs = new(
        () => IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, key),
        trackAllValues: true
    );
    private int isDisposed;

    /// <summary>A proof for <paramref name="id"/>, new at every call.</summary>
    public string Issue(long id) => Issue(id, out _);

    /// <summary>A proof for <paramref name="id"/>, new at every call.</summary>
    /// <param name="nonce">What sets it apart from every other proof of the id: a positive number.</param>
    public string Issue(long id, out long nonce)
    {
        Span<byte> drawn = stackalloc byte[sizeof(long)];
        do
        {
            RandomNumberGenerator.Fill(drawn);
            nonce = BitConverter.ToInt64(drawn) & long.MaxValue;
        } while (nonce == 0);
        var body = FormattableString.Invariant($"{id}.{clock.GetUtcNow().ToUnixTimeSeconds()}.{nonce:x16}");
        Span<byte> mac = stackalloc byte[MacBytes];
        Mac(Encoding.ASCII.GetBytes(body), mac);
        return $"{body}.{Convert.ToHexStringLower(mac)}";
    }

    /// <summary>The id that <paramref name="proof"/> proves; null for a text that is no proof of this key, or a proof that has lapsed.</summary>
    public long? Check(ReadOnlySpan<char> proof) => Read(proof, out _);

    /// <summary>As <see cref="Check"/>, with the proof's nonce.</summary>
    public long? Read(ReadOnlySpan<char> proof, out long nonce)
    {
        nonce = 0;
        if (proof.Length is 0 or > MostLength || !Ascii.IsValid(proof))
            return null;
        var macAt = proof.LastIndexOf('.');
        if (macAt < 0 || proof.Length - macAt - 1 != 2 * MacBytes)
            return null;
        Span<byte> body = stackalloc byte[macAt];
        Encoding.ASCII.GetBytes(proof[..macAt], body);
        Span<byte> given = stackalloc byte[MacBytes];
        if (Convert.FromHexString(proof[(macAt + 1)..], given, out _, out var written) != OperationStatus.Done || written != MacBytes)
            return null;
        Span<byte> expected = stackalloc byte[MacBytes];
        Mac(body, expected);
        if (!CryptographicOperations.FixedTimeEquals(given, expected))
            return null;
        // Signed by this key, so made by Issue: "id.issued.nonce".
        var idEnd = body.IndexOf((byte)'.');
        if (idEnd <= 0)
            return null;
        var issuedEnd = body[(idEnd + 1)..].IndexOf((byte)'.') + idEnd + 1;
        if (
            issuedEnd <= idEnd
            || !Utf8Parser.TryParse(body[..idEnd], out long id, out var idLength)
            || idLength != idEnd
            || !Utf8Parser.TryParse(body[(idEnd + 1)..issuedEnd], out long issued, out _)
            || !Utf8Parser.TryParse(body[(issuedEnd + 1)..], out ulong drawn, out var nonceLength, 'x')
            || nonceLength != body.Length - issuedEnd - 1
        )
            return null;
        // The proofs made before the nonce was a number drew sixteen hex digits as well.
        nonce = (long)(drawn & long.MaxValue);
        var age = clock.GetUtcNow().ToUnixTimeSeconds() - issued;
        return age >= 0 && age < Life.TotalSeconds ? id : null;
    }

    private void Mac(ReadOnlySpan<byte> body, Span<byte> mac)
    {
        Span<byte> whole = stackalloc byte[HMACSHA256.HashSizeInBytes];
        var hash = macs.Value!;
        hash.AppendData(body);
        hash.GetHashAndReset(whole);
        whole[..MacBytes].CopyTo(mac);
    }

    /// <summary>Once its server has stopped; a second time does nothing.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref isDisposed, 1) == 1)
            return;
        foreach (var hash in macs.Values)
            hash.Dispose();
        macs.Dispose();
    }

    /// <summary>
    /// The key of the data folder's proofs, made at its first start. Two processes that start at once over one folder both end up with
    /// the one that was written first.
    /// </summary>
    /// <exception cref="InvalidDataException">The file holds no key.</exception>
    public static byte[] LoadOrCreateKey(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            PrivateFile.CreateOnce(path, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(KeyBytes)) + "\n");
        return TryRead(path)
            ?? throw new InvalidDataException(
                $"{path} holds no key. Delete it to have a new one made: every game then logs in again by itself."
            );
    }

    private static byte[]? TryRead(string path)
    {
        var text = File.ReadAllText(path).Trim();
        return text.Length == 2 * KeyBytes && text.All(char.IsAsciiHexDigit) ? Convert.FromHexString(text) : null;
    }
}
