/*
 * Builds the gallery's pictures of the fellows screen, its popups, and the rival shown during a
 * run. The drivers feed SocialSystemManager.Instance and PlayerInfo.Instance with made-up server
 * answers: Entry makes a row, Load hands over a ranking, Fellows loads the standard six, and
 * Requests adds the pending invitations. Open loads its data after the screen has opened, while
 * Rival and Overtaken load theirs before the run or celebration begins. Longer scenes are made by
 * adding drivers together, each carrying on from the state the one before it left.
 */
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.Workbench;

/// <summary>The fellows screen in each of its faces, and its popups.</summary>
public sealed class SocialExhibits : IExhibitSource
{
    /// <summary>
    /// The player's own user id. Load writes it to the profile and the rankings hold a row with the
    /// same id, so the two must stay equal for that row to be the player's.
    /// </summary>
    private const int Me = 20_261_311;

    /// <summary>
    /// Drivers joined with + run from left to right, so the screen is turned to landscape before
    /// the run starts, and the banner or revive offer comes after the rival. The cast is needed
    /// because two bare method names cannot be added.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            ScreenExhibit.Screen(UIScreens.FRIENDS_SCREEN),
            ScreenExhibit.Of("FriendsUI-gifts", game => Open(game, Fellows)),
            ScreenExhibit.Of("FriendsUI-board", game => Open(game, Fellows, screen => screen.ShowLeaderboard())),
            ScreenExhibit.Of("FriendsUI-alone", game => Open(game, () => Load(Entry(Me, "", 0, 3, 12)))),
            ScreenExhibit.Popup(UIScreens.REQUEST_POPUP, _ => Requests()),
            ScreenExhibit.Popup(UIScreens.INVITE_FRIEND_POPUP),
            ScreenExhibit.Of("Invite_Friends_Popup-nearby", Nearby),
            ScreenExhibit.Of("Invite_Friends_Popup-nobody-near", game => OpenNearTab(game)),
            ScreenExhibit.Of("Invite_Friends_Popup-chat-offline", InviteByChatOffline),
            ScreenExhibit.Popup(UIScreens.CONFIRM_CHANGE_NICKNAME, _ => NickNamePopup.shared.nickName = "MisoComet"),
            ScreenExhibit.Popup(UIScreens.CONFIRM_REMOVE_FRIEND, _ => SocialSystemManager.Instance.removeInfo.removeName = "BoltRunner42"),
            ScreenExhibit.Popup(UIScreens.FRIEND_COLLECT_INFO_POPUP),
            ScreenExhibit.Of("IngameUI-rival", Rival),
            ScreenExhibit.Of("IngameUI-rival-mission", (Action<HeadlessGame>)Rival + MissionDone),
            ScreenExhibit.Of("IngameUI-rival-mission-landscape", ScreenExhibit.InLandscape + Rival + MissionDone),
            ScreenExhibit.Of("IngameUI-rival-revive", (Action<HeadlessGame>)Rival + OfferRevive),
            ScreenExhibit.Of("IngameUI-rival-revive-landscape", ScreenExhibit.InLandscape + Rival + OfferRevive),
            ScreenExhibit.Of("celebration-overtaken", Overtaken),
        ];

    /// <summary>A new best that overtook three fellows of the week's ranking.</summary>
    private static void Overtaken(HeadlessGame game)
    {
        SocialSystemManager.Instance.IsNetworkConnected = true;
        // Between the old score of 10,000 and the new 55,000 set below lie Pip (12,800),
        // BoltRunner42 (38,400) and Juno Sparks (52,100), the three overtaken. Rook Tunnel (4,100)
        // was already behind and MisoComet17 (61,900) stays ahead.
        Fellows();
        (PlayerInfo.Instance.socialsystemOldScore, PlayerInfo.Instance.socialsystemNewScore) = (10_000, 55_000);
        // The best is raised by an amount, not set, so it ends above whatever the profile held.
        PlayerInfo.Instance.highestScore += 31_250;
        game.Celebrate(
            new CelebrationReward
            {
                CelebrationRewardOrigin = CelebrationRewardOrigin.NewHighScore,
                rewardType = CelebrationRewardType.highscore,
            }
        );
        game.RevealReward();
        game.Advance(1.4f);
    }

    /// <summary>The other players of the server, as its search nearby names them.</summary>
    private static void Nearby(HeadlessGame game)
    {
        var manager = SocialSystemManager.Instance;
        // The near list carries ids and a distance, the infos below carry names and roles. The
        // same three ids stand in both, and the list is filled first so that the infos have
        // entries to match.
        manager.NearList.AddRange([new() { Id = 100_000_004 }, new() { Id = 31_415_926, Distance = 250 }, new() { Id = 27_182_818 }]);
        manager.CheckNearInfos([
            new()
            {
                uid = 100_000_004,
                nick = "BoltRunner42",
                role = "tango",
                topRank = 2,
            },
            new()
            {
                uid = 31_415_926,
                nick = "Pip",
                role = "zoe",
            },
            new()
            {
                uid = 27_182_818,
                nick = "Rook Tunnel",
                role = "ninja",
            },
        ]);
        OpenNearTab(game);
    }

    /// <summary>A chat invitation asked for where no server makes its share: the platform says so, and no invitation is handed over.</summary>
    private static void InviteByChatOffline(HeadlessGame game)
    {
        game.OpenPopup(UIScreens.INVITE_FRIEND_POPUP);
        // Two steps let the popup come up before its button is pressed.
        game.Step(2);
        game.Press("InviteByChat");
        game.Advance(0.5f);
    }

    /// <summary>
    /// Shows whatever the manager's near list holds at the time: Nearby fills it first, and the
    /// picture with nobody near calls this alone.
    /// </summary>
    private static void OpenNearTab(HeadlessGame game)
    {
        game.OpenPopup(UIScreens.INVITE_FRIEND_POPUP);
        game.Step(2);
        game.Press("NearbyTab");
        game.Advance(0.5f);
    }

    /// <summary>A run that has just begun, with fellows ahead.</summary>
    private static void Rival(HeadlessGame game)
    {
        SocialSystemManager.Instance.IsNetworkConnected = true;
        Fellows();
        game.StartRun();
        // Set after the run has started, so the start cannot overwrite it. At 9,400 the player is
        // past Rook Tunnel (4,100), and Pip (12,800) is the next ahead.
        GameStats.Instance.score = 9_400;
        game.Advance(1.2f);
    }

    /// <summary>
    /// Carries on from a run in progress, so it is added after Rival and not used alone.
    /// </summary>
    private static void OfferRevive(HeadlessGame game)
    {
        game.OpenPopup(UIScreens.SAVE_ME_POPUP);
        game.Advance(0.5f);
    }

    /// <summary>A mission done in the run, whose banner drops in beside the rival.</summary>
    private static void MissionDone(HeadlessGame game)
    {
        game.Screens.QueueSlideIn(RunScreenExhibits.SampleBanners[0]);
        game.Advance(0.8f);
    }

    /// <summary>Opens the screen, lets its own requests fail for want of a server, then gives it what a server would have said.</summary>
    private static void Open(HeadlessGame game, Action fill, Action<FellowScreen>? then = null)
    {
        game.OpenScreen(UIScreens.FRIENDS_SCREEN);
        game.Step(3);
        // Only now is the manager told it is connected, after the three steps in which the
        // screen's own requests failed. The data loaded next is then the last word on what the
        // screen shows.
        SocialSystemManager.Instance.IsNetworkConnected = true;
        Requests();
        fill();
        // Runs after the data is in, so a change of view such as ShowLeaderboard works on a filled
        // screen. Without a follow-up the screen stays on the view it opened with.
        then?.Invoke(UIScreenController.Instance.GetScreenFromCache<FellowScreen>(UIScreens.FRIENDS_SCREEN)!);
        game.Advance(1);
    }

    private static void Fellows()
    {
        // The standing before the change. The player's own row has an empty nick.
        FellowEntry[] before =
        [
            Entry(100_000_004, "BoltRunner42", 38_400, 4, 20, role: "tango"),
            Entry(100_000_011, "Juno Sparks", 52_100, 9, 120, role: "lucy"),
            Entry(31_415_926, "Pip", 12_800, 2, 8, role: "zoe"),
            Entry(100_000_027, "MisoComet17", 61_900, 14, 200, role: "king"),
            Entry(27_182_818, "Rook Tunnel", 4_100, 16, 300, role: "ninja"),
            Entry(Me, "", 45_000, 6, 40),
        ];
        // The ranking is loaded twice so that the second arrives on top of an earlier one. In
        // between, BoltRunner42 goes from grade 4 to 5, MisoComet17 from 14 to 15 with an award of
        // 2, and Rook Tunnel from 300 games to 322. The with expressions copy, so the first rows
        // keep their values.
        Load(before);
        Load([
            before[0] with
            {
                grade = 5,
            },
            before[1],
            before[2],
            before[3] with
            {
                grade = 15,
                award = 2,
            },
            before[4] with
            {
                games = 322,
            },
            before[5],
        ]);
    }

    /// <summary>
    /// One request comes with role and rank, the other with only an id and a nick, so the popup is
    /// pictured with both a full and a sparse row.
    /// </summary>
    private static void Requests() =>
        SocialSystemManager.Instance.LoadRequestListData(
            new RequestList
            {
                list =
                [
                    new()
                    {
                        userId = 100_000_033,
                        nick = "Wren Whistle",
                        role = "carmen",
                        topRank = 2,
                    },
                    new() { userId = 55_555_555, nick = "Taffy" },
                ],
            }
        );

    private static void Load(params FellowEntry[] list)
    {
        // The own id goes in before the ranking, so it is known by the time the rows are loaded.
        PlayerInfo.Instance.nimbroUserId = Me;
        SocialSystemManager.Instance.LoadFellowRankData(new FellowList { week = 2930, list = [.. list] });
    }

    /// <summary>
    /// An id that leaves 1 when divided by 5 gets a topRank of 1 whatever was passed: the player
    /// (ending in 11), Juno Sparks (11) and Pip (26). Other ids keep the argument, which is 0
    /// unless given.
    /// </summary>
    private static FellowEntry Entry(int id, string nick, int score, int grade, int games, string role = "zoviv", int topRank = 0) =>
        new()
        {
            userId = id,
            nick = nick,
            score = score,
            grade = grade,
            games = games,
            role = role,
            topRank = id % 5 == 1 ? 1 : topRank,
        };
}
