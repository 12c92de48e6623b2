namespace Railvault.Content.Tracks;

/// <summary>Puts the checkpoints and lessons on the tutorial piece, where the cue line of its map asks for them.</summary>
internal static class TutorialLessons
{
    private const char CheckpointCue = 'c';
    private const int MiddleLane = 1;

    // Degrees by which the guide arrow is turned.
    private const float ArrowUp = 0;
    private const float ArrowRight = 90;
    private const float ArrowDown = 180;
    private const float ArrowLeft = -90;

    /// <summary>Units of track that keep their props behind the runner, since a crash rewinds him there.</summary>
    private const float RewindReach = 900;

    /// <summary>Units before a jump or roll arrow from which the move waits for its moment: a third of a second at the start.</summary>
    private const float EarlyReach = 40;

    // Units past the arrow of the first place from which the move clears its obstacle. A pupil has half a second from there.
    private const float JumpAt = 25;
    private const float RollAt = 15;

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
            'U' => Lesson("Jump the barrier!\nUp arrow or swipe up"),
            'D' => Lesson("Roll under it!\nDown arrow or swipe down"),
            'L' => Lesson("Dodge left!\nLeft arrow or swipe left", ArrowLeft),
            'R' => Lesson("Dodge right!\nRight arrow or swipe right", ArrowRight),
            'u' => Lesson(arrow: ArrowUp, moveAt: JumpAt),
            'd' => Lesson(arrow: ArrowDown, moveAt: RollAt),
            'l' => Lesson(arrow: ArrowLeft),
            'S' => Lesson("A striped bar:\njump or roll, as you like"),
            'C' => Lesson("Run up the ramp\nto the roof"),
            'T' => Lesson("Red glow: train coming!\nLeave that lane"),
            'H' => Lesson("Ride your board!\nSpace or double-click", allowsBoard: true),
            'B' => Lesson("A board takes\none crash for you"),
            'E' => Lesson("You're a natural.\nNow run!", isLast: true),
            _ => throw new FormatException($"'{cue}' is not a tutorial cue"),
        };

    private static TutorialEvent Lesson(
        string? text = null,
        float? arrow = null,
        float moveAt = 0,
        bool allowsBoard = false,
        bool isLast = false
    ) =>
        new()
        {
            earlyReach = moveAt > 0 ? EarlyReach : 0,
            moveAt = moveAt,
            displayText = text is not null,
            text = text ?? "",
            displayMesh = arrow is not null,
            direction = arrow ?? 0,
            allowHoverboard = allowsBoard,
            endTutorial = isLast,
        };
}
