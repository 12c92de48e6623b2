using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Railvault.Account;
using Railvault.Backup;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Run;
using Railvault.Server.Activities;
using Railvault.Server.Road;
using Railvault.Social;

namespace Railvault.Workbench;

// The errands of the friends, rankings, accounts and messages.
public sealed partial class Monkey
{
    private const int RowsHeld = 6;

    /// <summary>How long a run to pass the neighbour lasts at most, in seconds of the game.</summary>
    private const int RunSeconds = 150;

    private const int DaysOfAWeek = 7;

    /// <summary>How long a crash takes to end in the game over, the revive's offer included, in seconds of the game.</summary>
    private const int SecondsToGameOver = 20;

    /// <summary>How long the silent message server is kept, in seconds of the game and of the wall clock alike.</summary>
    private const int SilenceSeconds = 30;

    /// <summary>What a run of the week's champion adds to its score.</summary>
    private const int ChampionPoints = 50_000_000;

    private static readonly ImmutableArray<Errand> SocialErrands =
    [
        // The front's button opens the friends menu where the player last left it, once the front's buttons have flown in.
        new(UIScreens.FRIENDS_SCREEN, _ => { }, From: UIScreens.FRONT_SCREEN, Knock: PressingWhenShown("Friends", "FriendsTab")),
        new(UIScreens.TOPRUN_SCREEN, Online, From: UIScreens.REALRANK_SCREEN, Knock: Pressing("LeagueTab")),
        // Until a login succeeds, the friends' own screen invites the player to one.
        new(UIScreens.FRIENDS_SCREEN_OFFLINE, ServerDown, From: UIScreens.FRIENDS_SCREEN, Knock: Pressing("Crew")),
        // The offline screen's login gives way to the online screen as soon as it starts.
        new(UIScreens.FRIENDS_SCREEN_ONLINE, Online, From: UIScreens.FRIENDS_SCREEN_OFFLINE, Knock: Pressing("FriendsLogin")),
        new(UIScreens.FRIENDS_SCREEN_ONLINE, Online, From: UIScreens.FRIENDS_SCREEN, Knock: Pressing("Crew")),
        new(UIScreens.LEADERBOARD_SCREEN_ONLINE, Online, From: UIScreens.FRIENDS_SCREEN_ONLINE, Knock: Pressing("ToHighScores")),
        // A login that fails while the friends' online screen is open leaves its high scores to the invitation to log in: a fresh
        // launch has never logged in, and the server goes down once its friends' screens are up.
        new(
            UIScreens.LEADERBOARD_SCREEN_OFFLINE,
            monkey => monkey.RelaunchOnline(),
            From: UIScreens.FRIENDS_SCREEN_OFFLINE,
            Knock: monkey =>
            {
                monkey.server.Mood = ServerMood.Down;
                monkey.PressNamed("FriendsLogin");
                monkey.StepWhileOpen(5 * Time.StepsPerSecond);
                monkey.PressNamed("ToHighScores");
            }
        ),
        new(UIScreens.INVITE_FRIEND_POPUP, Online, From: UIScreens.FRIENDS_SCREEN, Knock: Pressing("Invite")),
        // Its button shows once the player has a friend, whatever an earlier errand has removed; the screen opens afresh to list it.
        new(
            UIScreens.FRIEND_COLLECT_INFO_POPUP,
            monkey =>
            {
                monkey.BefriendNeighbour();
                monkey.FindWayHome();
            },
            From: UIScreens.FRIENDS_SCREEN,
            Knock: PressingWhenShown("Info")
        ),
        new(UIScreens.REQUEST_POPUP, monkey => monkey.NeighbourAsks(), From: UIScreens.FRIENDS_SCREEN, Knock: Pressing("Requests")),
        // A friend is removed by holding its row.
        new(
            UIScreens.CONFIRM_REMOVE_FRIEND,
            monkey => monkey.BefriendNeighbour(),
            From: UIScreens.FRIENDS_SCREEN,
            Knock: monkey => monkey.HoldRows()
        ),
        // The game over leads to the platform's contest hall, where a duel begins.
        new(UIScreens.DUEL_SCREEN, Online, From: UIScreens.GAMEOVER_SCREEN, Knock: PressingWhenShown("Competition", "DialogYes")),
        // Where the platform's contest has taken the friends' place, its way to the weekly league leads into the friends menu.
        new(
            UIScreens.REALRANK_SCREEN,
            Online,
            From: UIScreens.FRONT_SCREEN,
            Knock: monkey =>
                PressingWhenShown(monkey.CanPress("Friends") ? ["Friends", "ChallengeTab"] : ["Challenge", "ToLeague", "ChallengeTab"])(
                    monkey
                )
        ),
        new(UIScreens.NICKNAME_POPUP, Online, From: UIScreens.INVITE_FRIEND_POPUP, Knock: Pressing("Rename")),
        new(UIScreens.NICKNAME_POPUP, Online, From: UIScreens.TOPRUN_SCREEN, Knock: Pressing("NameButton")),
        // The first change of name is free, and a later one, which costs keys, is confirmed.
        new(
            UIScreens.CONFIRM_CHANGE_NICKNAME,
            monkey =>
            {
                Online(monkey);
                monkey.NameThePlayer();
            },
            From: UIScreens.NICKNAME_POPUP,
            Knock: monkey =>
            {
                if (monkey.CanPress("NickName"))
                    monkey.TypeInto("NickName", $"Monkey{monkey.chance.Range(0, 1000)}");
                monkey.PressNamed("Ok");
            }
        ),
        new(UIScreens.UPDATE_APP_POPUP, monkey => monkey.RelaunchOnline(() => monkey.SetOperatorSettings("latestversion=99.0"))),
        // A run that passes a friend's best offers to brag of it on the game over's friends' tab.
        new(
            UIScreens.PRE_BRAG_POPUP,
            monkey => monkey.RunPastTheNeighbour(),
            From: UIScreens.GAMEOVER_SCREEN,
            Knock: monkey => monkey.Brag()
        ),
        new(
            UIScreens.BRAG_POPUP,
            monkey => monkey.RunPastTheNeighbour(),
            From: UIScreens.GAMEOVER_SCREEN,
            Knock: monkey =>
            {
                monkey.Brag();
                PressingWhenShown("BragOn")(monkey);
            }
        ),
        // The front screen offers the prize at an arrival after its reply.
        new(
            UIScreens.CHALLENGEPRIZE_POPUP,
            monkey => monkey.WinTheChallenge(realPrize: monkey.chance.Chance(0.5f)),
            From: UIScreens.FRONT_SCREEN,
            Knock: monkey => monkey.ArriveUntil(UIScreens.CHALLENGEPRIZE_POPUP)
        ),
        new(
            UIScreens.PHONENUMBER_POPUP,
            monkey => monkey.WinTheChallenge(realPrize: true),
            From: UIScreens.REALRANK_SCREEN,
            Knock: Pressing("PrizeButton")
        ),
        new(
            UIScreens.CHALLECHECKPOPUP,
            monkey => monkey.WinTheChallenge(realPrize: true),
            From: UIScreens.PHONENUMBER_POPUP,
            Knock: monkey => monkey.GiveContact()
        ),
        new(UIScreens.RANKRAISE_POPUP, monkey => monkey.RiseInTheChallenge()),
        new(UIScreens.REALPRIZE_POPUP, monkey => monkey.AnnounceTheChallenge()),
        // The settings' phone row opens the bind popup until a number is bound, and then only says which.
        new(UIScreens.DATA_MOVE_POPUP, Online, From: UIScreens.SETTINGS_POPUP, Knock: Pressing("BindPhone"), IsDue: HasNoBoundPhone),
        // A number that another player has bound offers that player's profile, or says that it has no backup, once the server answers.
        new(
            UIScreens.RESUME_BACKUP_POPUP,
            monkey =>
            {
                Online(monkey);
                monkey.NeighbourBinds(monkey.phone = monkey.NewPhone(), backedUp: false);
            },
            From: UIScreens.DATA_MOVE_POPUP,
            Knock: monkey => monkey.BindPhone(monkey.phone),
            IsDue: HasNoBoundPhone
        ),
        new(
            UIScreens.RESUME_DATA_POPUP,
            monkey =>
            {
                Online(monkey);
                monkey.NeighbourBinds(monkey.phone = monkey.NewPhone(), backedUp: true);
            },
            From: UIScreens.DATA_MOVE_POPUP,
            Knock: monkey => monkey.BindPhone(monkey.phone),
            IsDue: HasNoBoundPhone
        ),
        // The profile moves to the neighbour's game, and this one is told so when it starts again.
        new(UIScreens.DATA_MOVED_POPUP, monkey => monkey.MoveToTheNeighbour(), IsDue: HasNoBoundPhone),
        // A message server that goes silent is given up, and the game offers to connect again.
        new(nameof(Relink), monkey => monkey.LoseTheMessages()),
        // An account server that answers every call with an order to clear the data asks the player first.
        new(nameof(WipeOrderPanel), monkey => monkey.RelaunchOnline(mood: ServerMood.ClearData)),
        // The game over offers the restore to a player who has not bought it, where the operator says so.
        new(UIScreens.RESTORE_POPUP, monkey => monkey.OfferTheRestore()),
        new(UIScreens.SETTINGS_POPUP, _ => { }, From: UIScreens.FRONT_SCREEN, Knock: Pressing("Settings")),
        // The notice greets the player once a day, and the settings' news show it again.
        new(
            UIScreens.PUBLIC_POPUP,
            monkey => monkey.RelaunchOnline(monkey.PostNotice),
            From: UIScreens.SETTINGS_POPUP,
            Knock: Pressing("Notice")
        ),
        // The account layer's settings open from the menu's button in the usual mode, once the tutorial is done.
        new(
            nameof(CharacterPanel),
            InMode(StartMode.Standard),
            From: UIScreens.FRONT_SCREEN,
            Knock: Pressing("CustomButton", "CharacterButton")
        ),
        new(
            nameof(BrambletMarketPanel),
            InMode(StartMode.Standard),
            From: UIScreens.FRONT_SCREEN,
            Knock: Pressing("CustomButton", "MarketButton")
        ),
        new(
            nameof(DeleteDataPanel),
            InMode(StartMode.Standard),
            From: UIScreens.FRONT_SCREEN,
            Knock: Pressing("CustomButton", "DeleteDataButton")
        ),
        new(nameof(CustomPanel), InMode(StartMode.Standard), From: UIScreens.FRONT_SCREEN, Knock: Pressing("CustomButton")),
        // The market asks before a trade that the player can pay for; the trades on sale come first.
        new(
            nameof(TradeConfirmPanel),
            monkey =>
            {
                monkey.MakeRich();
                Player.Save();
                InMode(StartMode.Standard)(monkey);
            },
            From: nameof(BrambletMarketPanel),
            Knock: Pressing("BuyButton")
        ),
        // The menu's other panels, each behind a button of its own; the Zuv mode has its own twin of the no-coin mode's.
        new(nameof(NoCoinPanel), InMode(StartMode.Standard), From: UIScreens.FRONT_SCREEN, Knock: Pressing("NoCoinButton")),
        new(nameof(NoCoinPanel_1), InMode(StartMode.Zuv), From: UIScreens.FRONT_SCREEN, Knock: Pressing("NoCoinButton_1")),
        new(nameof(UltimatePanel), InMode(StartMode.Standard), From: UIScreens.FRONT_SCREEN, Knock: Pressing("UltimateButton")),
        new(nameof(SnackShopPanel), InMode(StartMode.Standard), From: UIScreens.FRONT_SCREEN, Knock: Pressing("SnackShopButton")),
        new(nameof(AccountLoginPanel), InMode(StartMode.Standard), From: UIScreens.FRONT_SCREEN, Knock: Pressing("LoginButton")),
        new(nameof(ZuvModeConfirmPanel), InMode(StartMode.Standard), From: UIScreens.FRONT_SCREEN, Knock: Pressing("ZuvModeButton")),
        new(nameof(ClassicModeConfirmPanel), InMode(StartMode.Zuv), From: UIScreens.FRONT_SCREEN, Knock: Pressing("OriginalModeButton")),
        new(
            UIScreens.WEIXIN_ATTENTION_POPUP,
            monkey => monkey.RelaunchOnline(() => monkey.SetOperatorSettings("weixinAttention=True", "weixinAttentionId=railvault")),
            From: UIScreens.FRONT_SCREEN,
            Knock: Pressing("Follow")
        ),
        // The testers' button shows only in a game of the testers' channel whose server switches it on.
        new(
            UIScreens.DEBUG_SYSTEM_POPUP,
            monkey =>
                monkey.RelaunchOnline(() =>
                {
                    monkey.Settings = monkey.Settings with { Channel = OnlineSettings.DebugChannel };
                    monkey.SetOperatorSettings("debugSystem=true");
                }),
            From: UIScreens.FRONT_SCREEN,
            Knock: Pressing("Debug")
        ),
    ];

