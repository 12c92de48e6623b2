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
        var dialogs = PanelManager.panels.Values.Where(panel => panel is { IsDialog: true, IsClosed: false });
        if (dialogs.OrderBy(panel => panel.layer).LastOrDefault() is not { } top)
            return;
        App.Input.Consume(Key.Escape);
        top.OnBackKey();
    }
}
