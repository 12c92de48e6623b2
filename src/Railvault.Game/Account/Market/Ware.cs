/*
 * Maps each ware to the place in the player's profile where its amount is kept, so that callers
 * can read or change a stock by its Ware value alone. Coins, keys, Bramblets and the two props
 * have fields of their own; the other wares are upgrade amounts, found through ConsumableOf. The
 * snack buttons of a run, for instance, read their stock with AmountOf and take one item with Add.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Account;

/// <summary>What the account layer trades in and gives away.</summary>
public enum Ware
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

public static class WaresInProfile
{
    extension(PlayerInfo player)
    {
        // A ware without a field falls to the last arm, so a new enum member must be added here or
        // in ConsumableOf; otherwise reading it throws.
        public int AmountOf(Ware ware) =>
            ware switch
            {
                Ware.Coins => player.amountOfCoins,
                Ware.Keys => player.amountOfKeys,
                Ware.Bramblets => player.amountOfBramblets,
                Ware.Prop1 => player.amountOfprop1,
                Ware.Prop2 => player.amountOfprop2,
                _ => player.GetUpgradeAmount(ConsumableOf(ware)),
            };

        // csharpier-ignore
        public void Add(Ware ware, int amount)
        {
            // A negative amount takes away: a used snack passes -1, having tested its stock
            // beforehand.
            switch (ware)
            {
                case Ware.Coins:
                    player.amountOfCoins = Saturating.Add(player.amountOfCoins, amount);
                    break;
                case Ware.Keys:
                    player.amountOfKeys = Saturating.Add(player.amountOfKeys, amount);
                    break;
                case Ware.Bramblets:
                    player.amountOfBramblets = Saturating.Add(player.amountOfBramblets, amount);
                    break;
                case Ware.Prop1:
                    player.amountOfprop1 = Saturating.Add(player.amountOfprop1, amount);
                    break;
                case Ware.Prop2:
                    player.amountOfprop2 = Saturating.Add(player.amountOfprop2, amount);
                    break;
                default:
                    // ConsumableOf runs first, so an unmapped ware throws before the profile
                    // changes.
                    player.IncreaseUpgradeAmount(ConsumableOf(ware), amount);
                    break;
            }
        }
    }

    /// <summary>
    /// Ware.Headstarts gives headstart2000, while a ware with its own field, such as Ware.Coins,
    /// throws.
    /// </summary>
    public static PowerupType ConsumableOf(Ware ware) =>
        ware switch
        {
            Ware.Boards => PowerupType.hoverboard,
            Ware.ScoreBoosters => PowerupType.scorebooster,
            Ware.Headstarts => PowerupType.headstart2000,
            _ => throw new ArgumentOutOfRangeException(nameof(ware), ware, "Not a consumable."),
        };
}
