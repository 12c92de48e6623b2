/*
 * Checks how pictures are painted into shared texture pages, when their places are reused and when
 * kept pixels save a new painting. Tests show pictures through a UiTestApp, draw a frame, and read
 * the draw list: each quad has four vertices whose Uv values point into the page of its command.
 * The helpers turn those into places, opacities and pixel bytes to compare. Destroying a picture
 * and stepping the app frees it for the atlas to forget, and changing the pixel scale empties the
 * pages. Tests that need their own resources make a local app, which hides the field.
 */
using Railvault.Content.Art;
using Railvault.Content.Screens;
using SkiaSharp;

namespace Railvault.Tests.Engine;

public sealed class AtlasTests : IDisposable
{
    private readonly UiTestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_picture_on_the_screen_keeps_its_place_while_many_others_come_and_go_on_the_same_few_pages()
    {
        var opener = app.Show(Kit.Picture(Skin.Disc, 120, 120));
        app.Show(Kit.Picture(Skin.Disc, 60, 60));
        UiTestApp.Draw();
        // The kept disc was drawn second, so its place is not at the start of the page. With the
        // opener gone it becomes the first quad, which is where KeptDisc looks.
        opener.Node.Destroy();
        app.Step();
        var kept = KeptDisc(UiTestApp.Draw());
        HashSet<Texture> pages = [];

        // Each disc is a new size, and together they fill the atlas several times over.
        for (var disc = 0; disc < 200; disc++)
        {
            // The remainder makes sizes jump about instead of growing evenly: disc 5 gives 30 + 35
            // + 0 = 65. They stay between 30 and 198.
            var side = 30 + disc * 37 % 150 + disc / 10;
            var passing = app.Show(Kit.Picture(Skin.Disc, side, side));
            var list = UiTestApp.Draw();
            Assert.Equal(kept, KeptDisc(list));
            var newest = Centre(list.QuadVertices[^4..]);
            // A disc is solid at its centre, so 255 in both shows that the newcomer was painted
            // and that it did not wipe out the kept one.
            Assert.Equal((255, 255), (Opacity(kept.Texture, kept.Centre), Opacity(list.Commands[^1].Material.Texture!, newest)));
            pages.UnionWith(list.Commands.ToArray().Select(command => command.Material.Texture!));
            passing.Node.Destroy();
            app.Step();
        }

        Assert.InRange(pages.Count, 1, 3);
    }

    [Fact]
    public void A_frame_full_of_newcomers_takes_the_places_of_pictures_long_gone_rather_than_open_a_page_beyond_the_room()
    {
        HashSet<Texture> pages = [];
        // On this screen two pages hold all the room: of these waves, either fits, but not both. A frame without them comes between.
        foreach (var (count, smallest, step) in new[] { (60, 70f, 0.75f), (48, 115f, 0.6f) })
        {
            var discs = Enumerable
                .Range(0, count)
                .Select(disc => app.Show(Kit.Picture(Skin.Disc, smallest + disc * step, smallest + disc * step)))
                .ToList();
            var list = UiTestApp.Draw();
            pages.UnionWith(list.Commands.ToArray().Select(command => command.Material.Texture!));
            for (var quad = 0; quad < list.QuadVertices.Length; quad += 4)
            {
                // The loop counts vertices while a command's First and Count are in quads, hence
                // the division: vertex 8 begins quad 2.
                var texture = list
                    .Commands.ToArray()
                    .First(command => command.First <= quad / 4 && quad / 4 < command.First + command.Count)
                    .Material.Texture!;
                Assert.Equal(255, Opacity(texture, Centre(list.QuadVertices[quad..(quad + 4)])));
            }
            discs.ForEach(disc => disc.Node.Destroy());
            app.Step();
            // This frame without the wave lets its pictures count as long gone before the next
            // wave arrives.
            UiTestApp.Draw();
            app.Step();
        }

        // Both waves together touched only two pages, so the second took over places of the first.
        Assert.Equal(2, pages.Count);
    }

