namespace Railvault.Framework;

/// <summary>Narrows the view of the camera on its node to the width of a screen's page or of a popup.</summary>
public sealed class UICameraScreenClipping : Behaviour
{
    private const float SCREEN_WIDTH = 300;
    private const float POPUP_WIDTH = 265;

    protected override void OnStarted() => CalculateClipping(popupSized: false);

    public void CalculateClipping(bool popupSized)
    {
        var camera = Node.Require<Camera>();
        var width = (popupSized ? POPUP_WIDTH : SCREEN_WIDTH) / Ui.ScreenSize.X;
        camera.Viewport = camera.Viewport with { X = (1 - width) / 2, Width = width };
    }
}
