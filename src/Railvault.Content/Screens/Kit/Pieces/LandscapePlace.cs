namespace Railvault.Content.Screens;

/// <summary>Gives its node another place and size while the screen lies on its side.</summary>
public sealed class LandscapePlace(Vector2 place, float scale) : Behaviour
{
    /// <summary>How much further out each side of the screen is than the side of the portrait column, in UI units.</summary>
    public const float Wing = (Ui.Height * Display.LongSide / Display.ShortSide - Ui.Width) / 2f;

    private Vector2 portraitPlace;
    private bool isLandscape;

    protected override void OnCreated() => portraitPlace = Node.LocalPosition.Flat();

    protected override void OnEnabled() => Layout();

    protected override void Layout()
    {
        if (isLandscape == App.Screen.IsLandscape)
            return;
        isLandscape = !isLandscape;
        Node.Scaled(isLandscape ? scale : 1).PlaceAt(isLandscape ? place : portraitPlace);
    }
}
