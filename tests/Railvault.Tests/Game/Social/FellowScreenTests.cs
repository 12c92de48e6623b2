/*
 * Plays the fellows screen through its buttons and reads what it shows. Some tests run a game
 * without a server, where the screen can only offer a retry; the last connects two games to a
 * local server and carries a friendship from search to ranking. Replies arrive while game time
 * runs, so a press is followed by advancing the game before the texts are read. OpenFriends brings
 * a game from the front screen to the friends tab, whatever popup or challenge stands in between.
 */
using System.Reflection;
using Microsoft.Extensions.Time.Testing;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The fellows screen as players use it: through its buttons, with and without a server.</summary>
public sealed class FellowScreenTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly Secrets secrets = Secrets.Create();
    private readonly LocalServer server;

    /// <summary>
    /// The server's clock stands at a fixed instant, so its days do not depend on when the tests
    /// run.
    /// </summary>
    public FellowScreenTests() =>
        server = LocalServer.Start(serverFolder, secrets, new FakeTimeProvider(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero)));

    public void Dispose()
    {
        // The server stops before its folder is deleted, because it works in that folder until
        // then.
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    private TestGame Online()
    {
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        // The salt has to be the server's own, or it would refuse the game's requests. It is set
        // before the front screen is reached, where a connected game starts to talk to the server.
        game.Do(() => App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt }));
        game.ReachFront();
        return game;
    }

    private static void OpenFriends(TestGame game)
    {
        // The front screen may greet a connected player with the challenge's announcement, which can come a moment later.
        for (var frame = 0; frame < 2 * Time.StepsPerSecond; frame++)
        {
            // Looked at on each step for two seconds of game time, so a popup that comes late is
            // closed as well and cannot cover the menu.
            if (game.Popup is { Length: > 0 })
                game.Screens.ClosePopup();
            game.Step();
        }
        game.OpenFriendsMenu();
        // While a challenge runs the friends menu opens on it.
        if (game.TopScreen != UIScreens.FRIENDS_SCREEN)
        {
            game.Press("FriendsTab");
            game.Advance(1);
        }
    }

    [Fact]
    public void Without_a_server_the_screen_says_so_and_offers_only_to_try_again()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        OpenFriends(game);

        Assert.Contains(Strings.Get(StringID.SOCIAL_SYSTEM_ERROR), game.ShownTexts());
        Assert.False(game.CanPress("Add") || game.CanPress("Requests") || game.CanPress("Invite"));
        game.Press("TryAgain");
        Assert.Contains(Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_LOADING), game.ShownTexts());
        // The loading text gives way to the error within five and a half seconds, and only then is
        // the button back for another try.
        game.Advance(5.5f);
        Assert.True(game.CanPress("TryAgain"));
        Assert.Contains(Strings.Get(StringID.SOCIAL_SYSTEM_ERROR), game.ShownTexts());
    }

    [Fact]
    public void However_often_the_screen_is_opened_each_of_its_handlers_listens_once()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        // Three rounds of opening and leaving, then a fourth opening below. A handler that was not
        // taken off on leaving would make the count 4 instead of 1.
        for (var opening = 0; opening < 3; opening++)
        {
            game.OpenScreen(UIScreens.FRIENDS_SCREEN);
            game.Screens.BackToPrevious();
            game.Advance(1);
        }
        game.OpenScreen(UIScreens.FRIENDS_SCREEN);

        // Read off the events themselves: a second handler would only show as work done twice.
        static int Listening(object owner, string name) =>
            (owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(owner) as Delegate)
                ?.GetInvocationList()
                .Count(handler => handler.Target is FellowScreen)
            ?? 0;
        // An event declared without accessors keeps its delegate in a private field of the same
        // name, which is why nameof finds it by reflection. The field is null while nobody
        // listens, and that counts as 0.
        Assert.Equal(
            (1, 1, 1),
            (
                Listening(SocialSystemManager.Instance, nameof(SocialSystemManager.mListChange)),
                Listening(SocialManager.instance, nameof(SocialManager.socialSystemGetRequestListEventHandler)),
                Listening(SocialManager.instance, nameof(SocialManager.socialSystemConnectNetworkEventHandler))
            )
        );
    }

    [Fact]
    public void The_friends_menu_leads_between_its_screens_and_names_the_challenge_whether_it_runs_for_prizes_or_not()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        OpenFriends(game);
        // The menu draws its captions in capitals, so the strings are raised the same way before
        // comparing.
        static string Caption(StringID id) => Strings.Get(id).ToUpperInvariant();

        Assert.Contains(Caption(StringID.HIGH_SCORE_SCREEN_TITLE), game.ShownTexts());
        Assert.Contains(Caption(StringID.FRIENDS_FOOTER_TOPRUN), game.ShownTexts());
        Assert.Contains("CHALLENGE", game.ShownTexts());
        ChallengeManager.Instance.ActivityState = ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity;
        // One step lets the open screen take up the changed state; it is not reopened.
        game.Step();
        Assert.Contains(Caption(StringID.FRIENDS_FOOTER_CHALLENGE_PRIZE), game.ShownTexts());
        Assert.Contains("CHALLENGE", game.ShownTexts());

        game.Press("LeagueTab");
        game.Advance(1);
        Assert.Equal(UIScreens.TOPRUN_SCREEN, game.TopScreen);
        game.Press("FriendsTab");
        game.Advance(1);
        Assert.Equal(UIScreens.FRIENDS_SCREEN, game.TopScreen);
    }

    [Fact]
    public void Two_players_befriend_each_other_through_the_screens_and_the_asker_sees_the_friend_arrive_without_leaving_the_screen()
    {
        using var ann = Online();
        // Read inside Do, because Instance belongs to the game in whose name the code runs.
        var annId = ann.Do(() => PlayerInfo.Instance.nimbroUserId);
        using var bob = Online();
        OpenFriends(bob);
        var bobId = bob.Do(() => PlayerInfo.Instance.nimbroUserId);
        OpenFriends(ann);
        Assert.Contains(Strings.Get(StringID.FRIEND_COLLECT_INFO_POPUP_TITLE), ann.ShownTexts());

        ann.Press("Add");
        ann.Advance(1);
        ann.TypeInto("IdField", GameServer.Wire(bobId));
        ann.Press("Search");
        ann.AdvanceUntil(() => ann.ShownTexts().Contains($"Player {bobId}"), maxSeconds: 10);
        ann.Press("Ask");
        ann.AdvanceUntil(() => ann.ShownTexts().Contains(Strings.Get(StringID.INVITE_RESULT_SUCCESS)), maxSeconds: 10);

        // Bob's screen was opened before Ann asked. Going to the front and back opens it afresh,
        // so that her request is there to accept.
        bob.Screens.PushScreen(UIScreens.FRONT_SCREEN);
        bob.Advance(1);
        OpenFriends(bob);
        bob.Press("Requests");
        bob.Advance(1);
        bob.Press("Accept");
        bob.AdvanceUntil(() => bob.ShownTexts().Contains($"Player {annId}"), maxSeconds: 10);

        // Ann has stayed on the screen, which hears of the new friend by itself.
        ann.Screens.ClosePopup();
        ann.Advance(1);
        // Shows that the friend is not there yet, so the wait that follows proves the screen's own
        // refresh and not a list that was already loaded.
        Assert.DoesNotContain($"Player {bobId}", ann.ShownTexts());
        ann.AdvanceUntil(() => ann.ShownTexts().Contains($"Player {bobId}"), maxSeconds: 15);
        Assert.Equal(UIScreens.FRIENDS_SCREEN, ann.TopScreen);
        // The ranking lists the new friend together with the player, who appears there as ME and
        // not by name.
        ann.Press("ToBoard");
        ann.AdvanceUntil(() => ann.ShownTexts().Contains($"Player {bobId}"), maxSeconds: 10);
        Assert.Contains(Strings.Get(StringID.ME), ann.ShownTexts());
    }
}
