namespace Railvault.Workbench;

/// <summary>The tour's numbered pictures and their contact sheets.</summary>
public sealed class Album(Studio studio, HeadlessApp game, string folder) : IDisposable
{
    private readonly ContactSheet sheet = new(Path.Combine(folder, "tour"));

    public int Count { get; private set; }

    /// <summary>The game whose labels and buttons are checked; a tour of two games hands it over.</summary>
    public HeadlessApp Game { get; set; } = game;

    /// <summary>Saves what is on screen. A label or a button that is amiss in it is a fault.</summary>
    public void Add(string step)
    {
        var name = $"{++Count:000}-{step}";
        using var picture = studio.Window.Capture();
        picture.SavePng(Path.Combine(folder, name + ".png"));
        sheet.Add(name, picture);
        Console.WriteLine(name);
        foreach (var problem in Game.LabelProblems().Concat(Game.DeadButtons()))
            Log.Fault($"{name}: {problem}");
    }

    public void Dispose()
    {
        sheet.Save();
        sheet.Dispose();
    }
}
