using Railvault.Framework;
using Railvault.Online;
using Railvault.Run;
using Railvault.Server.Events;

namespace Railvault.Workbench;

// The platform's weekly contest, which the server runs, and the other ways on that the front screen and the rankings offer.
public sealed partial class Meeting
{
    /// <summary>
    /// From his game over Bob races the contest's duel; then the contest, in the friends' place on the front screen, leads him to the
    /// league, the power-ups and the coin shop.
    /// </summary>
    private void PlayTheContest()
    {
        On(bob);
        bob.Press("Competition");
        bob.AdvanceUntil(() => bob.CanPress("DialogYes"), maxSeconds: 10);
        bob.Advance(SettleSeconds);
        album.Add("bob-contest-hall");
        bob.Press("DialogYes");
        bob.AdvanceUntil(() => bob.Popup == UIScreens.DUEL_SCREEN);
        Look("bob-duel", UIScreens.DUEL_SCREEN);
        bob.Press("Start");
        bob.FinishIntro();
        new Autopilot { Keyboard = bob.Tap }.RunTo(bob, Character.Instance.z + 400);
        Expect(Game.Instance.mIsCompetitionMode);
        bob.AdvanceUntil(() => Game.Instance.isDead, maxSeconds: 120);
        bob.AdvanceUntil(() => bob.Popup == UIScreens.SAVE_ME_POPUP);
        bob.Press("Close");
        bob.AdvancePastMonthCardAdvert(() => bob.TopScreen == UIScreens.GAMEOVER_SCREEN);
        bob.FinishCelebration();
        DismissPopups(bob, "bob-duel-");
        bob.AdvanceUntil(() => Nimbro.competitionStanding is { Rank: > 0 }, maxSeconds: 10);
        Look("bob-duel-over", UIScreens.GAMEOVER_SCREEN);

        bob.BackOutToFront();
        Look("bob-front-with-the-contest", UIScreens.FRONT_SCREEN);
        bob.Press("Challenge");
        Look("bob-contest", UIScreens.CHALLENGE_SCREEN);
        bob.Press("Standings");
        bob.AdvanceUntil(() => bob.CanPress("DialogOk"), maxSeconds: 10);
        bob.Advance(SettleSeconds);
        album.Add("bob-contest-standings");
        bob.Press("DialogOk");
        bob.Press("ToLeague");
        Look("bob-contest-to-the-league", UIScreens.TOPRUN_SCREEN);
        bob.AdvanceUntil(() => bob.CanPress("UpgradesButton"), maxSeconds: 10);
        bob.Press("UpgradesButton");
        Look("bob-power-ups-from-the-league", UIScreens.UPGRADESPERMANENT_POPUP);
        bob.Press(Key.Escape);
        bob.Advance(SettleSeconds);
        bob.Press("ChallengeTab");
        bob.Advance(SettleSeconds);
        bob.Press("Treasure");
        Look("bob-top-up-from-the-challenge", UIScreens.COINS_POPUP);
        bob.Press(Key.Escape);
        bob.BackOutToFront();
    }

    /// <summary>The front screen's small buttons: a box for coins, the game center that this computer has none of, and an offer.</summary>
    private void TryTheFrontButtons()
    {
        On(bob);
        bob.Press("MysteryBox");
        Look("bob-buys-a-box", UIScreens.MYSTERYBOX_POPUP);
        bob.FinishCelebration();
        DismissPopups(bob, "bob-box-");
        bob.BackOutToFront();
        bob.Press("GameCenter");
        bob.Advance(SettleSeconds);
        Expect(bob.ShownTexts().Contains("Game Center Disabled"));
        album.Add("bob-game-center-disabled");
        bob.Press("DialogOk");
        if (bob.CanPress("ReturnOffer"))
        {
            bob.Press("ReturnOffer");
            Look("bob-returning-offer", UIScreens.EVENTS_POPUP2);
            bob.Press(Key.Escape);
            DismissPopups(bob, "bob-offer-");
            bob.BackOutToFront();
        }
    }

    /// <summary>Turns on the testers' button and the runners' board on Ann's server, for the testers' game that Cleo is.</summary>
    private void SwitchOnForTesters(string folder) =>
        File.WriteAllLines(Path.Combine(folder, SettingOverrides.FileName), ["debugSystem=true", "isBBS_forumSdam=true"]);

    /// <summary>On the testers' channel, with the server's leave, Cleo's front screen has the testers' button and the runners' board.</summary>
    private void VisitTheTestersPanel(WindowedGame cleo)
    {
        On(cleo);
        cleo.BackOutToFront();
        // The notice of the restored progress goes first.
        cleo.Advance(3);
        Expect(cleo.CanPress("Debug") && cleo.CanPress("Discussion"));
        Look("cleo-front-for-testers", UIScreens.FRONT_SCREEN);
        cleo.Press("Debug");
        Look("cleo-testers-panel", UIScreens.DEBUG_SYSTEM_POPUP);
        cleo.Press(Key.Escape);
        cleo.BackOutToFront();
    }
}
