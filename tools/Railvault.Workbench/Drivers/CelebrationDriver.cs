using Railvault.Framework;
using Railvault.Goals;
using Railvault.UI.Run;

namespace Railvault.Workbench;

/// <summary>Taps through the celebration.</summary>
public static class CelebrationDriver
{
    /// <summary>The hit area over the whole celebration, which takes a tap anywhere.</summary>
    private const string TapArea = "Continue";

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
                app.TapAnywhere(popup);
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
            app.TapAnywhere(popup);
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

        /// <summary>
        /// Taps on the celebration, which asks for a tap anywhere. A player taps the middle of the screen, which is the prize, as often as
        /// the words: it throws when the middle reaches anything but the celebration's tap area.
        /// </summary>
        private void TapAnywhere(CelebrationPopup popup)
        {
            var middle = Ui.Screen.Center;
            if (Ui.Current.Pick(middle) is var reached && reached?.Node.Name != TapArea)
                throw new InvalidOperationException(
                    $"On the {UIScreens.MYSTERYBOX_POPUP}, which says \"{popup.continueLabel.Text}\", a tap on the middle of the screen at {middle} reaches {reached?.Node.ToString() ?? "nothing"}."
                );
            app.Press(TapArea);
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
