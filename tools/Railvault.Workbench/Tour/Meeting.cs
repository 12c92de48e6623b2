using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Railvault.Backup;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Server;
using Railvault.Server.Messages;
using Railvault.Social;
using Railvault.UI.Run;

namespace Railvault.Workbench;

/// <summary>
/// The tour's online half: the tour's player, Ann, meets Bob, a second game on her local server, in the same window, each taking a turn.
/// They befriend, poke and collect, are ranked together, see a week of events go round, and Ann backs up, binds her phone and moves to
/// a third game, Cleo; then the server sends every game a notice and a kick. Screens are opened by their buttons, as a player would.
/// </summary>
public sealed partial class Meeting(Studio studio, WindowedGame ann, Album album)
{
    private const float SettleSeconds = 0.8f;
    private const string Phone = "13800138000";

    /// <summary>A player of some standing, one mission set short of the first reward that his fellows collect.</summary>
    private const int BobsMissionSet = 4;

    private WindowedGame bob = null!;
    private int bobId;

    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Play()
    {
        var folder = ann.DataFolder;
        WindowedGame? cleo = null;
        try
        {
            bob = new WindowedGame(studio, seed: 2, OnAnnsServer(), AsBob);
            MeetBob();
            RegisterAccounts();
            BefriendBob();
            RaceEachOther();
            PlayTheContest();
            TryTheFrontButtons();
            PokeAndCollect();
            GoRoundAWeek();
            BackUpAndBind();
            SwitchOnForTesters(folder);
            cleo = new WindowedGame(
                studio,
                seed: 3,
                OnAnnsServer() with
                {
                    Channel = OnlineSettings.DebugChannel,
                },
                HeadlessGame.SkipTutorial
            );
            // A week has passed for Ann and her server, and so for the phone that Cleo is.
            cleo.Clock.SetUtcNow(ann.Clock.GetUtcNow());
            MoveTo(cleo);
            VisitTheTestersPanel(cleo);
            HearFromTheServer(folder);
        }
        catch
        {
            album.Add("stopped-here-on-another-game");
            throw;
        }
        finally
        {
            (bob as IDisposable)?.Dispose();
            cleo?.Dispose();
            On(ann);
        }
    }

    /// <summary>Ann's game serves on a new port each time it starts.</summary>
    private LaunchSettings OnAnnsServer()
    {
        On(ann);
        return HeadlessGame.DefaultSettings with
        {
            FirstScene = LaunchSettings.StartScene,
            Offline = false,
            ServerAddress = ServerSettings.Current.GameServer,
            SecretsFile = Path.Combine(ann.DataFolder, Secrets.FileName),
        };
    }

    private static void AsBob()
    {
        ScreenDriver.AsReturningPlayer();
        MissionsManager.Instance.currentMissionSet = BobsMissionSet;
        PlayerInfo.Instance.missionCompletedSum = BobsMissionSet;
    }

