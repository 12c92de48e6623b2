using Railvault.Framework;
using Railvault.Profile;
using Railvault.Social;
using Railvault.UI.Run;

namespace Railvault.Workbench;

/// <summary>
/// A week of the tournament and of the challenge in the real window, on the game's own server and its rivals: the player is ranked,
/// the week's last seconds run out, the week turns, and last week's medal and the challenge's prize are each claimed once.
/// </summary>
public sealed class Week(WindowedGame game, Album album)
{
    private const float SettleSeconds = 0.8f;

    private static Tournament Tournament => Tournament.Instance;
    private static ChallengeManager Challenge => ChallengeManager.Instance;

    public void Play()
    {
        game.AdvanceUntil(() => App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.FRONT_SCREEN, maxSeconds: 60);
        game.AdvanceUntil(() => !Tournament.IsOffLine && Challenge.IsNetworkConnected);
        DismissPopups();
        SocialManager.instance.TopRunSubmitScore(61_250, PlayerInfo.Instance.currentCharacter.ToString(), 3, "");
        game.Advance(1);
        Look(UIScreens.TOPRUN_SCREEN, "tournament-ranked");
        Look(UIScreens.REALRANK_SCREEN, "challenge-ranked");

        game.BackOutToFront();
        game.StartRun();
        JumpTo(Tournament.limitedTime - 4);
        game.OpenScreen(UIScreens.PAUSE_SCREEN);
        Snap("pause-last-seconds", after: 0.5f);
        game.Advance(5);
        Expect(Tournament.limitedTime == 0 && !TopRunCountdown.Instance.HasCountdownStarted);
        Snap("pause-week-over");
        game.Press("Home");
        Snap("leave-the-run");
        game.Press("Leave");
        game.AdvanceUntil(() => game.TopScreen == UIScreens.FRONT_SCREEN);
        DismissPopups();

        // Monday: the tournament's week has turned, and the challenge runs again.
        JumpTo(2);
        game.Advance(1);
        Expect(Tournament.HasReward);
        Look(UIScreens.TOPRUN_SCREEN, "tournament-result");
        game.Press("ResultsButton");
        Celebrate("medal");
        Expect(!Tournament.HasReward);
        Look(UIScreens.TOPRUN_SCREEN, "tournament-claimed");

        // The same week's Sunday: the challenge's prizes are handed out.
        game.BackOutToFront();
        SocialManager.instance.TopRunSubmitScore(61_250, PlayerInfo.Instance.currentCharacter.ToString(), 2, "");
        game.Advance(1);
        JumpTo((int)TimeSpan.FromDays(6).TotalSeconds);
        Expect(Challenge.EnteredRewardTime && Challenge.HasReward);
        Look(UIScreens.REALRANK_SCREEN, "challenge-prize");
        game.Press("PrizeButton");
        Celebrate("prize");
        Expect(!Challenge.HasReward);
        Look(UIScreens.REALRANK_SCREEN, "challenge-claimed");
    }

    private static void Expect(
        bool condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!condition)
            throw new InvalidOperationException($"Expected {what}.");
    }

    /// <summary>Moves the calendar on by some seconds and asks the server again, as the game does on its next start.</summary>
    private void JumpTo(int seconds)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        SocialManager.instance.GetTopRunRank();
        SocialManager.instance.GetChallengeAnnouncement();
        game.Step(10);
    }

    private void Look(ScreenKey screen, string step)
    {
        game.OpenScreen(screen);
        Snap(step);
    }

    private void Snap(string step, float after = SettleSeconds)
    {
        game.Advance(after);
        album.Add(step);
    }

    private void Celebrate(string step)
    {
        game.AdvanceUntil(() => game.IsCelebrating);
        while (game.IsCelebrating)
        {
            // The tournament's result waits for a high five before it shows.
            var popup = game.Screen<CelebrationPopup>();
            for (var taps = 0; taps < 3 && !popup.labels.prizeLines.ActiveSelf; taps++)
            {
                Snap($"{step}-{taps}", after: 1.5f);
                game.Press("Continue");
                game.Advance(2.5f);
            }
            game.RevealReward();
            Snap(step, after: 1.2f);
            game.TapOn();
        }
        DismissPopups();
    }

    private void DismissPopups()
    {
        for (game.Advance(SettleSeconds); game.Popup is { Length: > 0 } popup; game.Advance(SettleSeconds))
        {
            album.Add(popup);
            game.Press(Key.Escape);
        }
    }
}
