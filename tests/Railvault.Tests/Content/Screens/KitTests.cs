/*
 * Tests the building blocks of the screens: artworks, sample pages, labels and the English lines
 * for Chinese texts. The test framework makes a new instance of the class for each test case, so
 * each gets its own UiTestApp, which is disposed after it. Tests that need layout add their nodes
 * to that app's root and advance it, while the label tests compare Text, which keeps what was set,
 * with ShownText, which is what the player reads.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Tests.Engine;
using Railvault.Tests.Support;
using Railvault.Workbench;
using SkiaSharp;

namespace Railvault.Tests.Content;

public sealed class KitTests : IDisposable
{
    private readonly UiTestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_artwork_paints_something()
    {
        Assert.All(
            App.Resources.Names<Artwork>(),
            name =>
            {
                var artwork = App.Resources.Load<Artwork>(name)!;
                using var bitmap = new SKBitmap((int)artwork.Size.X, (int)artwork.Size.Y);
                using var canvas = new SKCanvas(bitmap);
                // Clearing makes every pixel transparent, so any alpha above 0 afterwards comes
                // from the artwork.
                canvas.Clear();
                artwork.Paint(canvas);
                Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
            }
        );
    }

    /// <summary>
    /// The name classes hold their names in public static fields, which reflection reads without an
    /// instance; every such field must hold a string.
    /// </summary>
    [Theory]
    [InlineData(typeof(Icons)), InlineData(typeof(Skin))]
    public void Every_sprite_name_has_its_artwork(Type names) =>
        Assert.All(names.GetFields(), field => Assert.True(App.Resources.Has<Artwork>((string)field.GetValue(null)!)));

    [Fact]
    public void The_sample_pages_have_no_bad_label()
    {
        foreach (var (_, build) in KitExhibits.Pages)
        {
            var page = build();
            app.Root.Add(page);
            // The page has to go through the app's frame before its labels are checked.
            app.Advance(1);
            Assert.Empty(app.LabelProblems());
            // The page stays under the root but is hidden, so that the next one is checked without
            // it.
            page.SetActive(false);
        }
    }

    [Fact]
    public void A_busy_page_with_a_running_number_allocates_nothing_in_a_frame()
    {
        var score = Kit.Text("", TextStyle.Title);
        // All sample pages are shown at once, and the list is made outside the measured call, so
        // that its creation does not count.
        app.Root.Add([.. KitExhibits.Pages.Select(page => page.Build()), score]);
        var list = new DrawList();
        var frame = 0;

        // The median lets a few calls allocate, such as the first ones that fill caches, but not
        // the usual frame.
        var bytes = Allocations.MedianPerCall(() =>
        {
            // The number changes in each call, from 0 to 137 to 274, so the label cannot simply
            // keep its last text.
            score.SetNumber(frame++ * 137, "000,000");
            app.App.Step();
            RenderScene.Current.Build(list);
        });

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Numbers inside a sentence are carried over, as 500 or 49/50, and numerals written in Chinese
    /// are read one by one. A text without an English line gives null rather than the text itself.
    /// </summary>
    [Theory]
    [InlineData("你的棘莓币不够！", "Not enough Bramblets!")]
    [InlineData("你获得了 500个金币", "You got 500 coins")]
    [InlineData("今日剩余宝箱奖励49/50", "Boxes left today 49/50")]
    [InlineData("游戏成绩：1200", "Score: 1200")]
    [InlineData("三七零", "three seven zero")]
    [InlineData("王小明", null)]
    public void Chinese_texts_have_an_English_line_also_when_put_together(string chinese, string? english) =>
        Assert.Equal(english, EnglishLines.For(chinese));

    [Fact]
    public void A_title_plate_speaks_in_capitals_whatever_case_its_words_come_in()
    {
        var title = Kit.Popup("Link your phone").Heading.Label;
        // Only the shown text is in capitals; code that reads Text back gets the words as they
        // were given.
        Assert.Equal(("Link your phone", "LINK YOUR PHONE"), (title.Text, title.ShownText));

        // A screen's title stays in capitals when the screen sets it later, as from a server's announcement.
        var screenTitle = Kit.Screen("Friends").Title;
        screenTitle.Text = "Weekly Challenge";
        Assert.Equal("WEEKLY CHALLENGE", screenTitle.ShownText);
    }

    [Fact]
    public void A_label_shows_the_English_first_without_changing_its_text()
    {
        var paragraph = Kit.Paragraph("登录成功");
        var line = Kit.Text("时间:00:04", TextStyle.Body);

        Assert.Equal("登录成功", paragraph.Text);
        // A paragraph only has to begin with the English, while the single line below must show
        // nothing else.
        Assert.StartsWith("You are logged in", paragraph.ShownText);
        Assert.Equal("Time: 00:04", line.ShownText);
    }

    [Theory]
    [InlineData("The line runs late", "The line runs late")]
    [InlineData("", "")]
    [InlineData("登录成功", "You are logged in")]
    public void A_server_notice_shows_its_own_words_under_the_panel_heading_alone(string notice, string shown)
    {
        var tip = NoticeSkins.Tip().Part("UI_O/TipText").GetInChildren<Label>()!;

        tip.Text = GameMain.NoticeText(notice);

        Assert.Equal(GameMain.NoticeText(notice), tip.Text);
        // Only the first line is compared, since more may follow it. An empty notice must leave
        // that line empty instead of putting a heading there.
        Assert.Equal(shown, tip.ShownText.Split('\n')[0]);
        Assert.DoesNotContain("公告", tip.ShownText);

        // Any other message in the panel still shows the English first.
        tip.Text = "登录成功";
        Assert.StartsWith("You are logged in", tip.ShownText);
    }
}
