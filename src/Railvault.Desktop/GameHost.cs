using Railvault.Online;
using Railvault.Social;
using Railvault.Startup;

namespace Railvault.Desktop;

/// <summary>How one launch of the game is set up.</summary>
public sealed record LaunchSettings
{
    /// <summary>The game's own first scene; tests and tools go straight to <see cref="RunScene"/>.</summary>
    public const string StartScene = "Start";
    public const string RunScene = "Merge";

    /// <summary>For a game that nobody watches: straight into the run scene, with no server and no browser.</summary>
    public static LaunchSettings Unattended { get; } =
        new()
        {
            FirstScene = RunScene,
            Offline = true,
            // Given a server, it hears that server's messages only when told its port.
            MessagePort = 0,
            Browser = _ => Task.FromResult(true),
            Posters = false,
        };

    public string FirstScene { get; init; } = StartScene;

    /// <summary>Start no local server.</summary>
    public bool Offline { get; init; }

    /// <summary>A server that already runs, such as "http://127.0.0.1:12350", to use in place of the local one.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>
    /// The server.secrets file of the server at <see cref="ServerAddress"/>, whose request salt and daily-word secret the game must
    /// share. Without one the game uses those of its own data folder, which a server on that folder shares.
    /// </summary>
    public string? SecretsFile { get; init; }

    /// <summary>
    /// The message port of the server at <see cref="ServerAddress"/>, 0 for none. Without one the game takes the port that the server
    /// names in its settings.
    /// </summary>
    public int? MessagePort { get; init; }

    /// <summary>
    /// The SHA-256 hash, in hexadecimal, of a certificate that the game trusts for its servers beside those that the system trusts; empty
    /// for none. Tests serve https with certificates of their own.
    /// </summary>
    public string TrustedCertificate { get; init; } = "";

    /// <summary>The invitation that the game was started with, whose sender becomes a friend once the game has logged in.</summary>
    public Invitation? Invitation { get; init; }

    /// <summary>Confirm every payment at once and for nothing.</summary>
    public bool SandboxStore { get; init; }

    /// <summary>The distribution channel that the platform reports: the testers' one shows the testers' button where the server allows.</summary>
    public string Channel { get; init; } = DefaultChannel;

    public const string DefaultChannel = "desktop";

    /// <summary>Whether the platform has its posters to show after a run. A game that nobody watches goes without.</summary>
    public bool Posters { get; init; } = true;

    /// <summary>Shows a web page and tells whether it did. Tests and tools start no browser and take every page as shown.</summary>
    public Func<Uri, Task<bool>> Browser { get; init; } = SystemBrowser.Open;
}

/// <summary>Turns the current, empty App into the game.</summary>
public static class GameHost
{
    public static void Launch(LaunchSettings settings)
    {
        App.Set(settings);
        GameServices.Install(new DesktopPlatform(settings));
        if (App.IsDevelopment)
            App.Set<GameCenter.INativeLayer>(new LocalGameCenter());
        App.Set(new ServerLink(settings));
        App.Scene.LoadAdditive(settings.FirstScene);
    }
}
