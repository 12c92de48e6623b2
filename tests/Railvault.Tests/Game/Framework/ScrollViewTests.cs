/*
 * Checks which rows a ScrollView builds, places and reuses as its offset, its adapter or the
 * adapter's data changes. ListOf sets up a list in a scene and gives it a Rows adapter, which
 * counts the rows it has to build; Shown then reads the item indexes of the active rows. Most
 * tests read the result without stepping the app, so they rely on the list refilling itself within
 * the call that changed it.
 */
using Railvault.Account;
using Railvault.Content.Screens;
using Railvault.Framework;
using Railvault.Tests.Support;

namespace Railvault.Tests.Framework;

/// <summary>Rows 100 high in a view 300 high.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Ten rows are 1000 high, so the greatest offset is 1000 - 300 = 700. Selecting item 9
    /// therefore stops there and shows 7 to 9, not item 9 above an empty space. Two rows do not
    /// fill the view, so both show from the top.
    /// </summary>
    [Theory]
    [
        InlineData(10, 0, new[] { 0, 1, 2 }),
        InlineData(10, 9, new[] { 7, 8, 9 }),
        InlineData(2, 1, new[] { 0, 1 }),
        InlineData(0, 0, new int[0])
    ]
    public void A_fill_covers_the_view_and_leaves_no_gap_at_either_end(int items, int selection, int[] expected)
    {
        var list = ListOf(new Rows(items));
        list.SetSelection(selection);
        Assert.Equal(expected, Shown(list));
        Assert.Equal(100 * items, list.listViewBounds.Size.Y);
    }

    [Fact]
    public void Scrolling_reuses_rows_but_only_for_items_of_their_own_kind()
    {
        var rows = new Rows(50) { Kinds = 2 };
        var list = ListOf(rows);
        // Fifty rows are 5000 high. The last offset, 4650, shows the stretch from 4650 to 4950,
        // which touches rows 46 to 49.
        for (var offset = 0; offset <= 4650; offset += 30)
            list.uiScrollView.Offset = offset;
        Assert.Equal([46, 47, 48, 49], Shown(list));

        list.uiScrollView.Offset = 1010;

        Assert.Equal([10, 11, 12, 13], Shown(list));
        // All fifty items have passed through the view by now, so a list that did not reuse rows
        // would have built far more than six.
        Assert.InRange(rows.Made, 4, 6);
        // Positions count upwards from the middle of the view, whose top edge is at 150. Row 10
        // begins at 1000, so at offset 1010 its top edge lies 10 above that; adding 50, half a
        // row, turns its centre into its top edge.
        Assert.Equal(150 + 10, list.GetActiveContainers()[0].model.Position.Y + 50, 0.01f);
    }

    [Fact]
    public void A_change_in_a_second_adapter_keeps_the_first_row_in_place_and_the_old_adapter_is_not_heard()
    {
        var (first, second) = (new Rows(3), new Rows(10));
        var list = ListOf(first);
        list.SetAdapter(second);
        list.uiScrollView.Offset = 250;

        // Changing the count tells the list nothing; it hears of the new rows through the
        // notification below.
        second.Count = 20;
        second.NotifyDataSetChanged();

        Assert.Equal((250, 2000), (list.uiScrollView.Offset, list.listViewBounds.Size.Y));
        Assert.Null(first.onNotifyDataSetChanged);
    }

    [Fact]
    public void An_endless_list_wraps_round_both_ways()
    {
        var list = ListOf(new Rows(5), ScrollView.Infinite.BothWays);
        // At -50 the view runs from -50 to 250, so the last item appears above item 0. Adding 400
        // gives 350 to 650, where items 0 and 1 follow item 4.
        list.uiScrollView.Offset -= 50;
        Assert.Equal([4, 0, 1, 2], Shown(list));
        list.uiScrollView.Offset += 400;
        Assert.Equal([3, 4, 0, 1], Shown(list));
    }

    [Fact]
    public void The_header_lies_just_above_the_view_until_the_list_is_pulled_down()
    {
        var list = ListOf(new Rows(5), header: new Template("Header", () => Kit.Box(200, 40)));
        var header = list.uiScrollView.Content.Children[0];
        list.uiScrollView.Offset = -40;
        // The header is 40 high. Pulled down by 40, its centre lies 20 below the view's top edge,
        // and once loading is cancelled it settles 20 above that edge, just out of sight.
        Assert.Equal(150 - 20, header.Position.Y, 0.01f);

        list.CancelLoading();
        app.Advance(2);

        Assert.Equal(150 + 20, header.Position.Y, 0.01f);
    }

    private static int[] Shown(ScrollView list) => [.. list.GetActiveContainers().Select(row => row.listPosition)];

    private static ScrollView ListOf(ListAdapter adapter, ScrollView.Infinite infinite = ScrollView.Infinite.None, Template? header = null)
    {
        var (view, content) = (new Panel { ClipSize = new(200, 300) }, new Node("Rows"));
        var scroller = new Scroller { Viewport = view, Content = content };
        var list = new ScrollView
        {
            uiScrollView = scroller,
            infinite = infinite,
            pullDownToRefreshPrefab = header,
        };
        App.Scene.Add(new Node().With(new UiRoot()).Add(new Node().With(view).With(scroller).With(list).Add(content)));
        list.SetAdapter(adapter);
        return list;
    }

    private sealed class Rows(int count) : ListAdapter
    {
        public int Count { get; set; } = count;
        public int Kinds { get; init; } = 1;
        public int Made { get; private set; }

        public override int GetCount() => Count;

        public override int GetModelType(int index) => index % Kinds;

        public override Container GetContainer(Container? container, int dataIndex, bool isMeasurePass = false)
        {
            // A null container means that the list had no row to hand back, so this counts the
            // rows built and not the rows filled.
            Made += container is null ? 1 : 0;
            container ??= new Container(new Template("Row", () => Kit.Box(200, 100))) { tag = GetModelType(dataIndex) };
            // The tag holds the kind that the row was built for, so a row reused for an item of
            // another kind fails the test here.
            Assert.Equal(GetModelType(dataIndex), container.tag);
            return container;
        }
    }
}
