namespace Railvault.UI.Run;

// The buttons that go with boxes: the list of prizes, and the offer of more boxes after one that was bought.
public sealed partial class CelebrationPopup
{
    /// <summary>The boxes of either kind that one repeat purchase buys.</summary>
    public const int BUY_MYSTERY_BOX_TIMES = 10;

    private MysteryBox.Type? boxOnOffer;

    public required Node prizeListButton { get; init; }
    public required Node prizeList { get; init; }
    public required Node superPrizeList { get; init; }
    public required Node boxCounter { get; init; }
    public required Label boxCounterLabel { get; init; }
    public required Node buyAgainButton { get; init; }
    public required Label buyAgainPrice { get; init; }

    /// <summary>Shows the offer's currency.</summary>
    public required Node coinIcon { get; init; }
    public required Node keyIcon { get; init; }

    private bool IsPrizeListOpen => prizeList.ActiveSelf || superPrizeList.ActiveSelf;

    public void ShowPrizeList(bool show)
    {
        var box = show ? RewardManager.BoxOf(reward.CelebrationRewardOrigin) : null;
        prizeList.ActiveSelf = box == MysteryBox.Type.Normal;
        superPrizeList.ActiveSelf = box == MysteryBox.Type.Super;
        superMysteryBoxEffect.SetVisible(!show);
    }

    /// <summary>Buys the boxes on offer and goes on to the first. A player who is short is shown the coin shop instead.</summary>
    public void BuyAgain()
    {
        if (boxOnOffer is not { } box)
            return;
        if (box == MysteryBox.Type.Super ? BuySuperMysteryBox() : BuyMysteryBox())
            PresentNextReward();
        else
        {
            UIScreenController.Instance.QueuePopup(UIScreens.COINS_POPUP, addAtFirst: true);
            Close();
        }
    }

    private static int PriceOfMore(MysteryBox.Type box) =>
        BUY_MYSTERY_BOX_TIMES * Upgrades.upgrades[box == MysteryBox.Type.Super ? PowerupType.supermysterybox : PowerupType.mysterybox].getPrice(0);

    private static bool BuyMysteryBox()
    {
        var (player, price) = (PlayerInfo.Instance, PriceOfMore(MysteryBox.Type.Normal));
        if (player.amountOfCoins < price)
            return false;
        player.amountOfCoins -= price;
        if (MysteryBox.listMysteryBoxHoverboards.Count > 0)
            player.AmountOfCoinsToOpenMysterybox += price;
        Deliver(CelebrationRewardOrigin.MysteryBox, EventLog.GOLD, price, player.amountOfCoins);
        MissionsManager.Instance.PlayerDidThis(MissionTarget.SpendCoin, price);
        MissionsManager.Instance.PlayerDidThis(MissionTarget.BuyMysterybox, BUY_MYSTERY_BOX_TIMES);
        return true;
    }

    private static bool BuySuperMysteryBox()
    {
        var (player, price) = (PlayerInfo.Instance, PriceOfMore(MysteryBox.Type.Super));
        if (player.amountOfKeys < price)
            return false;
        player.amountOfKeys -= price;
        if (MysteryBox.listSuperMysteryBoxCharacters.Count > 0)
            player.AmountOfKeysToOpenSuperMysterybox += price;
        Deliver(CelebrationRewardOrigin.SuperMysteryBox, EventLog.KEY, price, player.amountOfKeys);
        return true;
    }

    private static void Deliver(CelebrationRewardOrigin origin, string currency, int price, int balance)
    {
        for (var i = 0; i < BUY_MYSTERY_BOX_TIMES; i++)
            RewardManager.AddRewardToUnlock(origin);
        RewardManager.QueuePendingMysteryboxesIfNeeded();
        EventLog.MoneyFlow(
            EventLog.reduce,
            balance,
            price,
            EventLog.CurrencyReason[EventLog.MYSTERYBOX],
            EventLog.CurrencyType[currency],
            PlayerInfo.Instance.missionCompletedSum
        );
    }

    // The shop sets its flags on the click, so they may be left over from a purchase that failed.
    private void TakeOverBoxOffer()
    {
        var shop = BuyButtonIngame.shared;
        if (!RewardManager.openCelebrationFromGameOverScreen && RewardManager.BoxesToOpen > 0)
        {
            if (shop.buySuperMysteryBoxFromShop)
                boxOnOffer = MysteryBox.Type.Super;
            else if (shop.buyMysteryBoxFromShop)
                boxOnOffer = MysteryBox.Type.Normal;
        }
        shop.buyMysteryBoxFromShop = shop.buySuperMysteryBoxFromShop = false;
    }

    private void RefreshBoxButtons()
    {
        var isClosedBox = phase == Phase.Wrapped && RewardManager.IsFromBox(reward);
        prizeListButton.ActiveSelf = isClosedBox;
        boxCounter.ActiveSelf = isClosedBox && RewardManager.BoxesToOpen > 1;
        boxCounterLabel.Text = $"{RewardManager.BoxesToOpen} to open";

        buyAgainButton.ActiveSelf = phase == Phase.Revealed && boxOnOffer is not null && RewardManager.rewardsToUnlockCount == 0;
        if (boxOnOffer is not { } box)
            return;
        buyAgainPrice.SetNumber(PriceOfMore(box));
        (coinIcon.ActiveSelf, keyIcon.ActiveSelf) = (box == MysteryBox.Type.Normal, box == MysteryBox.Type.Super);
    }
}
