/*
 * Sells a gift of coins, keys and boards whose contents and end date come from OnlineSettings,
 * while PlayerInfo holds whether it can still be bought. A tap reaches Buy, which checks Discount,
 * registers OnPaid and starts the purchase; OnPaid then delivers the goods and withdraws the row.
 * Contents is parsed afresh at each read, so labels and delivery each use the settings of their
 * own moment.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The row of the super gift, which can be bought once for each end date that the server sets.</summary>
public sealed class SuperGiftButton : Behaviour
{
    internal const string EndKey = "super_gift_time";

    private static readonly Goods UsualContents = new(Coins: 12000, Keys: 10, Boards: 10);

    public required Label _coinLable;
    public required Label _keyLable;
    public required Label _boardLable;

    public static int SuperGiftCoins => Contents.Coins;
    public static int SuperGiftKeys => Contents.Keys;
    public static int SuperGiftBoards => Contents.Boards;

    /// <summary>Whether the gift can be bought now. A new end date opens the offer again.</summary>
    public static bool Discount
    {
        // Reading this can write to the player: an end that differs from the stored one, earlier
        // or later, sets canBuySuperGifts again. While the end stays the same, a bought gift stays
        // closed.
        get
        {
            var player = PlayerInfo.Instance;
            var end = (int)OnlineSettings.instance.GetValue(EndKey, 0.0);
            if (end != player.superGiftexpired)
                (player.canBuySuperGifts, player.superGiftexpired) = (true, end);
            return player.canBuySuperGifts && App.Now < DiscountButton.EndOfOffer(EndKey);
        }
    }

    /// <summary>The server writes them as coins;keys;boards.</summary>
    private static Goods Contents
    {
        get
        {
            // "500;2;3" gives 500 coins, 2 keys and 3 boards, and further parts are ignored. Fewer
            // than three parts fall back without a log entry.
            var text = OnlineSettings.instance.GetValue("in_app_super_gift", "");
            if (text.Split(';') is not [var first, var second, var third, ..])
                return UsualContents;
            if (int.TryParse(first, out var coins) && int.TryParse(second, out var keys) && int.TryParse(third, out var boards))
                return new(coins, keys, boards);

            Log.Error("The super gift's contents are not whole numbers: " + text);
            return UsualContents;
        }
    }

    internal static void Deliver()
    {
        PlayerInfo.Instance.canBuySuperGifts = false;
        Contents.Deliver();
    }

    protected override void OnEnabled() => ActivateSuperGift();

    public void ActivateSuperGift()
    {
        var contents = Contents;
        (_coinLable.Text, _keyLable.Text, _boardLable.Text) = ($"×{contents.Coins:N0}", $"×{contents.Keys}", $"×{contents.Boards}");
    }

    public void ForceEndSuperGift()
    {
        PlayerInfo.Instance.canBuySuperGifts = false;
        Node.ActiveSelf = false;
        UIScreenController.Instance.RefreshShop();
    }

    public void Buy()
    {
        if (!Discount)
            return;

        // Registered before the purchase starts, so that the handler is in place when the answer
        // comes.
        InAppManager.AwaitGift(InAppData.inAppTier13, OnPaid);
        InAppManager.Instance.BuyInApp(InAppData.inAppTier13);
    }

    private void OnPaid()
    {
        Deliver();
        ForceEndSuperGift();
    }
}
