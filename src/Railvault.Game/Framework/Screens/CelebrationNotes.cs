namespace Railvault.Framework;

/// <summary>
/// The celebration popup's close notice, which the features below it hear, and its share choice. The celebration popup's own
/// <c>shared</c> is this record.
/// </summary>
public sealed class CelebrationNotes
{
    /// <summary>Raised as the celebration popup closes.</summary>
    public event Action? CloseCelebrationPopupEventHandler;

    public bool canShowHongbaoPopup = true;
    public bool isShowSharePopup;

    public static CelebrationNotes shared => App.Get<CelebrationNotes>();

    internal void RaiseClosed() => CloseCelebrationPopupEventHandler?.Invoke();
}
