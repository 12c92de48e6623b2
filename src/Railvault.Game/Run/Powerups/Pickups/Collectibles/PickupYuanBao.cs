/*
 * Books ten coins for an ingot, or twenty with double coins, and counts the ingot towards the
 * limit.
 */
namespace Railvault.Run;

/// <summary>A gold ingot, worth coins. There is a daily limit.</summary>
public sealed class PickupYuanBao : Collectible
{
    private const int Coins = 10;

    protected override void Book()
    {
        ShowTip(
            Strings.Get(StringID.PICKUPS_GOLD_INGOT),
            Strings.Get(Player.hasDoubleCoins ? StringID.PICKUPS_GOLD_COINS_TWENTY : StringID.PICKUPS_GOLD_COINS_TEN)
        );
        GameStats.Instance.coins += Player.hasDoubleCoins ? 2 * Coins : Coins;
        // The count rises before the test, so with a limit of 5 the fifth ingot already invokes
        // the check.
        if (++Player.curPickYuanBaoNum >= Player.canPickupYuanbaoNumber)
            shared.checkCanSpawnYuanBao?.Invoke();
    }
}
