using System.Runtime.CompilerServices;
using Railvault.Content.Screens;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.UI.Run;

namespace Railvault.Workbench;

/// <summary>A new player's first launch, and the start of the second. It uses nothing but clicks and keys.</summary>
public sealed partial class Tour(WindowedGame game, Album album)
{
    /// <summary>Long enough for an entrance.</summary>
    private const float SettleSeconds = 0.8f;

    /// <summary>Units of track that the pilot runs beyond the tutorial.</summary>
    private const float FreeRun = 1500;

    /// <summary>In UI units: how far a swipe of the mouse goes.</summary>
    private const float SwipeLength = 60;

    private readonly Autopilot pilot = new() { Keyboard = game.ByPointerAlone ? key => SwipeFor(game, key) : game.Tap };

    /// <summary>Each screen, popup and panel that the round left by pointer alone.</summary>
    public SortedSet<string> LeftByPointer { get; } = new(StringComparer.Ordinal);

    private static PlayerInfo Player => PlayerInfo.Instance;

    private static void SwipeFor(WindowedGame game, Key key)
    {
        var way = key switch
        {
            Key.Up => new Vector2(0, 1),
            Key.Down => new Vector2(0, -1),
            Key.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        game.Swipe(Ui.ToPixel(Vector2.Zero), Ui.ToPixel(way * SwipeLength));
    }

    public void Play()
    {
        Launch();
        LearnAndRun();
        PauseAndResume();
        Crash();
        Celebrate("reward");
        SeeResultAndGoHome();
        VisitMenus();
        BuyABox();
        QuitAndComeBack();
    }

    /// <summary>Presses a button that leads away from what is in front, and notes that for a round by pointer.</summary>
    private void Leave(string button)
    {
        if (game.ByPointerAlone)
            LeftByPointer.Add(game.Foremost);
        game.Press(button);
    }

    private static void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new InvalidOperationException($"Expected {what}.");
    }

    private void Look(string step, float after = SettleSeconds)
    {
        game.Advance(after);
        album.Add(step);
    }

    private void Launch()
    {
        Look("start", after: 0.3f);
        game.AdvanceUntil(() => App.Scene.Name == LoadingScenes.Splash);
        Look("splash", after: 0.5f);
        game.AdvanceUntil(() => App.Find<LoadLevelCtrl>()?.progressBar.Value > 0.5f);
        album.Add("loading");
        AwaitFrontScreen();
        album.Add("front-first-launch");
        Expect(game.Popup == "" && game.TipText is null);
    }

    private void AwaitFrontScreen()
    {
        game.AdvanceUntil(() => App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.FRONT_SCREEN);
        game.AdvanceUntil(() => game.Screen<FrontScreen>().buttonsHaveTweened);
        game.Advance(SettleSeconds);
    }

    private void LearnAndRun()
    {
        Leave("Play");
        Look("intro", after: 1);
        game.FinishIntro();
        RunUntil(() => game.ShownTexts().Exists(text => text.Contains("arrow")));
        RunFor(0.4f);
        album.Add("tutorial");
        RunUntil(() => Player.tutorialCompleted);
        pilot.RunTo(game, Character.Instance.z + FreeRun);
        album.Add("run");
        Expect(!Game.Instance.isDead);
    }

    private void RunFor(float seconds)
    {
        var end = Time.Now + seconds;
        RunUntil(() => Time.Now >= end);
    }

