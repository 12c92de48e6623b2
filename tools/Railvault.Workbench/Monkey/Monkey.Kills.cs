using Microsoft.Extensions.Time.Testing;
using Railvault.Desktop;

namespace Railvault.Workbench;

// A kill is a real one: the install's game is started in a process of its own, plays on its folder and is killed as a process.
public sealed partial class Monkey
{
    private const int LongestLifeMs = 4_000;

    private bool killsAProcess;
    private List<List<string>> heldByTheKilled = [];

    protected override void WhileClosed()
    {
        heldByTheKilled = killsAProcess ? Kill(DataFolder, Settings, Clock.GetUtcNow(), chance) : [];
        diary.ProcessesKilled += killsAProcess ? 1 : 0;
        killsAProcess = false;
    }

    /// <returns>The holdings that the killed game had saved, each time they changed.</returns>
    private static List<List<string>> Kill(string folder, LaunchSettings settings, DateTimeOffset now, RandomSource chance)
    {
        using var victim = Victim.Start([
            "monkey",
            "--victim",
            folder,
            "--at",
            $"{now.UtcTicks}",
            "--seed",
            $"{chance.Range(0, int.MaxValue)}",
            .. settings.ServerAddress is { } address ? ["--server", address] : Array.Empty<string>(),
            .. settings.SandboxStore ? ["--sandbox"] : Array.Empty<string>(),
        ]);
        var printed = victim.ReadLine() is { } first ? [first] : new List<string>();
        printed.AddRange(victim.KillAfter(TimeSpan.FromMilliseconds(chance.Range(0, LongestLifeMs))));
        return [.. printed.Select(line => line.Split(HoldingsSeparator).ToList())];
    }

    private const string HoldingsSeparator = " | ";

    /// <summary>
    /// The killed game: it plays a run now and then, and prints its holdings as it has loaded them and as each save begins, before
    /// anything of it reaches the disk.
    /// </summary>
    /// <param name="seed">Draws the game's chance and the victim's presses, so that the same kill plays the same, however long it lives.</param>
    public static void PlayUntilKilled(string folder, string? server, bool sandbox, DateTimeOffset now, int seed)
    {
        var settings = DefaultSettings with
        {
            FirstScene = LaunchSettings.StartScene,
            Offline = server is null,
            ServerAddress = server,
            SandboxStore = sandbox,
        };
        using var game = new HeadlessGame(seed, settings, prepare: () => ((FakeTimeProvider)App.Clock).AdjustTime(now), dataFolder: folder);
        var printed = "";
        void Print()
        {
            var held = string.Join(HoldingsSeparator, Holdings.Of(Player));
            if (held != printed)
                Console.WriteLine(printed = held);
        }
        Print();
        Player.Saving += Print;
        var chance = new Random(seed);
        while (true)
        {
            if (chance.Next(300) == 0 && game.CanPress("Play"))
                game.Press("Play");
            game.Step();
        }
    }
}
