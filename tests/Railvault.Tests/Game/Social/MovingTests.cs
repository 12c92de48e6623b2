using System.Text.RegularExpressions;
using Railvault.Account;
using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>A backup on one game, and the profile moved by a bound phone to a second game on a fresh folder and the same server.</summary>
public sealed partial class MovingTests
{
    private const string Phone = "13800138000";

    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void A_profile_moves_by_a_bound_phone_without_its_coins_and_its_old_device_clears_itself_once_the_player_agrees()
    {
        using var first = new TestGame(settings: HeadlessGame.DefaultSettings with { Offline = false }, prepare: HeadlessGame.SkipTutorial);
        first.AdvanceUntil(() => Player.HasCheckedBuyDataRestore);
        Player.amountOfCoins = 12_345;
        Player.amountOfKeys = 67;
        var character = Characters.characterOrder.First(owned => !Player.IsCollectionComplete(owned));
        Player.CollectToken(character, Characters.characterData[character].Price);
        var board = Hoverboards.boardOrder.First(owned => !Player.isHoverboardUnlocked(owned));
        Player.UnlockHoverboard(board);
        Player.IncreasePowerupTier(PowerupType.coinmagnet);
        Player.stats[Stat.AllCoinsJetpack] = 2_000;
        var magnet = Player.GetCurrentTier(PowerupType.coinmagnet);
        NoticeOnlineSetting.instance.SendNickName("Monkey636");
        first.AdvanceUntil(() => Player.hadChangeNickName);

        // The second start uploads the day's backup, and then the phone is bound with the code that the server sent.
        first.Restart();
        first.AdvanceUntil(() => Player.HasUploadedGameDataToday);
        var awards = Player.trophyMissionData;
        Assert.Contains("COLLECT_X_COINS_IN_FLIGHT=2,0", awards, StringComparison.Ordinal);
        Assert.Equal(0, Bind(first, Phone));
        Assert.Equal(Phone, DataMigrateManager.Instance.BindingPhoneNumber);
        var (server, secrets) = (ServerSettings.Current.GameServer, Path.Combine(first.DataFolder, Railvault.Server.Secrets.FileName));

        using var second = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server,
            },
            prepare: () => File.Copy(secrets, Path.Combine(App.DataFolder, Railvault.Server.Secrets.FileName))
        );
        second.AdvanceUntil(() => Player.HasCheckedBuyDataRestore);
        (Player.amountOfCoins, Player.amountOfKeys) = (637, 5);
        Assert.Equal(MigrationEndpoints.BoundElsewhere, Bind(second, Phone, outbox: first.DataFolder));
        DataMigrateNetworkManager.Instance.RestoreData();
        second.AdvanceUntil(() => Player.HasUnlockedRestore);

        // Progress joins the new device's; the balances stay each device's own, so no coin stands on both.
        Assert.Equal((637, 5), (Player.amountOfCoins, Player.amountOfKeys));
        Assert.True(Player.IsCollectionComplete(character));
        Assert.True(Player.isHoverboardUnlocked(board));
        Assert.Equal(magnet, Player.GetCurrentTier(PowerupType.coinmagnet));
        Assert.Equal(2_000, Player.stats[Stat.AllCoinsJetpack]);
        Assert.Equal(awards, Player.trophyMissionData);
        Assert.Equal(Phone, DataMigrateManager.Instance.BindingPhoneNumber);
        Assert.DoesNotContain(App.Current.Journal.Recent, line => line.Message.Contains(Phone) || line.Message.Contains("\"gold\""));

        // The old device hears that its profile has gone, and clears it only when the player agrees, keeping a copy aside.
        first.Restart();
        first.AdvanceUntil(() => UIScreenController.Instance.IsQueued(UIScreens.DATA_MOVED_POPUP));
        Assert.Equal((12_345, 67), (Player.amountOfCoins, Player.amountOfKeys));
        // Before the player agrees, the popup says what goes with the clearing.
        AwaitPopup(first, UIScreens.DATA_MOVED_POPUP);
        Assert.Contains(
            "clearing loses this one's 12,345 coins and 67 keys.",
            string.Join(" ", first.ShownTexts()),
            StringComparison.Ordinal
        );
        first.Press("Ok");
        first.Advance(1);
        Assert.Single(Directory.GetFiles(first.DataFolder, "playerdata-*.before-wipe"));
        first.Restart();
        first.AdvanceUntil(() => !DataMigrateManager.Instance.NeedToNotifyClearData);
        Assert.NotEqual(12_345, Player.amountOfCoins);
        Assert.False(Player.IsCollectionComplete(character));
        first.Restart();
        first.Advance(1);
        Assert.False(DataMigrateManager.Instance.NeedToNotifyClearData);
        Assert.False(UIScreenController.Instance.IsQueued(UIScreens.DATA_MOVED_POPUP));

        // The cleared device is still this install's guest, whom the rankings know by the name chosen: the chip and My Corner say so.
        first.ReachMainMenu();
        first.AdvanceUntil(() => first.ShownTexts().Contains("Monkey636"));
        Assert.True(AccountSession.IsGuest);
        first.PressInTurn("CustomButton");
        Assert.Contains("Monkey636\nPlaying as a guest", first.ShownTexts());
    }

    // The greetings of a start may come first: each is closed until the popup awaited is up.
    private static void AwaitPopup(TestGame game, PopupKey popup) =>
        game.AdvanceUntil(() =>
        {
            if (game.Popup is { Length: > 0 } other && other != popup.Name)
                UIScreenController.Instance.ClosePopup();
            return game.Popup == popup;
        });

    /// <summary>Asks for a code, reads it from the outbox and binds the phone with it; returns the bind's result.</summary>
    private static int Bind(TestGame game, string phone, string? outbox = null)
    {
        var manager = DataMigrateManager.Instance;
        int? sent = null,
            bound = null;
        manager.eventGetMessageCodeCallback += code => sent = code;
        manager.eventBindPhoneCallback += code => bound = code;
        DataMigrateNetworkManager.Instance.GetMessageCode(phone);
        game.AdvanceUntil(() => sent is not null);
        Assert.Equal(0, sent);
        var mail = File.ReadAllLines(Path.Combine(outbox ?? game.DataFolder, Railvault.Server.Accounts.Outbox.FileName)).Last();
        DataMigrateNetworkManager.Instance.BindPhone(phone, MailedCode().Match(mail).Value);
        game.AdvanceUntil(() => bound is not null);
        return bound!.Value;
    }

    [GeneratedRegex(@"\d{6}(?=\.$)")]
    private static partial Regex MailedCode();
}
