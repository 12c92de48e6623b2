using Railvault.Online;
using Railvault.Run;

namespace Railvault.Social;

/// <summary>
/// Starts a run in one of the platform's competitions, or opens the platform's own prize page and leaderboard. Every button first asks
/// the SDK whether it runs competitions at all.
/// </summary>
public sealed class ChallengeScreen : UIScreen
{
    /// <summary>The SDK's answer where it runs no competitions.</summary>
    public const string NotAvailable = "Competitio not available";

    public sealed class Shared
    {
        /// <summary>Brings back the screen that opened it. Whoever adds a handler removes it first, so that it runs once.</summary>
        public Action? refreshInEvent;
    }

    public static Shared shared => App.Get<Shared>();

    public void StartGame()
    {
        if (!Nimbro.IsCompetitionAvailable())
            Nimbro.ShowToast(NotAvailable);
        else if (Nimbro.HasActiveCompetition())
            PlayCompetition();
        else
            Nimbro.ShowToast(Strings.Get(StringID.UI_SCREEN_NO_RACE));
    }

    /// <summary>Also what the SDK's play-again answer does.</summary>
    public static void PlayCompetition()
    {
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        Game.Instance.StartNewChallenge();
        screens.PushScreen(UIScreens.INGAME_SCREEN);
        SaveMeManager.ResetSaveMeForNewRun();
    }

    public void ShowPrize() => IfAvailable(Nimbro.AcceptPrize);

    public void ShowGameInfo() => IfAvailable(Nimbro.ShowCompetitionLeaderboard);

    public void Return() => ReturnFrom(shared.refreshInEvent);

    public void OnClosePopup() => UIScreenController.Instance.ClosePopup();

    /// <summary>Does what the SDK offers, or says that it offers nothing.</summary>
    internal static void IfAvailable(Action offer)
    {
        if (Nimbro.IsCompetitionAvailable())
            offer();
        else
            Nimbro.ShowToast(NotAvailable);
    }

    /// <summary>Closes the popup, then brings back the screen that opened it.</summary>
    internal static void ReturnFrom(Action? refresh)
    {
        UIScreenController.Instance.ClosePopup();
        refresh?.Invoke();
    }

    /// <summary>Opens the challenge over a screen, which shows again when the challenge is left.</summary>
    public static void OpenOver(UIScreen returnTo)
    {
        shared.refreshInEvent -= returnTo.Show;
        shared.refreshInEvent += returnTo.Show;
        Game.shared.isFromFrontUIToChallengeScreen = false;
        UIScreenController.Instance.QueuePopup(UIScreens.CHALLENGE_SCREEN);
    }
}
