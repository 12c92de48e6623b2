namespace Railvault.Content.Tracks;

/// <summary>Puts the checkpoints and lessons on the tutorial piece, where the cue line of its map asks for them.</summary>
internal static class TutorialLessons
{
    private const char CheckpointCue = 'c';
    private const int MiddleLane = 1;

    /// <summary>Units of track that keep their props behind the runner, since a crash rewinds him there.</summary>
    private const float RewindReach = 900;

    /// <summary>Across all lanes and above any jump.</summary>
    private static readonly Vector3 GateSize = new(100, 400, 4);

    public static void AddTo(Node root, PieceMap piece)
    {
        var cues = piece
            .Layouts[0]
            .Cues.Select((cue, cell) => (Cue: cue, Z: cell * PieceMap.CellLength))
            .Where(cue => cue.Cue != '.')
            .ToList();
        root.Require<TrackChunk>().CheckPoints =
        [
            .. cues.Where(cue => cue.Cue == CheckpointCue).Select(cue => new TrackChunk.TrackCheckPoint(MiddleLane, cue.Z)),
        ];
        foreach (var (cue, z) in cues.Where(cue => cue.Cue != CheckpointCue))
            root.Add(new Node("lesson").At(0, 0, z).With(new BoxVolume { Size = GateSize, IsTrigger = true }).With(LessonOf(cue)));
        foreach (var slot in root.GetAllInChildren<TrainsObject>())
            slot.chunksLong += RewindReach;
    }

    private static TutorialEvent LessonOf(char cue) =>
        cue switch
        {
            'U' => Move("Jump! Up arrow or swipe up", 0),
            'D' => Move("Roll! Down arrow or swipe down", 180),
            'L' => Move("Dodge! Left arrow or swipe left", -90),
            'R' => Move("Dodge! Right arrow or swipe right", 90),
            'S' => Say("Over or under: your choice"),
            'C' => Say("Run up the ramp to the roof"),
            'T' => Say("Red glow? Train coming! Dodge"),
            'H' => new()
            {
                displayText = true,
                text = "Board! Space or double-click",
                allowHoverboard = true,
            },
            'E' => new()
            {
                displayText = true,
                text = "You're a natural. Now run!",
                endTutorial = true,
            },
            _ => throw new FormatException($"'{cue}' is not a tutorial cue"),
        };

    private static TutorialEvent Say(string text) => new() { displayText = true, text = text };

    private static TutorialEvent Move(string text, float arrowDegrees) =>
        new()
        {
            displayText = true,
            text = text,
            displayMesh = true,
            direction = arrowDegrees,
        };
}
