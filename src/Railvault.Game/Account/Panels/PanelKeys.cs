namespace Railvault.Account;

/// <summary>
/// Gives the back key to the topmost dialog of the account layer, and keeps the keys that stand for a tap from what lies under it.
/// </summary>
public sealed class PanelKeys : Behaviour
{
    // Before the screens, which would answer the keys as well.
    protected override int Order => -1000;

    protected override void Update()
    {
        var input = App.Input;
        if (!input.WasPressed(Key.Escape) && !input.WasPressed(Key.Space) && !input.WasPressed(Key.Enter))
            return;
        if ((PanelManager.TopDialog(PanelManager.Layer.Tip) ?? PanelManager.TopDialog(PanelManager.Layer.Panel)) is not { } top)
            return;

        input.Consume(Key.Space);
        input.Consume(Key.Enter);
        if (input.Consume(Key.Escape))
            top.OnBackKey();
    }
}
