/*
 * Runs a purchase of the backup in a headless game for two payment set-ups, one with the restore
 * popup open and one without. Each case sets the payment fields before calling Buy, checks that
 * the profile stays locked while the confirmation waits, then presses that case's button.
 */
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The confirmation that the server asks for before the backup is paid sells the backup itself.</summary>
public sealed class BackupConfirmationTests
{
    [Theory]
    [InlineData(1, 1, true, "Buy"), InlineData(2, 2, false, "ALi")]
    public void The_confirmed_backup_is_paid_and_unlocked(int gameover, int confirmType, bool fromPopup, string button)
    {
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                SandboxStore = true,
            },
            prepare: HeadlessGame.SkipTutorial
        );
        game.ReachFront();
        var payment = ThirdPaymentManager.instance.thirdPayment!;
        (payment.gameover, payment.confirmType, payment.saleProducts, payment.payType) = (
            gameover,
            confirmType,
            1,
            [ThirdPaymentStruct.Alipay]
        );
        // The popup is opened only where Buy is also told that the call came from it.
        if (fromPopup)
            game.OpenPopup(UIScreens.RESTORE_POPUP);
        var purchases = PlayerInfo.Instance.inAppPurchaseCount;

        // The callback is empty, so the outcome is read from PlayerInfo alone.
        RestorePurcharsePopup.Buy(() => { }, fromPopup);
        game.Advance(1);
        Assert.False(PlayerInfo.Instance.HasUnlockedRestore);
        game.Press(button);
        game.Advance(1);

        Assert.Equal((true, purchases + 1), (PlayerInfo.Instance.HasUnlockedRestore, PlayerInfo.Instance.inAppPurchaseCount));
    }
}