    private void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string awaited = "") =>
        game.AdvanceUntil(
            () =>
            {
                pilot.Steer();
                return condition();
            },
            maxSeconds: 90,
            awaited
        );

    private void PauseAndResume()
    {
        game.Press("Pause");
        var z = Character.Instance.z;
        Look("pause");
        Expect(game.TopScreen == UIScreens.PAUSE_SCREEN && Character.Instance.z == z);
        Leave("Resume");
        Look("countdown");
        game.AdvanceUntil(() => !Game.Instance.isPaused);
    }

    // Nobody steers any more.
    private void Crash()
    {
        game.AdvanceUntil(() => Game.Instance.isDead, maxSeconds: 120);
        Look("crash", after: 0.4f);
        game.AdvanceUntil(() => game.Popup == UIScreens.SAVE_ME_POPUP);
        Look("revive-offer", after: 1.2f);
        if (game.ByPointerAlone)
            VisitTheShopBesideThePrice();
        Leave("Close");
        // A runner without keys is offered the month card instead.
        game.AdvanceUntil(() => game.Popup == UIScreens.GAME_OVER_AD_POPUP);
        Look("month-card-advert");
        Leave("Close");
        game.AdvanceUntil(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN);
    }

    /// <summary>The shop leads back to the offer, with a full clock and the run still waiting.</summary>
    private void VisitTheShopBesideThePrice()
    {
        game.Press("Shop");
        Look("revive-shop");
        LeftByPointer.Add(game.LeaveByPointer());
        game.AdvanceUntil(() => game.Popup == UIScreens.SAVE_ME_POPUP, maxSeconds: 2);
        Expect(Game.Instance.isDead && !Game.Instance.IsInTopMenu.Value);
        Look("revive-offer-again", after: 1.2f);
        LeftByPointer.Add(UIScreens.SAVE_ME_POPUP);
    }

    private void Celebrate(string step)
    {
        Expect(game.IsCelebrating);
        while (game.IsCelebrating)
        {
            if (!game.Screen<CelebrationPopup>().labels.prizeLines.ActiveSelf)
                Look($"{step}-wrapped");
            game.RevealReward();
            Look(step, after: 1.2f);
            game.TapOn();
        }
        LeftByPointer.Add(UIScreens.MYSTERYBOX_POPUP);
    }

    private void SeeResultAndGoHome()
    {
        DismissPopups();
        game.AdvanceUntil(() => !game.Screen<GameOverScreen>().countingUpCoins);
        // The banner of a name just chosen may still be on its way out.
        game.AdvanceUntil(() => !game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Any(banner => banner.IsShowing));
        Look("game-over");
        Leave("Home");
        DismissPopups();
        Look("home");
        Expect(game.TopScreen == UIScreens.FRONT_SCREEN);
    }

    /// <summary>Looks at each offer or notice that has come up by itself, and closes it.</summary>
    private void DismissPopups()
    {
        for (game.Advance(SettleSeconds); game.Popup is { Length: > 0 } popup; game.Advance(SettleSeconds))
        {
            album.Add(popup);
            if (game.ByPointerAlone && popup == UIScreens.NICKNAME_POPUP)
                ChooseANameAtOnce();
            else if (game.ByPointerAlone)
                LeftByPointer.Add(game.LeaveByPointer());
            else
                game.Press(Key.Escape);
            Expect(game.Popup != popup);
        }
    }

    /// <summary>
    /// Types the name in the moment of the click on the field, and its last letter in the moment of the click on OK, which a quick
    /// player does.
    /// </summary>
    private void ChooseANameAtOnce()
    {
        const string Name = "Pip";
        game.TypeStraightInto("NickName", Name[..^1]);
        Look("nickname-typed", after: 0.3f);
        LeftByPointer.Add(game.Foremost);
        game.TypeAndPress(Name[^1..], "Ok");
        game.Advance(SettleSeconds);
        Expect(NickNamePopup.shared.nickName == Name);
    }

    private void QuitAndComeBack()
    {
        var kept = (Player.amountOfCoins, Player.amountOfKeys, Player.highestScore);
        Expect(kept.highestScore > 0);
        // A mouse player closes the window, which asks nothing.
        if (!game.ByPointerAlone)
        {
            game.Press(Key.Escape);
            Look("exit");
            game.Press("DialogYes");
            Expect(game.App.ExitRequest == ExitRequest.Quit);
        }

        game.Restart();
        AwaitFrontScreen();
        DismissPopups();
        album.Add("front-second-launch");
        Expect((Player.amountOfCoins, Player.amountOfKeys, Player.highestScore) == kept);
    }
}