    /// <summary>Some rows answer a long press, as a friend's does.</summary>
    private void HoldButton()
    {
        var buttons = Buttons();
        if (buttons.Count > 0)
            Hold(chance.Pick(buttons), seconds: chance.Range(0.2f, 1.5f));
    }

    /// <summary>Holds each row in reach that is no plain button, long enough for what a long press does.</summary>
    private void HoldRows()
    {
        foreach (var row in Buttons().Where(found => found.Area is not Button).Take(RowsHeld).ToList())
        {
            if (App.ExitRequest != ExitRequest.None || IsSomethingInFront)
                return;
            Hold(row, seconds: 1);
        }
    }

    private void Hold((HitArea Area, Vector2 Pixel) found, float seconds)
    {
        Note($"hold {found.Area.Node} for {seconds:F1} s");
        App.Input.PressPointer(found.Pixel);
        StepWhileOpen((int)(seconds * Time.StepsPerSecond));
        App.Input.ReleasePointer(found.Pixel);
        StepWhileOpen(2);
    }

    /// <summary>
    /// The neighbour becomes a friend, the player logs in to the network that brings friends, and runs well from a best below the
    /// neighbour's until the run passes it or ends.
    /// </summary>
    private void RunPastTheNeighbour()
    {
        // The game over's rankings show only where the launch reached its server, which a fickle one may have kept from it.
        FinishTheTutorial();
        RelaunchOnline();
        BefriendNeighbour();
        FindWayHome();
        if (!IsHome)
            return;
        // The server keeps the player's best of all time, which a champion's run of this install may have put far out of reach: the
        // neighbour's best lies just above it, and the run gains the player's best once it has passed the neighbour's usual.
        var best = Player.highestScore;
        VisitNeighbour(other => other.ReportRuns(best + NeighbourBest, NeighbourGames));
        LogInSocially();
        PlayARun(steerUpTo: NeighbourBest + 1, bonus: best);
    }

