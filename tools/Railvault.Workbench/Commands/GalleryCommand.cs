using System.CommandLine;
using Railvault.Framework;
using SkiaSharp;

namespace Railvault.Workbench;

public sealed class GalleryCommand : WorkbenchCommand
{
    private readonly Option<DirectoryInfo> folder = OutputFolder("Where the pictures go");
    private readonly Option<string> only = new Option<string>("--only")
    {
        Description = "Only exhibits whose kind/name contains this; commas separate several",
        HelpName = "TEXT",
    }.PartOfSome("exhibit", () => ListExhibits().Select(exhibit => exhibit.Path));
    private readonly Option<Quality> quality = new("--quality") { DefaultValueFactory = _ => Quality.High };
    private readonly HashSet<string> unpictured = [];

    public GalleryCommand()
        : base("gallery", "Draw every screen, character, board, prop and track piece, and a contact sheet for each kind")
    {
        Add(folder);
        Add(only);
        Add(quality);
    }

    protected override void Run(ParseResult given, Report report)
    {
        var wanted = (given.GetValue(only) ?? "").Split(',');
        var exhibits = ListExhibits().Where(exhibit => wanted.Any(text => exhibit.Path.Contains(text, StringComparison.OrdinalIgnoreCase)));
        foreach (var kind in ExhibitKind.AlwaysReported)
            report[kind] = 0;

        unpictured.UnionWith(
            ScreenDriver.RegisteredScreens.Select(key => key.Name).Concat(ScreenDriver.RegisteredPopups.Select(key => key.Name))
        );
        using var studio = new Studio(given.GetValue(quality));
        foreach (var kind in exhibits.GroupBy(exhibit => exhibit.Kind))
        {
            DrawKind(studio, kind, given.GetRequiredValue(folder).FullName, report);
            report[kind.Key] = kind.Count();
        }
        if (given.GetValue(only) is null)
            report.AddFaults(unpictured.Select(name => $"No exhibit shows {name}."));
    }

    // Catalogs may need an App to list themselves.
    private static List<Exhibit> ListExhibits()
    {
        using var app = new HeadlessApp();
        return [.. Discovery.All<IExhibitSource>().SelectMany(source => source.Exhibits())];
    }

    private static bool IsOnShow(string screen) => App.Find<UIScreenController>()?.GetScreenFromCache(screen) is { Node.ActiveSelf: true };

    private void DrawKind(Studio studio, IGrouping<string, Exhibit> kind, string folder, Report report)
    {
        using var sheet = new ContactSheet(Path.Combine(folder, kind.Key));
        foreach (var exhibit in kind)
        {
            var shoot = new Shoot(studio, (suffix, picture) => Keep(exhibit.Name + suffix, picture));
            try
            {
                exhibit.Draw(shoot);
            }
            catch (Exception exception)
            {
                report.AddFault($"{exhibit.Path}: {exception}");
            }
            report.AddFaults(shoot.End().Select(fault => $"{exhibit.Path}: {fault}"));
        }
        sheet.Save();

        void Keep(string name, SKBitmap picture)
        {
            var (triangles, drawCalls) = studio.Window.Statistics;
            picture.SavePng(Path.Combine(folder, kind.Key, name.Replace('/', '-') + ".png"));
            sheet.Add(name, picture);
            unpictured.RemoveWhere(IsOnShow);
            Console.WriteLine($"{kind.Key}/{name}: {triangles} triangles, {drawCalls} draw calls");
        }
    }
}
