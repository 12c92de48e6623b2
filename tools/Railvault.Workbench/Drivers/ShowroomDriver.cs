using Railvault.Framework;
using Railvault.UI.Collection;

namespace Railvault.Workbench;

/// <summary>Works the character and board screens as a player does.</summary>
public static class ShowroomDriver
{
    /// <summary>Long enough for the strip and the turntable to come to rest.</summary>
    private const float SettlingSeconds = 0.8f;

    extension(HeadlessApp app)
    {
        /// <summary>The pieces of the showroom that is on screen.</summary>
        public ShowroomScreen.Showroom Showroom => app.Screens.GetScreenFromCache<ShowroomScreen>(app.TopScreen)!.room;

        /// <summary>Brings a character or board to the middle of the open showroom with the arrow keys, or by pointer its arrow buttons.</summary>
        public void Browse(Enum item)
        {
            var strip = app.Showroom.Strip;
            var target = app.CellOf(item).Node.Require<OverlayIndex>().index;
            for (var left = target - strip.CenteredIndex!.Value; left != 0; left -= Math.Sign(left))
            {
                if (app.ByPointerAlone)
                    app.Press(left > 0 ? "Next" : "Previous");
                else
                    app.Press(left > 0 ? Key.Right : Key.Left);
            }
            app.Advance(SettlingSeconds);
        }

        /// <summary>
        /// Drags the strip of the open showroom, as a player does, until a character or board stands in the middle; throws, naming the
        /// screen and the strip, when the strip does not follow the finger or does not bring the item there.
        /// </summary>
        public void DragTo(Enum item)
        {
            const int MostDrags = 12;
            var strip = app.Showroom.Strip;
            var list = strip.centerer.scroller;
            var target = app.CellOf(item).Node;
            for (var drags = 0; list.Centered != target; drags++)
            {
                if (drags == MostDrags)
                    throw new InvalidOperationException(
                        $"On {app.Foremost}, {MostDrags} drags of the strip {list.Node} do not bring {item} to its middle."
                    );
                var view = list.WorldRect.Intersect(Ui.Screen);
                // Half a view at a time, as a thumb does.
                var reach = view.Width / 2;
                var delta = new Vector2(Math.Clamp(view.Center.X - target.Position.X, -reach, reach), 0);
                var (from, to) = (view.Center - delta / 2, view.Center + delta / 2);
                if (Ui.Current.Pick(from) is var grabbed && grabbed != list && grabbed?.Node.GetInParents<Scroller>() != list)
                    throw new InvalidOperationException(
                        $"On {app.Foremost}, a drag of the strip {list.Node} at {from} takes {grabbed?.Node.ToString() ?? "nothing"} instead."
                    );
                if (!app.DragFollowed(list, Ui.ToPixel(from), Ui.ToPixel(to)))
                    throw new InvalidOperationException(
                        $"On {app.Foremost}, the strip {list.Node} does not follow a drag, so {item} is not reached."
                    );
            }
            app.Advance(SettlingSeconds);
        }

        public StripCell CellOf(Enum item) =>
            app.Showroom.Strip.Cells.FirstOrDefault(cell => cell.Node.Name[3..] == $"{item}")
            ?? throw new InvalidOperationException($"The strip does not hold {item}.");
    }
}
