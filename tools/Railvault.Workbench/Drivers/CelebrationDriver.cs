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
            app.AdvanceUntil(() => popup.labels.prizeLines.ActiveSelf && popup.continueLabel.Node.ActiveSelf);
        }

        /// <summary>Opens every reward and taps on, until the celebration has closed.</summary>
        public void FinishCelebration()
        {
            while (app.IsCelebrating)
            {
                app.RevealReward();
                app.Press("Continue");
            }
        }
    }
}