    /// <summary>
    /// On the game over's friends' tab, offers to brag; a login that has lapsed meanwhile shows the day's copy of the ranking, which
    /// brags of nothing, and the player logs in again from it.
    /// </summary>
    private void Brag()
    {
        // The celebration of the new best comes first.
        for (var back = 0; back < MostDoorsOnTheWay && IsSomethingInFront && App.ExitRequest == ExitRequest.None; back++)
        {
            StepBack();
            StepWhileOpen(Time.StepsPerSecond);
        }
        PressingWhenShown("FriendsRankTab")(this);
        if (!this.CanPress("Brag") && SocialManager.instance._friends is null)
            LogInSocially();
        PressingWhenShown("Brag")(this);
    }

    /// <summary>Logs in to the network that brings the friends, as its login buttons do, and waits for the friends.</summary>
    private void LogInSocially()
    {
        Note("log in for the friends");
        SocialManager.instance.FacebookLogin(null);
        StepWhileOpen(ShowSeconds * Time.StepsPerSecond, stopWhen: () => SocialManager.instance._friends is not null);
    }

    /// <summary>
    /// From the front screen, plays a run that the autopilot steers until its score reaches <paramref name="steerUpTo"/>, and that
    /// then ends by itself; it stops at the game over.
    /// </summary>
    /// <param name="bonus">What the run adds to its score once it is no longer steered.</param>
    private void PlayARun(int steerUpTo, int bonus = 0)
    {
        FindWayHome();
        if (!IsHome)
            return;
        PressNamed("Play");
        for (var second = 0; second < RunSeconds && HasLoaded && this.TopScreen != UIScreens.GAMEOVER_SCREEN; second++)
        {
            if (IsSomethingInFront)
                PressNamed(chance.Chance(0.5f) ? "Continue" : "Close");
            var isSteered = GameStats.Instance.score < steerUpTo;
            if (bonus > 0 && !isSteered && IsRunOnShow)
                (GameStats.Instance.score, bonus) = (GameStats.Instance.score + bonus, 0);
            StepWhileOpen(Time.StepsPerSecond, isSteered ? pilot.Steer : null);
        }
        CrashIfStillRunning();
        App.Http.WaitForAll();
    }

