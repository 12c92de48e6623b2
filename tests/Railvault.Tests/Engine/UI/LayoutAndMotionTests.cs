/*
 * Checks where tables, columns and pinned pieces put their contents, how motions end, and how
 * models are layered among widgets. The constructor stops game time for every test, so whatever
 * moves here has to run on real time. Layout is read after a step of the app, motions after
 * advancing it by seconds.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Content.Screens;

namespace Railvault.Tests.Engine;

public sealed class LayoutAndMotionTests : IDisposable
{
    private readonly UiTestApp app = new();

    public LayoutAndMotionTests() => Time.Scale = 0;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_table_sorts_by_name_and_follows_its_rows_and_its_own_settings()
    {
        // Names compare as text, so 0007 comes between 000 and 001; by number it would be last.
        // The rows are added in another order to show that sorting took place.
        var (last, first, middle) = (Kit.Box(10, 30).Named("001"), Kit.Box(10, 10).Named("000"), Kit.Box(10, 20).Named("0007"));
        var table = app.Show(Kit.Column(2, last, first, middle));
        (table.SortByName, table.Pivot) = (true, Pivot.Top);
        app.Step();
        // From the top at 0, each row starts below the height before it plus the gap of 2: 10 + 2
        // = 12, then 12 + 20 + 2 = 34.
        Assert.Equal([0, -12, -34], new[] { first, middle, last }.Select(row => row.WorldRect.Max.Y));

        middle.Hidden();
        first.Height = 50;
        app.Step();

        // The hidden row takes neither room nor gap: 50 + 2 puts the last row at -52, and its own
        // 30 makes 82.
        Assert.Equal((-52, 82), (last.WorldRect.Max.Y, table.Height));
    }

    [Fact]
    public void A_column_past_its_longest_line_goes_on_beside_it_ending_where_the_first_line_ends()
    {
        var tiles = Enumerable.Range(0, 5).Select(i => Kit.Box(10, 10).Named($"{i}")).ToArray();
        var column = app.Show(Kit.Column(2, [.. tiles.Select(tile => tile.Node)]));
        (column.Wrap, column.Pivot) = (34, Pivot.TopLeft);
        app.Step();

        // Three tiles make 34; the other two stand to their right, level with the last two of the first line.
        Assert.Equal(
            [(0f, 0f), (0, -12), (0, -24), (12, -12), (12, -24)],
            tiles.Select(tile => (tile.WorldRect.Min.X, tile.WorldRect.Max.Y))
        );
        Assert.Equal((22, 34), (column.Width, column.Height));

        // Zero turns wrapping off, so five tiles and four gaps stand in one line: 50 + 8 = 58.
        column.Wrap = 0;
        app.Step();
        Assert.Equal((10, 58), (column.Width, column.Height));
    }

    [Fact]
    public void In_landscape_only_what_is_pinned_to_the_screen_leaves_the_column()
    {
        var inColumn = app.Show(Kit.Box(10, 10).Pinned(Pivot.TopRight, -5, -5));
        var atEdge = app.Show(Kit.Box(10, 10).PinnedToScreen(Pivot.TopRight, -5, -5));

        App.Screen.IsLandscape = true;
        app.Step();

        // The offset of -5 places the centre of a 10 by 10 box, so its corner lies exactly on the
        // corner it is pinned to: the column's here, the screen's below.
        Assert.Equal(new Vector2(160, 284), inColumn.WorldRect.Max);
        Assert.Equal(App.Screen.Size, Vector2.Round(Ui.ToPixel(atEdge.WorldRect.Max)));
    }

    [Fact]
    public void Tweens_springs_and_counters_end_exactly_and_say_so_once_while_the_game_is_paused()
    {
        var (tweened, sprung, counter) = (app.Show(Kit.Box(1, 1)), app.Show(Kit.Box(1, 1)), Kit.Number(TextStyle.Number));
        app.Show(counter.Label);
        List<string> ends = [];
        // The next tween on the same piece takes this one's place, so its ending must never be
        // told.
        Tween.Move(tweened, new Vector2(99, 0), 0.2f).Then(() => ends.Add("replaced"));
        Tween.Move(tweened, new Vector2(33.3f, 0), 0.2f).Then(() => ends.Add("tween"));
        Spring.Move(sprung, new Vector3(0, -700, 0), strength: 5, () => ends.Add("spring"));
        counter.Finished += () => ends.Add("counter");
        // This number is beyond an int and too fine for a float, so a counter passing through
        // either would not end on it exactly.
        counter.CountTo(3_000_000_001);

        app.Advance(3);

        Assert.Equal(["tween", "counter", "spring"], ends);
        Assert.Equal((33.3f, -700, "3,000,000,001"), (tweened.Node.Position.X, sprung.Node.Position.Y, counter.Label.Text));
    }

    [Fact]
    public void An_entrance_plays_again_each_time_its_piece_is_shown()
    {
        var piece = app.Show(Kit.Box(1, 1).At(10, 0).SlidingIn(100, 0));
        app.Advance(1);
        Assert.Equal(10, piece.Node.Position.X);

        piece.Hidden().ShownIf(true);
        // Read before any step: showing the piece puts it back at the start of its slide at once,
        // 100 beyond its place at 10.
        Assert.Equal(110, piece.Node.Position.X);
        app.Advance(1);
        Assert.Equal(10, piece.Node.Position.X);
    }

    [Fact]
    public void A_model_is_drawn_between_the_widgets_around_it_and_inside_their_clip()
    {
        var model = new Node().With(new Billboard { Sprite = EffectSprites.Glow, Size = new(20, 20) });
        app.Root.Add(Kit.Card(99, 99), Kit.Make("Window", new Panel { ClipSize = new(50, 50) }).Holding(model), Kit.Icon(Icons.Star));

        // The model splits the widgets into two passes, so the card is painted beneath it and the
        // icon over it. Only the last three passes are taken, as others may come before.
        var passes = UiTestApp.Draw().Passes.ToArray()[^3..];

        Assert.Equal([PassKind.Quads, PassKind.Models, PassKind.Quads], passes.Select(pass => pass.Kind));
        Assert.Equal([false, true, false], passes.Select(pass => pass.Clip is not null));
    }
}
