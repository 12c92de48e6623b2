/*
 * Checks how lists and strips move under drags, throws and the wheel, and where they come to rest.
 * The constructor stops game time, so the movement seen here has to run on time that Time.Scale
 * does not touch. The rows built by Buttons record their index when clicked, which tells a scroll
 * from a click.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Workbench;

namespace Railvault.Tests.Engine;

public sealed class ScrollerTests : IDisposable
{
    private readonly UiTestApp app = new();
    private readonly List<int> clicks = [];

    public ScrollerTests() => Time.Scale = 0;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_drag_on_a_row_scrolls_without_clicking_and_the_list_flies_on()
    {
        var list = app.Show(Kit.List(200, 200, Buttons(30)));

        // The drag covers 40 units in 4 frames, quick enough that the list must fly on by more
        // than 40 after the release.
        app.DragBetween(new(0, -20), new(0, 20), frames: 4);
        var released = list.Offset;
        app.AdvanceUntil(() => !list.IsMoving, 5);

        Assert.Empty(clicks);
        Assert.InRange(released, 30, 60);
        Assert.True(list.Offset > released + 40);
    }

    [Theory]
    [InlineData(-900), InlineData(900)]
    public void A_list_thrown_past_an_end_comes_back_to_it(float throwDistance)
    {
        var list = app.Show(Kit.List(200, 200, Buttons(8)));

        app.DragBetween(Vector2.Zero, new(0, throwDistance), frames: 6);
        app.Advance(3);

        Assert.False(list.IsMoving);
        // The sign decides the end: -900 comes to rest at offset 0, 900 at the greatest offset.
        Assert.Equal(throwDistance < 0 ? 0 : list.Range.Max, list.Offset);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_row_out_of_view_can_be_revealed_and_pressed()
    {
        var list = app.Show(Kit.List(200, 200, Buttons(30)));
        App.Input.MovePointer(Ui.ToPixel(Vector2.Zero));
        App.Input.TurnWheel(-2);
        app.Advance(1);
        Assert.True(list.Offset > 50, $"Two notches of the wheel over the list moved it {list.Offset} units.");

        // Row 29 lies below the view and has to be scrolled in, which in turn puts row 0 out of
        // view for the next press.
        app.Press("29");
        app.Press("0");

        Assert.Equal([29, 0], clicks);
    }

    [Fact]
    public void A_strip_always_rests_with_a_cell_in_the_middle()
    {
        var cells = Buttons(9);
        var strip = app.Show(Kit.Strip(300, 80, 130, cells));
        strip.CenterOn(cells[4], instantly: true);
        Assert.Equal(0, cells[4].Position.X, 0.01f);

        app.DragBetween(Vector2.Zero, new(-110, 0), frames: 40);
        app.Advance(2);
        Assert.Equal((cells[5], 0), (strip.Centered, MathF.Round(cells[5].Position.X)));

        // 99 steps from cell 5 run past the end and stop at cell 8, the last of the nine.
        strip.Step(99);
        app.Advance(2);
        Assert.Equal((cells[8], 0), (strip.Centered, MathF.Round(cells[8].Position.X)));
    }

    private Node[] Buttons(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Kit.Button(Tone.Go, $"{i}").OnClick(() => clicks.Add(i)).Node)];
}