    /// <summary>
    /// A runner left to himself may run on for minutes: he crashes, as the runner of a player who looks away would, the revive is
    /// declined and the game over is waited for.
    /// </summary>
    private void CrashIfStillRunning()
    {
        if (!HasLoaded || !Game.Instance.IsInGame.Value || this.TopScreen == UIScreens.GAMEOVER_SCREEN)
            return;
        Note("the runner crashes");
        for (var second = 0; second < SecondsToGameOver && HasLoaded && this.TopScreen != UIScreens.GAMEOVER_SCREEN; second++)
        {
            if (this.Popup == UIScreens.SAVE_ME_POPUP && this.CanPress("Close"))
                this.Press("Close");
            else if (this.TopScreen == UIScreens.PAUSE_SCREEN && this.CanPress("Resume"))
                this.Press("Resume");
            // A board or the ultimate runner takes the first hit.
            else if (this.TopScreen == UIScreens.INGAME_SCREEN && Game.Instance is { isDead: false, CharacterState: not null })
                Game.Instance.Die();
            StepWhileOpen(Time.StepsPerSecond);
        }
    }

    /// <summary>
    /// Takes the clock to a Wednesday of a week whose challenge has prizes, where the neighbour has run <paramref name="neighbours"/>
    /// and the player a run that the autopilot steers up to <paramref name="steerUpTo"/>.
    /// </summary>
    private void RunInTheChallenge(int neighbours, int steerUpTo, bool champion = false)
    {
        FinishTheTutorial();
        ToAPrizeWeek();
        RelaunchOnline();
        var me = Player.nimbroUserId;
        if (me > 0 && me != NeighbourId)
            VisitNeighbour(other => other.ReportScore(neighbours));
        PlayARun(steerUpTo, champion ? ChampionPoints : 0);
    }

