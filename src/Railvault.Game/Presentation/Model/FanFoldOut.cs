namespace Railvault.Presentation;

/// <summary>A fan that snaps open a moment after it is taken in hand.</summary>
public sealed class FanFoldOut : SpecialAssetAttachment
{
    public required Node _foldIn;
    public required Node _foldOut;

    /// <summary>Seconds.</summary>
    public float _flipTime = 0.2f;

    protected override void OnCreated()
    {
        ShowOpen(false);
        After(_flipTime, () => ShowOpen(true));
    }

    private void ShowOpen(bool isOpen) => (_foldIn.ActiveSelf, _foldOut.ActiveSelf) = (!isOpen, isOpen);
}
