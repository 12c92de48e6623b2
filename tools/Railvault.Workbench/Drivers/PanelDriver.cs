using Railvault.Account;

namespace Railvault.Workbench;

/// <summary>Takes the game through the account panels.</summary>
public static class PanelDriver
{
    /// <summary>Long enough for a panel's entrance, and for a closed one to give up its place.</summary>
    private const float SettleSeconds = 0.35f;

    extension(HeadlessApp app)
    {
        /// <summary>What the message panel says; null while there is none.</summary>
        public string? TipText
        {
            get
            {
                app.App.MakeCurrent();
                return PanelManager.FindUISprict<Tip>()?.skin.Part<Label>("TipText").Text;
            }
        }

        /// <summary>Steps until the main menu lies over the front screen and has had its answers from the server.</summary>
        public void ReachMainMenu()
        {
            app.ReachFront();
            app.AdvanceUntil(() => PanelManager.FindUISprict<GameMainMenuPanel>() is not null);
            app.Advance(SettleSeconds);
        }

        public void PressInTurn(params string[] buttons)
        {
            foreach (var button in buttons)
            {
                app.Press(button);
                app.Advance(SettleSeconds);
            }
        }
    }
}
