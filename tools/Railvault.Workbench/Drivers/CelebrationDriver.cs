using Railvault.Framework;
using Railvault.Goals;
using Railvault.UI.Run;

namespace Railvault.Workbench;

/// <summary>Taps through the celebration.</summary>
public static class CelebrationDriver
{
    extension(HeadlessApp app)
    {
        public bool IsCelebrating => app.Popup == UIScreens.MYSTERYBOX_POPUP;

        /// <summary>Queues the rewards and opens the celebration.</summary>
        public void Celebrate(params CelebrationReward[] rewards)
        {
            foreach (var reward in rewards)
                RewardManager.AddRewardToUnlock(reward);
            app.Screens.QueueMysteryBox();
            app.Step();
        }

        /// <summary>Opens the reward on show if it is still wrapped, and steps until a tap would go on to the next.</summary>
        public void RevealReward()
        {
            var popup = app.Screen<CelebrationPopup>();
            if (!popup.labels.prizeLines.ActiveSelf)
                app.Press("Continue");
            app.AdvanceUntil(
                () => popup.labels.prizeLines.ActiveSelf && popup.continueLabel.Node.ActiveSelf,
                awaited: $"the prize on the {UIScreens.MYSTERYBOX_POPUP} to show and \"{popup.continueLabel.Text}\" to come back"
            );
        }

        /// <summary>Taps on from a prize on show, and throws when the tap leads neither to the next reward nor out.</summary>
        public void TapOn()
        {
            const float Patience = 2;
            var popup = app.Screen<CelebrationPopup>();
            var (pending, words) = (RewardManager.rewardsToUnlockCount, popup.continueLabel.Text);
            app.Press("Continue");
            app.AdvanceUntil(
                () =>
                    !app.IsCelebrating
                    || RewardManager.rewardsToUnlockCount != pending
                    || !popup.labels.prizeLines.ActiveSelf
                    || !popup.continueLabel.Node.ActiveSelf,
                Patience,
                $"a click on \"{words}\" to lead on from the prize on the {UIScreens.MYSTERYBOX_POPUP}"
            );
        }

        /// <summary>Opens every reward and taps on, until the celebration has closed.</summary>
        public void FinishCelebration()
        {
            while (app.IsCelebrating)
            {
                app.RevealReward();
                app.TapOn();
            }
        }
    }
}
