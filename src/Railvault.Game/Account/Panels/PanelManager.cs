namespace Railvault.Account;

// PENDING: account
public static partial class PanelManager
{
    public static Dictionary<string, BasePanel> panels => App.Get<Dictionary<string, BasePanel>>();

    public static void Init() { }

    public static Node? Open<T>(params object[] args)
        where T : BasePanel, new()
    {
        new T().OnShow(args);
        return null;
    }

    public static void Close(string name) => panels.Remove(name);
}
