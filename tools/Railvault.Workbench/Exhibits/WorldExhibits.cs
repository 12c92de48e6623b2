/*
 * Lists the gallery's exhibits of props and surroundings. Obstacles and Collectables pair names
 * with functions that build a model, which Exhibit.Model pictures alone. Places pairs names with
 * functions from a section number to a node, and Survey lines those sections up in an empty App
 * for two pictures. Listing builds no model: these functions run when an exhibit is drawn.
 */
using Railvault.Content.Props;
using Railvault.Content.World;
using Railvault.Goals;
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Workbench;

/// <summary>Every obstacle, pickup and item by itself, and every kind of surroundings as the run's camera sees it.</summary>
public sealed class WorldExhibits : IExhibitSource
{
    /// <summary>
    /// Sections are numbered 0 to 5 along +z, and the comparisons in Places count on it: with 3 or
    /// fewer, the bridge would show no quay.
    /// </summary>
    private const int SectionsShown = 6;

    private static readonly Framing Small = new()
    {
        Width = 300,
        Height = 300,
        Yaws = [20],
    };

    public IEnumerable<Exhibit> Exhibits() => [.. Obstacles(), .. Collectables(), .. Places()];

    private static IEnumerable<Exhibit> Obstacles()
    {
        (string Name, Func<Node> Build)[] obstacles =
        [
            .. Each(Enumerable.Range(0, PropModels.TrainLiveries), "train", livery => PropModels.Train(2, livery)),
            ("train-oncoming", () => PropModels.OncomingTrain(2)),
            ("ramp", PropModels.Ramp),
            ("barrier-jump", PropModels.JumpBarrier),
            ("barrier-roll", PropModels.RollBarrier),
            ("barrier-standard", PropModels.StandardBarrier),
            ("signal", PropModels.Signal),
            ("bush", PropModels.Bush),
            ("power-box", PropModels.Powerbox),
            ("platform", () => PropModels.Platform(60)),
        ];
        // Only yaw and field of view depart from the default framing, so these pictures stay 480
        // pixels square.
        return obstacles.Select(obstacle =>
            Exhibit.Model(ExhibitKind.Props, obstacle.Name, obstacle.Build, new Framing { Yaws = [22], FieldOfView = 40 })
        );
    }

    /// <summary>
    /// These share the Props kind with the obstacles, so a name used in both lists would give two
    /// exhibits the same Path.
    /// </summary>
    private static IEnumerable<Exhibit> Collectables()
    {
        (string Name, Func<Node> Build)[] collectables =
        [
            ("coin", PropModels.Coin),
            ("egg", PropModels.Egg),
            ("arrow", PropModels.TutorialArrow),
            ("letters", Alphabet),
            ("item-coins", ItemModels.Coins),
            ("item-bramblet", ItemModels.Bramblet),
            ("item-score-booster", ItemModels.ScoreBooster),
            ("item-headstart", () => ItemModels.Headstart(mega: false)),
            ("item-mega-headstart", () => ItemModels.Headstart(mega: true)),
            ("item-box", () => ItemModels.MysteryBox(super: false)),
            .. Each(Enum.GetValues<CanGrade>(), "item-can", ItemModels.Can),
            .. Each(Enum.GetValues<Trophies.Trophy>(), "item-trophy", ItemModels.Trophy),
            .. Each(ItemModels.TokenOwners, "item-token", ItemModels.Token),
            .. Each(Enum.GetValues<PickupLook>(), "pickup", PropModels.Pickup),
        ];
        return collectables.Select(item => Exhibit.Model(ExhibitKind.Props, item.Name, item.Build, Small));
    }

    /// <summary>
    /// Makes one entry per kind, so livery 0 becomes "train-0". Each builder holds on to its own
    /// kind until the exhibit is drawn.
    /// </summary>
    private static IEnumerable<(string, Func<Node>)> Each<T>(IEnumerable<T> kinds, string prefix, Func<T, Node> build) =>
        kinds.Select(kind => ($"{prefix}-{kind}", (Func<Node>)(() => build(kind))));

    /// <summary>
    /// Lays the letters in rows of six, 8 apart across and 10 apart downwards. H has i = 7, so it
    /// stands at 7 % 6 * 8 = 8 and, by integer division, 7 / 6 * -10 = -10.
    /// </summary>
    private static Node Alphabet() =>
        new Node().Add([.. Enumerable.Range(0, 26).Select(i => PropModels.Letter((char)('A' + i)).At(i % 6 * 8, i / 6 * -10))]);

    /// <summary>
    /// The mixed places choose by section number: the bridge fills 0 to 2 and the quay 3 to 5. A
    /// tunnel mouth is added to several sections but is active in just one, where tunnel and woods
    /// meet: section 1 for "tunnel-mouth", section 2 for "tunnel".
    /// </summary>
    private static IEnumerable<Exhibit> Places()
    {
        (string Name, Func<int, Node> Section)[] places =
        [
            .. Enumerable
                .Range(0, Scenery.DistrictCount)
                .Select(district => ($"district-{district}", (Func<int, Node>)(i => Scenery.Bed().Add(Scenery.Street(district, i))))),
            ("quay", _ => Scenery.Bed().Add(Scenery.Quay())),
            ("goods-yard", _ => Scenery.Bed().Add(Scenery.GoodsYard())),
            ("park", _ => Scenery.Bed().Add(Scenery.Park(), Scenery.Gantry())),
            ("woods", _ => Scenery.Bed().Add(Scenery.Woods())),
            ("station", _ => Scenery.Bed().Add(Scenery.StationHall())),
            ("bridge", i => i < 3 ? Scenery.Bridge() : Scenery.Bed().Add(Scenery.Quay())),
            (
                "tunnel-mouth",
                i => i < 1 ? Scenery.Bed().Add(Scenery.Woods()) : Scenery.Tunnel().Add(Scenery.TunnelMouth().SetActive(i == 1))
            ),
            ("tunnel", i => i < 2 ? Scenery.Tunnel() : Scenery.Bed().Add(Scenery.Woods(), Scenery.TunnelMouth().SetActive(i == 2))),
        ];
        return places.Select(place => new Exhibit(ExhibitKind.Scenery, place.Name, shoot => Survey(shoot, place.Section)));
    }

    private static void Survey(Shoot shoot, Func<int, Node> section)
    {
        var app = shoot.EmptyApp();
        var camera = new Camera { FieldOfView = CharacterCamera.PortraitFieldOfView };
        App.Scene.Add(new Node("camera").At(0, 33, 10).Turned(CharacterCamera.RestingPitch, 0, 0).With(camera).With(new CameraCulling()));
        App.Scene.Add(WorldScene.Build());
        for (var i = 0; i < SectionsShown; i++)
            App.Scene.Add(section(i).At(0, 0, i * Scenery.SectionLength));
        app.Step(2);
        shoot.Snap();

        (App.Screen.IsLandscape, camera.FieldOfView) = (true, CharacterCamera.LandscapeFieldOfView);
        // Nothing turns the camera again, so the higher view keeps the resting pitch.
        camera.Node.At(0, 110, 10);
        app.Step();
        shoot.Snap("from-the-air");
    }
}
