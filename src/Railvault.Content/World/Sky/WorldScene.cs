/*
 * Assembles the surroundings of a run as a node tree. Build makes the sun, the background and the
 * theme's assets, then adds one far sky ahead and a second one, with the home city, turned to lie
 * behind. Monuments and backdrops are not placed here: they go to ThemeAssets as templates, each
 * of which makes fresh nodes over one shared mesh. Cut-outs and clouds take their materials from
 * WorldMaterials.Current, which must therefore be available before Build runs.
 */
using Railvault.Content.Props;
using Railvault.Presentation;

namespace Railvault.Content.World;

/// <summary>The air of the run scene: its curve, sun, sky, clouds and backdrop, and the one theme that colours them.</summary>
public static class WorldScene
{
    /// <summary>
    /// The distances settle what stands in front of what: haze nearest, then monuments, skylines,
    /// hills and clouds. Keep that order when changing one.
    /// </summary>
    private const float HazeDistance = 1540;
    private const float MonumentDistance = 1600;
    private const float SkylineDistance = 1750;
    private const float HillDistance = 1950;
    private const float CloudDistance = 2100;

    /// <summary>Just outside a wide screen.</summary>
    private const float DriftLimit = 2300;

    /// <summary>The share of the camera's speed at which the backdrop drifts.</summary>
    private const float Drift = 0.1f;

    /// <summary>The far clouds: x, height above the horizon and width.</summary>
    private static readonly ImmutableArray<Vector3> CloudBank =
    [
        new(-1900, 560, 900),
        new(-1150, 900, 520),
        new(-640, 520, 760),
        new(-330, 1020, 520),
        new(230, 610, 700),
        new(620, 1120, 440),
        new(980, 500, 800),
        new(1750, 800, 760),
        new(-900, 1500, 800),
        new(250, 1750, 700),
        new(1300, 1400, 640),
    ];

    private static readonly Mesh Hills = Flat("hills", Skylines.Hills);
    private static readonly Mesh HomeCity = Flat("home city", Skylines.City(9));

    private static readonly ImmutableArray<Template> Monuments =
    [
        Drifting("castle", Skylines.Castle, MonumentDistance),
        Drifting("radio mast", Skylines.RadioMast, MonumentDistance),
        Drifting("great dome", Skylines.GreatDome, MonumentDistance),
    ];

    /// <summary>
    /// The offsets spread the backdrops from 1700 to 1870, which stays between the monuments at
    /// 1600 and the hills at 1950.
    /// </summary>
    private static readonly ImmutableArray<Template> Backdrops =
    [
        Drifting("uptown", Skylines.City(1), SkylineDistance),
        Drifting("midtown", Skylines.City(2), SkylineDistance - 50),
        Drifting("mountains", Skylines.Mountains, SkylineDistance + 120),
        Drifting("docklands", Skylines.City(3), SkylineDistance + 50),
    ];

    public static Node Build()
    {
        // The same object goes into the theme's assets and onto the background node, and the sun
        // is shared likewise. With separate instances the theme would hold one that is not in the
        // scene.
        var background = new EnvironmentBackground { leftLimit = -DriftLimit, rightLimit = DriftLimit };
        var sun = new Sunlight { direction = new(0.3f, 0.84f, -0.52f) };
        var themes = new ThemeAssets
        {
            assets = [NormalTheme()],
            SkyBox_ = new(Color.Hex(0xA5E4FC), Color.Hex(0x3A1870, 0.3f), WorldMaterials.Current.Silhouette),
            sunSource = sun,
            background = background,
        };
        // Turning the parent by 180 degrees lets FarSky and Standing place things ahead as usual
        // and still have them end up behind.
        var behind = FarSky().Turned(0, 180, 0).Add(Standing(HomeCity, SkylineDistance));
        return new Node("World")
            .With(new Distort { distortion = new(-0.012f, -0.028f, 0.06f) })
            .With(sun)
            .With(themes)
            .With(new WarmUpShader())
            .Add(
                new Node("background").With(background).Add(FarSky(), behind),
                new Node("clouds").With(
                    new Clouds
                    {
                        cloudPrefab = new Template("cloud", NearCloud),
                        cloudDistance = 330,
                        numberOfClouds = 6,
                    }
                )
            );
    }