    /// <summary>The player runs in a week of the challenge, and the clock goes on to its Sunday, when its prizes are handed out.</summary>
    /// <summary>Takes the clock to the Wednesday of a coming week whose challenge has prizes.</summary>
    private void ToAPrizeWeek()
    {
        var today = DateOnly.FromDateTime(Clock.GetUtcNow().ToOffset(ServerCalendar.Offset).DateTime);
        var wednesday = Enumerable
            .Range(1, 5 * DaysOfAWeek)
            .Select(today.AddDays)
            .First(day => day.DayNumber % DaysOfAWeek == 2 && day.DayNumber / DaysOfAWeek % 4 != 3);
        Clock.AdjustTime(new DateTimeOffset(wednesday.ToDateTime(new TimeOnly(12, 0)), ServerCalendar.Offset));
    }

    /// <summary>
    /// The front screen announces a week's challenge to a player who has not been told of it today, once its ranking has come; no
    /// activity's greeting goes before it.
    /// </summary>
    private void AnnounceTheChallenge()
    {
        ToAPrizeWeek();
        RelaunchOnline(() => File.Delete(Path.Combine(DataFolder, ActivityPin.FileName)));
    }

    private void WinTheChallenge(bool realPrize)
    {
        // Only the week's first three win a real prize.
        RunInTheChallenge(neighbours: 1, steerUpTo: NeighbourBest, champion: realPrize);
        var sunday = Clock.GetUtcNow().AddDays(4);
        Clock.AdjustTime(sunday);
        RelaunchOnline(() =>
        {
            SetOperatorSettings(realPrize ? ["challenge_real_prize=1"] : []);
            // The prize waits for its reply; a greeting that fills the front screen's queue first would keep it out until next time.
            File.Delete(Path.Combine(DataFolder, ActivityPin.FileName));
        });
    }

