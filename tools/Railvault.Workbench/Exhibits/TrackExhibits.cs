/*
 * Films the track pieces and the tutorial with an autopilot, and pictures the tutorial popups.
 * RunOver and RunTutorial each work out the distances worth a picture and pass them to Film, which
 * plays one run through them all.
 */
using Railvault.Content.Screens;
using Railvault.Content.Tracks;
using Railvault.Framework;

namespace Railvault.Workbench;

/// <summary>Every track piece as the player meets it: a row of pictures from a run of the autopilot over it.</summary>
public sealed class TrackExhibits : IExhibitSource
{
    private const int PicturesOfAPiece = 4;
    private const float PictureScale = 0.5f;

    /// <summary>
    /// Only ordinary and start pieces get a row of their own; the tutorial piece is filmed by
    /// RunTutorial.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        LaneMaps
            .All.Where(piece => piece.Kind is PieceKind.Ordinary or PieceKind.Start)
            .Select(piece => new Exhibit(ExhibitKind.Chunks, piece.Name, shoot => RunOver(piece, shoot)))
            .Append(new Exhibit(ExhibitKind.Play, "tutorial", RunTutorial))
            .Concat(TutorialPopups.Names.Select(name => Exhibit.Screen(name, game => ShowPopup(game, name))));

    private static void ShowPopup(HeadlessGame game, PopupKey name)
    {
        game.Advance(0.5f);
        UIScreenController.Instance.QueuePopup(name);
        game.Advance(0.45f);
    }

    private static void RunOver(PieceMap piece, Shoot shoot)
    {
        // The preparation limits the track to this one piece before Film starts the run.
        var game = shoot.Game(prepare: () =>
        {
            HeadlessGame.SkipTutorial();
            TrackScene.UseOnly(piece);
        });

        // An ordinary piece is pictured the second time round, clear of the start yard.
        var start = piece.Kind == PieceKind.Start ? 0 : piece.Length;
        // Dividing by 4.5 puts the last picture two thirds along: an ordinary piece 900 long is
        // pictured at 900, 1100, 1300 and 1500.
        Film(game, shoot, Enumerable.Range(0, PicturesOfAPiece).Select(index => start + piece.Length * index / (PicturesOfAPiece + 0.5f)));
    }

    private static void RunTutorial(Shoot shoot)
    {
        const float AfterTheLesson = 70;
        var cues = LaneMaps.OfKind(PieceKind.Tutorial).First().Layouts[0].Cues;
        // An upper-case letter in the cues marks the cell of a lesson; the picture is taken 70
        // past that cell's start.
        var lessons = Enumerable.Range(0, cues.Length).Where(cell => char.IsUpper(cues[cell]));
        Film(shoot.Game(), shoot, lessons.Select(cell => cell * PieceMap.CellLength + AfterTheLesson));
    }

    private static void Film(HeadlessGame game, Shoot shoot, IEnumerable<float> places)
    {
        game.StartRun();
        // One pilot serves the whole run and only runs onward, so the places must come in
        // ascending order, as both callers give them.
        var pilot = new Autopilot();
        shoot.Film(places, z => pilot.RunTo(game, z), PictureScale);
    }
}
