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

        public StripCell CellOf(Enum item) =>
            app.Showroom.Strip.Cells.FirstOrDefault(cell => cell.Node.Name[3..] == $"{item}")
            ?? throw new InvalidOperationException($"The strip does not hold {item}.");
    }
}
