using Railvault.Content.Props;
using Railvault.Content.Tuning;
using Railvault.Content.World;
using Railvault.Run;

namespace Railvault.Content.Tracks;

/// <summary>The track's part of the run scene: ground, pools, every piece and the track builder.</summary>
public static class TrackScene
{
    /// <summary>Far enough that a piece has come to life before its houses rise over the horizon.</summary>
    private const float TrackAheadDistance = 1000;

    /// <summary>The pieces that this App's track is made of. Tests and the gallery put in their own before the scene loads.</summary>
    public sealed class Shared
    {
        public ImmutableArray<PieceMap> Pieces { get; set; } = LaneMaps.All;
    }

    private static ImmutableArray<PieceMap> Pieces => App.Get<Shared>().Pieces;

    public static void Register(ResourceLibrary library)
    {
        library.AddTemplate(Track.tutorial_path, () => PieceBuilder.Build(Pieces.First(piece => piece.Kind == PieceKind.Tutorial)));
        library.AddTemplate("egg", PropModels.Egg);
    }

    /// <summary>Makes this App's track from one layout, laid over and over from z 0. Flights and the tutorial keep their pieces.</summary>
    /// <param name="lanes">The left, middle and right lane as in a lane map, each a whole number of sections long.</param>
    public static void UseOnly(params string[] lanes)
    {
        var cells = lanes.Select(lane => lane.Replace("|", "")).ToImmutableArray();
        UseOnly(
            new PieceMap
            {
                Name = "only",
                Sections = [.. Enumerable.Repeat(Surroundings.Street, cells[0].Length / PieceMap.CellsPerSection)],
                Layouts = [new LaneLayout(cells, cues: "")],
                IsMirrored = false,
            }
        );
    }

    public static void UseOnly(PieceMap piece)
    {
        // The strip from the clean-up line to the horizon must never need a chunk twice.
        var copies = MathX.CeilToInt(4000 / piece.Length) + 3;
        App.Get<Shared>().Pieces =
        [
            .. LaneMaps.All.Where(other => other.Kind is not (PieceKind.Ordinary or PieceKind.Start)),
            piece with
            {
                Kind = PieceKind.Ordinary,
                From = 0,
                Until = null,
                Copies = copies,
            },
        ];
    }

    public static Node Build()
    {
        var chunks = new Node("chunks");
        List<TrackChunk> landings = [];
        foreach (
            var piece in Pieces.Where(piece => piece.Kind != PieceKind.Tutorial).SelectMany(piece => Enumerable.Repeat(piece, piece.Copies))
        )
        {
            var chunk = PieceBuilder.Build(piece);
            chunks.Add(chunk);
            if (piece.Kind == PieceKind.Landing)
                landings.Add(chunk.Require<TrackChunk>());
        }

        var track = new Track
        {
            trackLeft = new Node("trackLeft").At(-Dimensions.LaneSpacing, 0),
            trackRight = new Node("trackRight").At(Dimensions.LaneSpacing, 0),
            levelChunksParent = chunks,
            jetpackLandingChunk = landings[0],
            TurboHeadstartLandingChunk = [landings[1], landings[2]],
            trackAheadDistance = TrackAheadDistance,
        };
        return new Node("Railway").Add(
            ObstacleVolumes.Ground(),
            Scenery.StartYard(
                withLineAhead: Pieces.Any(piece => piece.Kind != PieceKind.Tutorial && piece.Sections[0] == Surroundings.Yard)
            ),
            new Node("CoinPool").With(new CoinPool { coinPrefab = PickupTemplates.Coin }).With(new CoinLineManager()),
            new Node("PropsPool").With(new PropsPool { templates = PropTemplates.All }),
            new Node("PickupManager").With(new PickupManager { spawnSetups = CollectibleTemplates.SpawnSetups(), _minSpawnDistance = 300 }),
            chunks,
            new Node("Track").Add(track.trackLeft, track.trackRight).With(track)
        );
    }

    /// <summary>
    /// The child of the camera that the tutorial's lessons show. They turn it round, so the picture is turned back to face the camera.
    /// </summary>
    public static Node TutorialArrow() => new Node("arrow").Add(PropModels.TutorialArrow().Turned(0, 180, 0)).SetActive(false);
}
