using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Railvault.Server;
using Railvault.Server.Messages;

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

    /// <summary>Ann's coins and keys in the day's backup, which the binding's reward comes after.</summary>
    private (int Coins, int Keys) backedUp;

    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Play()
    {
        var folder = ann.DataFolder;
        WindowedGame? cleo = null;
        try
        {
            bob = new WindowedGame(studio, seed: 2, OnAnnsServer(), AsBob);
            MeetBob();
            BefriendBob();
            RaceEachOther();
            PokeAndCollect();
            GoRoundAWeek();
            BackUpAndBind();
            cleo = new WindowedGame(studio, seed: 3, OnAnnsServer(), HeadlessGame.SkipTutorial);
            // A week has passed for Ann and her server, and so for the phone that Cleo is.
            cleo.Clock.SetUtcNow(ann.Clock.GetUtcNow());
            MoveTo(cleo);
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

    private void Look(string step, float after = SettleSeconds)
    {
        var game = (HeadlessApp)album.Game;
        game.Advance(after);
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
        Look("bob-signed-in");
    }

    private void BefriendBob()
    {
        On(ann);
        ann.BackOutToFront();
        OpenFriends(ann);
        Look("ann-friends");
        ann.Press("Add");
        ann.Advance(SettleSeconds);
        ann.TypeInto("IdField", GameServer.Wire(bobId));
        ann.Press("Search");
        ann.AdvanceUntil(() => ann.ShownTexts().Contains($"Player {bobId}"), maxSeconds: 10);
        Look("ann-finds-bob");
        ann.Press("Ask");
        Look("ann-asks-bob");
        ann.Press(Key.Escape);
        ann.BackOutToFront();

        On(bob);
        bob.BackOutToFront();
        OpenFriends(bob);
        bob.Press("Requests");
        Look("bob-has-a-request");
        bob.Press("Accept");
        bob.Advance(1);
        Look("bob-accepts");
        bob.BackOutToFront();

        On(ann);
        OpenFriends(ann);
        ann.Press("ToBoard");
        ann.AdvanceUntil(() => ann.ShownTexts().Contains($"Player {bobId}"), maxSeconds: 10);
        Look("ann-and-bob-on-the-board");
    }

    private void PokeAndCollect()
    {
        On(ann);
        ann.BackOutToFront();
        OpenFriends(ann);
        var keys = Player.amountOfKeys;
        if (ann.CanPress("ToCollect"))
            ann.Press("ToCollect");
        ann.Advance(1);
        Look("ann-gifts-from-bob");
        ann.Press("CollectKeys");
        Look("ann-collects-from-bob", after: 1.5f);
        DismissPopups(ann, "ann-collects-");
        Expect(Player.amountOfKeys > keys);
        Expect(!ann.CanPress("CollectKeys"));
        ann.Press("Poke");
        Look("ann-pokes-bob");
        ann.BackOutToFront();

        On(bob);
        OpenFriends(bob);
        if (bob.CanPress("ToCollect"))
            bob.Press("ToCollect");
        Look("bob-is-poked", after: 1);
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
        bob.OpenScreen(UIScreens.TOPRUN_SCREEN);
        bob.AdvanceUntil(() => bob.ShownTexts().Exists(text => text.Contains("61,250") || text.Contains("61250")), maxSeconds: 10);
        Look("bob-tournament-with-ann");
        bob.OpenScreen(UIScreens.REALRANK_SCREEN);
        Look("bob-challenge");
        bob.BackOutToFront();

        // Bob has finished a mission set, which his fellows hear of with his run.
        Player.missionCompletedSum = BobsMissionSet + 1;
        var pilot = new Autopilot { Keyboard = bob.Tap };
        bob.Press("Play");
        bob.FinishIntro();
        pilot.RunTo(bob, Character.Instance.z + 600);
        Look("bob-runs-against-ann", after: 0.1f);
        bob.AdvanceUntil(() => Game.Instance.isDead, maxSeconds: 120);
        bob.AdvanceUntil(() => bob.Popup == UIScreens.SAVE_ME_POPUP);
        bob.Press("Close");
        bob.AdvanceUntil(() => bob.TopScreen == UIScreens.GAMEOVER_SCREEN);
        bob.FinishCelebration();
        DismissPopups(bob);
        Look("bob-game-over");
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
        Look("ann-events-after-a-week");
        ann.BackOutToFront();
        if (ann.CanPress("Gift"))
        {
            ann.Press("Gift");
            Look("ann-offer-after-a-week");
            DismissPopups(ann, "ann-offer-");
            ann.BackOutToFront();
        }
    }

    private void BackUpAndBind()
    {
        Expect(Player.HasUploadedGameDataToday);
        backedUp = (Player.amountOfCoins, Player.amountOfKeys);
        ann.Press("Settings");
        Look("ann-settings");
        ann.Press("BindPhone");
        ann.Advance(SettleSeconds);
        var code = AskForCode(ann);
        ann.TypeInto("Code", code);
        Look("ann-binds-her-phone");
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
        Look("cleo-finds-anns-progress");

        // Closing the question leads back to the settings, from where the phone is bound again.
        cleo.Press("Close");
        cleo.AdvanceUntil(() => cleo.Popup == UIScreens.SETTINGS_POPUP, maxSeconds: 10);
        Look("cleo-back-in-the-settings");
        On(ann);
        ann.Clock.Advance(TimeSpan.FromMinutes(2));
        On(cleo);
        cleo.Press("BindPhone");
        // The popup lets a second code be asked for once its minute has run out.
        cleo.AdvanceUntil(() => cleo.Screen<MoveDataPopup>().getConfirmButton.Interactable, maxSeconds: 70);
        cleo.TypeInto("Code", AskForCode(cleo));
        cleo.Press("Ok");
        cleo.AdvanceUntil(() => cleo.Popup == UIScreens.RESUME_DATA_POPUP, maxSeconds: 10);
        cleo.Press("Ok");
        cleo.AdvanceUntil(() => Player.HasUnlockedRestore, maxSeconds: 10);
        DismissPopups(cleo, "cleo-restored-");
        cleo.BackOutToFront();
        Look("cleo-with-anns-progress");
        Expect((Player.amountOfCoins, Player.amountOfKeys) == backedUp);

        On(ann);
        ann.Restart();
        ann.AdvanceUntil(() => App.Find<UIScreenController>() is not null && ann.Popup == UIScreens.DATA_MOVED_POPUP, maxSeconds: 60);
        ann.AdvanceUntil(() =>
            UIScreenController.Instance.GetScreenFromCache(UIScreens.FRONT_SCREEN) is FrontScreen { buttonsHaveTweened: true }
        );
        Look("ann-told-she-has-moved");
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
        Look("ann-hears-a-notice");
        DismissPopups(ann);
        Command(serverFolder, "kick");
        ann.AdvanceUntil(() => ann.Popup != "" || ann.TipText is not null, maxSeconds: 10);
        Look("ann-is-kicked");
        ann.Press(Key.Enter);
        AwaitFront(ann);
        Look("ann-back-after-the-kick");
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
        game.Press("Friends");
        game.Advance(1);
        // The first visit explains the gifts first.
        DismissPopups(game, "on-the-way-to-friends-");
        if (game.TopScreen == UIScreens.FRONT_SCREEN)
        {
            game.Press("Friends");
            game.Advance(1);
        }
        // While a challenge runs the friends menu opens on it.
        if (game.TopScreen != UIScreens.FRIENDS_SCREEN)
        {
            game.Press("FriendsTab");
            game.Advance(1);
        }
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
