/*
 * Static helpers that adjust a popup's camera: its viewport, projection, clipping and field of
 * view. Each accepts a null camera and then does nothing. They keep no state, so a caller must
 * call them again when the screen's shape changes.
 */
namespace Railvault.Framework;

// For popups that bring a camera of their own. Models placed among the widgets need none of this.
public sealed partial class UIScreenController
{
    private const float PortraitFieldOfView = 90;
    private const float LandscapeFieldOfView = 61;

    /// <summary>
    /// Replaces the viewport with a copy that differs in one value, so the four setters can be
    /// called in any order.
    /// </summary>
    public static void SetViewportRectXForCamera(Camera? camera, float x) => camera?.Viewport = camera.Viewport with { X = x };

    public static void SetViewportRectYForCamera(Camera? camera, float y) => camera?.Viewport = camera.Viewport with { Y = y };

    public static void SetViewportRectWidthForCamera(Camera? camera, float width) =>
        camera?.Viewport = camera.Viewport with { Width = width };

    public static void SetViewportRectHeightForCamera(Camera? camera, float height) =>
        camera?.Viewport = camera.Viewport with { Height = height };

    /// <summary>
    /// Has no effect on a camera whose node lacks a UICameraScreenClipping.
    /// </summary>
    public static void RecalculateViewportRectForClipCamera(Camera? camera, bool popupSized) =>
        camera?.Node.Get<UICameraScreenClipping>()?.CalculateClipping(popupSized);

    public static void SetCameraToOrtographic(Camera? camera, bool orthographic) => camera?.Orthographic = orthographic;

    public static void CalculateCameraFieldOfView(Camera? camera)
    {
        // An orthographic camera is left alone, so one that is to become a perspective camera must
        // be switched by SetCameraToOrtographic before this call.
        if (camera is { Orthographic: false })
            camera.FieldOfView = App.Screen.IsLandscape ? LandscapeFieldOfView : PortraitFieldOfView;
    }
}
