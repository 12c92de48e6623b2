/*
 * Checks the guards around moving a profile by phone: when a device may be cleared, where a phone
 * number may be sent and when a binding counts. Most tests point the server settings at a fake
 * server with one canned reply, call the network manager or the popup, and then read
 * DataMigrateManager and PlayerInfo. The settings must be in place before the call.
 */
using Railvault.Backup;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The orders that clear a device are taken only from a server that cannot be impersonated, and the clearing finishes once.</summary>
public sealed class MigrationGuardTests
{
    private static DataMigrateManager Manager => DataMigrateManager.Instance;

    [Fact]
    public void The_second_clearing_keeps_its_flag_until_the_server_has_heard_that_the_device_is_clear()
    {
        using var app = new TestApp();
        PlayerInfo.Instance.nimbroUserId = 7;
        // The same reply answers each request, so the notice that the device is clear gets 5003
        // too, not a 0.
        using var server = new FakeServer(FakeServer.Http("""{"code":5003,"msg":"moved"}"""));
        App.Set(new ServerSettings { GameServer = server.Address });
        Manager.NeedToNotifyClearData = true;
        // This preference is a probe: its absence afterwards shows that the clearing ran.
        App.Preferences.SetString("sound", "off");

        DataMigrateNetworkManager.Instance.CheckBindingPhone();
        app.Step(4);

        Assert.Contains("/backup/reseatUserAction", server.LastRequest, StringComparison.Ordinal);
        Assert.False(App.Preferences.Has("sound"));
        // The notice was sent but not accepted, so the flag stays up and the server can be told
        // again later.
        Assert.True(Manager.NeedToNotifyClearData);
    }

    [Fact]
    public void No_phone_number_or_backup_goes_to_a_server_over_plain_http_and_none_clears_the_device()
    {
        using var app = new TestApp();
        PlayerInfo.Instance.nimbroUserId = 7;
        // The address belongs to a range reserved for documentation, so no real server is behind
        // it.
        App.Set(new ServerSettings { GameServer = "http://192.0.2.1:9" });
        // Null means the callback has not run, which keeps a missing answer apart from the failure
        // code -1.
        int? sent = null;
        Manager.eventGetMessageCodeCallback += code => sent = code;

        DataMigrateNetworkManager.Instance.CheckBindingPhone();
        DataMigrateNetworkManager.Instance.GetMessageCode("13800138000");
        app.Step(2);

        Assert.Equal(-1, sent);
        Assert.False(Manager.NeedToNotifyClearData);
    }

    [Fact]
    public void A_double_press_of_ok_binds_once_and_pays_its_two_keys_once_with_a_spinner_in_its_place_meanwhile()
    {
        using var server = new FakeServer(FakeServer.Http("""{"code":0,"msg":"ok"}"""));
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                ServerAddress = server.Address,
            },
            prepare: HeadlessGame.SkipTutorial
        );
        game.ReachFront();
        App.Set(new ServerSettings { GameServer = server.Address });
        var screens = UIScreenController.Instance;
        // The settings are queued behind the move popup, so they come up when a successful binding
        // closes it.
        screens.QueuePopup(UIScreens.DATA_MOVE_POPUP);
        screens.QueuePopup(UIScreens.SETTINGS_POPUP);
        game.Advance(0.5f);
        var popup = screens.GetScreenFromCache<MoveDataPopup>(UIScreens.DATA_MOVE_POPUP)!;
        (popup.phoneField.Text, popup.codeField.Text) = (" 13800138000 ", "123456");
        var keys = PlayerInfo.Instance.amountOfKeys;

        // Both presses come before the game advances, so the second falls while the first request
        // is still open. The keys then rise by 2 and not by 4.
        popup.OkClicked();
        popup.OkClicked();
        Assert.Equal((true, false), (popup.busy.ActiveSelf, popup.okButton.ActiveSelf));
        game.Advance(1);

        Assert.Equal((false, true), (popup.busy.ActiveSelf, popup.okButton.ActiveSelf));
        Assert.Equal(keys + 2, PlayerInfo.Instance.amountOfKeys);
        // The spaces typed around the number are gone from what was bound.
        Assert.Equal("13800138000", Manager.BindingPhoneNumber);
        Assert.Equal(UIScreens.SETTINGS_POPUP, screens.GetCurrentPopupName());
    }

    [Fact]
    public void A_moved_backup_that_cannot_be_merged_binds_nothing_and_unlocks_nothing()
    {
        using var app = new TestApp();
        PlayerInfo.Instance.nimbroUserId = 7;
        // The code 0 reports success, so only the contents can stop the restore: gold is an empty
        // object.
        using var server = new FakeServer(FakeServer.Http("""{"code":0,"msg":"ok","data":{"gold":{}}}"""));
        App.Set(new ServerSettings { GameServer = server.Address });
        // This is the number the restore would bind, so that HasBoundPhoneNumber stays false shows
        // the failure came first.
        Manager.tempPhoneNumber = "13800138000";

        DataMigrateNetworkManager.Instance.RestoreData();
        app.Step(4);

        Assert.Contains("/backup/restoreUserData", server.LastRequest, StringComparison.Ordinal);
        Assert.False(Manager.HasBoundPhoneNumber);
        Assert.False(PlayerInfo.Instance.HasUnlockedRestore);
    }
}
