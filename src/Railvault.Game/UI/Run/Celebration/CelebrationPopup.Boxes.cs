using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;

namespace Railvault.UI.Run;

// The buttons that go with boxes: the list of prizes, and the offer of more boxes after one that was bought.
public sealed partial class CelebrationPopup
{
    /// <summary>The counts of a repeat purchase that the testers' panel sets, 0 when not set; they last as long as the App.</summary>
    public sealed class RepeatBoxTimes
    {
        public int OpenMysteryBoxTimes;
        public int OpenSuperMysteryBoxTimes;
    }

    /// <summary>The boxes that one repeat purchase buys when no count is set.</summary>
    public const int DefaultBoxTimes = 10;

    public static RepeatBoxTimes repeatBoxTimes => App.Get<RepeatBoxTimes>();

    /// <summary>The boxes of that kind that one repeat purchase buys: 10, unless the testers' panel set a count.</summary>
    public static int BuyMysteryBoxTimes(MysteryBox.Type box)
    {
        var set = box == MysteryBox.Type.Super ? repeatBoxTimes.OpenSuperMysteryBoxTimes : repeatBoxTimes.OpenMysteryBoxTimes;
        return set >= 1 ? set : DefaultBoxTimes;
    }

    private MysteryBox.Type? boxOnOffer;

    public required Node prizeListButton { get; init; }
    public required Node prizeList { get; init; }
    public required Node superPrizeList { get; init; }
    public required Node boxCounter { get; init; }
    public required Label boxCounterLabel { get; init; }
    public required Node buyAgainButton { get; init; }
    public required Label buyAgainPrice { get; init; }
    public required Label buyAgainWords { get; init; }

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

    /// <summary>
    /// Buys the boxes on offer and goes on to the first. A player who is short is offered what is missing instead, and the boxes
    /// open once a pack that covers them is paid.
    /// </summary>
    public void BuyAgain()
    {
        if (boxOnOffer is not { } box)
            return;
        var cost = CostOfMore(box);
        if (!PurchaseHandler.CanAfford(cost, Strings.Get(RowOf(box).name), () => BuyOnceCovered(box, cost)))
        {
            Close();
            return;
        }
        Buy(box, cost);
        PresentNextReward();
    }

    // The celebration has closed for the quick shop by now: the boxes come in a new one, which offers more again.
    private static void BuyOnceCovered(MysteryBox.Type box, Cost cost)
    {
        Buy(box, cost);
        (box == MysteryBox.Type.Super ? ref BuyButtonIngame.buySuperMysteryBoxFromShop : ref BuyButtonIngame.buyMysteryBoxFromShop) = true;
        UIScreenController.Instance.QueueMysteryBox();
    }

    private static void Buy(MysteryBox.Type box, Cost cost)
    {
        if (box == MysteryBox.Type.Super)
            BuySuperMysteryBox(cost);
        else
            BuyMysteryBox(cost);
    }

    private static Upgrade RowOf(MysteryBox.Type box) =>
        Upgrades.upgrades[box == MysteryBox.Type.Super ? PowerupType.supermysterybox : PowerupType.mysterybox];

    private static Cost CostOfMore(MysteryBox.Type box) =>
        new(BuyMysteryBoxTimes(box) * RowOf(box).getPrice(0), InKeys: RowOf(box).currencyType == Upgrade.Keys);

    private static void BuyMysteryBox(Cost cost)
    {
        MissionsManager.Instance.PlayerDidThis(MissionTarget.BuyMysterybox, BuyMysteryBoxTimes(MysteryBox.Type.Normal));
        cost.Spend();
        cost.CountTowardsBoxPrize();
        Deliver(CelebrationRewardOrigin.MysteryBox, cost, PowerupType.mysterybox, MysteryBox.Type.Normal);
    }

    private static void BuySuperMysteryBox(Cost cost)
    {
        cost.Debit();
        cost.CountTowardsBoxPrize();
        Deliver(CelebrationRewardOrigin.SuperMysteryBox, cost, PowerupType.supermysterybox, MysteryBox.Type.Super);
    }

    private static void Deliver(CelebrationRewardOrigin origin, Cost cost, PowerupType goods, MysteryBox.Type box)
    {
        RewardManager.AddBoughtBoxes(origin, BuyMysteryBoxTimes(box));
        cost.ReportFlow(EventLog.MYSTERYBOX, EventLog.MYSTERYBOXID, ShopReport.IdOf(goods));
    }

    // The shop sets its flags on the click, so they may be left over from a purchase that failed.
    private void TakeOverBoxOffer()
    {
        if (!RewardManager.openCelebrationFromGameOverScreen)
        {
            if (BuyButtonIngame.buySuperMysteryBoxFromShop && RewardManager.HasPending(CelebrationRewardOrigin.SuperMysteryBox))
                boxOnOffer = MysteryBox.Type.Super;
            else if (BuyButtonIngame.buyMysteryBoxFromShop && RewardManager.HasPending(CelebrationRewardOrigin.MysteryBox))
                boxOnOffer = MysteryBox.Type.Normal;
        }
        BuyButtonIngame.buyMysteryBoxFromShop = BuyButtonIngame.buySuperMysteryBoxFromShop = false;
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
        buyAgainPrice.SetNumber(CostOfMore(box).Amount);
        buyAgainWords.Text = Strings.Get(StringID.BUY_SUPER_MYSTERY_BOX_AGAIN, BuyMysteryBoxTimes(box));
        (coinIcon.ActiveSelf, keyIcon.ActiveSelf) = (box == MysteryBox.Type.Normal, box == MysteryBox.Type.Super);
    }
}
