/*
 * Builds the node tree of a track chunk from a PieceMap: the chunk's settings, the scenery of each
 * section, and one child per layout under a Randomizer. Build ties these together and leaves the
 * content of each layout to LayoutBuilder. Both use Slot, which makes no prop itself, only a node
 * that says which kind belongs there and how long it is. Positions along the track count from the
 * near end of the piece.
 */
using Railvault.Content.Tuning;
using Railvault.Content.World;
using Railvault.Run;

namespace Railvault.Content.Tracks;

/// <summary>Turns a lane map into a track chunk.</summary>
public static class PieceBuilder
{
    private const float SectionLength = PieceMap.CellsPerSection * PieceMap.CellLength;

    public static Node Build(PieceMap piece)
    {
        var root = new Node(piece.Name) { Layer = TrackChunk.GroundworkLayer }.With(ChunkFor(piece));
        AddScenery(root, piece);
        root.Add(
            new Node("layouts")
                .With(new Randomizer())
                .Add([.. piece.Layouts.Select(layout => LayoutBuilder.Build(layout, piece.IsMirrored))])
        );
        if (piece.Kind == PieceKind.Tutorial)
            TutorialLessons.AddTo(root, piece);
        return root;
    }

    /// <summary>A place for a pooled prop.</summary>
    internal static Node Slot(PropsType kind, float length, TrainsObject.OtherParameter settings = default) =>
        new Node(kind.ToString()).With(
            new TrainsObject
            {
                propsType = kind,
                chunksLong = length,
                otherParameter = settings,
            }
        );

    /// <summary>
    /// Start, jetpack and landing pieces get a fixed distance window and ignore the map's From and
    /// Until. A missing Until switches the upper limit off, and the 0 in zMaximum then only fills
    /// the field; the jetpack's 0 is a real value and leaves the limit on. A tutorial gets
    /// probability 0 whatever its weight.
    /// </summary>
    private static TrackChunk ChunkFor(PieceMap piece)
    {
        (float From, float? Until) window = piece.Kind switch
        {
            PieceKind.Start => (0, 1),
            PieceKind.Jetpack => (TrackChunk.JetpackMark, 0),
            PieceKind.Landing => (0, TrackChunk.LandingMark),
            _ => (piece.From, piece.Until),
        };
        return new TrackChunk
        {
            zSize = piece.Length,
            zMinimum = window.From,
            zMaximumActive = window.Until is not null,
            zMaximum = window.Until ?? 0,
            probability = piece.Kind == PieceKind.Tutorial ? 0 : piece.Weight,
            isTutorial = piece.Kind == PieceKind.Tutorial,
            TurboHeadstart = piece.Kind switch
            {
                PieceKind.Turbo1 => 1,
                PieceKind.Turbo2 => 2,
                _ => 0,
            },
        };
    }

    private static void AddScenery(Node root, PieceMap piece)
    {
        var sections = piece.Sections;
        // Here firstAlike marks where the current run of equal sections began. Hall, Hall, Street
        // gives one AddRoof call for 0 to 360 and another for the street, which adds nothing.
        for (int index = 0, firstAlike = 0; index < sections.Length; index++)
        {
            foreach (var kind in PropsOf(sections[index]))
                root.Add(Slot(kind, SectionLength).At(0, 0, index * SectionLength));
            if (sections[index] == Surroundings.Gantry)
                root.Add(Groundwork(Scenery.Gantry(), (index + 0.5f) * SectionLength));

            // Props and gantries above are added for each section; what follows waits for the last
            // of a run.
            if (index + 1 < sections.Length && sections[index + 1] == sections[index])
                continue;
            AddRoof(root, sections[index], firstAlike * SectionLength, (index + 1 - firstAlike) * SectionLength);
            firstAlike = index + 1;
        }
    }

    /// <summary>
    /// Takes a whole run so that a tunnel has mouths only at its two ends. Two tunnel sections
    /// starting at 180 get one cover of length 360, and mouths at 180 and 540.
    /// </summary>
    private static void AddRoof(Node root, Surroundings kind, float near, float length)
    {
        if (kind == Surroundings.Hall)
            root.Add(Groundwork(ObstacleVolumes.Cover(length, PieceSizes.HallCeiling), near));
        if (kind == Surroundings.Tunnel)
        {
            root.Add(
                Groundwork(ObstacleVolumes.Cover(length, PieceSizes.TunnelCeiling).With(new Tunnel()), near),
                Groundwork(Scenery.TunnelMouth(), near),
                Groundwork(Scenery.TunnelMouth(), near + length)
            );
        }
    }

    // The layer goes on a holder: a trigger must itself stay on the default layer, or the runner would not heed it.
    private static Node Groundwork(Node part, float z) =>
        new Node("groundwork") { Layer = TrackChunk.GroundworkLayer }
            .At(0, 0, z)
            .Add(part);

    /// <summary>
    /// Tunnels and bridges have a single prop in place of the usual road. Yard falls to the last
    /// case and stays bare, as would a new value without a line here.
    /// </summary>
    private static PropsType[] PropsOf(Surroundings section) =>
        section switch
        {
            Surroundings.Street or Surroundings.Gantry => [PropsType.road, PropsType.road_3_de],
            Surroundings.Quay => [PropsType.road, PropsType.road_edge_3_1_de],
            Surroundings.Goods => [PropsType.road, PropsType.road_edge_3_2_de],
            Surroundings.Hall => [PropsType.road, PropsType.road_edge_3_3_de],
            Surroundings.Park => [PropsType.road, PropsType.road_forest_3_1_de],
            Surroundings.Woods => [PropsType.road, PropsType.road_forest_3_2_de],
            Surroundings.Tunnel => [PropsType.road2],
            Surroundings.Bridge => [PropsType.bridge],
            _ => [],
        };
}
