namespace Railvault.Account;

/// <summary>What the account server has told of the player who is logged in.</summary>
public static class MyGameInfo
{
    private sealed class Shared
    {
        public string id = "";
        public string name = "";
        public int coin;
    }

    /// <summary>The account name; empty while nobody is logged in.</summary>
    public static ref string id => ref App.Get<Shared>().id;

    /// <summary>The display name.</summary>
    public static ref string N_name => ref App.Get<Shared>().name;

    /// <summary>The Bramblets that the account holds, as opposed to those on the device.</summary>
    public static ref int coin => ref App.Get<Shared>().coin;
}
