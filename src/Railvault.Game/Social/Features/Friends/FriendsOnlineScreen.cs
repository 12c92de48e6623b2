using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Social;

/// <summary>
/// The crew: the friends of the social login, each filling a coin pouch with every fifty runs, and a nudge a day. A login row leads while
/// no login has brought friends, a bonus row pays a new player one pouch, and an invite row follows the friends.
/// </summary>
public sealed class FriendsOnlineScreen : UIScreen
{
    public required Template FriendTemplate { get; init; }
    public required Template InviteTemplate { get; init; }
    public required Template FacebookLoginTemplate { get; init; }
    public required Template FacebookLoginNoBonusTemplate { get; init; }
    public required Label CrewHeader { get; init; }

    /// <summary>The friends' high scores, which need a server as the crew does.</summary>
    public required Node toHighScores { get; init; }

    /// <summary>Says why there is nobody: no server to ask, or none that answered.</summary>
    public required Label NoFriends { get; init; }
    public required Stack _grid { get; init; }
    public required Scroller _scrollView { get; init; }

    /// <summary>The friends of a login reach the game through its server; without one there is no login to offer.</summary>
    public static bool HasServer => ServerSettings.Current.GameServer != "";

    public override void Init()
    {
        base.Init();
        InitializeCoinbox();
    }

    public override void Show()
    {
        base.Show();
        SocialManager.instance.RemoveFriendsChangedHandler(ReloadFriends);
        SocialManager.instance.AddFriendsChangedHandler(ReloadFriends);
        SocialManager.instance.onFacebookStateChanged -= ReloadFriends;
        SocialManager.instance.onFacebookStateChanged += ReloadFriends;
        SocialManager.instance.getSinaFriendScores();
        ReloadFriends();
    }

    public override void Hide()
    {
        base.Hide();
        SocialManager.instance.RemoveFriendsChangedHandler(ReloadFriends);
        SocialManager.instance.onFacebookStateChanged -= ReloadFriends;
        UnloadFriends();
    }

    protected override void OnDestroyed()
    {
        if (App.Find<SocialManager>() is not { } social)
            return;
        social.RemoveFriendsChangedHandler(ReloadFriends);
        social.onFacebookStateChanged -= ReloadFriends;
    }

    public void UnloadFriends() => _grid.Node.DiscardChildren();

    public void ReloadFriends()
    {
        if (!Node.IsActive)
            return;
        UnloadFriends();
        var social = SocialManager.instance;
        var player = PlayerInfo.Instance;
        var loggedIn = SocialManager.loginState == SocialManager.FacebookState.LoggedIn;
        var consolidated = (social._consolidationState & SocialManager.FACEBOOK_CONSOLIDATED) != 0;
        // Without a server the login row says that it cannot connect, and takes no press.
        var withLogin =
            !loggedIn && (!consolidated || Globals.GetLoginState() is not (Globals.LogInState.Facebook or Globals.LogInState.Both));
        if (withLogin)
            (player.hasPayedOutFacebook ? FacebookLoginNoBonusTemplate : FacebookLoginTemplate).Instantiate(_grid.Node).Name = "-01fb";
        var rows = 0;
        var withBonus = player.dummyFriendShouldShow && !player.dummyFriendCollected;
        if (withBonus)
        {
            var bonus = FriendTemplate.Instantiate(_grid.Node);
            bonus.Name = "000000";
            bonus.Require<FriendHelperCrew>().InitDummyFriend(collectible: true, dark: true);
            rows++;
        }
        foreach (var (index, friend) in social.FriendsSortedByCash().Index())
        {
            var number = withBonus ? index + 1 : index;
            var row = FriendTemplate.Instantiate(_grid.Node);
            row.Name = $"{number:000000}";
            row.Require<FriendHelperCrew>().InitFriend(friend, dark: number % 2 == 0);
            rows++;
        }
        if (loggedIn)
            InviteTemplate.Instantiate(_grid.Node).Name = "invite";
        ShowWhyEmpty(rows, withLogin);
        toHighScores.ActiveSelf = HasServer;
        CrewHeader.Text = $"{Strings.Get(StringID.FRIENDS_FOOTER_FRIENDS)} ({rows.ToString(CultureInfo.InvariantCulture)})";
        social.SaveIfDirty();
        _grid.Arrange();
        _scrollView.ResetToStart();
    }

    /// <summary>A list with neither friends nor a login row says plainly why when the server is missing or did not answer.</summary>
    private void ShowWhyEmpty(int rows, bool withLogin)
    {
        var unreachable = !HasServer || SocialManager.loginState == SocialManager.FacebookState.Error;
        NoFriends.Node.ActiveSelf = unreachable && rows == 0 && !withLogin;
        NoFriends.Text = Strings.Get(StringID.SOCIAL_SYSTEM_ERROR);
    }

    /// <summary>Going back leads to the tournament, and on to the challenge while the platform runs one, over any popup.</summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        var hasCompetition = Nimbro.IsCompetitionAvailable();
        if (hasCompetition)
            Game.shared.isFromFrontUIToChallengeScreen = true;
        screens.PushScreen(UIScreens.TOPRUN_SCREEN);
        if (hasCompetition && screens.GetScreenFromCache(UIScreens.FRONT_SCREEN) is { } front)
            ChallengeScreen.OpenOver(front);
        return true;
    }
}

/// <summary>The progress part of a crew row: runs towards the next pouch.</summary>
public sealed class FriendProgressHelper : Behaviour
{
    public required Label label { get; init; }
    public required ProgressBar slider { get; init; }
    public required Node coinPouch { get; init; }

