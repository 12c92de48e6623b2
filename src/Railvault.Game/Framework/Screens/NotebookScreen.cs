/*
 * Shows and hides a blurred backdrop together with the page, and fits the page's parts to the
 * height of the UI. The backdrop is switched by its own Enabled flag, which ShowBackground and
 * HideBackground also let other code set without showing or hiding the page. The sizes are worked
 * out in AdjustToResolution, which the base class calls from Init.
 */
namespace Railvault.Framework;

/// <summary>The page behind every screen but the front screen and the in-run display; with a poster, the frame of an advert.</summary>
public sealed class NotebookScreen : UIScreen
{
    public const float PixelsOutsideTheBackground = 84;
    private const float PixelsOutsideTheDecal = 130;
    private const float PixelsOutsideThePoster = 145;
    private const float PixelsOutsideThePosterFrame = 135;
    /// <summary>
    /// Width over height, 0.65.
    /// </summary>
    private const float PosterShape = 52f / 80;

    /// <summary>Fills the whole window behind the page.</summary>
    public required Widget blurredBackground { get; init; }

    public Widget? background { get; init; }
    public Widget? decal { get; init; }
    public Widget? PosterAdTexture { get; init; }
    public Widget? PosterAdTextureBorder { get; init; }

    public override void Show()
    {
        base.Show();
        ShowBackground();
    }

    public override void Hide()
    {
        base.Hide();
        HideBackground();
    }

    public void ShowBackground() => blurredBackground.Enabled = true;

    public void HideBackground() => blurredBackground.Enabled = false;

    /// <summary>
    /// Each optional part is skipped when absent. The page and decal change only in height, while
    /// the poster and its frame get a width to match. At a UI height of 1145 the poster is 1000
    /// high and 650 wide, and its frame is 10 higher.
    /// </summary>
    public override void AdjustToResolution()
    {
        var height = Ui.Height;
        PosterAdTexture?.Size = PosterSize(height - PixelsOutsideThePoster);
        PosterAdTextureBorder?.Size = PosterSize(height - PixelsOutsideThePosterFrame);
        background?.Height = height - PixelsOutsideTheBackground;
        decal?.Height = height - PixelsOutsideTheDecal;
    }

    private static Vector2 PosterSize(float height) => new(MathF.Round(height * PosterShape), height);
}
