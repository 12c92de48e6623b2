namespace Railvault.Workbench;

/// <summary>An area's share of the gallery. Every class that implements this is found by itself.</summary>
public interface IExhibitSource
{
    IEnumerable<Exhibit> Exhibits();
}

/// <summary>The kinds of exhibit; each has a folder, a contact sheet and a count in the report.</summary>
public static class ExhibitKind
{
    public const string Characters = "characters";
    public const string Outfits = "outfits";
    public const string Boards = "boards";
    public const string Chunks = "chunks";
    public const string Clips = "clips";
    public const string Screens = "screens";
    public const string Props = "props";
    public const string Scenery = "scenery";
    public const string Effects = "effects";
    public const string Play = "play";

    public static ImmutableArray<string> AlwaysReported { get; } = [Characters, Outfits, Boards, Chunks, Clips, Screens];
}

/// <summary>Something that the gallery takes one or more pictures of.</summary>
public sealed record Exhibit(string Kind, string Name, Action<Shoot> Draw)
{
    public string Path => $"{Kind}/{Name}";

    /// <summary>A model on a plain ground, from each of the framing's sides.</summary>
    public static Exhibit Model(string kind, string name, Func<Node> build, Framing? framing = null) =>
        new(
            kind,
            name,
            shoot =>
            {
                var stage = new ModelStage(shoot, build, framing ?? new Framing());
                shoot.Keep(Pictures.SideBySide([.. stage.Framing.Yaws.Select(stage.Capture)]));
            }
        );

    /// <summary>
    /// A model several times in a row. Before each picture <paramref name="pose"/> gets the model and a share from 0 to 1.
    /// </summary>
    public static Exhibit Strip(
        string kind,
        string name,
        Func<Node> build,
        Action<Node, float> pose,
        int count = 8,
        Framing? framing = null
    ) =>
        new(
            kind,
            name,
            shoot =>
            {
                var stage = new ModelStage(shoot, build, framing ?? Framing.ForStrip);
                shoot.Keep(stage.CaptureStrip(count, share => pose(stage.Model, share)));
            }
        );

    /// <summary>A model that moves by itself, such as an effect, at even intervals over some seconds.</summary>
    public static Exhibit Film(string kind, string name, Func<Node> build, float seconds, int count = 6, Framing? framing = null) =>
        new(
            kind,
            name,
            shoot =>
            {
                var stage = new ModelStage(shoot, build, framing ?? Framing.ForStrip);
                shoot.Keep(stage.CaptureStrip(count, _ => stage.App.Advance(seconds / count)));
            }
        );

    /// <summary>The whole screen of an empty App, once <paramref name="setUp"/> has put something in it.</summary>
    public static Exhibit Scene(string kind, string name, Action<HeadlessApp> setUp) =>
        new(
            kind,
            name,
            shoot =>
            {
                setUp(shoot.EmptyApp());
                shoot.Snap();
            }
        );

    /// <summary>The whole screen of the real game, once <paramref name="setUp"/> has played it to the right place.</summary>
    public static Exhibit Screen(string name, Action<HeadlessGame> setUp, string kind = ExhibitKind.Screens) =>
        new(
            kind,
            name,
            shoot =>
            {
                setUp(shoot.Game());
                shoot.Snap();
            }
        );
}