    public Vector3 GetCoinPouchGlobalPosition() => coinPouch.Position;
}

/// <summary>A crew row's nudge: offered once a day, for a friend who was nudged before.</summary>
public sealed class FriendCrewPokeHelper : Behaviour
{
    public required Node pokeIcon { get; init; }

    public Friend? friend { get; private set; }

    public void ActivatePoke(Friend shown)
    {
        friend = shown;
        pokeIcon.ActiveSelf = true;
    }

    public void DeactivatePoke() => pokeIcon.ActiveSelf = false;

    public void OnClick()
    {
        if (friend is null)
            return;
        DeactivatePoke();
        SocialManager.instance.Poke(friend);
        SocialManager.instance.Save();
    }
}

/// <summary>One friend of the crew, or the bonus row: the runs towards the next pouch, or the pouch to collect; and the nudge.</summary>
public sealed class FriendHelperCrew : Behaviour
{
    public const string PROGRESS_STRING = "{0} / {1} 局";
    public const int RUNS_TO_COLLECT = 50;
    public const int REWARD_MIN = 50;

    /// <summary>Exclusive.</summary>
    public const int REWARD_MAX = 350;
    public const string DUMMY_FRIEND_NAME = "Friend Bonus";

    private bool isBonusRow;
    private bool listening;

    public required Node collectButton { get; init; }
    public required FriendProgressHelper progress { get; init; }
    public required Label friendName { get; init; }
    public required FellowFace friendPicture { get; init; }
    public required Sprite friendBackground { get; init; }
    public required FriendCrewPokeHelper pokeHelper { get; init; }

    public Friend? friend { get; private set; }

    public void InitFriend(Friend shown, bool dark)
    {
        friend = shown;
        Tint(dark);
        friendName.Text = shown.name ?? "";
        friendPicture.Show(null, friendName.Text);
        if (!listening)
            shown.AddUpdatedHandler(OnFriendUpdatedHandler);
        listening = true;
        // Runs already cashed in do not count again, however often the list is built anew.
        var runs = shown.gamesToCashIn;
        if (runs >= RUNS_TO_COLLECT)
        {
            ShowCollect();
            pokeHelper.DeactivatePoke();
            return;
        }
        ShowProgress(runs);
        OfferPoke(shown);
    }

    public void InitDummyFriend(bool collectible, bool dark)
    {
        isBonusRow = true;
        Tint(dark);
        friendName.Text = DUMMY_FRIEND_NAME;
        friendPicture.Show(null, friendName.Text);
        if (collectible)
            ShowCollect();
        else
            ShowProgress(0);
        pokeHelper.DeactivatePoke();
    }

    public void CollectReward()
    {
        var player = PlayerInfo.Instance;
        player.hasCollectedFromFriends = true;
        if (isBonusRow)
        {
            Log.Info("Collecting reward from dummy friend");
            PayPouch();
            player.dummyFriendCollected = true;
        }
        else if (friend is not { } shown)
        {
            Log.Error("FriendHelperCrew.CollectReward called for non-dummy friend, but _friend is not set");
            return;
        }
        else
        {
            Log.Info("Collecting reward");
            MissionsManager.Instance.PlayerDidThis(MissionTarget.CollectCoinPouch);
            SocialManager.instance.CollectFriendReward(shown);
            PayPouch();
            SocialManager.instance.Save();
            StartRoutine(SocialManager.instance.FriendCollect(shown.userid));
            Flurry.LogEvent("Friend reward collect");
        }
        player.SaveIfDirty();
    }

    public void OnFriendUpdatedHandler()
    {
        if (friend is null)
        {
            Log.Error("FriendHelperCrew.OnFriendUpdatedHandler called but _friend is not set");
            return;
        }
        if ((friend.name ?? "") is var name && name != friendName.Text)
        {
            friendName.Text = name;
            friendPicture.Show(null, name);
        }
    }

    protected override void OnDestroyed()
    {
        if (listening)
            friend?.RemoveUpdatedHandler(OnFriendUpdatedHandler);
    }

    private void PayPouch()
    {
        var coins = App.Random.Range(REWARD_MIN, REWARD_MAX);
        PlayerInfo.Instance.amountOfCoins += coins;
        if (UIScreenController.isInstanced)
            UIScreenController.Instance.SpawnCollectText(collectButton.Position, $"+{coins.ToString(CultureInfo.InvariantCulture)}");
        ShowProgress(0);
    }

    /// <summary>The first build of a friend never nudged starts its day; after a whole day the nudge is offered.</summary>
    private void OfferPoke(Friend shown)
    {
        if ((App.UtcNow - shown.status.lastPokeTime).TotalDays >= 1)
        {
            if (shown.status.lastPokeTime != DateTime.MinValue)
            {
                pokeHelper.ActivatePoke(shown);
                return;
            }
            SocialManager.instance.SetPokeFirstTime(shown);
        }
        pokeHelper.DeactivatePoke();
    }

    private void ShowCollect()
    {
        collectButton.ActiveSelf = true;
        progress.Node.ActiveSelf = false;
    }

    private void ShowProgress(int runs)
    {
        collectButton.ActiveSelf = false;
        progress.Node.ActiveSelf = true;
        var shown = Math.Clamp(runs, 0, RUNS_TO_COLLECT);
        progress.label.Text = string.Format(CultureInfo.InvariantCulture, PROGRESS_STRING, shown, RUNS_TO_COLLECT);
        progress.slider.Value = shown / (float)RUNS_TO_COLLECT;
    }

    private void Tint(bool dark) => friendBackground.Color = friendBackground.Color.WithAlpha(dark ? 0.2f : 0f);
}
