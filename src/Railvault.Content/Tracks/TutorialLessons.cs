using Railvault.Run;

namespace Railvault.Content.Tracks;

/// <summary>Puts the checkpoints and lessons on the tutorial piece, where the cue line of its map asks for them.</summary>
internal static class TutorialLessons
{
    private const char CheckpointCue = 'c';
    private const int LeftLane = 0;
    private const int MiddleLane = 1;

    // Degrees by which the guide arrow is turned.
    private const float ArrowUp = 0;
    private const float ArrowRight = 90;
    private const float ArrowDown = 180;
    private const float ArrowLeft = -90;

    /// <summary>Units of track that keep their props behind the runner, since a crash rewinds him there.</summary>
    private const float RewindReach = 900;

    /// <summary>Units before a lesson from which the move that it asks for waits for it instead of coming too soon: half a second.</summary>
    private const float EarlyReach = 60;

    // Units before the middle of its barrier at which a jump or a roll that waited is made: a little past the first place from
    // which it clears the barrier. One made later still clears it until the barrier is all but reached.
    private const float JumpLead = 80;
    private const float RollLead = 60;

    /// <summary>Across all lanes and above any jump.</summary>
    private static readonly Vector3 GateSize = new(100, 400, 4);

    /// <summary>Across one lane only.</summary>
    private static readonly Vector3 LaneGateSize = GateSize with { X = Dimensions.LaneSpacing };

    public static void AddTo(Node root, PieceMap piece)
    {
        var layout = piece.Layouts[0];
        var cues = layout.Cues.Select((cue, cell) => (Cue: cue, Z: cell * PieceMap.CellLength)).Where(cue => cue.Cue != '.').ToList();
        root.Require<TrackChunk>().CheckPoints =
        [
            .. cues.Where(cue => cue.Cue == CheckpointCue).Select(cue => new TrackChunk.TrackCheckPoint(MiddleLane, cue.Z)),
        ];
        foreach (var (cue, z) in cues.Where(cue => cue.Cue != CheckpointCue))
        {
            foreach (var (lesson, lane) in LessonsOf(cue, new Place(layout, z)))
                root.Add(Gate(lesson, z, lane));
        }
        foreach (var slot in root.GetAllInChildren<TrainsObject>())
            slot.chunksLong += RewindReach;
    }

    private static IEnumerable<(TutorialEvent Lesson, int? Lane)> LessonsOf(char cue, Place place) =>
        cue switch
        {
            'U' => [(Lesson("Jump the barrier!\nUp arrow or drag up", ArrowUp, place.Jump), null)],
            'D' => [(Lesson("Roll under it!\nDown arrow or drag down", ArrowDown, place.Roll), null)],
            'L' => [(Lesson("Dodge left!\nLeft arrow or drag left", ArrowLeft, place.Now), null)],
            // Taught where the dodge left leads; a runner that a rewind has put in the middle lane is out of the train's way. Made
            // beside the trains that the dodge left went round, the move waits until it leads into a free lane.
            'R' => [(Lesson("Dodge right!\nRight arrow or drag right", ArrowRight, place.Now, place.BackToTrainsIn(MiddleLane)), LeftLane)],
            // The arrow shows the jump, and the roll waits for its own moment as well.
            'S' =>
            [
                (Lesson("A striped bar:\njump or roll, as you like", ArrowUp, place.Jump), null),
                (Waiting(ArrowDown, place.Roll), null),
            ],
            'C' => [(Lesson("Run up the ramp\nto the roof"), null)],
            'T' => [(Lesson("Red glow: train coming!\nLeave that lane", ArrowLeft, place.Now), null)],
            'H' => [(Lesson("Ride your board!\nSpace or double-click", allowsBoard: true), null)],
            'B' => [(Lesson("A board takes\none crash for you"), null)],
            'E' => [(Lesson("You're a natural.\nNow run!", isLast: true), null)],
            _ => throw new FormatException($"'{cue}' is not a tutorial cue"),
        };

    private static Node Gate(TutorialEvent lesson, float z, int? lane) =>
        new Node("lesson")
            .At(lane is { } one ? (one - MiddleLane) * Dimensions.LaneSpacing : 0, 0, z)
            .With(new BoxVolume { Size = lane is null ? GateSize : LaneGateSize, IsTrigger = true })
            .With(lesson);

    private static TutorialEvent Lesson(
        string text,
        float? arrow = null,
        Moment? move = null,
        float earlyReach = EarlyReach,
        bool allowsBoard = false,
        bool isLast = false
    ) =>
        new()
        {
            earlyReach = arrow is null ? 0 : earlyReach,
            moveAt = move?.At ?? 0,
            moveLead = move?.Lead ?? 0,
            displayText = true,
            text = text,
            displayMesh = arrow is not null,
            direction = arrow ?? 0,
            allowHoverboard = allowsBoard,
            endTutorial = isLast,
        };

    /// <summary>Shows nothing, and only keeps the move of its arrow for its moment.</summary>
    private static TutorialEvent Waiting(float arrow, Moment move) =>
        new()
        {
            earlyReach = EarlyReach,
            moveAt = move.At,
            moveLead = move.Lead,
            direction = arrow,
        };

    /// <summary>Where a waiting move is made: units past its lesson, and units before the obstacle that it clears.</summary>
    private readonly record struct Moment(float At, float Lead);

    /// <summary>Where a lesson stands, and where the moves that it asks for are made.</summary>
    private sealed record Place(LaneLayout Layout, float Z)
    {
        public Moment Now => new(0, 0);

        public Moment Jump => new(BarrierAhead - JumpLead - Z, JumpLead);

        public Moment Roll => new(BarrierAhead - RollLead - Z, RollLead);

        /// <summary>Units back to the start of the last trains in <paramref name="lane"/> that end before the lesson.</summary>
        public float BackToTrainsIn(int lane) =>
            Z
            - Layout.Obstacles.Where(span => span.Lane == lane && span.Obstacle == Obstacle.Train && span.Far <= Z).Max(span => span.Near);

        private float BarrierAhead =>
            Layout
                .Obstacles.Where(span =>
                    span.Lane == MiddleLane
                    && span.Near >= Z
                    && span.Obstacle is Obstacle.JumpBarrier or Obstacle.RollBarrier or Obstacle.StandardBarrier
                )
                .Min(span => span.Middle);
    }
}
