namespace Railvault.Content.Screens;

/// <summary>A button of the bar along a screen's bottom. The selected one is golden and stands a little higher.</summary>
public sealed class Tab : PlateButton
{
    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            Fill.Color = value ? Tone.Selected : Tone.Dusk;
            Face!.At(0, value ? UIFooterHandler.SelectedRise : 0);
        }
    }
}
