namespace Railvault.Account;

/// <summary>
/// The log window of the developers' tools, which the settings panel shows and hides. A development game's console registers itself
/// as this App's one; a player's game has none.
/// </summary>
public interface ILogConsole
{
    bool IsShown { get; set; }
}