    /// <summary>
    /// The player runs below the neighbour in the week's challenge, then above it and above whoever ranked just above, which the game
    /// over tells. The server's rivals may stand far above a short run, and a run's points count only in part.
    /// </summary>
    private void RiseInTheChallenge()
    {
        RunInTheChallenge(neighbours: NeighbourBest, steerUpTo: 0);
        PlayARun(steerUpTo: NeighbourBest + 1, bonus: 2 * PointsToTheNextPlace());
    }

    /// <summary>How far the player's points in the week's challenge lie below those of the place above, as the last ranking had them.</summary>
    private static int PointsToTheNextPlace()
    {
        var board = ChallengeManager.Instance.ChallengeLeaderboard;
        var above = board
            .ChallengePlayers.Concat(board.ChallengePlayersAroundMe30 ?? [])
            .Where(entry => entry.Rank == board.Me.Rank - 1)
            .Select(entry => entry.Score)
            .DefaultIfEmpty(board.Me.Score)
            .Max();
        return Math.Max(0, above - board.Me.Score);
    }

    /// <summary>The number that the errand under way binds.</summary>
    private string phone = "";

    private string NewPhone() => $"139{chance.Range(0, 100_000_000):D8}";

    private static bool HasNoBoundPhone(Monkey monkey) => !DataMigrateManager.Instance.HasBoundPhoneNumber;

    /// <summary>In the bind popup: asks for a code, reads it from the server's outbox and binds the number by it.</summary>
    private void BindPhone(string number)
    {
        if (!this.CanPress("Phone"))
            return;
        this.TypeInto("Phone", number);
        PressNamed("GetCode");
        App.Http.WaitForAll();
        StepWhileOpen(Time.StepsPerSecond);
        if (LastPhoneCode(number) is not { } code || !this.CanPress("Code"))
            return;
        this.TypeInto("Code", code);
        PressNamed("Ok");
        App.Http.WaitForAll();
        StepWhileOpen(2 * Time.StepsPerSecond);
    }

    /// <summary>The player binds a number, and the neighbour's game takes the profile bound to it.</summary>
    private void MoveToTheNeighbour()
    {
        Online(this);
        if (!GoTo(UIScreens.DATA_MOVE_POPUP))
            return;
        // The game backs up after a run; there must be a backup to move.
        SocialManager.instance.SaveRestoreData();
        App.Http.WaitForAll();
        phone = NewPhone();
        BindPhone(phone);
        NeighbourMovesHere(phone);
        RelaunchOnline();
    }

