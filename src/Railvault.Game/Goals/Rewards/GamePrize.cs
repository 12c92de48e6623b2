using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>Pays a prize of the game that a server awarded: keys, boards or coins by a celebration, boxes by opening them.</summary>
public static class GamePrize
{
    /// <param name="kind">1 keys, 2 boards, 3 coins, 4 mystery boxes, 5 super mystery boxes.</param>
    /// <param name="next">The celebration comes right after the popup on screen, before any other queued.</param>
    public static void Pay(CelebrationRewardOrigin origin, int kind, int amount, bool next = false)
    {
        if (kind > 3)
            OpenBoxes(kind, amount);
        else
            Celebrate(origin, kind, amount, next);
    }

    private static void Celebrate(CelebrationRewardOrigin origin, int kind, int amount, bool next)
    {
        var player = PlayerInfo.Instance;
        var celebration = new CelebrationReward
        {
            CelebrationRewardOrigin = origin,
            amount = amount,
            characterType = player.currentCharacter,
            characterOutfitIndex = player.currentThemeIndex,
        };
        switch (kind)
        {
            case 1:
                celebration.rewardType = CelebrationRewardType.keys;
                break;
            case 2:
                (celebration.rewardType, celebration.powerupType) = (CelebrationRewardType.powerup, PowerupType.hoverboard);
                break;
            case 3:
                celebration.rewardType = CelebrationRewardType.coins;
                break;
        }
        RewardManager.AddRewardToUnlock(celebration, false);
        UIScreenController.Instance.QueuePopup(UIScreens.MYSTERYBOX_POPUP, next);
    }

    // 5 super mystery boxes, any other kind normal ones.
    private static void OpenBoxes(int kind, int amount)
    {
        var origin = kind == 5 ? CelebrationRewardOrigin.SuperMysteryBox : CelebrationRewardOrigin.MysteryBox;
        for (var i = 0; i < amount; i++)
            RewardManager.AddRewardToUnlock(origin);
        RewardManager.QueuePendingMysteryboxesIfNeeded();
        UIScreenController.Instance.QueueMysteryBox();
    }
}
