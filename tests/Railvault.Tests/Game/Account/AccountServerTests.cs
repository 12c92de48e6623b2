/*
 * Plays the account features through the game's own screens: guests, registration, login, moving
 * bramblets, redeeming codes, the order to wipe and the change of day. Most tests start a TestGame
 * at the main menu, press buttons by name, wait for a tip, and then compare the local purse in
 * Player with the server's view in MyGameInfo. Lost, broken or odd replies come from a FakeServer
 * to which the game is redirected. Relaunch kills and restarts the game, so that what is checked
 * after it comes from the disk and the server. The helpers at the end fill in the forms and build
 * on the screen that the step before them left open.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Railvault.Account;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Server;
using Railvault.Server.Accounts;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Account;

public sealed class AccountServerTests
{
    /// <summary>
    /// Registration and reset must use the same address, since the reset finds the account by it.
    /// </summary>
    private const string Mail = "pip@example.org";

    /// <summary>
    /// Looked up at each use, so that assertions after a restart see the instance that is current
    /// then.
    /// </summary>
    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void The_first_launch_makes_a_guest_who_is_found_again_after_a_restart_and_after_a_logout()
    {
        using var game = TestGame.AtMainMenu(() => Player.amountOfBramblets = 100);
        var guest = MyGameInfo.id;
        Assert.True(AccountSession.IsLoggedIn);
        Assert.Null(game.TipText);
        // One deposit moves 100 bramblets: the local amount falls to 0 and the online balance,
        // MyGameInfo.coin, rises to 100.
        game.PressInTurn("SnackShopButton", "Toggle_Prop", "Deposit/BuyButton");
        Assert.Null(game.TipText);

        Relaunch(game);
        Assert.Equal((guest, 100, 0), (MyGameInfo.id, MyGameInfo.coin, Player.amountOfBramblets));
        game.PressInTurn("CustomButton");
        // The rankings list a guest of no chosen name as "Player" and its id, which is no name of theirs: My Corner gives none.
        game.AdvanceUntil(() => Player.playerNickName != "");
        Assert.StartsWith("Player ", Player.playerNickName, StringComparison.Ordinal);
        Assert.Contains("Playing as a guest", game.ShownTexts());
        Assert.DoesNotContain(game.ShownTexts(), text => text.Contains(Player.playerNickName, StringComparison.Ordinal));
        game.PressInTurn("CloseButton");
        LogOut(game);
        // The logout has to outlast the restart, and the guest button then has to lead back to the
        // same guest and balance instead of making a new one.
        Relaunch(game);
        Assert.False(AccountSession.IsLoggedIn);
        Assert.Null(game.TipText);
        game.PressInTurn("LoginButton", "GuestButton");
        Assert.Equal((guest, 100), (MyGameInfo.id, MyGameInfo.coin));
    }

    [Fact]
    public void A_game_whose_own_server_lost_its_players_file_begins_it_afresh_keeps_the_account_and_tells_the_player()
    {
        using var game = TestGame.AtMainMenu(() => Player.amountOfBramblets = 100);
        var guest = MyGameInfo.id;
        game.PressInTurn("SnackShopButton", "Toggle_Prop", "Deposit/BuyButton");
        // Runs while the game is down. Pooled SQLite connections can keep the file open, so the
        // pools are cleared before the files are deleted.
        game.BetweenLaunches = () =>
        {
            SqliteConnection.ClearAllPools();
            foreach (var file in Directory.GetFiles(game.DataFolder, "game.db*"))
                File.Delete(file);
            // A journal left by the lost file would damage the new one.
            File.WriteAllBytes(Path.Combine(game.DataFolder, "game.db-wal"), [1, 2, 3]);
        };
        game.Advance(0.5f);
        game.Restart(killed: true);
        // Taken off again, or the second restart would lose the new file as well.
        game.BetweenLaunches = null;
        game.AdvanceUntil(() => game.Popup == UIScreens.HEADS_UP_POPUP);
        Assert.Contains(LostServerRecords.Message, game.ShownTexts());
        Assert.Contains(game.Logged(""), line => line.Contains("game.db was missing", StringComparison.Ordinal));
        // The journal of three bytes is set aside under a new name, so the fresh database starts
        // without it.
        Assert.Single(Directory.GetFiles(game.DataFolder, "game.db-wal.lost-*"));
        game.ReachMainMenu();
        Assert.True(AccountSession.IsLoggedIn);
        // The id and the balance of 100 are back although the file that held the server's records
        // was deleted.
        Assert.Equal((guest, 100), (MyGameInfo.id, MyGameInfo.coin));
        // The server serves its new file from then on, and the next start finds nothing lost.
        game.Advance(0.5f);
        game.Restart(killed: true);
        game.ReachMainMenu();
        game.Advance(2);
        Assert.False(game.Popup == UIScreens.HEADS_UP_POPUP || UIScreenController.Instance.IsQueued(UIScreens.HEADS_UP_POPUP));
        Assert.Equal((guest, 100), (MyGameInfo.id, MyGameInfo.coin));
    }

    [Fact]
    public void The_account_servers_replies_are_read_as_leniently_as_the_roads()
    {
        using var app = new TestApp();
        // A number may come as a string, unknown fields are passed over, and missing ones take
        // their defaults.
        Assert.Equal(
            new PlayerData(12, "Pip"),
            NetHttpManager.Parse("""{"coin":"12","P_name":"Pip","extra":1}""", AccountJson.Reader.PlayerData)
        );
        Assert.Equal(new PlayerData(), NetHttpManager.Parse("{}", AccountJson.Reader.PlayerData));
        Assert.Equal(new GuestAccount("7", "t"), NetHttpManager.Parse("""{"Id":"7","Token":"t"}""", AccountJson.Reader.GuestAccount));
        Assert.Equal(
            new CodeRedemption.ExchgeCodeData("Coins", 5, 1),
            NetHttpManager.Parse("""{"raw_name":"Coins","raw_nub":5,"again":1}""", AccountJson.Reader.ExchgeCodeData)
        );
        // Replies that mean something elsewhere, such as a bare 1 or the order to wipe, are no
        // player data: Parse answers null for them and does not throw.
        foreach (var garbage in new[] { "1", "clear_data", "{", "[]" })
            Assert.Null(NetHttpManager.Parse(garbage, AccountJson.Reader.PlayerData));
    }

    [Fact]
    public void A_player_registers_logs_in_is_remembered_and_resets_the_password()
    {
        using var game = TestGame.AtMainMenu();
        RegisterPip(game, checkTheWait: true);

        LogIn(game, "wrong");
        Assert.Equal((false, null, ""), (AccountSession.IsLoggedIn, game.TipText, AccountSession.Token));
        // A refusal says nothing, as the panel is made to, but it empties the password and is written to the journal.
        var form = PanelManager.FindUISprict<AccountLoginPanel>()!.skin;
        Assert.Equal(
            ("pip", ""),
            (form.Part<TextField>("Login/Account_InputField").Text, form.Part<TextField>("Login/Password_InputField").Text)
        );
        Assert.Contains(game.Logged(""), line => line.Contains("The login was refused", StringComparison.Ordinal));
        LogIn(game, "open sesame");
        game.ExpectTip("登录成功");
        // By now the journal has seen a refused login and an accepted one, and neither the token
        // nor the password may have got into it.
        Assert.DoesNotContain(game.Logged(""), line => line.Contains(AccountSession.Token) || line.Contains("sesame"));

        Relaunch(game);
        Assert.Equal(("pip", "Pip"), (MyGameInfo.id, MyGameInfo.N_name));
        Assert.False(AccountSession.IsGuest);
        Assert.DoesNotContain(game.ShownTexts(), text => text.Contains(AccountSession.TokenAccepted));
        LogOut(game);
        // No address has been typed since the restart, so asking for a code brings the tip that no
        // matching account was found.
        game.PressInTurn("LoginButton", "RetrievePwButton", "SendEmailVCButton");
        game.ExpectTip("没有找到对应账号！");
        ResetPipsPassword(game, "new");
        LogIn(game, "new");
        Assert.True(AccountSession.IsLoggedIn);
    }

    [Fact]
    public void A_login_locked_by_wrong_passwords_says_so_and_for_how_long_and_a_reset_by_the_mailed_code_opens_it()
    {
        using var game = TestGame.AtMainMenu();
        RegisterPip(game, checkTheWait: false);

        // Stops one guess short of the limit: were it 5, this would make 4. These are refused
        // without a tip, and the guess after them locks the account.
        for (var guess = 1; guess < AccountService.AccountLogins.Failures; guess++)
            LogIn(game, $"wrong {guess}");
        Assert.Null(game.TipText);
        LogIn(game, "wrong again");
        game.ExpectTip(
            "Too many wrong passwords: this account is locked on this device for 15 minutes. Resetting the password by mail unlocks it at once."
        );
        // Half a minute of the 15 is left and is told as 1 minute, so the remainder is rounded up.
        // The right password is refused too while the lock holds.
        game.Clock.Advance(TimeSpan.FromMinutes(14.5));
        LogIn(game, "open sesame");
        game.ExpectTip(
            "Too many wrong passwords: this account is locked on this device for 1 minute. Resetting the password by mail unlocks it at once."
        );
        Assert.False(AccountSession.IsLoggedIn);

        game.PressInTurn("RetrievePwButton");
        // The clock is not moved again, so it is the reset that lifts the lock and not the time.
        ResetPipsPassword(game, "new");
        LogIn(game, "new");
        Assert.True(AccountSession.IsLoggedIn);
    }

    [Fact]
    public void The_mailed_code_is_said_to_be_in_the_outbox_of_whichever_server_the_game_uses()
    {
        // The block ends the first game before the next two start, so the settings read below
        // belong to those alone.
        using (var game = TestGame.AtMainMenu())
        {
            Assert.Equal(game.DataFolder, ServerSettings.Current.CodesFolder);
            Assert.Contains($"this game's data folder “{Path.GetFileName(game.DataFolder)}”", CodeWhereabouts.Text());
        }
        using var two = new TwoGames();
        // On runs the function on behalf of game A. Both games use one server, so the hint has to
        // name the server's folder and not A's own.
        var hint = TwoGames.On(two.A, CodeWhereabouts.Text);
        Assert.Equal(two.Folder, TwoGames.On(two.A, () => ServerSettings.Current.CodesFolder));
        Assert.Contains($"the server's data folder “{Path.GetFileName(two.Folder)}”", hint);
    }

    [Fact]
    public void Tokens_are_kept_only_where_the_player_alone_can_read_them()
    {
        using var game = TestGame.AtMainMenu();
        // Gives the preferences time to reach the disk, since the checks below read the files
        // themselves.
        game.Advance(1);
        var (token, folder) = (AccountSession.Token, game.DataFolder);
        Assert.True(AccountSession.IsLoggedIn && token != "");
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(folder, Preferences.FileName)));
        Assert.DoesNotContain(AccountSession.TokenKey, File.ReadAllText(Path.Combine(folder, Preferences.FileName)));
        Assert.Contains(token, File.ReadAllText(Path.Combine(folder, AccountSecrets.FileName)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(folder, AccountSecrets.FileName))
            );
    }

    [Fact]
    public void A_wrong_token_is_refused_without_blocking_the_menu()
    {
        // Planted among the preferences, from where a token moves into the secrets, so the start
        // tries to log in with it.
        using var game = TestGame.AtMainMenu(() => App.Preferences.SetString(AccountSession.TokenKey, "forged"));
        Assert.Equal((false, null), (AccountSession.IsLoggedIn, game.TipText));
        game.AdvanceUntil(() => game.ShownTexts().Contains(AccountSession.TokenRefused));
        // Lets the first message pass, so that the tip expected below is the answer to the button.
        game.Advance(6);
        game.PressInTurn("LoginButton", "TokenButton");
        game.ExpectTip(AccountSession.TokenRefused);
    }

    [Fact]
    public void Bramblets_move_both_ways_within_the_balances_and_the_days_moves()
    {
        using var game = TestGame.AtMainMenu(() => Player.amountOfBramblets = 750);
        // Nothing is online yet, so the withdrawal fails. It uses up none of the day's five, as
        // the 4/5 after the one that succeeds shows.
        game.PressInTurn("CustomButton", "MarketButton", "Toggle_Prop", "Withdraw/BuyButton");
        game.ExpectTip("提取网络棘莓币失败！");
        // Five deposits of 100 take 750 down to 250. The sixth is refused for want of moves, not
        // of bramblets.
        for (var move = 0; move < 6; move++)
        {
            game.PressInTurn("Deposit/BuyButton");
            game.ExpectTip(move < 5 ? "提交棘莓币成功！" : "你的提交次数不够！");
        }
        game.PressInTurn("Withdraw/BuyButton");
        game.ExpectTip("提取网络棘莓币成功！");
        Assert.Equal(["0/5", "4/5"], game.ShownTexts().Where(text => text.EndsWith("/5", StringComparison.Ordinal)));

        Relaunch(game);
        // 750 - 500 + 100 = 350 in the purse and 500 - 100 = 400 online.
        Assert.Equal((350, 400), (Player.amountOfBramblets, MyGameInfo.coin));
    }

    /// <summary>
    /// If the move reached the server, it counts once whether or not the player tries again: 100,
    /// never 200. If it did not, a new try makes it and gives 100, while a relaunch alone leaves 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 100), InlineData(true, true, 100), InlineData(false, false, 0), InlineData(false, true, 100)]
    public void A_deposit_whose_reply_is_lost_is_settled_by_the_next_try_or_login(bool wasMade, bool triesAgain, int deposited)
    {
        using var game = TestGame.AtMainMenu(() => Player.amountOfBramblets = 300);
        // Announces 3 bytes but sends 1, so the reply breaks off and the game cannot tell whether
        // the deposit was made.
        using var cutOff = new FakeServer(FakeServer.Http("1", claimedLength: 3));
        var server = GameMainMenuPanel.GameSeverUrl;
        TestGame.RedirectAccountServer(cutOff.Address);
        game.PressInTurn("CustomButton", "MarketButton", "Toggle_Prop", "Deposit/BuyButton");
        game.ExpectTip("提交棘莓币失败！");
        game.PressInTurn("Deposit/BuyButton");
        game.ExpectTip("提交棘莓币失败！");
        // The second try ends with a question for the balance and not with a new move: the open
        // deposit has to be settled first.
        Assert.Contains("GetPlayerData", cutOff.LastRequest);

        TestGame.RedirectAccountServer(server);
        if (wasMade)
        {
            // Sends the same move from the test itself, which leaves the server as if the game's
            // own request had arrived and only the reply had been lost.
            var move = NetHttpManager.Send("SetBramblet", ("Token", AccountSession.Token), ("Bramblet", "100"));
            game.AdvanceUntil(() => move.IsDone);
        }
        if (triesAgain)
        {
            game.PressInTurn("Deposit/BuyButton");
            game.ExpectTip("提交棘莓币成功！");
        }
        else
            Relaunch(game);

        // A restart after the settling, which must not book the move a second time.
        Relaunch(game);
        Assert.Equal((300 - deposited, deposited), (Player.amountOfBramblets, MyGameInfo.coin));
        // The day's count follows the outcome: 1 for a deposit of 100, 0 if none was made.
        Assert.Equal(deposited / 100, App.Preferences.GetInt(DailyMgr.SubmissionsKey));
    }

    [Fact]
    public void A_guest_whom_the_server_has_forgotten_can_start_afresh()
    {
        using var game = TestGame.AtMainMenu();
        var forgotten = MyGameInfo.id;
        LogOut(game);
        // A token that the server does not know has the same effect as a server that has lost the
        // guest. The button must then make a new guest and not stop at the refusal.
        AccountSecrets.Current.Set(AccountSession.GuestTokenKey, "unknown");
        game.Press(Key.Escape);
        game.Advance(0.5f);

        game.PressInTurn("LoginButton", "GuestButton");

        Assert.True(AccountSession.IsLoggedIn);
        Assert.NotEqual(forgotten, MyGameInfo.id);
    }

    [Fact]
    public void A_code_pays_once_and_cannot_smuggle_fields_in()
    {
        using var game = TestGame.AtMainMenu();
        PanelManager.Open<ExchangeCodePanel>();
        // In a form-encoded request & and = would begin another field, here an Id, so the panel
        // refuses them with a tip.
        game.TypeInto("InputField", "BERRYGOOD&Id=");
        game.PressInTurn("REDEEM");
        game.ExpectTip("The signs & and = can't be used here.");
        game.TypeInto("InputField", "BERRYGOOD");
        game.PressInTurn("REDEEM");
        game.ExpectTip("你获得了 200个棘莓币");
        // The field still holds the code, so this redeems it a second time.
        game.PressInTurn("REDEEM");
        game.ExpectTip("兑换失败！没有此兑换码或者已使用！");
        Relaunch(game);
        Assert.Equal(200, Player.amountOfBramblets);
    }

    /// <summary>
    /// One amount is far too large, two are negative and one is zero. None may change the purse of
    /// 5000 coins and 10 keys or bring up the tip that something was received.
    /// </summary>
    [Theory]
    [InlineData("Coin", int.MaxValue), InlineData("Coin", -1_000_000), InlineData("Key", -50), InlineData("Bramblet", 0)]
    public void A_redeem_reply_grants_nothing_that_no_code_could(string kind, int amount)
    {
        using var server = new FakeServer(FakeServer.Http($"{{\"raw_name\":\"{kind}\",\"raw_nub\":{amount}}}"));
        using var game = TestGame.AtMainMenu(() => (Player.amountOfCoins, Player.amountOfKeys) = (5000, 10));
        TestGame.RedirectAccountServer(server.Address);
        PanelManager.Open<ExchangeCodePanel>();
        game.TypeInto("InputField", "ALLABOARD");
        game.PressInTurn("REDEEM");
        Relaunch(game);
        Assert.Equal((5000, 10, 0), (Player.amountOfCoins, Player.amountOfKeys, Player.amountOfBramblets));
        Assert.DoesNotContain(game.ShownTexts(), text => text.Contains("你获得了"));
    }

    [Fact]
    public void A_code_whose_reply_was_lost_is_paid_once_at_the_next_contact()
    {
        using var game = TestGame.AtMainMenu();
        // The server has booked the code but the game has had no answer, so nothing is paid until
        // the relaunch brings them together again.
        RedeemAndLoseTheReply(game, "Bramblet");
        Assert.Equal(0, Player.amountOfBramblets);
        Relaunch(game);
        Assert.Equal(200, Player.amountOfBramblets);

        PanelManager.Open<ExchangeCodePanel>();
        game.TypeInto("InputField", "BERRYGOOD");
        game.PressInTurn("REDEEM");
        game.ExpectTip("兑换失败！没有此兑换码或者已使用！");
        game.PressInTurn("CloseButton");

        // Lost again, the answer would be the repeat's, which must not pay what has been paid.
        RedeemAndLoseTheReply(game, "again");
        Relaunch(game);
        Assert.Equal(200, Player.amountOfBramblets);
    }

    /// <summary>
    /// Redeems the code so that the server books it and the game never hears of it. The expected
    /// text is looked for in the server's real reply: "Bramblet" in a first payment, "again" in a
    /// repeat. The redirect is still in force on return, and both callers relaunch before they look
    /// at the purse.
    /// </summary>
    private static void RedeemAndLoseTheReply(TestGame game, string expected)
    {
        // Read before the redirect; afterwards the fake server would be forwarding to itself.
        var server = ServerSettings.Current.AccountServer;
        var (booking, booked) = ("", new ManualResetEventSlim());
        using var losing = new FakeServer(async request =>
        {
            booking = await FakeServer.Forward(server, request);
            // Set only once the reply is stored, so the test thread finds it complete after its
            // wait.
            booked.Set();
            return null;
        });
        // No reply is going to come, so stepping the game must not wait for the open request.
        game.WaitsForRequests = false;
        TestGame.RedirectAccountServer(losing.Address);
        PanelManager.Open<ExchangeCodePanel>();
        game.TypeInto("InputField", "BERRYGOOD");
        game.PressInTurn("REDEEM");
        Assert.True(booked.Wait(TimeSpan.FromSeconds(30)));
        Assert.Contains(expected, booking);
        game.WaitsForRequests = true;
    }

    /// <summary>
    /// The cases are an empty reply, one that breaks off 50 bytes early, a page instead of data,
    /// broken JSON, a number far out of range, and null for a server that does not answer.
    /// </summary>
    [Theory]
    [InlineData("", 0), InlineData("12", 50), InlineData("<html>", 0), InlineData("{\"coin\":\"x\"", 0), InlineData("2147483647", 0)]
    [InlineData(null, 0)]
    public void A_bad_reply_costs_nothing_and_logs_nobody_in(string? body, int missingBytes)
    {
        using var server = new FakeServer(body is null ? null : FakeServer.Http(body, body.Length + missingBytes));
        using var game = TestGame.AtMainMenu(() => Player.amountOfBramblets = 100);
        // The case without an answer would otherwise hold up each step of the game.
        game.WaitsForRequests = body is not null;
        TestGame.RedirectAccountServer(server.Address);
        game.PressInTurn("CustomButton", "MarketButton", "Toggle_Prop", "Deposit/BuyButton");
        game.ExpectTip("提交棘莓币失败！");
        Assert.Equal((100, 0), (Player.amountOfBramblets, App.Preferences.GetInt(DailyMgr.SubmissionsKey)));

        game.Press(Key.Escape);
        game.PressInTurn("OutLoginButton", "OK", "LoginButton");
        LogIn(game, "any");
        // Goes past the time limit, so that the request without an answer has failed by itself
        // before the check.
        game.Advance(GameServer.TimeLimit + 1);
        Assert.Equal((false, null, ""), (AccountSession.IsLoggedIn, game.TipText, AccountSession.Token));
    }

    [Fact]
    public void A_restart_five_days_on_keeps_the_login_even_when_the_server_comes_up_only_after_the_game()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
        var secrets = Railvault.Server.Secrets.LoadOrCreate(folder);
        // The port is fixed beforehand because the address goes into the game's settings and has
        // to hold for the second server too.
        var port = LocalServer.Reserve();
        var address = LocalServer.AddressOf(port);
        // Not a using declaration, because a second server takes its place later. The finally
        // block disposes the current one, and only after the game, which is declared inside the
        // try block, has been disposed.
        var server = LocalServer.Start(folder, secrets, TimeProvider.System, port);
        try
        {
            var settings = HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = address,
                SecretsFile = Path.Combine(folder, Railvault.Server.Secrets.FileName),
            };
            using var game = new TestGame(settings: settings, prepare: ScreenDriver.AsReturningPlayer);
            game.ReachMainMenu();
            game.AdvanceUntil(() => AccountSession.IsLoggedIn);
            var guest = MyGameInfo.id;

            // Moves only the game's clock; the server runs on the system's time.
            game.Clock.Advance(TimeSpan.FromDays(5));
            Relaunch(game);
            Assert.True(AccountSession.IsLoggedIn);

            // The server stops, and the game starts again before it is back.
            server.Dispose();
            Relaunch(game);
            game.Advance(2);
            Assert.False(AccountSession.IsLoggedIn);
            // The same folder, secrets and port as before, so the stored token still holds and the
            // game finds the server where it looks for it. The login then has to come without any
            // button being pressed.
            server = LocalServer.Start(folder, secrets, TimeProvider.System, Ports.Again(new Uri(address).Port));
            game.AdvanceUntil(() => AccountSession.IsLoggedIn, maxSeconds: 30);
            Assert.Equal(guest, MyGameInfo.id);
        }
        finally
        {
            server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_dead_server_is_mentioned_once_and_blocks_nothing()
    {
        // Nothing is expected to listen on port 1, so the requests fail to connect.
        using var game = TestGame.AtMainMenu(server: "http://127.0.0.1:1");
        Assert.True(game.TipText is null && game.CanPress("Play"));
        game.AdvanceUntil(SaysOffline);
        game.AdvanceUntil(() => !SaysOffline());

        PanelManager.Open<ExchangeCodePanel>();
        // One more request that fails must not bring the message back.
        game.PressInTurn("REDEEM");
        Assert.False(SaysOffline());
        game.PressInTurn("CloseButton", "LoginButton", "LoginButton");
        // No connection is no reason to doubt the password.
        game.ExpectTip(AccountSession.NoService);

        bool SaysOffline() => game.ShownTexts().Any(text => text.Contains("offline"));
    }

    [Fact]
    public void The_order_to_wipe_is_obeyed_once_from_a_trusted_server_when_the_player_says_yes_with_a_copy_set_aside()
    {
        // An address with plain http on another host may not order a wipe, while one with https
        // may.
        Assert.False(NetHttpManager.MayWipe("http://accounts.example.org:12350"));
        Assert.True(NetHttpManager.MayWipe("https://accounts.example.org"));

        using var server = new FakeServer(FakeServer.Http("clear_data"));
        using var game = TestGame.AtMainMenu(server: server.Address);
        // Keeping the data settles the question only for this session: it stays away for 6 seconds
        // but is put again after the relaunch.
        game.PressInTurn("KeepButton");
        game.Advance(6);
        Assert.False(game.CanPress("OkButton"));
        Assert.True(Player.tutorialCompleted);

        Relaunch(game);
        game.PressInTurn("OkButton");
        Assert.False(Player.tutorialCompleted || AccountSession.IsLoggedIn);
        game.AdvanceUntil(() => game.App.ExitRequest == ExitRequest.Restart, maxSeconds: 2);
        // The server goes on sending the order, but one that has been obeyed must not be asked
        // about again.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Relaunch(game);
            game.Advance(6);
            Assert.False(game.CanPress("OkButton"));
        }

        // Single also checks that exactly one copy was set aside. Put in the place of the save and
        // loaded, it has to bring back the finished tutorial.
        File.Copy(Directory.GetFiles(game.DataFolder, "*.before-wipe").Single(), Path.Combine(game.DataFolder, "copy"));
        PlayerInfo.Editor_DeleteFile();
        File.Move(Path.Combine(game.DataFolder, "copy"), PlayerInfo.GetSavePath());
        Player.Load();
        Assert.True(Player.tutorialCompleted);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void An_order_to_wipe_that_comes_during_a_run_is_asked_once_the_run_is_over(bool duringTheIntro)
    {
        using var game = TestGame.AtMainMenu(() => ScreenDriver.AsReturningPlayer());
        game.ReachFront();
        game.Press("Play");
        // Left out in one case, so that the order arrives while the intro is still running.
        if (!duringTheIntro)
            game.FinishIntro();
        using var server = new FakeServer(FakeServer.Http("clear_data"));
        TestGame.RedirectAccountServer(server.Address);
        // Whatever the call, its reply may be the order.
        var (name, endpoint) = AccountEndpoints.ByName.First();
        // Gives each field that the endpoint expects a value, so the call is complete whichever
        // endpoint comes first.
        var call = NetHttpManager.Send(name, [.. endpoint.ValueFields.Select(key => (key, (string?)"1"))]);
        game.Step();
        NetHttpManager.Read(call);
        game.Advance(1);
        Assert.True(Game.Instance.IsInGame.Value);
        Assert.False(game.CanPress("OkButton"));

        // Leaving the run is what lets the held-back question appear.
        game.Press("Pause");
        game.PressInTurn("Home", "Leave");
        game.AdvanceUntil(() => game.CanPress("OkButton"));
        Assert.False(Game.Instance.IsInGame.Value);
    }

    [Fact]
    public void The_day_is_the_servers_while_it_answers_and_an_offline_start_resets_nothing()
    {
        using var game = TestGame.AtMainMenu();
        // 30 is the allowance of a whole day, so none is left.
        DailyAllowance.Units.Take(30);
        game.Settings = game.Settings with { Offline = true };
        game.Restart();
        game.ReachMainMenu();
        Assert.Equal(0, DailyAllowance.Units.Left);

        // The Date header is written once, from the present time, and does not move with the
        // game's clock. Three days later by that clock the server still names the old day, so
        // nothing is renewed.
        using var server = new FakeServer(FakeServer.Http("").Replace("Connection", $"Date: {App.UtcNow:R}\r\nConnection"));
        TestGame.RedirectAccountServer(server.Address);
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.Advance(6);
        Assert.Equal(0, DailyAllowance.Units.Left);

        // Without a server the game goes by its own clock, which is days ahead by now, and the
        // allowance is full again.
        TestGame.RedirectAccountServer("");
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Advance(6);
        Assert.Equal(30, DailyAllowance.Units.Left);
    }

    [Theory]
    [InlineData("playerdata"), InlineData(Preferences.FileName)]
    public void A_kill_between_the_two_writes_of_a_move_neither_keeps_nor_loses_it(string unwritten)
    {
        using var game = TestGame.AtMainMenu(() => Player.amountOfBramblets = 100);
        var real = ServerSettings.Current.AccountServer;
        Action? unblock = null;
        // Passes requests on to the real server, but first blocks one of the two files when the
        // deposit comes through. The game books the move only after the reply, so that write is
        // the one that fails.
        using var killing = new FakeServer(async request =>
        {
            // The note of the move is on the disk by now; the kill stops one of the writes that book it.
            if (request.Contains("SetBramblet"))
                unblock = game.BlockWrites(Path.Combine(game.DataFolder, unwritten));
            return FakeServer.Http(await FakeServer.Forward(real, request));
        });
        TestGame.RedirectAccountServer(killing.Address);
        game.PressInTurn("SnackShopButton", "Toggle_Prop", "Deposit/BuyButton");
        // Lifted right before the kill, so that the next start can write again. If no deposit
        // request had come, this call would fail the test.
        unblock!();
        game.Restart(killed: true);
        game.ReachMainMenu();
        // The move counts once whichever write was lost: 0 in the purse, 100 online and one of the
        // day's moves used.
        Assert.Equal((0, 100, 1), (Player.amountOfBramblets, MyGameInfo.coin, App.Preferences.GetInt(DailyMgr.SubmissionsKey)));
    }

    [Fact]
    public void A_day_once_begun_stays_used_when_the_clock_goes_back()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        DailyAllowance.Units.Take(30);
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Advance(6);
        Assert.Equal(30, DailyAllowance.Units.Left);

        DailyAllowance.Units.Take(30);
        // The steps add up: a day back, the used day again, then 400 days before it. None of them
        // is a new day.
        foreach (var days in (int[])[-1, 1, -400])
        {
            game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(days));
            game.Advance(6);
            Assert.Equal(0, DailyAllowance.Units.Left);
        }
        // 401 days on from there is the day after the used one, the first that may renew the
        // allowance.
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddDays(401));
        game.Advance(6);
        Assert.Equal(30, DailyAllowance.Units.Left);
    }

    // Killed, but late enough for the preferences, which are written twice a second.
    // Registers "pip" by the code mailed to it, from the front screen of a game logged out.
    private static void RegisterPip(TestGame game, bool checkTheWait)
    {
        LogOut(game);
        game.PressInTurn("LoginButton", "RegisterButton");
        Fill(game, ("Account", "pip"), ("Name", "Pip"), ("Password", "open sesame"), ("Mail", Mail));
        game.PressInTurn("SendEmailVCButton");
        // Right after a code has been sent the button must refuse a second request.
        if (checkTheWait)
            Assert.False(game.CanPress("SendEmailVCButton"));
        Fill(game, ("EmailVC", MailedCode(game)));
        game.PressInTurn("RegisterButton");
        game.ExpectTip("注册成功");
    }

    // On the reset form, sets a new password by the code mailed to Pip.
    private static void ResetPipsPassword(TestGame game, string password)
    {
        Fill(game, ("Mail", Mail), ("Password", password));
        game.PressInTurn("SendEmailVCButton");
        Fill(game, ("EmailVC", MailedCode(game)));
        game.PressInTurn("RetrievePwButton");
        game.ExpectTip("重置密码成功");
    }

    /// <summary>
    /// The half second lets the preferences be written before the kill, which saves nothing by
    /// itself. Returns at the main menu of the new launch.
    /// </summary>
    private static void Relaunch(TestGame game)
    {
        game.Advance(0.5f);
        game.Restart(killed: true);
        game.ReachMainMenu();
    }

    /// <summary>
    /// Waits for the button first, since the front screen may not take presses yet, and returns
    /// only once the tip says that the player is logged out.
    /// </summary>
    private static void LogOut(TestGame game)
    {
        game.AdvanceUntil(() => game.CanPress("CustomButton"));
        game.PressInTurn("CustomButton", "OutLoginButton");
        game.ExpectTip("已注销登录");
    }

    /// <summary>
    /// Needs the login form to be open and leaves the outcome to the caller, as wrong passwords are
    /// tried too. The path tells the form's button from the LoginButton of the front screen.
    /// </summary>
    private static void LogIn(TestGame game, string password)
    {
        Fill(game, ("Account", "pip"), ("Password", password));
        game.PressInTurn("Login/LoginButton");
    }

    private static void Fill(TestGame game, params (string Field, string Text)[] entries)
    {
        foreach (var (field, text) in entries)
            game.TypeInto($"{field}_InputField", text);
    }

    /// <summary>
    /// Takes the first six digits in a row from the last line of the outbox, so it must be called
    /// after the code was requested and before another one is. The result is empty if that line
    /// holds no such digits.
    /// </summary>
    private static string MailedCode(TestGame game) =>
        Regex.Match(File.ReadLines(Path.Combine(game.DataFolder, Outbox.FileName)).Last(), @"\d{6}").Value;
}
