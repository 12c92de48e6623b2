namespace Railvault.Social;

/// <summary>
/// Composes the pictures that are shared, when <see cref="ScreenShot.ChangeTextureAction"/> asks for one: a capture of the screen in
/// the game's frame, or the share card of a festival popup exactly as the popup shows it. The composition is a tree of widgets that
/// only its own <see cref="camera"/> draws, off the screen.
/// </summary>
public sealed class PrintScreen : Behaviour
{
    public enum PrintScreenType
    {
        /// <summary>A capture of the screen in the game's frame.</summary>
        FromCelebration,

        /// <summary>The share card of a festival popup.</summary>
        FromPopup,

        /// <summary>The share card of the holiday campaign.</summary>
        FromHolidaySharePopup,
    }

    private sealed class Shared
    {
        public PrintScreenType? shown;
        public Widget? card;
    }

    /// <summary>Draws the composition into the picture that is shared.</summary>
    public required PictureCamera camera { get; init; }

    // The frame of a capture.
    public required Node logo { get; init; }
    public required Node logo2 { get; init; }
    public required Node bg { get; init; }

    /// <summary>Shows the capture in the frame.</summary>
    public required Photo UITex { get; init; }

    /// <summary>The picture of a card that is not on the screen: the whole capture.</summary>
    public required Photo holidayShareUITex { get; init; }

    public static PrintScreen? Instance => App.Find<PrintScreen>();

    private static Shared shared => App.Get<Shared>();

    /// <summary>The kind of the last composition.</summary>
    public PrintScreenType LastKind { get; private set; }

    /// <summary>The kind whose parts are shown, or null while none is.</summary>
    public static PrintScreenType? ShownKind => shared.shown;

    protected override void OnCreated()
    {
        App.Set(this);
        ScreenShot.ChangeTextureAction += ChangeTexture;
        ShowParts(null);
    }

    protected override void OnDestroyed() => ScreenShot.ChangeTextureAction -= ChangeTexture;

    /// <summary>
    /// Shows the parts of a kind, or hides them all. A card kind names the card on the screen that its share sends; the frame of a capture
    /// needs none.
    /// </summary>
    public static void SetPrintScreenState(bool enable, PrintScreenType printScreenType, Widget? card = null)
    {
        shared.shown = enable ? printScreenType : null;
        shared.card = enable && printScreenType != PrintScreenType.FromCelebration ? card : null;
        Instance?.ShowParts(shared.shown);
    }

    /// <summary>A name that is no kind composes the holiday card.</summary>
    public void ChangeTexture(string printScreenType)
    {
        LastKind = Enum.TryParse<PrintScreenType>(printScreenType, out var kind) ? kind : PrintScreenType.FromHolidaySharePopup;
        var picture = LastKind == PrintScreenType.FromCelebration ? UITex : holidayShareUITex;
        picture.Picture = ScreenShot.tex;
        ShowParts(LastKind);
        StartRoutine(PrintScreenFromCamera(LastKind));
    }

    /// <summary>Composes at the end of the frame, when the screen and the composition have been laid out.</summary>
    private IEnumerator<Wait> PrintScreenFromCamera(PrintScreenType kind)
    {
        yield return Wait.EndOfFrame;
        if (kind != PrintScreenType.FromCelebration && shared.card is { Node.IsActive: true } card)
            ScreenShot.ComposeCard(card.WorldRect);
        else
            ScreenShot.Composed(camera.Render(kind == PrintScreenType.FromHolidaySharePopup ? ScreenShot.HolidayCardShare : 1));
    }

    private void ShowParts(PrintScreenType? kind)
    {
        var framed = kind == PrintScreenType.FromCelebration;
        logo.ActiveSelf = logo2.ActiveSelf = bg.ActiveSelf = UITex.Node.ActiveSelf = framed;
        holidayShareUITex.Node.ActiveSelf = kind is not null && !framed;
    }
}
