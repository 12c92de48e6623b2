namespace Railvault.Core;

/// <summary>Where the game's servers are, and the secrets that it shares with them. The default has no server at all.</summary>
public sealed class ServerSettings
{
    public static ServerSettings Current => App.Get<ServerSettings>();

    /// <summary>The game server's address without a trailing slash; empty when there is none.</summary>
    public string GameServer { get; init; } = "";

    /// <summary>The account server's address, with its scheme; empty when there is none.</summary>
    public string AccountServer { get; init; } = "";

    /// <summary>The message server's address, or its name.</summary>
    public string MessageHost { get; init; } = "127.0.0.1";

    /// <summary>Whether the message server speaks TLS, as a server reached by an https address does.</summary>
    public bool MessageIsSecure { get; init; }

    /// <summary>The SHA-256 hash of a certificate that the game trusts beside those that the system trusts; empty for none.</summary>
    public string TrustedCertificate { get; init; } = "";

    /// <summary>The message server's TCP port; 0 when there is none, or when the game server is to tell it.</summary>
    public int MessagePort { get; init; }

    /// <summary>Whether the game server names the message server's port in its settings, as a server that runs on its own does.</summary>
    public bool LearnsMessagePort { get; init; }

    /// <summary>
    /// The folder in which the server writes the codes that it mails and texts (its outbox); empty when the game does not know it.
    /// </summary>
    public string CodesFolder { get; init; } = "";

    /// <summary>Ends every checksum. Never send or log it.</summary>
    public string RequestSalt { get; init; } = "";

    /// <summary>Proves a daily word genuine. Never send or log it.</summary>
    public string DailyWordSecret { get; init; } = "";
}
