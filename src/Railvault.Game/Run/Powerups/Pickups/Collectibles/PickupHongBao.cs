namespace Railvault.Run;

/// <summary>A red envelope, worth coins. There is a daily limit.</summary>
public sealed class PickupHongBao : Collectible
{
    private const int Coins = 5;

    protected override void Book()
    {
        ShowTip("捡到一个红包", Player.hasDoubleCoins ? "金币×10" : "金币×5");
        GameStats.Instance.coins += Player.hasDoubleCoins ? 2 * Coins : Coins;
        if (++Player.curPickHongBaoNum >= Player.canPickupHongbaoNumber)
            shared.checkCanSpawnHongBao?.Invoke();
    }
}
