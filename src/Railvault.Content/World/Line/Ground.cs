using Railvault.Content.Props;
using Railvault.Run;

namespace Railvault.Content.World;

/// <summary>What one section of the tracks lies on. It fills half the picture, so each kind of place has its own.</summary>
/// <param name="name">Names the mesh.</param>
/// <param name="ballast">Under the tracks: dark and cool, so that coins and obstacles show against it.</param>
/// <param name="path">Between the tracks and beside them: lighter, to mark the lanes.</param>
internal sealed class Ground(string name, Paint ballast, Paint path)
{
    private const float BallastHalfWidth = 6.8f;
    private const float ShoulderHalfWidth = 8.2f;

    /// <summary>A little longer than a section, so that no crack opens between two where the world bends.</summary>
    private const float Length = Scenery.SectionLength + 0.1f;

    private readonly Prop prop = new(name, Smoothness.Scenery, b => Build(b, ballast.As(Surface.Gravel), path)) { CastsShadow = false };

    public static Ground Soil { get; } = new("soil", Paints.Ballast, Paints.Soil);
    public static Ground Sand { get; } = new("sand", 0x9C78A4, Paints.Sand.Mix(Paints.Peach, 0.3f).As(Surface.Gravel));
    public static Ground Turf { get; } = new("turf", 0x947C94, Paints.Grass.Darker(0.12f));
    public static Ground Straw { get; } = new("straw", 0x88749C, ((Paint)0xE4C460).As(Surface.Grass));
    public static Ground Cinders { get; } = new("cinders", 0x7464A8, ((Paint)0xC4ACDC).As(Surface.Gravel));
    public static Ground Boardwalk { get; } = new("boardwalk", 0x608CC4, Paints.Decking.Darker(0.05f));
    public static Ground Concrete { get; } = new("concrete", 0x6C74C0, ((Paint)0xC4CCF4).As(Surface.Paving));
    public static Ground Candy { get; } = new("candy", 0x8C6CC8, ((Paint)0xF0B0D0).As(Surface.Paving));
    public static Ground Flagstones { get; } = new("flagstones", 0x549498, ((Paint)0xECD8B8).As(Surface.Paving));

    // Drawn after all that stands on it, which spares painting the hidden parts.
    public Node Create(Color tint, float fog = 1) =>
        prop.Create(
            new Material
            {
                Tint = tint,
                Fog = fog,
                DrawOrder = 2,
            }
        );

    /// <summary>A band along z between two edges, which may differ in height and paint.</summary>
    public static void Strip(MeshBuilder b, (float X, float Y, Paint Paint) left, (float X, float Y, Paint Paint) right, float length) =>
        b.Flat(
            new(left.X, left.Y, 0),
            new(left.X, left.Y, length),
            new(right.X, right.Y, length),
            new(right.X, right.Y, 0),
            Vector3.UnitY,
            left.Paint,
            right.Paint
        );

    private static void Build(MeshBuilder b, Paint ballast, Paint path)
    {
        (float, float, Paint) Top(float x) => (x, TrackBed.BallastLevel, ballast);
        (float, float, Paint) Foot(float x) => (x, TrackBed.SoilLevel, ballast.Mix(path, 0.55f).As(Surface.Gravel));
        (float, float, Paint) Path(float x) => (x, TrackBed.SoilLevel, path);

        const float Lane = Dimensions.LaneSpacing;
        foreach (var _ in b.BothSides())
        {
            Strip(b, Top(0), Top(BallastHalfWidth), Length);
            Strip(b, Top(BallastHalfWidth), Foot(ShoulderHalfWidth), Length);
            Strip(b, Path(ShoulderHalfWidth), Path(Lane - ShoulderHalfWidth), Length);
            Strip(b, Foot(Lane - ShoulderHalfWidth), Top(Lane - BallastHalfWidth), Length);
            Strip(b, Top(Lane - BallastHalfWidth), Top(Lane + BallastHalfWidth), Length);
            Strip(b, Top(Lane + BallastHalfWidth), Foot(Lane + ShoulderHalfWidth), Length);
            Strip(b, Path(Lane + ShoulderHalfWidth), Path(TrackBed.HalfWidth), Length);
        }
    }
}
