namespace Railvault.Account;

/// <summary>A message with one button. Its arguments are the text and, optionally, <see cref="QuitsOnOk"/>.</summary>
public sealed class Tip : BasePanel
{
    public const int QuitsOnOk = 1;

    private int bools;

    /// <summary>A message that comes while another is up is dropped.</summary>
    public static void Show(string message) => PanelManager.Open<Tip>(PanelManager.UIstyle.Default, message);

    public override void OnInit()
    {
        base.OnInit();
        layer = PanelManager.Layer.Tip;
    }

    public override void OnShow(object[] args)
    {
        Bind("CloseButton", OnOkClick);
        Log.Info($"{PanelManager.panels.Count}");
        if (args is [string message, ..])
            Child<Label>("UI_O/TipText").Text = message;
        if (args is [_, int flag])
            bools = flag;
    }

    public override void OnBackKey() => OnOkClick();

    public void OnOkClick()
    {
        if (bools == QuitsOnOk)
            App.Quit();
        Close();
    }
}
