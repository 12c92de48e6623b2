namespace Railvault.UI.Collection;

public sealed partial class BoardScreen
{
    /// <summary>A popup may have covered the board on show: it is shown afresh.</summary>
    protected internal override void AfterPopupClosed() => resetBoardAnimation = true;
}
