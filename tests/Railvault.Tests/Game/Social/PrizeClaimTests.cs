/*
 * Covers the steps from winning a prize to having it: checking and sending the winner's contact,
 * granting keys for a tournament medal, and loading the picture of the announcement. The contact
 * goes from PhoneNumberPopup into ChallengeManager, and NoticeOnlineSetting sends it; a prize is
 * marked as claimed in the preferences once the server has answered. Where a server is needed, a
 * FakeServer on this machine gives one fixed answer.
 */
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>Claiming what the tournament and the challenge have won.</summary>
public sealed class PrizeClaimTests
{
    /// <summary>
    /// Spaces around the number are trimmed, but nothing within it is: ten digits are too few, and
    /// the hyphen makes twelve characters. The eleven full-width digits are refused too, although
    /// char.IsDigit would accept them, so the check has to be for 0 to 9.
    /// </summary>
    [Theory]
    [InlineData("13812345678", true), InlineData("  13812345678 ", true)]
    [InlineData("1381234567", false), InlineData("1381234-5678", false), InlineData("１３８１２３４５６７８", false), InlineData("", false)]
    public void A_phone_number_is_eleven_digits_once_trimmed(string text, bool valid) =>
        Assert.Equal(valid, PhoneNumberPopup.CheckPhoneNum(text));

    [Fact]
    public void Blank_entries_are_refused_and_their_hints_never_pass_as_entries()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        var challenge = ChallengeManager.Instance;
        game.OpenPopup(UIScreens.PHONENUMBER_POPUP);

        // The first Ok is pressed with nothing typed, when the fields show only their hints; a
        // hint taken for an entry would let the popup go on.
        game.Press("Ok");
        game.TypeInto("Phone", "13812345678");
        game.TypeInto("Name", "   ");
        game.TypeInto("Address", "4 Harbour Lane");
        game.Press("Ok");
        Assert.Equal(UIScreens.PHONENUMBER_POPUP, game.Popup);
        Assert.Contains(Strings.Get(StringID.CHALLENGE_ERROR_PANEL_TATLE), game.ShownTexts());
        // A name of three spaces counts as blank, and a refused form hands nothing over to the
        // challenge.
        Assert.Equal("", challenge.nameForSubmit);

        game.TypeInto("Name", " Remy ");
        game.Press("Ok");
        game.Step(2);
        Assert.Equal(UIScreens.CHALLECHECKPOPUP, game.Popup);
        // The name is handed over trimmed, " Remy " as "Remy".
        Assert.Equal(
            ("13812345678", "Remy", "4 Harbour Lane"),
            (challenge.phoneNumForSubmit, challenge.nameForSubmit, challenge.addressForSubmit)
        );
    }

    // A server of this machine takes the contact; the prize of that kind alone is claimed, the other stays to be claimed.
    [Theory]
    [InlineData(RealRankResultButton.ChallengeAwardType), InlineData(CollectGreatWallActivityPopup.GreatWallPrizeKind)]
    public void A_real_prize_whose_winners_contact_the_server_took_is_claimed(int kind)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        using var server = new FakeServer(FakeServer.Http("""{"code":0}"""));
        // The game itself starts offline; the settings are replaced before the contact is sent, so
        // that the request goes to the fake server.
        App.Set(new ServerSettings { GameServer = server.Address });
        PlayerInfo.Instance.nimbroUserId = 7;

        NoticeOnlineSetting.instance.SendPhoneNumber("13812345678", "Remy", "4 Harbour Lane", kind);
        // HasSendUserId is the sign that the server's answer has been dealt with; the preferences
        // are read only after it.
        game.AdvanceUntil(() => PlayerInfo.Instance.HasSendUserId);

        // Each row expects one flag set and the other not, so claiming both prizes at once would
        // fail as surely as claiming none.
        Assert.Equal(
            (kind == RealRankResultButton.ChallengeAwardType, kind == CollectGreatWallActivityPopup.GreatWallPrizeKind),
            (
                App.Preferences.GetInt(ChallengeManager.CHALLENGE_REWARD_KEY) == 1,
                App.Preferences.GetInt(CollectGreatWallManager.GREATWALL_REWARD_KEY) == 1
            )
        );
    }

    /// <summary>
    /// The medals bring 5, 3 and 1 keys. Ranks 4 and 5 lie just past the last medal, and 0 stands
    /// below the first.
    /// </summary>
    [Theory]
    [InlineData(1, 5), InlineData(2, 3), InlineData(3, 1), InlineData(4, 0), InlineData(5, 0), InlineData(0, 0)]
    public void Keys_are_granted_for_the_first_three_medals_only(int medal, int keys)
    {
        using var app = new TestApp();
        PlayerInfo.Instance.nimbroUserId = 7;
        // The medal stands in oldlist, under the same user id 7 as the player's, while the current
        // list is empty; the reward therefore comes from the earlier list.
        Tournament.Instance.LoadData(
            new TournamentData
            {
                week = 5,
                list = new() { scores = [0, 0, 0, 0, 0], info = [] },
                oldlist = new()
                {
                    info =
                    [
                        new TournamentEntry
                        {
                            userid = 7,
                            score = 10,
                            topRank = medal,
                        },
                    ],
                },
            }
        );
        // Only the difference is compared, so the test does not depend on how many keys a new
        // profile holds.
        var before = PlayerInfo.Instance.amountOfKeys;

        TopRunRewardHelper.GiveReward();

        Assert.Equal(keys, PlayerInfo.Instance.amountOfKeys - before);
    }

    [Theory]
    [
        InlineData("file:///etc/hostname"),
        InlineData("ftp://127.0.0.1/picture.png"),
        InlineData("challenge/bundle"),
        InlineData("javascript:alert(1)")
    ]
    public void The_announcement_fetches_nothing_but_a_picture_from_a_web_address(string url)
    {
        using var app = new TestApp();
        using var server = new FakeServer(FakeServer.Http("not a picture"));

        // An address that is refused gives nothing to wait for. The web address is therefore
        // loaded after it, and its request shows that the loader has had its turn with both.
        SocialManager.instance.LoadChallengeAssets(url);
        SocialManager.instance.LoadChallengeAssets(server.Address + "/picture.png");
        app.AdvanceUntil(() => server.LastRequest != "");
        app.Step(5);

        Assert.Contains("GET /picture.png", server.LastRequest);
        // The server's answer is no picture, so even the address that was fetched leaves the image
        // null.
        Assert.Null(ChallengeManager.Instance.PopupImage);
    }
}
