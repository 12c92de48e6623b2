/*
 * Checks how labels measure, fit and wrap their text, and that the lint reports badly placed ones.
 * Most tests build a Label directly and read its sizes at once, without showing it or stepping the
 * app, so measuring must follow from setting or reading its properties. Only the lint test puts a
 * whole screen together, since it judges labels by what surrounds them.
 */
using Railvault.Content.Screens;
using Railvault.Workbench;

namespace Railvault.Tests.Engine;

public sealed class LabelTests : IDisposable
{
    private const string Sentence = "Dodge the trains and collect every coin";

    private readonly UiTestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_growing_label_is_measured_as_soon_as_its_text_changes()
    {
        var label = new Label { Text = "10" };
        var (narrow, notices) = (label.Width, 0);
        label.Resized += () => notices++;

        // N0 writes the number with thousands separators, nine characters in place of two. One
        // change of text may raise Resized only once.
        label.SetNumber(1000000, "N0");

        Assert.Equal((1, "1,000,000"), (notices, label.Text));
        Assert.True(label.Width > 3 * narrow);
    }

    /// <summary>
    /// A colour is six or eight hex digits, so GG0000 stays as text, as do a bracketed number and a
    /// bracket left open.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]red[-] and [00FF0080]green", "red and green")]
    [InlineData("[small]tiny[/small]", "tiny")]
    [InlineData("[1] [GG0000] [", "[1] [GG0000] [")]
    public void Markup_takes_no_room_and_other_brackets_are_text(string text, string shown) =>
        Assert.Equal(shown, new Label { Text = text }.ShownText);

    [Fact]
    public void A_sliding_line_stays_readable_and_inside_its_box()
    {
        var label = new Label
        {
            Fit = TextFit.Slide,
            Size = new(100, 30),
            Text = Sentence,
        };

        Assert.False(label.IsCutOff);
        // The text shrinks to a size that can still be read, and the reported rectangle nearly
        // fills the 100 of the box without passing it.
        Assert.InRange(label.FittedFontSize, 9.5f, 11);
        Assert.InRange(label.TextRect.Width, 85, 100);
    }

    [Theory]
    [InlineData(TextFit.Wrap, false, false)]
    [InlineData(TextFit.Shrink, true, false)]
    [InlineData(TextFit.Clip, false, true)]
    public void A_long_text_wraps_shrinks_or_is_cut(TextFit fit, bool shrinks, bool isCut)
    {
        var label = new Label
        {
            Fit = fit,
            Size = new(100, 30),
            Text = Sentence,
        };

        Assert.Equal((shrinks, isCut), (label.FittedFontSize < label.FontSize, label.IsCutOff));
        // Only clipping changes the text itself. Wrapping shows in the height and shrinking in the
        // font size, while FittedText stays the full sentence without added line breaks.
        Assert.Equal(isCut, label.FittedText != Sentence);
        Assert.StartsWith(label.FittedText, Sentence);
        Assert.Equal(fit == TextFit.Wrap, label.Height > 30);
        Assert.InRange(label.TextRect.Width, 1, 100);
    }

    [Fact]
    public void Chinese_wraps_between_characters()
    {
        var label = new Label
        {
            Fit = TextFit.Wrap,
            Width = 60,
            Text = "无法连接服务器，请检查手机网络",
        };

        // With no spaces to break at, the 15 characters must still wrap. The unchanged font size
        // shows that the height comes from further lines.
        Assert.Equal(label.FontSize, label.FittedFontSize);
        Assert.True(label.Height > 2 * label.FontSize);
    }

    [Fact]
    public void The_lint_finds_cut_unwritten_spilling_and_overlapping_labels()
    {
        // Each of the first three labels has one flaw: a box too small, a placeholder left in, a
        // card too narrow. Under and Over both keep the default place and so overlap, while Fine
        // stands clear of the rest.
        app.Show(
            Kit.Box(
                Ui.Width,
                Ui.Height,
                Kit.TextBox(Sentence, 30, 12).At(0, 200),
                Kit.Text("You won {0}", TextStyle.Body).At(0, 150),
                Kit.Card(60, 40, Kit.Text("Far too wide for it", TextStyle.Body)).At(0, 100),
                Kit.Text("Under", TextStyle.Body),
                Kit.Text("Over", TextStyle.Body),
                Kit.Text("Fine", TextStyle.Body).At(0, -100)
            )
        );

        var problems = app.LabelProblems();

        Assert.All(
            ["is cut off", "placeholder", "wider than Card", "lies under"],
            kind => Assert.Contains(problems, found => found.Contains(kind))
        );
        Assert.DoesNotContain(problems, found => found.Contains("Fine"));
    }
}
