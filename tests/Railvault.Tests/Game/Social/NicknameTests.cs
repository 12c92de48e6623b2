/*
 * Drives a game started at the main menu through the popups for choosing a name, confirming it and
 * removing a friend, then checks the player's profile and the texts on show. Each test owns its
 * TestGame, and reaches the popups' state through singletons such as PlayerInfo.Instance and
 * NickNamePopup.shared, which have to be set before the popup that reads them opens. The flag
 * hadChangeNickName picks the path: while it is false, Ok sends the name at once; when it is true,
 * Ok leads to a confirmation, where Sure pays and Cancel goes back.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The first name is free; a later one is confirmed and costs ten keys, which only a name taken by the server spends.</summary>
public sealed class NicknameTests
{
    /// <summary>
    /// The rows stand on both sides of the price of ten: a first name passes with 0 keys, a later
    /// one with 9 is refused and keeps all 9, and one with exactly 10 passes and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, 0)]
    [InlineData(true, 9, false, 9)]
    [InlineData(true, 10, true, 0)]
    public void A_new_name_is_confirmed_against_the_keys_after_the_first(bool changedBefore, int keys, bool taken, int keysAfter)
    {
        using var game = TestGame.AtMainMenu();
        var player = PlayerInfo.Instance;
        player.hadChangeNickName = changedBefore;
        player.amountOfKeys = keys;
        game.OpenPopup(UIScreens.INVITE_FRIEND_POPUP);
        game.Step(2);
        game.Press("Rename");
        game.Step(2);
        Assert.Equal(UIScreens.NICKNAME_POPUP, game.Popup);
        Assert.True(NickNamePopup.shared.showFormSetting);
        game.TypeInto("NickName", "Periwinkle");
        game.Press("Ok");
        game.Step(2);
        // A first name never meets the confirmation, so pressing Sure in that row would find no
        // such button.
        if (changedBefore)
        {
            Assert.Equal(UIScreens.CONFIRM_CHANGE_NICKNAME, game.Popup);
            Assert.Contains("\"Periwinkle\"", game.ShownTexts());
            game.Press("Sure");
        }
        game.Advance(1);

        // Name and keys are compared as one pair, since they have to move together: with 9 keys
        // neither changes, with 10 both do.
        Assert.Equal((taken, keysAfter), (player.playerNickName == "Periwinkle", player.amountOfKeys));
        if (!taken)
        {
            // A refusal leads back to the name popup, with the reason on it, and not to the menu.
            Assert.Equal(UIScreens.NICKNAME_POPUP, game.Popup);
            Assert.Contains(Strings.Get(StringID.CHANGE_NICKNAME_FAILURE_NOTKEYS), game.ShownTexts());
        }
    }

    [Fact]
    public void Enter_in_the_name_field_confirms_it_and_a_guests_profile_chip_then_shows_the_name()
    {
        using var game = TestGame.AtMainMenu();
        // The guest's name on the chip is what the test is about, so a start with any other
        // account has to fail here and not further down.
        Assert.True(AccountSession.IsGuest);
        // Until the player chooses, the chip shows the guest account's name, not the server's stand-in, "Player" and the id.
        game.AdvanceUntil(() => PlayerInfo.Instance.playerNickName != "");
        // The chip gets two steps to redraw once the server's name has come; without them the
        // check that this name is absent could pass merely because nothing had been drawn yet.
        game.Step(2);
        Assert.StartsWith("Player ", PlayerInfo.Instance.playerNickName, StringComparison.Ordinal);
        Assert.Contains(MyGameInfo.N_name, game.ShownTexts());
        Assert.DoesNotContain(game.ShownTexts(), text => text.Contains(PlayerInfo.Instance.playerNickName, StringComparison.Ordinal));
        game.OpenPopup(UIScreens.NICKNAME_POPUP);
        game.Step(2);
        game.TypeInto("NickName", "Periwinkle");
        // Enter takes the place of pressing Ok; the second after it leaves time for the name to be
        // taken and the popup to close.
        game.Press(Key.Enter);
        game.Advance(1);

        Assert.NotEqual(UIScreens.NICKNAME_POPUP, game.Popup);
        Assert.Equal("Periwinkle", PlayerInfo.Instance.playerNickName);
        Assert.Contains("Periwinkle", game.ShownTexts());
        Assert.DoesNotContain(MyGameInfo.N_name, game.ShownTexts());
    }

    [Fact]
    public void A_name_is_typed_no_longer_than_the_server_takes_and_its_confirmation_shows_it_whole()
    {
        using var game = TestGame.AtMainMenu();
        // With a name chosen before, Ok stops at the confirmation, the popup whose layout is
        // checked here.
        PlayerInfo.Instance.hadChangeNickName = true;
        game.OpenPopup(UIScreens.NICKNAME_POPUP);
        game.Step(2);
        // Eighty letters overrun the field's limit, and W is about the widest letter, so the name
        // that is left is the hardest one to fit on the label.
        game.TypeInto("NickName", new string('W', 80));
        game.Press("Ok");
        game.Step(2);

        Assert.Equal(UIScreens.CONFIRM_CHANGE_NICKNAME, game.Popup);
        // The field has to cut the text to exactly LongestName letters. This also relies on that
        // limit being no more than the 80 typed.
        Assert.Equal(new string('W', NickNamePopup.LongestName), NickNamePopup.shared.nickName);
        Assert.Empty(game.LabelProblems());
    }

    [Fact]
    public void Going_back_from_the_confirmation_returns_to_the_name_and_the_removal_asks_by_name_and_cancelling_sends_nothing()
    {
        using var game = TestGame.AtMainMenu();
        PlayerInfo.Instance.hadChangeNickName = true;
        // The confirmation is opened directly, without the name popup before it, so the name that
        // it asks about has to be put in place by hand.
        NickNamePopup.shared.nickName = "Periwinkle";
        game.OpenPopup(UIScreens.CONFIRM_CHANGE_NICKNAME);
        game.Step(2);
        game.Press("Cancel");
        game.Step(2);
        Assert.Equal(UIScreens.NICKNAME_POPUP, game.Popup);
        game.Screens.ClosePopup();
        game.Step(2);

        var fellows = SocialSystemManager.Instance;
        (fellows.removeInfo.removeId, fellows.removeInfo.removeName) = (42, "BoltRunner42");
        // The popup takes the name in its question from removeInfo, which is why that is filled in
        // before the opening.
        game.OpenPopup(UIScreens.CONFIRM_REMOVE_FRIEND);
        game.Step(2);
        Assert.Contains(
            string.Format(CultureInfo.InvariantCulture, Strings.Get(StringID.CONFIRM_REMOVE_FRIEND), "BoltRunner42"),
            game.ShownTexts()
        );
        game.Press("Cancel");
        game.Advance(1);
        // The id still standing at 42 after a second shows that Cancel left the pending removal
        // untouched.
        Assert.Equal(42, fellows.removeInfo.removeId);
    }

    [Fact]
    public void The_search_panel_shows_the_players_own_id_under_its_caption_with_the_line_under_it_as_wide_as_its_digits()
    {
        using var game = TestGame.AtMainMenu();
        game.OpenPopup(UIScreens.INVITE_FRIEND_POPUP);
        game.Step(2);

        var search = game.Screens.Node.GetInChildren<SearchByIdHelper>()!;
        var id = PlayerInfo.Instance.nimbroUserId.ToString(CultureInfo.InvariantCulture);
        Assert.Equal((Strings.Get(StringID.ME_ID), id), (search.meIDLbl_tips.Text, search.meIDLbl.Text));
        var underline = search.meID_uisp_underLine;
        // The cast cuts the fraction off, as whole pixels need; an expectation that rounded could
        // be one pixel out.
        Assert.Equal((int)(search.meIDLbl.TextRect.Width / SearchByIdHelper.UnderlineShare), underline.Size.X);
        // The equality above would also hold for an empty text and a line of no width, so the line
        // must be active and wider than zero.
        Assert.True(underline.Node.IsActive && underline.Size.X > 0);
        Assert.Empty(game.LabelProblems());
    }

    [Fact]
    public void The_players_own_badges_on_the_results_take_the_first_letter_of_the_name_just_chosen()
    {
        using var game = TestGame.AtMainMenu();
        var board = ChallengeManager.Instance.ChallengeLeaderboard;
        var own = new ChallengeManager.Entry(915, 3, "", ChallengeManager.OwnName, Nimbro._userid);
        board.Me = own;
        var column = App.Scene.Add(new Node("Column"));
        App.Resources.Load<Template>(RealRankStates.Path)!.Instantiate(column).Require<RealRankStates>().initMe();
        ChallengeRankHelper.Fill(column, [new ChallengeManager.Entry(990, 2, "", "Wren", 7), own], keep: true);
        // The labels are collected once and read twice, so the second reading proves that the
        // badges already on show change in place. Their order is the player's own cell, Wren's
        // row, then the player's row, which gives Y, W, Y.
        Label[] badges =
        [
            column.GetInChildren<RealRankPlayerCell>()!._initial,
            .. column.GetAllInChildren<ChallengeRankHelper>().Select(row => row._initial),
        ];
        Assert.Equal(["Y", "W", "Y"], badges.Select(badge => badge.Text));

        game.OpenPopup(UIScreens.NICKNAME_POPUP);
        game.Step(2);
        game.TypeInto("NickName", "Periwinkle");
        game.Press("Ok");
        game.Advance(1);

        Assert.Equal("Periwinkle", PlayerInfo.Instance.playerNickName);
        // Wren's W has to stay: only the badges of the player's own entry follow the new name.
        Assert.Equal(["P", "W", "P"], badges.Select(badge => badge.Text));
    }
}
