using Railvault.Debug;

namespace Railvault.Content.Screens;

/// <summary>The testers' panel, which the front screen's debug button opens on a test channel.</summary>
public static class TesterPopup
{
    public const string RowPath = "DebugSystemCrew";

    private const float RowWidth = PopupFrame.ContentWidth;
    private const float RowHeight = 58;

    public static void Register(ResourceLibrary library)
    {
        library.AddTemplate(RowPath, Row);
        library.AddPopup(UIScreens.DEBUG_SYSTEM_POPUP, Popup);
    }

    private static Node Popup()
    {
        var grid = Kit.Grid(1, RowWidth, RowHeight).Named("Rows");
        var frame = Kit.Popup("TESTERS", Kit.Icon(Icons.Search, 40), grid, Kit.OkButton().ClosesPopup());
        return frame.DrivenBy(new DebugSystemPopup { debugSystemCrew = App.Resources.Load<Template>(RowPath)!, _grid = grid });
    }

    private static Node Row()
    {
        var title = Kit.Text("", TextStyle.Heading.Sized(12), RowWidth - 8).Aligned(Align.Start).At(0, 16);
        var input = Kit.Field("Type here", 160, height: 28);
        var sure = Kit.Button(Tone.Go, "SET", 64, 28).Named("Sure");
        var on = Kit.Button(Tone.Go, "ON", 64, 28).Named("True");
        var off = Kit.Button(Tone.Neutral, "OFF", 64, 28).Named("False");
        var crew = new DebugSystemCrew
        {
            title = title,
            input = input,
            sureButton = sure,
            trueButton = on,
            falseButton = off,
        };
        sure.OnClick(crew.OnClickSureButton);
        on.OnClick(crew.OnClickTrueButton);
        off.OnClick(crew.OnClickFalseButton);
        var controls = Kit.Row(6, input.Node, sure, on, off).At(0, -8);
        return Kit.Group("Row", Kit.Picture(Skin.White, RowWidth, RowHeight - 4, Tone.Night.WithAlpha(0.08f)), title, controls).With(crew);
    }
}
