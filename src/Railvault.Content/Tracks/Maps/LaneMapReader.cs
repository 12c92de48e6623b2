/*
 * Parses a map line by line into PieceMap records. Read feeds each line to ReadLine, which gathers
 * lane rows and cues until "or", the next "piece" or the end of the text closes the layout.
 * EndLayout then joins the rows, checks them against the piece's scenery and empties the buffers;
 * EndPiece closes the last layout and stores the piece.
 */
using Railvault.Core;

namespace Railvault.Content.Tracks;

/// <summary>Reads the text of a .track file. README.md, beside the maps, describes the format.</summary>
public sealed class LaneMapReader
{
    private readonly List<PieceMap> pieces = [];
    private readonly List<string> laneLines = [];
    private string cues = "";
    /// <summary>
    /// Defaults that each new piece starts from. Only settings before the first "piece" line change
    /// them, as the piece field is never null again after that.
    /// </summary>
    private PieceMap fileSettings = new();
    private PieceMap? piece;

    private LaneMapReader() { }

    /// <exception cref="FormatException">The text is not a valid map; the message names the file, line and piece.</exception>
    public static ImmutableArray<PieceMap> Read(string fileName, string text)
    {
        var reader = new LaneMapReader();
        int lineNumber = 0;
        try
        {
            foreach (string line in text.Split('\n', StringSplitOptions.TrimEntries))
            {
                lineNumber++;
                reader.ReadLine(line);
            }

            reader.EndPiece();
            return [.. reader.pieces];
        }
        catch (FormatException error)
        {
            // A layout is checked only when it is closed, so the faulty row may stand well above
            // this line number.
            throw new FormatException($"{fileName}, up to line {lineNumber} (piece {reader.piece?.Name}): {error.Message}", error);
        }
    }

    private void ReadLine(string line)
    {
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case [] or [[';', ..], ..] or ["then"]:
                break;
            // A lane row must be a single word: with a space inside, it matches no lane pattern
            // and is rejected as an unknown setting.
            case [['|', ..]]:
                laneLines.Add(line.Replace("|", ""));
                break;
            case [[':', ..]]:
                cues += line.Trim(':').Replace("|", "");
                break;
            case ["or"]:
                EndLayout();
                break;
            case ["piece", var name]:
                EndPiece();
                piece = fileSettings with { Name = name };
                break;
            case var setting when piece is null:
                fileSettings = Apply(setting, fileSettings);
                break;
            case var setting:
                piece = Apply(setting, piece);
                break;
        }
    }

    private static PieceMap Apply(string[] setting, PieceMap map) =>
        setting switch
        {
            ["kind", var kind] => map with { Kind = Named<PieceKind>(kind) },
            ["from", var distance] => map with { From = Number(distance) },
            ["until", var distance] => map with { Until = Number(distance) },
            ["weight", var weight] => map with { Weight = Number(weight) },
            ["copies", var copies] => map with { Copies = Number(copies) },
            ["unmirrored"] => map with { IsMirrored = false },
            ["scenery", .. var sections] => map with { Sections = [.. sections.Select(Named<Surroundings>)] },
            _ => throw new FormatException($"\"{string.Join(' ', setting)}\" is not a setting"),
        };

    private static int Number(string word) => int.Parse(word, NumberStyles.None, CultureInfo.InvariantCulture);

    private static T Named<T>(string word)
        where T : struct, Enum =>
        EnumNames<T>.TryParseIgnoringCase(word, out var value) ? value : throw new FormatException($"\"{word}\" is unknown");

    private void EndPiece()
    {
        // There is nothing to close at the first "piece" line or in an empty text. Lanes without a
        // piece go on to EndLayout, which throws, so the piece is set when it is added below.
        if (piece is null && laneLines.Count == 0)
            return;
        EndLayout();
        pieces.Add(piece!);
    }

    private void EndLayout()
    {
        if (piece is null)
            throw new FormatException("lanes stand before the first piece");

        // Rows take turns over the lanes, so six rows of six cells make three lanes of twelve,
        // which need two scenery sections. A missing row leaves a lane short and fails the length
        // check, as does a piece without lanes.
        ImmutableArray<string> lanes = [.. Enumerable.Range(0, LaneLayout.Lanes).Select(JoinedLane)];
        if (piece.Cells == 0 || lanes.Any(lane => lane.Length != piece.Cells))
            throw new FormatException($"the scenery asks for three lanes of {piece.Cells} cells");

        piece = piece with { Layouts = piece.Layouts.Add(new LaneLayout(lanes, cues)) };
        laneLines.Clear();
        cues = "";
    }

    private string JoinedLane(int lane) => string.Concat(laneLines.Where((_, index) => index % LaneLayout.Lanes == lane));
}
