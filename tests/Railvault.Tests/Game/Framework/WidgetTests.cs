/*
 * Tests single widgets, each in a small scene of its own: button colours, label shortening,
 * floating text, a carousel, a row that folds out and the looks of an offline button. A test
 * builds its piece with Kit, attaches the component, passes it to Show and then moves time on with
 * app.Advance where the widget animates. Numbers in the checks follow from the sizes and durations
 * that the test itself sets.
 */
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Collection;
using static Railvault.Framework.UIButtonOverlayOff;

namespace Railvault.Tests.Framework;

public sealed class WidgetTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_button_darkens_while_pressed_keeps_its_first_colours_and_can_be_locked()
    {
        var button = Kit.Button(Tone.Go, "GO");
        var look = new UIButtonOverlayOff { fillSprite = button.Fill, buttonType = ButtonType.Primary };
        Show(button.With(look));

        look.ButtonPressed(true);
        app.Advance(0.1f);
        // Pressing takes 30 off each colour channel of the normal 469D2B: 70 becomes 40, 157
        // becomes 127 and 43 becomes 13.
        Assert.Equal("287F0D", button.Fill.Color.ToHex());

        look.SetButtonType(ButtonType.Tertiary);
        look.GoToNotAvailableState();
        look.LockState(true);
        // The lock is on, so this call must change neither the grey fill nor the disabled button.
        look.GoToNormalState();
        app.Advance(0.1f);
        Assert.Equal(("767676", false), (button.Fill.Color.ToHex(), button.Enabled));

        look.LockState(false);
        look.GoToNormalState();
        // The normal colour is the same as before, although the button type was changed in
        // between.
        Assert.Equal("469D2B", button.Fill.Color.ToHex());
    }

    /// <summary>
    /// The three widths leave room for the whole text, for part of it and for the dots alone. The
    /// middle pattern allows four to seven letters, so it does not depend on the exact width of the
    /// glyphs.
    /// </summary>
    [Theory]
    [InlineData(300, "^Railway sleepers$"), InlineData(70, @"^Rail\w{0,3}\.\.\.$"), InlineData(12, @"^\.\.\.$")]
    public void A_limited_label_ends_in_dots_however_little_fits(float width, string expected)
    {
        var label = Kit.Make(
            "Name",
            new Label
            {
                Fit = TextFit.Clip,
                Size = new(width, 20),
                MaxLines = 1,
                Text = "Railway sleepers",
            }
        );
        Show(label.With(new UILabelLimiter()));
        Assert.Matches(expected, label.Text);
    }

    [Fact]
    public void A_floating_label_fades_only_at_the_end_and_ignores_a_second_start()
    {
        var label = Kit.Text("", TextStyle.Tag);
        var floater = new ScrollingTextLabel { label = label };
        Show(label.With(floater));

        floater.StartScrolling("+1", Vector3.Zero, new(0, 100, 0), duration: 1, fadeOutDuration: 0.5f, destroyWhenDone: true);
        // This start comes while the first is still running, so its text, duration and fade must
        // have no effect.
        floater.StartScrolling("+2", Vector3.Zero, Vector3.Zero, 1, 1, false);
        app.Advance(0.4f);
        Assert.Equal(("+1", 1), (label.Text, label.Alpha));
        // This makes 0.75 s in all. The fade takes up the last 0.5 s of the 1 s duration, so it is
        // half done and alpha is near 0.5. The next advance passes the end, where destroyWhenDone
        // removes the label.
        app.Advance(0.35f);
        Assert.Equal(0.5f, label.Alpha, 0.05f);
        app.Advance(0.5f);
        Assert.False(label.IsAlive());
    }

    [Fact]
    public void A_tap_near_a_carousel_item_centres_it_and_a_second_one_chooses_it()
    {
        var strip = Kit.Strip(320, 80, 70, Kit.Box(60, 60), Kit.Box(60, 60), Kit.Box(60, 60));
        var carousel = new CenterOnChild { scroller = strip };
        Show(strip.With(carousel));
        carousel.CenterOnTransform(strip.Content.Children[0], instantly: true);

        // The result tells whether the tap chose an item. It is false when the tap finds no item
        // to centre and also when it merely starts the scroll towards one; it is true when the
        // item under the tap is already centred.
        Assert.False(carousel.CenterOnClosestChildAtPosition(new(35, 0)));
        Assert.Null(carousel.centeredObject);
        Assert.False(carousel.CenterOnClosestChildAtPosition(new(90, 0)));
        app.Advance(2);
        Assert.True(carousel.CenterOnClosestChildAtPosition(Vector2.Zero));
        Assert.Equal(strip.Content.Children[1], carousel.centeredObject);
    }

    [Fact]
    public void A_row_that_folds_out_at_the_bottom_is_scrolled_into_view_and_shows_its_content_only_once_open()
    {
        var row = Kit.Box(200, 100);
        var fold = new ResizeTween
        {
            From = row.Size,
            To = new(200, 250),
            Enabled = false,
        };
        var visibility = new TableElementAlwaysVisible { foldTween = fold };
        var content = new ContentChange
        {
            descriptionText = Kit.Text("More", TextStyle.Tag),
            openButton = new(),
            tweens = [fold],
            tableElement = visibility,
        };
        // The parts are wired by hand: the start of the animation sets off the fold, and the end
        // of the fold triggers the content. That is why the text is still hidden right after the
        // expand call and active two seconds later.
        content.AnimationStarted = content.FoldClicked;
        fold.Finished += content.TriggerContent;
        // The row starts 180 down in a view 300 high, so at its full 250 it would end at 430,
        // which is 130 below the view. The list has to scroll until the row's lower edge is at or
        // just above -150, the bottom of the view measured from its middle.
        var list = Kit.List(200, 300, Kit.Box(200, 180), row.With(fold).With(visibility).With(content), Kit.Box(200, 200));
        Show(list);

        content.ForceExpandContent(true);
        Assert.False(content.descriptionText.Node.ActiveSelf);
        app.Advance(2);
        Assert.True(content.descriptionText.Node.ActiveSelf);
        Assert.InRange(row.WorldRect.Min.Y, -150, -140);

        content.ForceExpandContent(false);
        // Folding in hides the text at once, without waiting for the tween.
        Assert.False(content.descriptionText.Node.ActiveSelf);
    }

    [Fact]
    public void An_offline_button_spins_while_it_loads_offers_to_try_again_otherwise_and_ignores_a_state_it_lacks()
    {
        var (status, retry, spinner) = (Kit.Text("", TextStyle.Tag), Kit.Button(Tone.Go, ""), Kit.Box(20, 20).Node);
        var looks = new OfflineButtonLooks(status, retry.Label, retry.Node, spinner);
        Show(Kit.Box(200, 100, status, retry, spinner));
        (bool Retry, bool Spinner, string Status, bool Loading) Seen() =>
            (retry.Node.ActiveSelf, spinner.ActiveSelf, status.Text, looks.IsLoading);

        looks.Show(TopRunOfflineStateHelper.State.Loading);
        Assert.Equal((false, true, Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_LOADING), true), Seen());
        // The enum has no look for this value, so the call is logged and the loading look stays as
        // it was.
        looks.Show((TopRunOfflineStateHelper.State)2);
        Assert.Equal((false, true, Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_LOADING), true), Seen());
        Assert.Single(app.Logged("No state found for 2."));
        looks.Show(TopRunOfflineStateHelper.State.TryAgain);
        Assert.Equal((true, false, Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT), false), Seen());
        Assert.Equal(Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_TRY), retry.Label.Text);
    }

    /// <summary>
    /// Puts the piece under a UiRoot and runs one step. The label limiter test depends on that
    /// step, since it reads the shortened text straight afterwards.
    /// </summary>
    private void Show(Node piece)
    {
        App.Scene.Add(new Node().With(new UiRoot()).Add(piece));
        app.Step();
    }
}