    [Fact]
    public void A_frame_whose_newcomers_would_spread_the_atlas_takes_the_places_of_pictures_long_gone_so_that_the_next_paints_nothing_again()
    {
        // Discs shares and advances this variable, so each disc is 0.7 larger than the one before
        // and needs a place of its own.
        var side = 100f;
        // Between two groups that stay on the screen, one that goes: the newcomers that follow fit in the room it left.
        var stays = Discs(10);
        var goes = Discs(40);
        stays.AddRange(Discs(10));
        UiTestApp.Draw();
        goes.ForEach(disc => disc.Node.Destroy());
        for (var frame = 0; frame < 2; frame++)
        {
            app.Step();
            UiTestApp.Draw();
        }
        app.Step();
        // Half a step off the first series: the newcomers start at 101.05, between 100.7 and
        // 101.4, so none matches a size already painted.
        side = 100.35f;
        Discs(40);

        var first = UiTestApp.Draw();
        var places = Places(first);
        app.Step();
        // Equal pages and centres for all 60 discs mean that the frame with the newcomers left
        // nothing to be rearranged in the next one.
        Assert.Equal(places, Places(UiTestApp.Draw()));
        Assert.All(places, place => Assert.Equal(255, Opacity(place.Page, place.Centre)));

        List<Sprite> Discs(int count) => [.. Enumerable.Range(0, count).Select(_ => app.Show(Kit.Picture(Skin.Disc, side += 0.7f, side)))];

        static List<(Texture Page, Vector2 Centre)> Places(DrawList list) =>
            [
                .. list
                    .Commands.ToArray()
                    .SelectMany(command =>
                        Enumerable
                            .Range(command.First, command.Count)
                            .Select(quad => (command.Material.Texture!, Centre(list.QuadVertices[(quad * 4)..(quad * 4 + 4)])))
                    ),
            ];
    }

    [Fact]
    public void A_picture_that_keeps_its_pixels_comes_back_unpainted_after_the_atlas_forgets_it_and_looks_as_if_painted_in_place()
    {
        var paintings = new Dictionary<string, int> { ["kept"] = 0, ["plain"] = 0 };
        var library = new ResourceLibrary();
        foreach (var name in paintings.Keys)
            library.Add(name, () => new Artwork(new(40, 24), canvas => PaintBlob(canvas, name)) { KeepsPixels = name == "kept" });
        using var app = new UiTestApp(library);
        app.Show(Kit.Picture("kept", 40, 24).At(-60, 0));
        app.Show(Kit.Picture("plain", 40, 24).At(60, 0));
        var scale = App.Screen.PixelScale;

        // Returning to the first scale is the case that matters: the kept picture is there again
        // without painting, while the plain one is painted all three times.
        foreach (var (pixelScale, paintedOnce) in new[] { (scale, true), (scale * 2, true), (scale, false) })
        {
            // Each new pixel scale makes the atlas forget everything.
            App.Screen.PixelScale = pixelScale;
            var before = paintings["kept"];
            var list = UiTestApp.Draw();
            // The kept picture was shown first, so it has vertices 0 to 4 and the plain one 4 to
            // 8.
            Assert.Equal(PixelsOf(list, 4..8), PixelsOf(list, 0..4));
            Assert.Equal(paintedOnce ? 1 : 0, paintings["kept"] - before);
        }
        Assert.Equal(3, paintings["plain"]);

        void PaintBlob(SKCanvas canvas, string name)
        {
            paintings[name]++;
            // Translucent ink and smooth edges would reveal a copy that blends or rounds
            // differently from direct painting.
            using var ink = new SKPaint { Color = new SKColor(240, 120, 30, 200), IsAntialias = true };
            canvas.DrawOval(20, 12, 17.3f, 9.6f, ink);
        }
    }

    [Fact]
    public void Of_the_sizes_kept_aside_the_one_least_lately_drawn_gives_way_to_a_new_one()
    {
        var paintings = 0;
        var library = new ResourceLibrary();
        // The painter only counts its calls, as this test compares no pixels.
        library.Add("kept", () => new Artwork(new(40, 24), _ => paintings++) { KeepsPixels = true });
        using var app = new UiTestApp(library);
        app.Show(Kit.Picture("kept", 40, 24));
        var scale = App.Screen.PixelScale;

        // Four sizes fill the room aside; the first is drawn again before a fifth comes, so the second gives way and the first stays.
        foreach (var (share, painted) in new[] { (1f, 1), (1.25f, 1), (1.5f, 1), (1.75f, 1), (1f, 0), (2f, 1), (1f, 0), (1.25f, 1) })
        {
            // Each new pixel scale makes the atlas forget everything on its pages.
            App.Screen.PixelScale = scale * share;
            var before = paintings;
            UiTestApp.Draw().Commands[0].Material.Texture!.Prepare();
            // The share stands on both sides only so that a failure names the step it happened in.
            Assert.Equal((share, painted), (share, paintings - before));
        }
    }

