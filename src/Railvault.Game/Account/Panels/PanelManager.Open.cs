/*
 * Writes the requested panel's type name and arguments to the log, whatever the style.
 */
namespace Railvault.Account;

// PENDING: account
public enum UIstyle
{
    Default,
}

public sealed class Tip;

public static partial class PanelManager
{
    public static void Open<T>(UIstyle style, params object[] args) => Log.Info($"{typeof(T).Name}: {string.Join(", ", args)}");
}
