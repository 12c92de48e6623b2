/*
 * Checks how a world theme reaches the scene: fog, sky and glow distances, the meshes and
 * materials of themed objects, and a backdrop that recycles its elements. Two tests use a full
 * TestGame with its own theme assets, and two build a small scene by hand in a TestApp. A theme is
 * applied by ThemeManager, either through ForceRefresh or by assigning Theme.
 */
using Railvault.Account;
using Railvault.Presentation;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Presentation;

public sealed class WorldThemeTests
{
    [Fact]
    public void The_theme_colours_the_air_limits_the_glows_and_leaves_the_dice_of_the_run_alone()
    {
        using var game = new TestGame();
        game.Step(2);
        var (theme, world) = (ThemeAssets.Instance!.assets[0], RenderScene.Current.World);
        // Blackened first, so that the check below passes only if ForceRefresh writes both
        // colours.
        world.FogColor = world.SkyTop = Color.Black;
        // The twin takes the same two steps and then throws once. Had ForceRefresh drawn a number
        // from App.Random, this game would be a throw ahead and the values would differ.
        var expected = NextThrowOfTwin();

        game.Do(() =>
        {
            ThemeManager.Instance.ForceRefresh();

            Assert.Equal((theme.fogColor, theme.fogGradientTop), (world.FogColor, world.SkyTop));
            Assert.Equal(theme.glowGoldFalloff, Camera.Main!.GetLayerDistance(CameraCulling.TransparentFXLayer));
            Assert.Equal(TimeSpan.Zero, Theme.NORMAL.TimeToExpire);
            Assert.Equal(expected, App.Random.Value);
        });

        static float NextThrowOfTwin()
        {
            using var twin = new TestGame();
            twin.Step(2);
            return twin.Do(() => App.Random.Value);
        }
    }

    [Fact]
    public void Themed_objects_take_the_themes_meshes_and_clones_of_their_materials()
    {
        using var app = new TestApp();
        Material shared = new(),
            changing = new(),
            unthemed = new();
        // The theme offers normal_hut alone. The part after the prefix decides the match, so
        // winter_hut is exchanged for it, while winter_sled has no counterpart and stays.
        Mesh winter = new("winter_hut", _ => Geometry.Empty),
            normal = new("normal_hut", _ => Geometry.Empty),
            other = new("winter_sled", _ => Geometry.Empty);
        var theme = new ThemeAssets.Assets
        {
            theme = "normal",
            environmentModels = [new Node().With(new MeshRenderer { Mesh = normal })],
            textureAndMaterials = [new(Texture.White, shared), new(Texture.White, changing)],
        };
        MeshRenderer[] renderers =
        [
            .. new[] { shared, shared, changing, changing, unthemed }.Select(material => new MeshRenderer
            {
                Mesh = winter,
                Material = material,
            }),
        ];
        renderers[1].Mesh = other;
        App.Scene.Add(
            new Node().With(
                new ThemeAssets
                {
                    assets = [theme],
                    SkyBox_ = new(default, default, new()),
                    dynamicChangingMaterials = [changing, unthemed],
                }
            )
        );
        App.Scene.Add(
            new Node()
                .Add([.. renderers.Select(renderer => new Node().With(renderer))])
                .With(new ThemeShiftTextures())
                .With(new ThemeShiftMeshes())
        );
        app.Step();

        // Going through null makes the assignment of NORMAL a change, whatever the theme was
        // before.
        ThemeManager.Instance.Theme = null;
        ThemeManager.Instance.Theme = Theme.NORMAL;

        Assert.Equal([normal, other], renderers[..2].Select(renderer => renderer.Mesh));
        Assert.All(renderers[..4], renderer => Assert.Same(Texture.White, renderer.Material!.Texture));
        // An ordinary material is cloned once and its users share the clone. One listed as
        // dynamically changing is cloned for each renderer, so that they can change apart.
        Assert.Same(renderers[0].Material, renderers[1].Material);
        Assert.NotSame(renderers[2].Material, renderers[3].Material);
        // Listed as changing too, but the theme has no texture for it, so the renderer keeps the
        // material it had.
        Assert.Same(unthemed, renderers[4].Material);
        // The texture goes to the clone, and the original that other objects may use is left
        // untouched.
        Assert.Null(shared.Texture);
    }

    [Theory]
    [InlineData(2, 0), InlineData(3, 3), InlineData(5, 3)]
    public void The_backdrop_keeps_its_number_of_elements_however_many_have_passed(int templates, int shown)
    {
        using var app = new TestApp();
        var element = new Template("element", () => new Node().With(new MoveGameObject { model = new Node() }));
        var background = App.Scene.Add(new Node()).Attach(new EnvironmentBackground { leftLimit = -100, rightLimit = 100 });
        background.ResetBackground([element], [.. Enumerable.Repeat(element, templates)]);

        for (var turn = 0; turn < 8; turn++)
        {
            // Pushes an element just past the right limit of 100 to make it due for recycling.
            // With two templates there may be no active one, hence the conditional call.
            background.currentBackgroundElements.FindLast(node => node.ActiveSelf)?.At(101, 0);
            background.currentMonumentElements[0].At(101, 0);
            app.Advance(2.1f);

            Assert.Equal(shown, background.currentBackgroundElements.Count(node => node.ActiveSelf && node.LocalPosition.X <= 100));
            // The monuments have a single template, so the first entry must be active again at the
            // left limit after each turn.
            Assert.Equal(
                (true, -100),
                (background.currentMonumentElements[0].ActiveSelf, background.currentMonumentElements[0].LocalPosition.X)
            );
        }
    }

    [Fact]
    public void The_backdrop_travels_with_the_camera_and_drifts_only_while_that_moves()
    {
        using var game = TestGame.OnEmptyTrack();
        var background = ThemeAssets.Instance!.background!;
        var monument = background.currentMonumentElements.Single(node => node.ActiveSelf);
        game.Advance(3);
        Assert.Equal(CharacterCamera.Instance.Node.Position.Z, background.Node.Position.Z);
        Assert.True(monument.LocalPosition.X > background.leftLimit);

        Time.Scale = 0;
        game.Step(2);
        // Noted after two steps at scale 0, so that movement left over from before the pause is
        // not counted.
        var paused = monument.LocalPosition;
        game.Advance(1);
        Assert.Equal(paused, monument.LocalPosition);
    }
}
