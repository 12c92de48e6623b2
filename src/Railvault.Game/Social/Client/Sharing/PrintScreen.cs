namespace Railvault.Social.Client;

/// <summary>
/// Composes the pictures that are shared, when <see cref="ScreenShot.ChangeTextureAction"/> asks for one: a capture of the screen in
/// the game's frame, or the share card of a festival popup exactly as the popup shows it.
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
    }

    /// <summary>A name that is no kind composes the holiday card.</summary>
    public void ChangeTexture(string printScreenType)
    {
        LastKind = Enum.TryParse<PrintScreenType>(printScreenType, out var kind) ? kind : PrintScreenType.FromHolidaySharePopup;
        StartRoutine(PrintScreenFromCamera(LastKind));
    }

    /// <summary>Composes at the end of the frame, when the screen has been laid out as the player sees it.</summary>
    private static IEnumerator<Wait> PrintScreenFromCamera(PrintScreenType kind)
    {
        yield return Wait.EndOfFrame;
        if (kind != PrintScreenType.FromCelebration && shared.card is { Node.IsActive: true } card)
            ScreenShot.ComposeCard(card.WorldRect);
        else
            ScreenShot.Compose(kind);
    }
}
