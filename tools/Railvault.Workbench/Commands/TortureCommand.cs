using System.CommandLine;
using System.Diagnostics;

namespace Railvault.Workbench;

/// <summary>
/// A child process counts upwards, saving each number as its coins and as a preference and then printing it. It is killed at a random
/// moment, and both must load as the last number printed or the next one.
/// </summary>
public sealed class TortureCommand : WorkbenchCommand
{
    private const string CounterKey = "torture";
    private const int LongestLifeMs = 40;

    private readonly Option<int> kills = new("--kills")
    {
        Description = "How many times",
        HelpName = "N",
        DefaultValueFactory = _ => 200,
    };
    private readonly Option<string> victimFolder = new("--victim") { Hidden = true };

    public TortureCommand()
        : base("torture", "Kill a process again and again while it saves, and check that nothing is lost")
    {
        Add(kills);
        Add(victimFolder);
    }

    /// <summary>Describes each save that was lost.</summary>
    public static List<string> Torture(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-");
        List<string> losses = [];
        for (var kill = 1; kill <= kills; kill++)
        {
            var finished = KillWhileSaving(folder.FullName);
            using var app = Open(folder.FullName);
            var (coins, preference) = (PlayerInfo.Instance.amountOfCoins, App.Preferences.GetInt(CounterKey));
            if (coins - finished is not (0 or 1) || preference - finished is not (0 or 1))
                losses.Add($"Kill {kill} came after save {finished}, but the profile holds {coins} and the preferences {preference}.");
        }
        folder.Delete(recursive: true);
        return losses;
    }

    protected override void Run(ParseResult given, Report report)
    {
        if (given.GetValue(victimFolder) is { } folder)
            SaveUntilKilled(folder);

        var losses = Torture(given.GetValue(kills));
        report["kills"] = given.GetValue(kills);
        report["lost"] = losses.Count;
        report.AddFaults(losses);
    }

    private static App Open(string folder)
    {
        var app = new App(
            new AppOptions
            {
                DataFolder = folder,
                Resources = GameContent.Library,
                WritesLogFile = false,
            }
        );
        App.Set<IPlatform>(new DesktopPlatform(HeadlessGame.DefaultSettings));
        return app;
    }

    private static void SaveUntilKilled(string folder)
    {
        using var app = Open(folder);
        while (true)
        {
            var number = ++PlayerInfo.Instance.amountOfCoins;
            PlayerInfo.Instance.Save();
            App.Preferences.SetInt(CounterKey, number);
            App.Preferences.Save();
            Console.WriteLine(number);
        }
    }

    /// <summary>Returns the last number that the child had finished saving.</summary>
    private static int KillWhileSaving(string folder)
    {
        string[] arguments = [typeof(TortureCommand).Assembly.Location, "torture", "--victim", folder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var last = victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The child ended before its first save.");
        Thread.Sleep(Random.Shared.Next(LongestLifeMs));
        victim.Kill();
        while (victim.StandardOutput.ReadLine() is { } line)
            last = line;
        victim.WaitForExit();
        return int.Parse(last, CultureInfo.InvariantCulture);
    }
}
