/*
 * Opens the phone-binding and restore popups in a running game and checks their notices, their way
 * out and the countdown for a new code. Server answers are passed straight to the popup's
 * callback, so no server is needed for them. The popup object is taken from the screen cache after
 * opening, and stays the one to read after the popup is closed and opened again.
 */
using Railvault.Backup;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The popups that bind a phone and ask whether to bring its profile here.</summary>
public sealed class MigrationPopupTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each has its own game,
    /// brought to the front by the constructor and released by Dispose.
    /// </summary>
    private readonly TestGame game = new(prepare: HeadlessGame.SkipTutorial);

    public MigrationPopupTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    private static UIScreenController Screens => UIScreenController.Instance;

    [Fact]
    public void A_wrong_code_keeps_its_notice_until_the_server_answers_otherwise()
    {
        game.OpenPopup(UIScreens.DATA_MOVE_POPUP);
        var popup = Screens.GetScreenFromCache<MoveDataPopup>(UIScreens.DATA_MOVE_POPUP)!;
        var notice = popup.confirmCodeTile.Node;

        popup.BindPhoneCallback(MigrationEndpoints.WrongCode);
        Assert.True(notice.ActiveSelf);
        // A general failure says nothing about the code, so the notice stays; BoundElsewhere is a
        // different answer and takes it down.
        popup.BindPhoneCallback(DataMigrateManager.Failed);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(UIScreens.DATA_MOVE_POPUP, Screens.GetCurrentPopupName());
        popup.BindPhoneCallback(MigrationEndpoints.BoundElsewhere);
        Assert.False(notice.ActiveSelf);
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("Cancel")]
    public void Leaving_the_restore_question_returns_to_the_settings(string button)
    {
        game.OpenPopup(UIScreens.RESUME_DATA_POPUP);

        game.Press(button);
        game.Advance(1);

        Assert.Equal(UIScreens.SETTINGS_POPUP, Screens.GetCurrentPopupName());
    }

    [Fact]
    public void The_codes_countdown_runs_on_while_the_popup_is_closed_and_then_offers_a_new_code()
    {
        game.OpenPopup(UIScreens.DATA_MOVE_POPUP);
        var popup = Screens.GetScreenFromCache<MoveDataPopup>(UIScreens.DATA_MOVE_POPUP)!;
        popup.phoneField.Text = "13800138000";

        popup.OnClickGetButton();
        // The count shows 59 at once on the press and 57 two seconds later.
        Assert.Equal($"{Strings.Get(StringID.RE_GET_CONFIRM_CODE)} 59", popup.getButtonLable.Text);
        game.Advance(2);
        Assert.False(popup.getConfirmButton.Interactable);
        Assert.Equal($"{Strings.Get(StringID.RE_GET_CONFIRM_CODE)} 57", popup.getButtonLable.Text);
        Screens.ClosePopup();
        // The 61 seconds outlast the 57 left, all of them spent with the popup closed.
        game.Advance(61);
        game.OpenPopup(UIScreens.DATA_MOVE_POPUP);

        Assert.True(popup.getConfirmButton.Interactable);
        Assert.Equal(Strings.Get(StringID.GET_CONFIRM_CODE), popup.getButtonLable.Text);
    }
}
