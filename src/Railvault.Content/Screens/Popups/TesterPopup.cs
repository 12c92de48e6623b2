/*
 * Builds the testers' panel from two registered pieces: a template for one row, and the popup with
 * an empty grid. The popup loads the template and passes it with the grid to DebugSystemPopup,
 * which can then fill the grid. Each row carries a text field with a SET button as well as an ON
 * and OFF pair, all of them handed to one DebugSystemCrew that answers the clicks.
 */
using Railvault.Content.Art;
using Railvault.Debug;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The testers' panel, which the front screen's debug button opens on a test channel.</summary>
public static class TesterPopup
{
    public const string RowPath = "DebugSystemCrew";

    private const float RowWidth = PopupFrame.ContentWidth;
    private const float RowHeight = 40;
    private const float TitleWidth = 112;

    public static void Register(ResourceLibrary library)
    {
        // The popup's builder loads this template by the same path and asserts that it is not
        // null, so the template has to be registered by the time the popup is built.
        library.AddTemplate(RowPath, Row);
        library.AddPopup(UIScreens.DEBUG_SYSTEM_POPUP, Popup);
    }

    private static Node Popup()
    {
        var grid = Kit.Grid(1, RowWidth, RowHeight).Named("Rows");
        var frame = Kit.Popup("TESTERS", Kit.Icon(Icons.Search, 40), grid, Kit.OkButton().ClosesPopup());
        return frame.DrivenBy(new DebugSystemPopup { debugSystemCrew = App.Resources.Load<Template>(RowPath)!, _grid = grid });
    }

    /// <summary>
    /// Gives the button its own pair of colours, applied to its fill, so that the chosen one of ON
    /// and OFF can stand out.
    /// </summary>
    private static UIButtonOverlayOff Chooses(PlateButton button) =>
        button.Node.Attach(new UIButtonOverlayOff { fillSprite = button.Fill, ownScheme = ChoiceColors });

    private static readonly ButtonColorScheme ChoiceColors = new(original: Tone.Neutral, selected: Tone.Selected);

    // A tick on the button's corner, over its edge.
    private static Node Mark(PlateButton button)
    {
        // The tick becomes a child of the button's face, which must therefore exist. It starts
        // inactive, so a new row shows neither choice as taken.
        var tick = Kit.Icon(Icons.Tick, 20).Named("Chosen").At(26, 11).Node;
        button.Face!.Add(tick);
        tick.ActiveSelf = false;
        return tick;
    }

    private static Node Row()
    {
        var title = Kit.TextBox("", TitleWidth, RowHeight - 4, TextStyle.Heading.Sized(11)).Aligned(Align.Start);
        var input = Kit.Field("Type", 76, height: 28);
        var sure = Kit.Button(Tone.Go, "SET", 50, 28).Named("Sure");
        var on = Kit.Button(Tone.Neutral, "ON", 60, 28).Named("True");
        var off = Kit.Button(Tone.Neutral, "OFF", 60, 28).Named("False");
        var (onMark, offMark) = (Mark(on), Mark(off));
        var crew = new DebugSystemCrew
        {
            title = title,
            input = input,
            sureButton = sure,
            trueButton = on,
            falseButton = off,
            trueState = Chooses(on),
            falseState = Chooses(off),
            trueMark = onMark,
            falseMark = offMark,
        };
        // The crew needs the buttons in its initializer and the buttons need the crew's methods,
        // so the clicks are attached in this second step.
        sure.OnClick(crew.OnClickSureButton);
        on.OnClick(crew.OnClickTrueButton);
        off.OnClick(crew.OnClickFalseButton);
        // The controls are 76 + 50 + 60 + 60 wide with three gaps of 4, which is 258, and are
        // centred at 112 / 2 + 4 = 60. The title's centre is set so that its left edge lies 6
        // inside the row.
        var controls = Kit.Row(4, input.Node, sure, on, off).At(TitleWidth / 2 + 4, 0);
        return Kit.Group(
                "Row",
                Kit.Picture(Skin.White, RowWidth, RowHeight - 4, Tone.Night.WithAlpha(0.08f)),
                title.At(-RowWidth / 2 + TitleWidth / 2 + 6, 0),
                controls
            )
            .With(crew);
    }
}
