namespace Railvault.Content.Screens;

/// <summary>A button of the bar along a screen's bottom. The selected one is golden and stands a little higher.</summary>
public sealed class Tab : PlateButton
{
    private const float Lift = 7;

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            Fill.Color = value ? Tone.Selected : Tone.Dusk;
            Face!.At(0, value ? Lift : 0);
        }
    }
}
