namespace Railvault.Framework;

/// <summary>Makes the widget on its node as tall as the notebook's page.</summary>
public sealed class UIWidgetResizer : Behaviour
{
    protected override void OnEnabled() => AdjustAnchorBackgroundToResolution();

    public void AdjustAnchorBackgroundToResolution() =>
        Node.Require<Widget>().Height = Ui.Height - NotebookScreen.PixelsOutsideTheBackground;
}
