/*
 * Maps each kind of goods to the place where the player's profile keeps it, so that callers can
 * read or change an amount without knowing where it lives. Currencies, keys and props have fields
 * of their own; the rest are upgrades, which AmountOf and Add reach through ConsumableOf.
 */
namespace Railvault.Account;

/// <summary>What the account layer trades in and gives away.</summary>
public enum Goods
{
    Coins,
    Keys,
    Bramblets,
    Boards,
    ScoreBoosters,
    Headstarts,
    Prop1,
    Prop2,
}

public static class GoodsInProfile
{
    extension(PlayerInfo player)
    {
        // Goods without an arm of their own are taken for consumables, so a new member needs an
        // arm here and in Add, or one in ConsumableOf; otherwise the call throws.
        public int AmountOf(Goods goods) =>
            goods switch
            {
                Goods.Coins => player.amountOfCoins,
                Goods.Keys => player.amountOfKeys,
                Goods.Bramblets => player.amountOfBramblets,
                Goods.Prop1 => player.amountOfprop1,
                Goods.Prop2 => player.amountOfprop2,
                _ => player.GetUpgradeAmount(ConsumableOf(goods)),
            };

        // csharpier-ignore
        public void Add(Goods goods, int amount)
        {
            // A negative amount takes away. Nothing here stops a field from going below zero, so
            // the caller compares with AmountOf first.
            switch (goods)
            {
                case Goods.Coins:
                    player.amountOfCoins += amount;
                    break;
                case Goods.Keys:
                    player.amountOfKeys += amount;
                    break;
                case Goods.Bramblets:
                    player.amountOfBramblets += amount;
                    break;
                case Goods.Prop1:
                    player.amountOfprop1 += amount;
                    break;
                case Goods.Prop2:
                    player.amountOfprop2 += amount;
                    break;
                default:
                    player.IncreaseUpgradeAmount(ConsumableOf(goods), amount);
                    break;
            }
        }
    }

    /// <summary>
    /// Throws for goods that are not upgrades, such as Coins, rather than touch the wrong stock.
    /// </summary>
    public static PowerupType ConsumableOf(Goods goods) =>
        goods switch
        {
            Goods.Boards => PowerupType.hoverboard,
            Goods.ScoreBoosters => PowerupType.scorebooster,
            Goods.Headstarts => PowerupType.headstart2000,
            _ => throw new ArgumentOutOfRangeException(nameof(goods), goods, "Not a consumable."),
        };
}
