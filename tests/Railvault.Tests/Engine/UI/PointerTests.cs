/*
 * Checks which control a press, a drag or typed text ends up with when pictures, texts, popups,
 * clips and several UI roots overlap. A test puts controls into the app, sends input at points in
 * UI units with the centre at zero, and compares what the handlers recorded. Buttons made by
 * Recorded append their name to the shared clicks list, so an expected list gives the receivers in
 * order, and a click that nobody took shows only as a missing entry. xUnit builds a new instance
 * for each test, which gives each its own app and an empty list.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Workbench;

namespace Railvault.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    private readonly UiTestApp app = new();
    private readonly List<string> clicks = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void What_is_drawn_on_top_gets_the_click()
    {
        // Both buttons lie at the centre, the later one over the earlier. Four clicks give three
        // names: a Depth of 1 wins first the second click, the third, with first disabled, reaches
        // neither button, and the fourth goes to the root of order 1 although second has a Depth
        // of 99, since depth counts only within a root.
        var (first, second) = (app.Show(Recorded("first")), app.Show(Recorded("second")));
        app.ClickAt(0, 0);
        first.Depth = 1;
        app.ClickAt(0, 0);
        first.Enabled = false;
        app.ClickAt(0, 0);
        second.Depth = 99;
        UiTestApp.AddRoot(order: 1).Add(Recorded("account"));
        app.ClickAt(0, 0);

        Assert.Equal(["second", "first", "account"], clicks);
    }

    [Fact]
    public void A_picture_or_a_text_over_a_button_shields_it_in_every_root_below_but_not_the_button_that_holds_it()
    {
        app.Show(Recorded("behind").Also(button => button.Node.At(0, 0)));
        var account = UiTestApp.AddRoot(order: 1);
        var chip = Kit.Pill(120, 40, Kit.Text("Guest Lv1", TextStyle.Body, 100)).Named("Chip");
        account.Add(chip);
        var glow = Kit.Picture(Skin.Glow, 200, 200).Also(picture => picture.Additive = true);
        app.Show(glow.At(0, -150));
        app.Show(Recorded("lit").Also(button => button.Node.At(0, -150)));
        // Adding the glow again after the lit button puts it on top. The click at -150 still
        // reaches the button, because an additive picture shields nothing.
        app.Root.Add(glow.Node);
        var held = Recorded("held");
        held.Node.Add(Kit.Text("A caption wider than the button", TextStyle.Body, 300));
        app.Show(held.Also(button => button.Node.At(0, 150)));

        app.ClickAt(0, 0);
        chip.Node.ActiveSelf = false;
        app.ClickAt(0, 0);
        app.ClickAt(0, -150);
        app.ClickAt(0, 150);
        app.ClickAt(120, 150);

        // Five clicks, three names: the chip swallows the first, and the last lands 120 units out,
        // on the held button's caption but beside the button itself.
        Assert.Equal(["behind", "lit", "held"], clicks);
    }

    [Fact]
    public void A_tap_area_that_takes_taps_on_top_takes_those_on_its_own_words_but_not_on_a_card_over_it()
    {
        var area = new HitArea { TakesTapsOnTop = true };
        area.Clicked += () => clicks.Add("tap");
        // The words come after the area and so lie over it. TakesTapsOnTop is what lets the area
        // have the tap that a text would otherwise keep from it.
        app.Root.Add(
            Kit.Group("Screen", Kit.Box(0, 0).FillingScreen().Node.Attach(area).Node, Kit.Text("Tap to go on", TextStyle.Title, 200).Node)
        );
        app.Show(Kit.Picture(Skin.Card, 100, 100).At(0, 150));

        app.ClickAt(0, 0);
        app.ClickAt(0, 150);

        Assert.Equal(["tap"], clicks);
    }

    [Fact]
    public void The_second_click_of_a_double_click_acts_only_on_the_control_that_took_the_first()
    {
        app.Show(Recorded("twice"));
        var opened = Recorded("opened").Also(button => button.Node.At(0, 150));
        // The first click of the pair puts another button right under the pointer, where the
        // second click finds it. The opener records nothing, so a second click that got through
        // would show as "opened".
        app.Show(Kit.Button(Tone.Go, "opener").OnClick(() => app.Root.Add(opened.Node)).Also(button => button.Node.At(0, 150)));

        app.DoubleClick(Ui.ToPixel(Vector2.Zero));
        app.DoubleClick(Ui.ToPixel(new(0, 150)));
        Assert.Equal(["twice", "twice"], clicks);

        app.ClickAt(0, 150);
        Assert.Equal("opened", clicks[^1]);
    }

    // In a window several steps may run between two frames: a press goes to what the last frame showed, and a control that opened
    // since takes none, not even where it lies over one that was seen.
    [Theory, InlineData(false), InlineData(true)]
    public void Where_presses_wait_for_sight_a_control_takes_one_only_once_a_frame_has_shown_it(bool waits)
    {
        Ui.Current.PressesWaitForSight = waits;
        app.Show(Recorded("seen"));
        UiTestApp.Draw();
        app.ClickAt(0, 0);
        app.Show(Recorded("opened"));
        app.ClickAt(0, 0);
        app.ClickAt(0, 0);
        UiTestApp.Draw();
        app.ClickAt(0, 0);

        // With waiting, the two clicks made before the second Draw are lost and only the one after
        // it counts; without waiting all three reach "opened".
        Assert.Equal(waits ? ["seen", "opened"] : ["seen", "opened", "opened", "opened"], clicks);
    }

    [Fact]
    public void A_grey_button_shields_but_does_nothing_and_a_release_elsewhere_is_no_click()
    {
        app.Show(Recorded("behind"));
        var front = app.Show(Recorded("front"));
        // Pressed on the front button and let go 100 units away from it, so neither button may
        // record a click.
        app.DragBetween(new(0, 0), new(0, 100), frames: 4);
        front.Interactable = false;
        app.ClickAt(0, 0);

        Assert.Empty(clicks);
        Assert.False(front.IsPressed);
    }

    [Fact]
    public void Nothing_can_be_pressed_outside_its_clip()
    {
        app.Show(Kit.Make("Window", new Panel { ClipSize = new(40, 40) }).Holding(Recorded("clipped")));
        // A clip 40 wide around the centre ends at 20, so 40 lies outside it and 10 inside.
        app.ClickAt(40, 0);
        app.ClickAt(10, 0);

        Assert.Single(clicks);
    }

    [Fact]
    public void A_resting_mouse_neither_hovers_nor_selects()
    {
        var button = Recorded("account");
        UiTestApp.AddRoot(order: 1).Add(button);
        // Press and release are sent apart so that the state can be read while the button is held
        // down; ClickAt would run through both.
        App.Input.PressPointer(Ui.ToPixel(Vector2.Zero));
        app.Step();
        Assert.Equal((button, true), (Ui.Current.Hovered, Ui.Current.IsOverlaySelected));

        App.Input.ReleasePointer(Ui.ToPixel(Vector2.Zero));
        app.Step(2);

        Assert.Equal((null, null), (Ui.Current.Hovered, Ui.Current.Selected));
    }

    [Fact]
    public void A_popup_blocks_the_screen_from_its_first_frame_and_frees_it_in_the_frame_it_is_hidden()
    {
        app.Show(Recorded("screen").Also(button => button.Node.At(0, -250)));
        var popup = Kit.Popup("Hello", Recorded("popup"));
        // Added straight to the root, because Show would step a frame before the block is checked.
        app.Root.Add(popup);
        Assert.False(app.CanPress("screen"));
        app.Press("popup");
        var withPopup = UiTestApp.Draw().QuadVertices.Length;

        popup.Hidden();
        // A popup just hidden is still drawn in full, as the equal vertex count shows, yet the
        // click already goes to the screen. After 0.3 seconds less than half the vertices are
        // left.
        Assert.Equal(withPopup, UiTestApp.Draw().QuadVertices.Length);
        app.ClickAt(0, -250);
        app.Advance(0.3f);

        Assert.Equal(["popup", "screen"], clicks);
        Assert.True(UiTestApp.Draw().QuadVertices.Length < withPopup / 2);
    }

    [Fact]
    public void A_text_field_takes_the_keyboard_from_the_game_until_a_press_elsewhere()
    {
        var (name, code) = (Kit.Field("Name").Named("Name"), Kit.Field("Code", masked: true));
        (code.MaxLength, code.Accepts) = (3, char.IsAsciiDigit);
        app.Show(Kit.Column(4, name, code));

        app.TypeInto("Name", "[FF0000]Zoë!");
        // Takes off the exclamation mark only. The bracketed colour code stays visible, since a
        // field shows what was typed as plain characters.
        app.Press(Key.Backspace);
        app.Press(Key.Tab);
        // The letter is refused, and the field is full after 1, 2 and 3, so 4 and 5 are dropped.
        App.Input.Type("1a2345");
        app.Press(Key.Space);

        Assert.False(App.Input.WasPressed(Key.Space));
        Assert.Equal(("[FF0000]Zoë", "123", "•••"), (name.Label.ShownText, code.Text, code.Label.ShownText));
        app.ClickAt(0, 250);
        Assert.False(Ui.Current.IsTyping);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Letters_typed_in_the_frame_of_the_click_on_a_field_go_into_it(bool withThePress)
    {
        var field = Kit.Field("Name");
        app.Show(field);
        var pixel = Ui.ToPixel(field.WorldRect.Center);

        App.Input.PressPointer(pixel);
        if (withThePress)
            App.Input.Type("P");
        app.Step();
        App.Input.ReleasePointer(pixel);
        // The field has to own the keyboard from the frame of the press on: either "P" comes with
        // the press and "ip" with the release, or all three letters come with the release.
        App.Input.Type(withThePress ? "ip" : "Pip");
        app.Step(3);

        Assert.Equal("Pip", field.Text);
    }

    [Fact]
    public void Toggles_sliders_and_drop_downs_report_changes_by_the_player_and_by_code()
    {
        var (toggle, slider, dropDown) = (Kit.Switch(), Kit.Slider(200, 0, 10), Kit.DropDown(150, "Slow", "Fast"));
        // One list for the three controls keeps the order of their reports, and boxing keeps the
        // types: the slider reports floats, the drop-down an index.
        List<object> changes = [];
        toggle.Changed += value => changes.Add(value);
        slider.Changed += value => changes.Add(value);
        dropDown.Changed += value => changes.Add(value);
        app.Show(Kit.Column(4, dropDown, slider, toggle));

        app.Press(toggle);
        toggle.IsOn = false;
        // A slider 200 wide ends 100 units from its middle, so a click at 99 reports the maximum
        // of 10. The -8 set next is held to the minimum of 0.
        app.ClickAt(99, slider.Node.Position.Y);
        slider.Value = -8;
        app.Press(dropDown);
        app.Press("Fast");

        Assert.Equal([true, false, 10f, 0f, 1], changes);
        // "Slow" is gone from the screen, so choosing an entry has closed the list.
        Assert.Equal(["Fast"], app.ShownTexts());
    }

    /// <summary>
    /// The name is the label, the text by which Press and CanPress find the button, and the entry
    /// made in clicks.
    /// </summary>
    private PlateButton Recorded(string name) => Kit.Button(Tone.Go, name).OnClick(() => clicks.Add(name));
}
