/*
 * Stages the popups of the server's activities for the workbench. Two tables say which popups to
 * show and in what state, and `Exhibits` turns their rows into exhibits that run `Show`. `Show`
 * starts a local server on a temporary folder, points the game at it, waits for the downloaded
 * settings, and for two of the kinds hands in some progress first. Only then does it call the
 * row's drive action, which changes the state further and opens the popup. The drive actions
 * therefore count on what `Show` has left behind, and the server is gone once `Show` returns.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Server.Road;

namespace Railvault.Workbench;

/// <summary>
/// The popup of each kind of activity, with the list that the game server runs for that kind's week; and the collect and Veziz Adur
/// activities' popups in each of their states, against a server that stays up while they show.
/// </summary>
public sealed class ActivityExhibits : IExhibitSource
{
    /// <summary>
    /// The look becomes the exhibit's name after `activity-`, and the kind is what the server is
    /// told to run. These rows are shown on day 0, the Monday.
    /// </summary>
    private static readonly (int Kind, string Look)[] Kinds =
    [
        (SpecificActivitySystem.CharacterTarget, "characters"),
        (SpecificActivitySystem.ActivityItems, "prize-tiers"),
        (SpecificActivitySystem.MoonCakes, "score"),
        (SpecificActivitySystem.BoardTarget, "boards"),
        (SpecificActivitySystem.GreatWall, "veziz-adur"),
        (SpecificActivitySystem.CollectModels, "collect"),
        (SpecificActivitySystem.PartnerVideo, "partner"),
    ];

    /// <summary>
    /// Day counts from Monday, so 6 is Sunday. `Show` reads it only for the GreatWall kind; on a
    /// row of another kind it would change nothing.
    /// </summary>
    private static readonly (string Look, int Kind, int Day, Action<HeadlessGame> Drive)[] States =
    [
        ("collect-offline", SpecificActivitySystem.CollectModels, 0, Offline(UIScreens.COLLECT_ACTIVITY_POPUP)),
        ("collect-rules", SpecificActivitySystem.CollectModels, 0, Then(UIScreens.COLLECT_ACTIVITY_POPUP, "Rules")),
        ("collect-not-enough", SpecificActivitySystem.CollectModels, 0, Then(UIScreens.COLLECT_ACTIVITY_POPUP, "GetPrizeNoPrize")),
        ("collect-whole-set", SpecificActivitySystem.CollectModels, 0, WholeSets(UIScreens.COLLECT_ACTIVITY_POPUP)),
        ("collect-long-name", SpecificActivitySystem.CollectModels, 0, LongName),
        ("collect-phone", SpecificActivitySystem.CollectModels, 0, WholeSets(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP)),
        ("collect-check", SpecificActivitySystem.CollectModels, 0, CheckNumber),
        ("veziz-adur-rules", SpecificActivitySystem.GreatWall, 0, Then(UIScreens.COLLECT_GREAT_WALL_ACTIVITY, "Main")),
        ("veziz-adur-offline", SpecificActivitySystem.GreatWall, 0, Offline(UIScreens.COLLECT_GREAT_WALL_ACTIVITY)),
        ("partner-rules", SpecificActivitySystem.PartnerVideo, 0, Then(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP, "Rules")),
        ("veziz-adur-prize", SpecificActivitySystem.GreatWall, 6, game => game.OpenPopup(UIScreens.COLLECT_GREAT_WALL_ACTIVITY)),
        ("veziz-adur-champion", SpecificActivitySystem.GreatWall, 0, WallChampion),
    ];

    /// <summary>
    /// The names are made at once, but `Show` sits inside a lambda, so no server starts until an
    /// exhibit is taken. The two activity centre exhibits bypass `Show` and run without its server.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        Kinds
            .Select(kind => ScreenExhibit.Of($"activity-{kind.Look}", game => Show(game, kind.Kind, 0, OpenKind(kind.Kind))))
            .Concat(
                States.Select(state => ScreenExhibit.Of($"activity-{state.Look}", game => Show(game, state.Kind, state.Day, state.Drive)))
            )
            .Concat([
                ScreenExhibit.Of("activity-centre", game => game.OpenActivityCenter(gift: false)),
                ScreenExhibit.Of("activity-centre-gift", game => game.OpenActivityCenter(gift: true)),
            ]);

    /// <summary>
    /// Sets progress for several kinds whichever one is asked for, so that a single action serves
    /// all rows of `Kinds`. It must be set before the popup opens at the end.
    /// </summary>
    private static Action<HeadlessGame> OpenKind(int kind) =>
        game =>
        {
            // Some targets are reached already.
            if (SpecificActivity.Instance.items is [var first, ..])
                first.hasFinished = true;
            PlayerInfo.Instance.curActivityItemNum = 25;
            ScoreActivityManager.Instance.CurrentScore = 45_000;
            // The first target's prize is claimed already.
            App.Preferences.SetInt(ScoreActivityManager.SAVE_COLLECT_AWARD_KEY + 0, 1);
            YoukuActivityManager.Instance.LoadData(LenientJson.Parse("""{"collectNum":30}"""));
            // The kind needs a popup name: a null from `PopupName` fails here instead of leaving
            // an exhibit of the wrong screen.
            game.OpenPopup(ActivityPopup.PopupName(kind)!.Value);
        };

    private static Action<HeadlessGame> Then(PopupKey popup, string button) =>
        game =>
        {
            game.OpenPopup(popup);
            // The search starts at the popup's own node and takes active nodes only, so a button
            // of the same name on another screen, or a hidden one, is not pressed. The popup has
            // to be open already for the cache to give it.
            game.Press(game.Screens.GetScreenFromCache(popup)!.Node.FindDeep(button, activeOnly: true)!);
            game.Advance(1);
        };

    // Without a server the ranking never came.
    private static Action<HeadlessGame> Offline(PopupKey popup) =>
        game =>
        {
            // `Show` has waited for the flag of its own kind to turn true, so it has to be lowered
            // again here. Both managers are treated alike, which lets one action serve either
            // popup.
            CollectActivityManager.Instance.IsNetworkConnected = false;
            CollectGreatWallManager.Instance.IsNetworkConnected = false;
            // Replaces the settings that `Show` made, and does so before the two rank requests so
            // that they run under the new ones.
            App.Set(new ServerSettings { GameServer = "" });
            ActivityDataManager.instance.GetCollectActivityRank();
            ActivityDataManager.instance.GetGreatWallRank(false);
            game.Advance(1);
            // Loaded after the second has passed, so that these empty rankings overwrite whatever
            // the requests brought. The popup opens last and finds them in place.
            CollectActivityManager.Instance.LoadRankData(new CollectRankList());
            CollectGreatWallManager.Instance.LoadRankData(null);
            game.OpenPopup(popup);
        };

    /// <summary>
    /// Adds to the parts that `Show` handed in, two of kind 0 and one of kind 2. With two of kind 1
    /// and three of kind 3 from here, the totals are 2, 2, 1 and 3, at least one of each of the
    /// four.
    /// </summary>
    private static Action<HeadlessGame> WholeSets(PopupKey popup) =>
        game =>
        {
            var collect = CollectActivityManager.Instance;
            // Read before the submission, because the wait below looks for a growth of two: from 0
            // it ends at 2. The count of kind 1 stands for the whole batch, which goes in with one
            // call.
            var before = collect.HandedIn[1];
            foreach (var kind in new[] { 1, 1, 3, 3, 3 })
                collect.AddUnsubmittedFragment((CollectActivityType)kind);
            ActivityDataManager.instance.CollectActivitySubmitFragment(collect.UnsubmittedFragments, "");
            // Emptied once submitted, or the next submission would hand in the same five parts
            // again.
            collect.ClearCollectActivityFragmentNoSubmit();
            game.AdvanceUntil(() => collect.HandedIn[1] == before + 2);
            PlayerInfo.Instance.playerPhoneNum = "";
            game.OpenPopup(popup);
        };

    // The server's name for a player who gave none, at its longest, with tokens of eight digits: the widest pair that a row holds.
    private static void WallChampion(HeadlessGame game)
    {
        // Needs the leaderboard that `Show` has already waited for, since the new ranking is built
        // from its players and from the player's own score.
        var wall = CollectGreatWallManager.Instance;
        var board = wall.greatWallLeaderboard;
        WallRankRow champion = new()
        {
            nick = "Player 99999999",
            rank = 1,
            num = 99_999_999,
            userid = 99_999_999,
        };
        // Everyone moves down a place to make room for the champion: a player at rank 1 becomes 2.
        // The player's own rank gets the same step below, so that it agrees with the list. The
        // query is lazy, but the spread into `ranklist` runs it before `LoadRankData` can change
        // the board.
        var others = board.GreatWallPlayers.Select(player => new WallRankRow
        {
            nick = player.Name,
            rank = player.Rank + 1,
            num = player.Score,
            userid = player.UserId,
        });
        wall.LoadRankData(
            new WallRankList
            {
                currank = board.Me.Rank + 1,
                curnum = board.Me.Score,
                ranklist = [champion, .. others],
            }
        );
        game.OpenPopup(UIScreens.COLLECT_GREAT_WALL_ACTIVITY);
    }

    // A name of the most letters that the nickname popup takes, which its room shrinks only a step.
    private static void LongName(HeadlessGame game)
    {
        (PlayerInfo.Instance.hadChangeNickName, PlayerInfo.Instance.playerNickName) = (true, "monkey@examp");
        // The name is set first so that it is in place both when the parts are handed in and when
        // the popup opens.
        WholeSets(UIScreens.COLLECT_ACTIVITY_POPUP)(game);
    }

    private static void CheckNumber(HeadlessGame game)
    {
        // Opens the phone number popup, which must exist before `Screen` can look it up.
        WholeSets(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP)(game);
        var popup = game.Screen<CollectActivityPutPhoneNumPopup>();
        // Eleven digits with a space at either end, written straight into the field. The handler
        // is then called directly, without a press on the button.
        popup.inputSaved.Text = " 13800138000 ";
        popup.OnSureBtn();
        game.Advance(1);
    }

    /// <summary>
    /// Runs `drive` while a server for this kind of activity is up. The order matters: kind file,
    /// server, settings, download, starting progress, then the drive action.
    /// </summary>
    private static void Show(HeadlessGame game, int kind, int day, Action<HeadlessGame> drive)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-activities-").FullName;
        try
        {
            // The kind is written as plain digits before the server starts on the folder.
            File.WriteAllText(Path.Combine(folder, "activity-kind"), $"{kind}");
            var secrets = Secrets.Create();
            // Monday of the clock's week, moved on to the day asked for.
            var now = game.Clock.GetUtcNow();
            // The weekday is taken at the server calendar's offset, as near midnight it can differ
            // from the weekday in UTC.
            var local = now.ToOffset(ServerCalendar.Offset);
            // Sunday is 0 in `DayOfWeek`, and adding 6 modulo 7 turns that into days since Monday:
            // Monday gives 0, Wednesday 2, Sunday 6. The server's clock is separate from the
            // game's and stands still until it is advanced.
            var clock = new FakeTimeProvider(now.AddDays(-(((int)local.DayOfWeek + 6) % 7)));
            using var server = LocalServer.Start(folder, secrets, clock);
            // The salt comes from the same secrets that the server was started with, so both sides
            // of a request use one value.
            App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
            var done = false;
            // Added before the download begins, so that its end cannot be missed.
            ActivityDataManager.instance.AddOnFinishedDownloadingOnlineSettingsHandler(() => done = true);
            ActivityDataManager.instance.DownloadNow();
            game.AdvanceUntil(() => done);
            // Tokens of earlier runs, and the picture.
            if (kind == SpecificActivitySystem.GreatWall)
            {
                var wall = CollectGreatWallManager.Instance;
                game.AdvanceUntil(() => wall.IsNetworkConnected);
                ActivityDataManager.instance.StartGreatWallSubmitScore(150, "");
                // Waits for the score to appear on the leaderboard, not merely for the request to
                // be sent. It must count before the clock moves on.
                game.AdvanceUntil(() => wall.greatWallLeaderboard.Me.Score == 150);
                if (day > 0)
                {
                    clock.Advance(TimeSpan.FromDays(day));
                    // The game learns of the new day only by asking again. `done` is already true
                    // from the first download, so the wait is for the reward itself.
                    ActivityDataManager.instance.DownloadNow();
                    game.AdvanceUntil(() => wall.GreatWallReward.Type != 0);
                }
            }
            if (kind == SpecificActivitySystem.CollectModels)
            {
                // The picture arrives separately from the connection, so both are awaited.
                game.AdvanceUntil(() =>
                    CollectActivityManager.Instance.IsNetworkConnected && CollectActivityAssets.Instance.CollectAssetPic is not null
                );
                // Two of kind 0 and one of kind 2 leave kinds 1 and 3 without a part, which is the
                // state that `collect-not-enough` shows and that `WholeSets` completes.
                foreach (var part in new[] { 0, 0, 2 })
                    CollectActivityManager.Instance.AddUnsubmittedFragment((CollectActivityType)part);
                ActivityDataManager.instance.CollectActivitySubmitFragment(CollectActivityManager.Instance.UnsubmittedFragments, "");
                CollectActivityManager.Instance.ClearCollectActivityFragmentNoSubmit();
                game.AdvanceUntil(() => CollectActivityManager.Instance.HandedIn[0] == 2);
            }
            drive(game);
        }
        finally
        {
            // The server is disposed on leaving the try block, so it has let go of the folder
            // before this deletes it, also after a failure.
            Directory.Delete(folder, recursive: true);
        }
    }
}