    /// <summary>
    /// Starts the game on a message server that takes the connection and never answers, and plays on until the game has given it up.
    /// The keep-alive counts its quiet on the wall clock as well as in game time, so the frames meanwhile go at the wall clock's pace,
    /// and none waits for the ping's answer, which never comes.
    /// </summary>
    private void LoseTheMessages()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        List<Socket> taken = [];
        RelaunchOnline(() => Settings = Settings with { MessagePort = ((IPEndPoint)silent.LocalEndpoint).Port });
        FindWayHome();
        var wall = Stopwatch.StartNew();
        var frames = 0;
        WaitsForRequests = false;
        try
        {
            StepWhileOpen(
                SilenceSeconds * Time.StepsPerSecond,
                beforeEach: () =>
                {
                    while (silent.Pending())
                        taken.Add(silent.AcceptSocket());
                    var ahead = TimeSpan.FromSeconds((double)++frames / Time.StepsPerSecond) - wall.Elapsed;
                    if (ahead > TimeSpan.Zero)
                        Thread.Sleep(ahead);
                },
                stopWhen: () => diary.PlacesSeen.Contains(nameof(Relink))
            );
        }
        finally
        {
            WaitsForRequests = true;
            taken.ForEach(socket => socket.Dispose());
        }
    }

    private void OfferTheRestore()
    {
        if (Player.HasUnlockedRestore)
            return;
        RelaunchOnline(() => SetOperatorSettings("ShowRestorePopup=True", "RestorePurchase=5000;5"));
        PlayARun(steerUpTo: 0);
    }

    /// <summary>A winner's contact data, which the check shows once more.</summary>
    private void GiveContact()
    {
        foreach (var (field, text) in new[] { ("Phone", "13800138000"), ("Name", "Maple Monkey"), ("Address", "1 Sidings Row") })
        {
            if (this.CanPress(field))
                this.TypeInto(field, text);
        }
        PressNamed("Ok");
    }

    /// <summary>A start whose login cannot reach the server, which leaves the player logged out.</summary>
    private static void ServerDown(Monkey monkey) => monkey.RelaunchOnline(mood: ServerMood.Down);

    /// <summary>
    /// The menu's buttons as a player who has finished the tutorial sees them in <paramref name="mode"/>; the game starts again where
    /// it is in another mode.
    /// </summary>
    private static Action<Monkey> InMode(StartMode mode) =>
        monkey =>
        {
            if (StartModes.Current == mode && Player.tutorialCompleted)
                return;
            FinishTheTutorial();
            App.Preferences.SetInt(StartModes.Key, (int)mode);
            App.Preferences.Save();
            monkey.Relaunch(killed: false);
        };

    /// <summary>
    /// The tutorial's track cannot be lost, and the menus show their all only after it: an errand's player has finished it before the
    /// game starts again.
    /// </summary>
    private static void FinishTheTutorial()
    {
        if (Player.tutorialCompleted)
            return;
        Player.tutorialCompleted = true;
        Player.Save();
    }

    private static void Online(Monkey monkey)
    {
        if (monkey.Settings.Offline)
            monkey.RelaunchOnline();
        else
            monkey.server.Mood = ServerMood.Up;
    }

    /// <summary>The player's first name, which is free, as the name popup sends it, unless the player has chosen one before.</summary>
    private void NameThePlayer()
    {
        if (Player.hadChangeNickName)
            return;
        Note("the player names itself");
        NoticeOnlineSetting.instance.SendNickName($"Monkey{chance.Range(0, 1000)}");
        App.Http.WaitForAll();
        StepWhileOpen(Time.StepsPerSecond);
    }

    private void PostNotice()
    {
        var now = Clock.GetLocalNow();
        SetOperatorSettings(
            "notice_frequency=2",
            $"notice_start_time={now.AddDays(-1):yyyyMMdd}",
            $"notice_end_time={now.AddDays(7):yyyyMMdd}",
            "notice_title=Works ahead",
            "notice_content=Mind the gap."
        );
    }

    /// <summary>The neighbour ends any friendship with this player and asks afresh, which the requests list shows.</summary>
    private void NeighbourAsks()
    {
        Online(this);
        MeetNeighbour(freshRequest: true);
    }

    /// <summary>The neighbour asks, and this player accepts, as its requests list would.</summary>
    private void BefriendNeighbour()
    {
        NeighbourAsks();
        SocialManager.instance.BeginSocialSystemInviteAction((int)NeighbourId, 1);
        App.Http.WaitForAll();
        StepWhileOpen(Time.StepsPerSecond);
    }
}
