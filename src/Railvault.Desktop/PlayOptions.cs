/*
 * Declares the command line and turns a parsed one into a PlayOptions, which the action hands to
 * the play callback, whose result becomes the exit code. Validators run while parsing, so a value
 * they reject is reported as an error and play is not called. The option objects double as the
 * keys by which the action reads the values back. Folder, quality and development switch stay on
 * the record itself; what concerns servers, payments, invitation and channel goes into
 * LaunchSettings.
 */
using System.CommandLine;
using System.Net;
using Railvault.Online;

namespace Railvault.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataFolder">Where saves, preferences and the log live.</param>
/// <param name="Quality">Null leaves the choice to the window.</param>
/// <param name="IsDevelopment">Whether the development keys and the log console are on.</param>
/// <param name="Launch">How the game itself is set up.</param>
public sealed record PlayOptions(string DataFolder, Quality? Quality, bool IsDevelopment, LaunchSettings Launch)
{
    public static RootCommand Command(Func<PlayOptions, int> play)
    {
        // Server qualifies the name because plain DataFolder here means the record's own string
        // property.
        var data = new Option<string>("--data")
        {
            Description = "The folder for saves, preferences and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => Server.DataFolder.Default,
        };
        var quality = new Option<string>("--quality")
        {
            Description = "The picture's quality; auto is low without a graphics card",
            DefaultValueFactory = _ => "auto",
        }.AcceptOnlyFromAmong("auto", "low", "high");
        var offline = new Option<bool>("--offline") { Description = "Start no local server" };
        var server = new Option<string>("--server")
        {
            Description = "Use a server that already runs, on this data folder or with --secrets",
            HelpName = "URL",
        };
        // Without this, ServerLink loads or creates the secrets in the data folder.
        var secrets = new Option<string>("--secrets")
        {
            Description = "The server.secrets file of the server given by --server, if it keeps another data folder",
            HelpName = "FILE",
        };
        // Nullable, so that an absent port stays distinct from a number: null with a server makes
        // ServerLink learn the port.
        var messagePort = new Option<int?>("--message-port")
        {
            Description = "The message port of the server given by --server; without it the game dials the port that the server names",
            HelpName = "PORT",
        };
        messagePort.Validators.Add(result =>
        {
            // Null passes as no port chosen; 1 and 65535 pass, 0 and 65536 do not.
            if (result.GetValueOrDefault<int?>() is not (null or (> 0 and <= IPEndPoint.MaxPort)))
                result.AddError($"--message-port takes a port, 1 to {IPEndPoint.MaxPort}.");
        });
        var dev = new Option<bool>("--dev") { Description = "Turn on the development keys and the log console" };
        var sandbox = new Option<bool>("--sandbox-store") { Description = "Confirm every payment at once and for nothing" };
        var invite = new Option<string>("--invite")
        {
            Description = "Become friends with the player whose invitation gives this code",
            HelpName = "CODE",
        };
        var channel = new Option<string>("--channel")
        {
            Description = "The distribution channel that the platform reports, such as the testers' channel",
            HelpName = "ID",
            DefaultValueFactory = _ => LaunchSettings.DefaultChannel,
        };
        channel.Validators.Add(result =>
        {
            // A null, empty or overlong value fails the length pattern first, so the letters are
            // tested only on a value of 1 to 32 characters. With that, beta2 passes and beta-2
            // fails for its hyphen.
            if (
                result.GetValueOrDefault<string>() is not { Length: > 0 and <= MostChannelLength } given
                || !given.All(char.IsAsciiLetterOrDigit)
            )
                result.AddError($"--channel takes a channel's id: 1 to {MostChannelLength} letters and digits.");
        });
        invite.Validators.Add(result =>
        {
            // Parsed here only to reject a bad code; the action parses it again for the value, and
            // gets null when no invitation was given.
            if (Invitation.Parse(result.GetValueOrDefault<string?>()) is null)
                result.AddError("--invite takes the code that the invitation gives, such as 12345678.1767139200.3f0c….");
        });

        // An option must be listed here as well as declared, or the parser treats it as unknown.
        var command = new RootCommand("Railvault Vantlers: an endless run down three railway lanes.")
        {
            data,
            quality,
            offline,
            server,
            secrets,
            messagePort,
            dev,
            sandbox,
            invite,
            channel,
        };
        command.SetAction(given =>
        {
            // Only a warning on the error stream: the game still starts, and ServerLink uses the
            // port only together with a server address.
            if (given.GetValue(messagePort) is not null && given.GetValue(server) is null)
                given.InvocationConfiguration.Error.WriteLine(MessagePortIgnored);
            // The required values have default factories, so they exist even when not typed. The
            // other options give null or false when absent. Ignoring case lets the accepted word
            // high match Quality.High, while a word that Quality does not define becomes null.
            return play(
                new PlayOptions(
                    given.GetRequiredValue(data),
                    Enum.TryParse<Quality>(given.GetValue(quality), ignoreCase: true, out var chosen) ? chosen : null,
                    given.GetValue(dev),
                    new LaunchSettings
                    {
                        Offline = given.GetValue(offline),
                        ServerAddress = given.GetValue(server),
                        SecretsFile = given.GetValue(secrets),
                        MessagePort = given.GetValue(messagePort),
                        SandboxStore = given.GetValue(sandbox),
                        Invitation = Invitation.Parse(given.GetValue(invite)),
                        Channel = given.GetRequiredValue(channel),
                    }
                )
            );
        });
        return command;
    }

    /// <summary>What the game says of a message port given without a server: its own server takes a free port, which it knows.</summary>
    public const string MessagePortIgnored =
        "--message-port names the message port of a server given by --server; without --server the game's own server serves messages on a port of its own, so it is ignored.";

    /// <summary>
    /// Shared by the check and its error message, so the two agree.
    /// </summary>
    private const int MostChannelLength = 32;
}
