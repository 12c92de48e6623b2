namespace Railvault.Account;

/// <summary>Gives the back key to the topmost dialog of the account layer.</summary>
public sealed class PanelBackKey : Behaviour
{
    // Before the screens, which would answer the key as well.
    protected override int Order => -1000;

    protected override void Update()
    {
        if (!App.Input.WasPressed(Key.Escape))
            return;
        if ((PanelManager.TopDialog(PanelManager.Layer.Tip) ?? PanelManager.TopDialog(PanelManager.Layer.Panel)) is not { } top)
            return;
        App.Input.Consume(Key.Escape);
        top.OnBackKey();
    }
}
