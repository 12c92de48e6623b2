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
        opener.Node.Destroy();
        app.Step();
        var kept = KeptDisc(UiTestApp.Draw());
        HashSet<Texture> pages = [];

        // Each disc is a new size, and together they fill the atlas several times over.
        for (var disc = 0; disc < 200; disc++)
        {
            var side = 30 + disc * 37 % 150 + disc / 10;
            var passing = app.Show(Kit.Picture(Skin.Disc, side, side));
            var list = UiTestApp.Draw();
            Assert.Equal(kept, KeptDisc(list));
            var newest = Centre(list.QuadVertices[^4..]);
            Assert.Equal((255, 255), (Opacity(kept.Texture, kept.Centre), Opacity(list.Commands[^1].Material.Texture!, newest)));
            pages.UnionWith(list.Commands.ToArray().Select(command => command.Material.Texture!));
            passing.Node.Destroy();
            app.Step();
        }

        Assert.InRange(pages.Count, 1, 3);
    }

    private static (Texture Texture, Vector2 Centre) KeptDisc(DrawList list) =>
        (list.Commands[0].Material.Texture!, Centre(list.QuadVertices[..4]));

    private static Vector2 Centre(ReadOnlySpan<QuadVertex> corners) => (corners[0].Uv + corners[1].Uv + corners[2].Uv + corners[3].Uv) / 4;

    private static int Opacity(Texture page, Vector2 uv) =>
        (int)MathF.Round(page.GetPixel((int)(uv.X * page.Width), (int)(uv.Y * page.Height)).A * 255);
}