    [Fact]
    public void A_picture_painted_aside_for_a_smaller_showing_is_only_copied_there_and_looks_as_if_painted_in_place()
    {
        var paintings = new int[2];
        var library = new ResourceLibrary();
        library.Add(
            "kept",
            () =>
                new Artwork(new(40, 24), canvas => PaintBlob(canvas, 0))
                {
                    KeepsShape = true,
                    KeepsPixels = true,
                    ScalesAhead = [0.5f],
                }
        );
        library.Add("plain", () => new Artwork(new(40, 24), canvas => PaintBlob(canvas, 1)));
        using var app = new UiTestApp(library);
        app.Show(Kit.Picture("kept", 40, 24).At(-60, -60));
        // The page is painted as the frame hands it over.
        UiTestApp.Draw().Commands[0].Material.Texture!.Prepare();
        // The painting is handed over the moment it is done, and the next frame takes it in.
        Assert.True(Ui.Current.WaitForPaintingAhead(TimeSpan.FromSeconds(30)));
        // One painting is for the page at full size and one for the half size asked for in
        // ScalesAhead.
        Assert.Equal(2, paintings[0]);
        UiTestApp.Draw();

        app.Show(Kit.Picture("kept", 20, 12).At(-60, 60));
        app.Show(Kit.Picture("plain", 20, 12).At(60, 60));
        var list = UiTestApp.Draw();
        // Vertices 0 to 4 belong to the large picture still on the screen, so the small kept one
        // has 4 to 8 and the plain one 8 to 12.
        Assert.Equal(PixelsOf(list, 8..12), PixelsOf(list, 4..8));
        Assert.Equal((2, 1), (paintings[0], paintings[1]));

        // Painted on another thread.
        void PaintBlob(SKCanvas canvas, int which)
        {
            // The painter can run on different threads, so a plain increment might lose a count.
            Interlocked.Increment(ref paintings[which]);
            using var ink = new SKPaint { Color = new SKColor(240, 120, 30, 200), IsAntialias = true };
            canvas.DrawOval(20, 12, 17.3f, 9.6f, ink);
        }
    }

    private static byte[] PixelsOf(DrawList list, Range corners)
    {
        // Both pictures are small enough to share the first page.
        var page = list.Commands[0].Material.Texture!;
        var uvs = list.QuadVertices[corners].ToArray().Select(corner => corner.Uv).ToArray();
        var size = new Vector2(page.Width, page.Height);
        // Taking the lowest and highest Uv makes the result independent of the order of the
        // corners; multiplying by the page size turns the shares into pixels.
        var (low, high) = (uvs.Aggregate(Vector2.Min) * size, uvs.Aggregate(Vector2.Max) * size);
        List<byte> pixels = [];
        for (var y = (int)MathF.Round(low.Y); y < (int)MathF.Round(high.Y); y++)
        {
            for (var x = (int)MathF.Round(low.X); x < (int)MathF.Round(high.X); x++)
            {
                var pixel = page.GetPixel(x, y);
                pixels.AddRange([(byte)(pixel.R * 255), (byte)(pixel.G * 255), (byte)(pixel.B * 255), (byte)(pixel.A * 255)]);
            }
        }
        return [.. pixels];
    }

    private static (Texture Texture, Vector2 Centre) KeptDisc(DrawList list) =>
        (list.Commands[0].Material.Texture!, Centre(list.QuadVertices[..4]));

    private static Vector2 Centre(ReadOnlySpan<QuadVertex> corners) => (corners[0].Uv + corners[1].Uv + corners[2].Uv + corners[3].Uv) / 4;

    /// <summary>
    /// Scales the alpha from 0 to 1 up to 0 to 255, and cuts the position down to the pixel that
    /// contains it.
    /// </summary>
    private static int Opacity(Texture page, Vector2 uv) =>
        (int)MathF.Round(page.GetPixel((int)(uv.X * page.Width), (int)(uv.Y * page.Height)).A * 255);
}