    private static ThemeAssets.Assets NormalTheme() =>
        new()
        {
            theme = Theme.NORMAL.Name,
            environmentModels = [Terminus.ThemedMeshes()],
            textureAndMaterials = [new(CloudPictures.Atlas, WorldMaterials.Current.Clouds)],
            monumentPrefabs = Monuments,
            backgroundPrefabs = Backdrops,
            fogColor = Color.Hex(0xCDEBFA),
            fogGradientTop = Color.Hex(0x2488F0),
            fogGradientBottom = Color.Hex(0xFFF0D0),
            fogSilhouetteColor = Color.Hex(0xA8D0F8, 0.36f),
            glowGold = WorldMaterials.Current.GoldGlow,
            glowGoldColor = Color.Hex(0xFFD860, 0.45f),
        };

    private static Node FarSky()
    {
        var clouds = new Node("cloud bank").At(0, 0, CloudDistance).With(new OnHorizon()).With(new ThemeShiftTextures());
        // The step of 4 in depth keeps overlapping clouds out of one plane, and the index makes
        // the two pictures alternate.
        for (var i = 0; i < CloudBank.Length; i++)
            clouds.Add(new Node("cloud").At(CloudBank[i].X, CloudBank[i].Y, i * 4).With(CloudPicture(i, CloudBank[i].Z)));
        return new Node("far sky").Add(clouds, Standing(Hills, HillDistance), Haze());
    }

    /// <summary>Pales the foot of the backdrop, so that an obstacle stands out as it comes over the horizon.</summary>
    private static Node Haze() =>
        new Node("haze")
            .At(0, 0, HazeDistance)
            .With(new OnHorizon())
            .With(
                new Billboard
                {
                    Sprite = EffectSprites.Band,
                    Size = new(520, 4 * DriftLimit),
                    Roll = 90,
                    Color = Color.Hex(0xE8F6FF, 0.72f),
                    Flat = true,
                    Bends = false,
                }
            );

    /// <summary>
    /// Uses the first picture for each near cloud; a width of 2.2 makes it 1.1 high.
    /// </summary>
    private static Node NearCloud() => new Node().With(CloudPicture(0, width: 2.2f)).With(new Cloud()).With(new ThemeShiftTextures());

    /// <summary>
    /// The height is half the width because each picture in the atlas is 512 by 256; another ratio
    /// would stretch it.
    /// </summary>
    private static Billboard CloudPicture(int number, float width) =>
        new()
        {
            Sprite = CloudPictures.Nth(number),
            Material = WorldMaterials.Current.Clouds,
            Size = new(width, width / 2),
            Flat = true,
            Bends = false,
        };

    /// <summary>
    /// Serves the hills and the home city directly and, through Drifting, each monument and
    /// backdrop, so they all share the silhouette material and OnHorizon.
    /// </summary>
    private static Node Standing(Mesh cutout, float distance) =>
        new Node(cutout.Name)
            .At(0, 0, distance)
            .With(new OnHorizon())
            .With(
                new MeshRenderer
                {
                    Mesh = cutout,
                    Material = WorldMaterials.Current.Silhouette,
                    CastsShadow = false,
                }
            );

    private static Template Drifting(string name, Shape shape, float distance)
    {
        // Made once, outside the factory, so that the nodes from this template share one mesh.
        var mesh = Flat(name, shape);
        return new Template(
            name,
            () =>
            {
                // Has to be made inside the factory, since MoveGameObject keeps a reference to the
                // model under its own node. The mover sits on an empty parent, and the model is
                // its child.
                var model = Standing(mesh, distance);
                return new Node()
                    .Add(model)
                    .With(
                        new MoveGameObject
                        {
                            model = model,
                            vector = Vector3.UnitX * Drift,
                            scaleFactor = 0.00004f,
                        }
                    );
            }
        );
    }

    /// <summary>
    /// Shape is a delegate type of its own, so Invoke converts it to the one that Make expects.
    /// </summary>
    private static Mesh Flat(string name, Shape shape) => MeshBuilder.Make(name, Smoothness.Distant, shape.Invoke);
}
