namespace Railvault.Social.Client;

/// <summary>Composes the pictures that are shared, when <see cref="ScreenShot.ChangeTextureAction"/> asks for one.</summary>
public sealed class PrintScreen : Behaviour
{
    public enum PrintScreenType
    {
        /// <summary>A framed capture of the screen.</summary>
        FromCelebration,

        /// <summary>The share card of a festival popup.</summary>
        FromPopup,

        /// <summary>The share card of the holiday activity, which keeps the top of the picture.</summary>
        FromHolidaySharePopup,
    }

    public static PrintScreen? Instance => App.Find<PrintScreen>();

    /// <summary>The kind of the last composition.</summary>
    public PrintScreenType LastKind { get; private set; }

    protected override void OnCreated()
    {
        App.Set(this);
        ScreenShot.ChangeTextureAction += ChangeTexture;
    }

    protected override void OnDestroyed() => ScreenShot.ChangeTextureAction -= ChangeTexture;

    /// <summary>A name that is no kind composes the holiday card.</summary>
    public void ChangeTexture(string printScreenType)
    {
        LastKind = Enum.TryParse<PrintScreenType>(printScreenType, out var kind) ? kind : PrintScreenType.FromHolidaySharePopup;
        StartRoutine(PrintScreenFromCamera(LastKind));
    }

    /// <summary>Composes at the end of the frame, when the screen has been drawn.</summary>
    private static IEnumerator<Wait> PrintScreenFromCamera(PrintScreenType kind)
    {
        yield return Wait.EndOfFrame;
        ScreenShot.Compose(kind);
    }
}
