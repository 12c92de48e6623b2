namespace Railvault.Server;

/// <summary>
/// What the game and its server share to sign their messages. Made once for each install; only their owner can read the file.
/// </summary>
public sealed class Secrets(string requestSalt, string dailyWordSecret)
{
    public const string FileName = "server.secrets";

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int SaltLength = 48;
    private const int DailyWordSecretLength = 42;

    public string RequestSalt => requestSalt;
    public string DailyWordSecret => dailyWordSecret;

    /// <summary>Secrets that are stored nowhere: good for a server in the same process, until it ends.</summary>
    public static Secrets Create() =>
        new(RandomNumberGenerator.GetString(Alphabet, SaltLength), RandomNumberGenerator.GetString(Alphabet, DailyWordSecretLength));

    public static Secrets LoadOrCreate(string dataFolder) => LoadOrCreateFile(Path.Combine(dataFolder, FileName));

    /// <summary>The secrets of a file that a server made, for the games that use that server.</summary>
    /// <exception cref="InvalidDataException">The file holds no secrets.</exception>
    public static Secrets Load(string path) =>
        TryRead(path)
        ?? throw new InvalidDataException($"{path} holds no server secrets: give the server.secrets file of the server's data folder.");

    /// <summary>Reads the file, or makes it when there is none.</summary>
    public static Secrets LoadOrCreateFile(string path)
    {
        var secrets = Create();
        var text = $"{secrets.RequestSalt}\n{secrets.DailyWordSecret}\n";
        // Of two processes that start at once over one folder, both take the file that was made first, which is whole once it is there.
        if (!File.Exists(path))
            return PrivateFile.CreateOnce(path, text) ? secrets : Load(path);
        if (TryRead(path) is { } stored)
            return stored;

        using var writer = new StreamWriter(PrivateFile.Open(path, FileMode.Create));
        writer.Write(text);
        return secrets;
    }

    private static Secrets? TryRead(string path) =>
        File.Exists(path) && File.ReadAllLines(path) is [{ Length: SaltLength } salt, { Length: DailyWordSecretLength } daily]
            ? new Secrets(salt, daily)
            : null;
}
