namespace Railvault.Framework;

/// <summary>
/// Gives the hit area on its node something to do on a click, unless one of the account panels has the player's attention.
/// </summary>
public abstract class UIBasicButton : Behaviour
{
    protected override void OnCreated() => Node.Require<HitArea>().Clicked += OnClick;

    public virtual void OnClick()
    {
        if (App.Find<UIScreenController>()?.host.IsAccountPanelInFront is not true && !Ui.Current.IsOverlaySelected)
            Send();
    }

    protected abstract void Send();
}
