namespace Railvault.Workbench;

/// <summary>Frames of a real run at full size, far enough apart to pass through every district.</summary>
public sealed class JourneyExhibits : IExhibitSource
{
    private const int Frames = 20;
    private const float UnitsApart = 930;

    public IEnumerable<Exhibit> Exhibits() => [new("journey", "run", Travel)];

    private static void Travel(Shoot shoot)
    {
        var game = shoot.Game(prepare: HeadlessGame.SkipTutorial);
        game.StartRun();
        var pilot = new Autopilot();
        for (var frame = 0; frame < Frames; frame++)
        {
            pilot.RunTo(game, (frame + 0.3f) * UnitsApart);
            shoot.Snap($"{frame:00}");
        }
    }
}
