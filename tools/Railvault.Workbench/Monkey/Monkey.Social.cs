namespace Railvault.Workbench;

// The errands of the friends, rankings, accounts and messages.
public sealed partial class Monkey
{
    private const int RowsHeld = 6;

    private static readonly ImmutableArray<Errand> SocialErrands =
    [
        // The front's button opens the friends menu where the player last left it.
        new(
            UIScreens.FRIENDS_SCREEN,
            _ => { },
            From: UIScreens.FRONT_SCREEN,
            Knock: monkey =>
            {
                monkey.PressNamed("Friends");
                monkey.PressNamed("FriendsTab");
            }
        ),
        new(UIScreens.TOPRUN_SCREEN, Online, From: UIScreens.REALRANK_SCREEN, Knock: monkey => monkey.PressNamed("LeagueTab")),
        // Until a login succeeds, the friends' own screen invites the player to one.
        new(UIScreens.FRIENDS_SCREEN_OFFLINE, ServerDown, From: UIScreens.FRIENDS_SCREEN, Knock: monkey => monkey.PressNamed("Crew")),
        // The offline screen's login gives way to the online screen as soon as it starts.
        new(
            UIScreens.FRIENDS_SCREEN_ONLINE,
            Online,
            From: UIScreens.FRIENDS_SCREEN_OFFLINE,
            Knock: monkey => monkey.PressNamed("FriendsLogin")
        ),
        new(UIScreens.FRIENDS_SCREEN_ONLINE, Online, From: UIScreens.FRIENDS_SCREEN, Knock: monkey => monkey.PressNamed("Crew")),
        new(
            UIScreens.LEADERBOARD_SCREEN_ONLINE,
            Online,
            From: UIScreens.FRIENDS_SCREEN_ONLINE,
            Knock: monkey => monkey.PressNamed("ToHighScores")
        ),
        // A login that fails while the friends' online screen is open leaves its high scores to the invitation to log in.
        new(
            UIScreens.LEADERBOARD_SCREEN_OFFLINE,
            ServerDown,
            From: UIScreens.FRIENDS_SCREEN_OFFLINE,
            Knock: monkey =>
            {
                monkey.PressNamed("FriendsLogin");
                monkey.StepWhileOpen(5 * Time.StepsPerSecond);
                monkey.PressNamed("ToHighScores");
            }
        ),
        new(UIScreens.INVITE_FRIEND_POPUP, Online, From: UIScreens.FRIENDS_SCREEN, Knock: monkey => monkey.PressNamed("Invite")),
        new(UIScreens.FRIEND_COLLECT_INFO_POPUP, _ => { }, From: UIScreens.FRIENDS_SCREEN, Knock: monkey => monkey.PressNamed("Info")),
        new(
            UIScreens.REQUEST_POPUP,
            monkey => monkey.NeighbourAsks(),
            From: UIScreens.FRIENDS_SCREEN,
            Knock: monkey => monkey.PressNamed("Requests")
        ),
        // A friend is removed by holding its row.
        new(
            UIScreens.CONFIRM_REMOVE_FRIEND,
            monkey => monkey.BefriendNeighbour(),
            From: UIScreens.FRIENDS_SCREEN,
            Knock: monkey => monkey.HoldRows()
        ),
        new(UIScreens.CONFIRM_CHANGE_NICKNAME, Online, From: UIScreens.NICKNAME_POPUP),
        new(UIScreens.UPDATE_APP_POPUP, monkey => monkey.RelaunchOnline(() => monkey.SetOperatorSettings("latestversion=99.0"))),
        new(UIScreens.SETTINGS_POPUP, _ => { }, From: UIScreens.FRONT_SCREEN, Knock: monkey => monkey.PressNamed("Settings")),
        // The notice greets the player once a day, and the settings' news show it again.
        new(
            UIScreens.PUBLIC_POPUP,
            monkey => monkey.RelaunchOnline(monkey.PostNotice),
            From: UIScreens.SETTINGS_POPUP,
            Knock: monkey => monkey.PressNamed("Notice")
        ),
        new(
            UIScreens.WEIXIN_ATTENTION_POPUP,
            monkey => monkey.RelaunchOnline(() => monkey.SetOperatorSettings("weixinAttention=True", "weixinAttentionId=railvault")),
            From: UIScreens.FRONT_SCREEN,
            Knock: monkey => monkey.PressNamed("Follow")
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

    /// <summary>A start whose login cannot reach the server, which leaves the player logged out.</summary>
    private static void ServerDown(Monkey monkey) => monkey.RelaunchOnline(mood: ServerMood.Down);

    private static void Online(Monkey monkey)
    {
        if (monkey.Settings.Offline)
            monkey.RelaunchOnline();
        else
            monkey.server.Mood = ServerMood.Up;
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
