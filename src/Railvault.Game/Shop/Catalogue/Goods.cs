using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>So much of each thing that packs and gifts are made of.</summary>
public readonly record struct Goods(int Coins = 0, int Keys = 0, int Boards = 0, int Headstarts = 0, int ScoreBoosters = 0)
{
    public static Goods Of(InAppProfile pack) =>
        new(pack.amountOfCoins, pack.amountOfKeys, pack.amountOfHoverboard, pack.amountOfHeadstarts, pack.amountOfScoreboosters);

    /// <summary>Adds them to the profile. An amount below 1 adds nothing.</summary>
    public void Deliver()
    {
        var player = PlayerInfo.Instance;
        player.amountOfCoins = Saturating.Add(player.amountOfCoins, Math.Max(0, Coins));
        player.amountOfKeys = Saturating.Add(player.amountOfKeys, Math.Max(0, Keys));
        if (Boards > 0)
            BuyHoverboardButton.s_hoverBoardNum = Boards;
        Stock(PowerupType.hoverboard, Boards);
        Stock(PowerupType.scorebooster, ScoreBoosters);
        Stock(PowerupType.headstart2000, Headstarts);
    }

    private static void Stock(PowerupType type, int amount)
    {
        if (amount > 0)
            PlayerInfo.Instance.IncreaseUpgradeAmount(type, amount);
    }
}