    private static void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new InvalidOperationException($"Expected {what}.");
    }

    /// <summary>Brings a game to the window: its App is the current one, and its labels are the album's to check.</summary>
    private void On(WindowedGame game)
    {
        game.App.MakeCurrent();
        album.Game = game;
        studio.Window.Show();
    }

    /// <summary>Pictures the step, which must have reached the screen, popup or message that it is about.</summary>
    private void Look(string step, string at, float after = SettleSeconds)
    {
        var game = (HeadlessApp)album.Game;
        game.Advance(after);
        Expect(game.Foremost == at, $"{step} to show {at}, not {game.Foremost}");
        album.Add(step);
    }

    private void MeetBob()
    {
        On(bob);
        bob.AdvanceUntil(() => App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.FRONT_SCREEN, maxSeconds: 60);
        bob.AdvanceUntil(() => bob.Screen<FrontScreen>().buttonsHaveTweened && Player.nimbroUserId != 0);
        DismissPopups(bob);
        bobId = Player.nimbroUserId;
        OpenFriends(bob);
        Look("bob-signed-in", UIScreens.FRIENDS_SCREEN);
    }

    /// <summary>
    /// Each game registers an account and logs in to it, with the mailed code read from the folder that the register page names: Ann's
    /// own, where her server runs, and for Bob the same folder, named as his server's.
    /// </summary>
    private void RegisterAccounts()
    {
        Register(ann, "ann.runs", "this game's data folder");
        Register(bob, "bob.runs", "the server's data folder");
    }

    private void Register(WindowedGame game, string user, string whose)
    {
        On(game);
        DismissPopups(game);
        game.BackOutToFront();
        game.ReachMainMenu();
        game.PressInTurn("CustomButton");
        if (game.CanPress("OutLoginButton"))
            game.PressInTurn("OutLoginButton", "CloseButton");
        game.PressInTurn("LoginButton", "RegisterButton");
        game.TypeInto("Account_InputField", user);
        game.TypeInto("Name_InputField", user.Split('.')[0]);
        game.TypeInto("Password_InputField", "seagull");
        game.TypeInto("Mail_InputField", $"{user}@harbour.example");
        game.Press("SendEmailVCButton");
        game.AdvanceUntil(() => game.ShownTexts().Exists(text => text.Contains("outbox.txt")), maxSeconds: 10);
        var hint = game.ShownTexts().Find(text => text.Contains("outbox.txt"))!;
        Expect(hint.Contains($"{whose} “{Path.GetFileName(ann.DataFolder)}”"), $"the hint to name {whose}: {hint}");
        album.Add($"{user.Split('.')[0]}-register-code-sent");
        var code = MailedCode().Match(File.ReadAllLines(Path.Combine(ann.DataFolder, Server.Accounts.Outbox.FileName)).Last()).Value;
        game.TypeInto("EmailVC_InputField", code);
        game.Press("REGISTER");
        game.AdvanceUntil(() => game.TipText is not null, maxSeconds: 10);
        Expect(game.TipText == "注册成功", $"the account to be made, not {game.TipText}");
        game.PressInTurn("CloseButton");
        game.TypeInto("Account_InputField", user);
        game.TypeInto("Password_InputField", "seagull");
        game.Press("LOG IN");
        game.AdvanceUntil(() => game.TipText is not null, maxSeconds: 10);
        Expect(game.TipText == "登录成功", $"the login to pass, not {game.TipText}");
        game.Advance(SettleSeconds);
        album.Add($"{user.Split('.')[0]}-logged-in");
        game.PressInTurn("CloseButton");
        game.Advance(SettleSeconds);
        album.Add($"{user.Split('.')[0]}-corner-logged-in");
        game.BackOutToFront();
    }

    private void BefriendBob()
    {
        On(ann);
        ann.BackOutToFront();
        OpenFriends(ann);
        Look("ann-friends", UIScreens.FRIENDS_SCREEN);
        ann.Press("Add");
        ann.Advance(SettleSeconds);
        ann.TypeInto("IdField", GameServer.Wire(bobId));
        ann.Press("Search");
        ann.AdvanceUntil(() => ann.ShownTexts().Contains($"Player {bobId}"), maxSeconds: 10);
        Look("ann-finds-bob", UIScreens.INVITE_FRIEND_POPUP);
        ann.Press("Ask");
        Look("ann-asks-bob", UIScreens.INVITE_FRIEND_POPUP);
        ann.Press(Key.Escape);
        ann.BackOutToFront();

        On(bob);
        bob.BackOutToFront();
        OpenFriends(bob);
        bob.Press("Requests");
        Look("bob-has-a-request", UIScreens.REQUEST_POPUP);
        bob.Press("Accept");
        bob.Advance(1);
        Look("bob-accepts", UIScreens.FRIENDS_SCREEN);
        bob.BackOutToFront();

        On(ann);
        OpenFriends(ann);
        ann.Press("ToBoard");
        ann.AdvanceUntil(() => ann.ShownTexts().Contains($"Player {bobId}"), maxSeconds: 10);
        Look("ann-and-bob-on-the-board", UIScreens.FRIENDS_SCREEN);
    }

    private void PokeAndCollect()
    {
        On(ann);
        ann.BackOutToFront();
        OpenFriends(ann);
        var keys = Player.amountOfKeys;
        ShowGifts(ann);
        ann.Advance(1);
        Look("ann-gifts-from-bob", UIScreens.FRIENDS_SCREEN);
        ann.Press("CollectKeys");
        Look("ann-collects-from-bob", UIScreens.FRIENDS_SCREEN, after: 1.5f);
        DismissPopups(ann, "ann-collects-");
        Expect(Player.amountOfKeys > keys);
        Expect(!ann.CanPress("CollectKeys"));
        ann.Press("Poke");
        Look("ann-pokes-bob", UIScreens.FRIENDS_SCREEN);
        ann.BackOutToFront();

        On(bob);
        OpenFriends(bob);
        ShowGifts(bob);
        Look("bob-gifts-from-ann", UIScreens.FRIENDS_SCREEN, after: 1);
        bob.BackOutToFront();
    }

    /// <summary>Both are ranked in the tournament and the challenge, and Bob runs against Ann as his rival.</summary>
    private void RaceEachOther()
    {
        On(ann);
        SocialManager.instance.TopRunSubmitScore(61_250, Player.currentCharacter.ToString(), 3, "");
        ann.Advance(1);
        On(bob);
        SocialManager.instance.TopRunSubmitScore(48_900, Player.currentCharacter.ToString(), 3, "");
        bob.Advance(1);
        OpenFriends(bob);
        bob.Press("LeagueTab");
        bob.AdvanceUntil(() => bob.ShownTexts().Exists(text => text.Contains("61,250") || text.Contains("61250")), maxSeconds: 10);
        Look("bob-tournament-with-ann", UIScreens.TOPRUN_SCREEN);
        bob.Press("ChallengeTab");
        Look("bob-challenge", UIScreens.REALRANK_SCREEN);
        bob.BackOutToFront();

        // Bob has finished a mission set, which his fellows hear of with his run.
        Player.missionCompletedSum = BobsMissionSet + 1;
        var pilot = new Autopilot { Keyboard = bob.Tap };
        bob.Press("Play");
        bob.FinishIntro();
        pilot.RunTo(bob, Character.Instance.z + 600);
        Look("bob-runs-against-ann", UIScreens.INGAME_SCREEN, after: 0.1f);
        bob.AdvanceUntil(() => Game.Instance.isDead, maxSeconds: 120);
        bob.AdvanceUntil(() => bob.Popup == UIScreens.SAVE_ME_POPUP);
        bob.Press("Close");
        bob.AdvancePastMonthCardAdvert(() => bob.TopScreen == UIScreens.GAMEOVER_SCREEN);
        bob.FinishCelebration();
        DismissPopups(bob);
        Look("bob-game-over", UIScreens.GAMEOVER_SCREEN);
    }

    /// <summary>A week on the server's calendar: each day's start shows what the events and activities have brought.</summary>
    private void GoRoundAWeek()
    {
        On(ann);
        for (var day = 1; day <= 7; day++)
        {
            ann.Clock.Advance(TimeSpan.FromDays(1));
            ann.Restart();
            AwaitFront(ann);
            DismissPopups(ann, $"day-{day}-");
        }
        ann.Press("Events");
        Look("ann-events-after-a-week", UIScreens.EVENTS_POPUP);
        ann.BackOutToFront();
        ann.Press("Gift");
        Look("ann-offer-after-a-week", UIScreens.CUSTOMIZE_NEW_POPUP);
        ann.Press(Key.Escape);
        DismissPopups(ann, "ann-offer-");
        ann.BackOutToFront();
    }

    private void BackUpAndBind()
    {
        Expect(Player.HasUploadedGameDataToday);
        ann.Press("Settings");
        Look("ann-settings", UIScreens.SETTINGS_POPUP);
        ann.Press("BindPhone");
        ann.Advance(SettleSeconds);
        var code = AskForCode(ann);
        ann.TypeInto("Code", code);
        Look("ann-binds-her-phone", UIScreens.DATA_MOVE_POPUP);
        ann.Press("Ok");
        ann.AdvanceUntil(() => DataMigrateManager.Instance.BindingPhoneNumber == Phone, maxSeconds: 10);
        DismissPopups(ann, "ann-bound-");
        ann.BackOutToFront();
    }

    private void MoveTo(WindowedGame cleo)
    {
        On(ann);
        // The server sends one code a minute to a number, by its own clock, which is Ann's.
        ann.Clock.Advance(TimeSpan.FromMinutes(2));

        On(cleo);
        AwaitFront(cleo);
        cleo.AdvanceUntil(() => Player.HasCheckedBuyDataRestore, maxSeconds: 30);
        DismissPopups(cleo);
        cleo.Press("Settings");
        cleo.Press("BindPhone");
        cleo.Advance(SettleSeconds);
        cleo.TypeInto("Code", AskForCode(cleo));
        cleo.Press("Ok");
        cleo.AdvanceUntil(() => cleo.Popup == UIScreens.RESUME_DATA_POPUP, maxSeconds: 10);
        Look("cleo-finds-anns-progress", UIScreens.RESUME_DATA_POPUP);

        // Closing the question leads back to the settings, from where the phone is bound again.
        cleo.Press("Close");
        cleo.AdvanceUntil(() => cleo.Popup == UIScreens.SETTINGS_POPUP, maxSeconds: 10);
        Look("cleo-back-in-the-settings", UIScreens.SETTINGS_POPUP);
        On(ann);
        ann.Clock.Advance(TimeSpan.FromMinutes(2));
        On(cleo);
        cleo.Press("BindPhone");
        // The popup lets a second code be asked for once its minute has run out.
        cleo.AdvanceUntil(() => cleo.Screen<MoveDataPopup>().getConfirmButton.Interactable, maxSeconds: 70);
        cleo.TypeInto("Code", AskForCode(cleo));
        cleo.Press("Ok");
        cleo.AdvanceUntil(() => cleo.Popup == UIScreens.RESUME_DATA_POPUP, maxSeconds: 10);
        // Ann's progress joins Cleo's, but the coins and keys stay each device's own.
        var own = (Player.amountOfCoins, Player.amountOfKeys);
        cleo.Press("Ok");
        cleo.AdvanceUntil(() => Player.HasUnlockedRestore, maxSeconds: 10);
        DismissPopups(cleo, "cleo-restored-");
        cleo.BackOutToFront();
        Look("cleo-with-anns-progress", UIScreens.FRONT_SCREEN);
        Expect((Player.amountOfCoins, Player.amountOfKeys) == own);

        On(ann);
        ann.Restart();
        ann.AdvanceUntil(() => App.Find<UIScreenController>() is not null && ann.Popup == UIScreens.DATA_MOVED_POPUP, maxSeconds: 60);
        ann.AdvanceUntil(() =>
            UIScreenController.Instance.GetScreenFromCache(UIScreens.FRONT_SCREEN) is FrontScreen { buttonsHaveTweened: true }
        );
        Look("ann-told-she-has-moved", UIScreens.DATA_MOVED_POPUP);
        ann.Press("Later");
        AwaitFront(ann);
        DismissPopups(ann);
    }

    /// <summary>A notice and a kick, from the server's own command, reach the game in the window.</summary>
    private void HearFromTheServer(string serverFolder)
    {
        On(ann);
        Command(serverFolder, "notice", "Tonight the line closes for sweeping from two to three.");
        ann.AdvanceUntil(() => ann.Popup != "" || ann.TipText is not null, maxSeconds: 10);
        Look("ann-hears-a-notice", ScreenDriver.MessagePanel);
        ann.Press("CloseButton");
        DismissPopups(ann);
        Command(serverFolder, "kick");
        ann.AdvanceUntil(() => ann.Popup != "" || ann.TipText is not null, maxSeconds: 10);
        Look("ann-is-kicked", ScreenDriver.MessagePanel);
        // The message's OK sends the game through the loader, and the game starts afresh behind it.
        ann.Press(Key.Escape);
        ann.AdvanceUntil(() => ann.App.ExitRequest == ExitRequest.Restart, maxSeconds: 20);
        ann.Restart();
        AwaitFront(ann);
        Expect(ann.TipText is null);
        // She put off clearing the progress that has moved, so the game asks again.
        DismissPopups(ann, "ann-back-");
        Look("ann-back-after-the-kick", UIScreens.FRONT_SCREEN);
    }

    /// <summary>Sends a message by the server's command, once the game in the window has connected to the message server.</summary>
    private void Command(string serverFolder, params string[] command)
    {
        const int MostTries = 30;
        for (var tries = 0; ; tries++)
        {
            using var said = new StringWriter();
            if (MessageCommand.Run([.. command, "--data", serverFolder], said, said) == 0 && said.ToString().StartsWith("Sent to player"))
                return;
            Expect(tries < MostTries, $"the server's {command[0]} to reach a game: {said}");
            ((HeadlessApp)album.Game).Advance(1);
        }
    }

    /// <summary>Types the phone number, asks for a code and reads it from the server's outbox.</summary>
    private string AskForCode(WindowedGame game)
    {
        var outbox = Path.Combine(ann.DataFolder, Server.Accounts.Outbox.FileName);
        var before = File.Exists(outbox) ? File.ReadAllLines(outbox).Length : 0;
        game.TypeInto("Phone", Phone);
        game.Press("GetCode");
        game.AdvanceUntil(() => File.Exists(outbox) && File.ReadAllLines(outbox).Length > before, maxSeconds: 10);
        return MailedCode().Match(File.ReadAllLines(outbox).Last()).Value;
    }

    private void OpenFriends(WindowedGame game)
    {
        DismissPopups(game);
        if (!game.IsAtFront)
            game.BackOutToFront();
        game.OpenFriendsMenu();
        // The first visit explains the gifts first.
        DismissPopups(game, "on-the-way-to-friends-");
        if (game.TopScreen == UIScreens.FRONT_SCREEN)
            game.OpenFriendsMenu();
        // While a challenge runs the friends menu opens on it.
        if (game.TopScreen != UIScreens.FRIENDS_SCREEN)
        {
            game.Press("FriendsTab");
            game.Advance(1);
        }
        Expect(game.TopScreen == UIScreens.FRIENDS_SCREEN && game.Popup == "");
    }

    /// <summary>The friends screen opens on whichever list was seen last: this turns it to the gifts, if it is not there already.</summary>
    private static void ShowGifts(WindowedGame game)
    {
        if (game.CanPress("ToCollect"))
            game.Press("ToCollect");
        game.Advance(SettleSeconds);
        Expect(game.CanPress("ToBoard"));
    }

    private static void AwaitFront(WindowedGame game)
    {
        game.AdvanceUntil(() => App.Find<UIScreenController>()?.GetTopScreenName() == UIScreens.FRONT_SCREEN, maxSeconds: 60);
        game.AdvanceUntil(() => game.Screen<FrontScreen>().buttonsHaveTweened);
        game.Advance(SettleSeconds);
    }

    /// <summary>Looks at each offer, notice or tip that has come up by itself, and closes it.</summary>
    private void DismissPopups(WindowedGame game, string prefix = "")
    {
        for (game.Advance(SettleSeconds); game.Popup is { Length: > 0 } || game.TipText is not null; game.Advance(SettleSeconds))
        {
            if (game.TipText is not null)
            {
                album.Add(prefix + "tip");
                game.Press("CloseButton");
                continue;
            }
            var popup = game.Popup;
            album.Add(prefix + popup);
            game.Press(Key.Escape);
            Expect(game.Popup != popup);
        }
    }

    [GeneratedRegex(@"\d{6}(?=\.$)")]
    private static partial Regex MailedCode();
}
