using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>
/// The line and all that stands beside it, each as a new detached node. A section has its origin on the floor at the middle of its near
/// end, and any section fits against any other.
/// </summary>
public static class Scenery
{
    public const float SectionLength = 180;

    /// <summary>
    /// From the ground a gantry is leaving the picture by this distance. A high jump from a roof goes through its lattice.
    /// </summary>
    private const float GantryFade = 54;

    private static readonly Prop GroundBed = new("bed", Smoothness.Prop, TrackBed.OnGround) { DetailReach = 0.85f, CastsShadow = false };
    private static readonly Prop DeckBed = new("deck", Smoothness.Prop, TrackBed.OnDeck) { DetailReach = 0.85f, CastsShadow = false };
    private static readonly Prop Arch = new("gantry", Smoothness.Scenery, World.Gantry.Build)
    {
        DetailReach = Place.DetailReach,
        FadesWithin = GantryFade,
    };
    private static readonly Prop Bore = new("bore", Smoothness.Scenery, RailTunnel.Bore)
    {
        DetailReach = Place.DetailReach,
        CastsShadow = false,
    };
    private static readonly Prop Hill = new("hill", Smoothness.Distant, RailTunnel.Hill) { CastsShadow = false };
    private static readonly Prop Mouth = Structure("tunnel mouth", RailTunnel.Mouth);
    private static readonly Prop Span = Structure("span", RiverBridge.Span);
    private static readonly Place River = new("river", 2, RiverBridge.Waters) { Ground = null };
    private static readonly Place Shed = new("station", 2, TrainShed.Half) { Ground = Ground.Concrete };

    private static readonly ImmutableArray<Place> Districts =
    [
        OldTown.Place,
        Seafront.Place,
        Funfair.Place,
        Downtown.Place,
        Farmland.Place,
        LanternQuarter.Place,
    ];

    public static int DistrictCount => Districts.Length;

    public static Node Bed() => Tracks(GroundBed, Color.White);

    public static Node Street(int district, int variant) => Districts.Nth(district).Create(variant);

    public static Node Quay() => Harbour.Place.CreateNext();

    public static Node GoodsYard() => World.GoodsYard.Place.CreateNext();

    public static Node Park() => World.Park.Place.CreateNext();

    public static Node Woods() => World.Woods.Place.CreateNext();

    public static Node StationHall() => Shed.CreateNext();

    public static Node Gantry() => Arch.Create();

    public static Node TunnelMouth() => Mouth.Create();

    public static Node Tunnel()
    {
        // Daylight's pale fog would wash the dark out.
        const float Fog = 0.25f;
        var dusk = Color.Hex(0xB4A0D8);
        return Tracks(GroundBed, dusk, Fog).Add(Ground.Soil.Create(dusk, Fog), Bore.Create(new Material { Fog = Fog }), Hill.Create());
    }

    public static Node Bridge() => Tracks(DeckBed, Color.White).Add(Span.Create(), River.CreateNext());

    /// <summary>
    /// The terminus behind the runner's starting place and, unless the track brings its own, the first three sections ahead.
    /// </summary>
    public static Node StartYard(bool withLineAhead)
    {
        var behind = new Node("behind").Turned(0, 180, 0).Add(TownSection(0, 1), TownSection(1, 0), Terminus.Create());
        var yard = new Node("start yard").Add(behind);
        return withLineAhead
            ? yard.Add(TownSection(0, 0), TownSection(1, 1), TownSection(2, 0), Gantry().At(0, 0, SectionLength * 1.2f))
            : yard;
    }

    private static Node TownSection(int index, int variant) => Bed().Add(OldTown.Place.Create(variant)).At(0, 0, index * SectionLength);

    // The tracks are drawn after what stands on them, which spares painting the hidden parts.
    private static Node Tracks(Prop piece, Color tint, float fog = 1)
    {
        var tracks = new Node("tracks");
        var material = new Material
        {
            Tint = tint,
            Fog = fog,
            DrawOrder = 1,
        };
        for (var z = 0f; z < SectionLength; z += TrackBed.Length)
            tracks.Add(piece.Create(material).At(0, 0, z));
        return tracks;
    }

    private static Prop Structure(string name, Shape shape) => new(name, Smoothness.Scenery, shape) { DetailReach = Place.DetailReach };
}
