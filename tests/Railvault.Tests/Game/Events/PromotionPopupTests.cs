/*
 * Checks when the character promotions and other greetings open at the front screen, and what
 * happens inside the two promotion popups. The tests work an ArrivalPopups queue by hand:
 * FillIfNeeded puts in what the player's state and the settings allow, RunNext gives one entry its
 * turn, and the popup that opened is noted and closed. Player, settings and managers are shared
 * instances that the queue reads, so a test sets them before the filling that should see them. The
 * login is tried without a server, where it fails, and on one, where it succeeds.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;
using static Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Tests.Events;

/// <summary>The two character promotions: when the front screen offers them, what their buttons do and how their stars turn.</summary>
public sealed class PromotionPopupTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public PromotionPopupTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Hands over as many tokens as the character's Price in one go, which completes the
    /// collection, so that the promotions count the character as owned.
    /// </summary>
    private static void Own(Characters.CharacterType character) =>
        Player.CollectToken(character, Characters.characterData[character].Price, forRestoreData: true);

    /// <summary>What a fresh launch's arrival queue would queue, one offer after another.</summary>
    private List<string> Queued()
    {
        // A new queue holds nothing from earlier fillings, so what it offers follows from the
        // player's state alone.
        var arrivals = new ArrivalPopups();
        arrivals.FillIfNeeded();
        var opened = new List<string>();
        // The loop ends because a turn takes its entry off the queue. A turn that has to wait
        // would leave the count as it is, so nothing may stay open between turns.
        while (arrivals.Count > 0)
            OpenNext(arrivals, opened);
        return opened;
    }

    // Gives the next one its turn, and closes what it opened.
    private void OpenNext(ArrivalPopups arrivals, List<string> opened)
    {
        // A turn may open nothing, and then no name is noted. Otherwise the popup showing right
        // after the turn is noted, and the loop below closes it along with whatever else is still
        // showing.
        arrivals.RunNext();
        if (game.Popup != "")
            opened.Add(game.Popup);
        while (game.Screens.isShowingPopup)
            game.Screens.ClosePopup();
    }

    /// <summary>
    /// The columns are the completed mission sets, whether the player owns the mission character
    /// and the box character, and the popup expected. With neither owned, 3 and 29 sets bring the
    /// mission character, while 2 and 30 fall just outside the range. At 12 sets, owning the
    /// mission character brings the box character's offer, and owning the box character brings
    /// none, with or without the other.
    /// </summary>
    public static TheoryData<int, bool, bool, string?> Offers =>
        new()
        {
            { 3, false, false, UIScreens.MONKEY_KING_POPUP },
            { 29, false, false, UIScreens.MONKEY_KING_POPUP },
            { 30, false, false, null },
            { 2, false, false, null },
            { 12, true, false, UIScreens.DRAGON_POPUP },
            { 12, true, true, null },
            { 12, false, true, null },
        };

    [Theory, MemberData(nameof(Offers))]
    public void The_front_screen_offers_the_mission_character_then_the_box_character_while_the_player_lacks_them(
        int missionSets,
        bool ownsMonkeyKing,
        bool ownsDino,
        string? offered
    )
    {
        Player.missionCompletedSum = missionSets;
        if (ownsMonkeyKing)
            Own(monkeyking);
        if (ownsDino)
            Own(facebookRewardCharacter01);

        // Other greetings may be queued as well. Intersect drops them and keeps the order of the
        // queue, so two offers or a wrong one would show in the comparison.
        var queued = Queued().Intersect([UIScreens.MONKEY_KING_POPUP.Name, UIScreens.DRAGON_POPUP.Name]).ToList();

        Assert.Equal(offered is null ? [] : [offered], queued);
        // The day's mark must follow the popup that really opened, so the offer that was not made
        // stays unmarked, and a row without an offer leaves both unmarked.
        Assert.Equal(offered == UIScreens.MONKEY_KING_POPUP, Player.HasShownMonkeyKPopupToday);
        Assert.Equal(offered == UIScreens.DRAGON_POPUP, Player.HasShownDPopupToday);
    }

    [Fact]
    public void An_offer_waits_while_a_dialog_is_open_so_that_it_never_stands_over_the_run_that_the_dialog_starts()
    {
        Player.missionCompletedSum = 3;
        var arrivals = new ArrivalPopups();
        arrivals.FillIfNeeded();
        PanelManager.Open<UltimatePanel>();

        // The turn comes while the panel is open. It must open nothing and also keep its entry,
        // because the queue is not filled again before the turn that follows the closing.
        arrivals.RunNext();
        Assert.Equal("", game.Popup);

        PanelManager.FindUISprict<UltimatePanel>()!.Close();
        game.Advance(1);
        arrivals.RunNext();
        Assert.Equal(UIScreens.MONKEY_KING_POPUP, game.Popup);
    }

    /// <summary>What the front screen opens over that many visits, each of which fills the queue again and closes what opened.</summary>
    private List<string> Visits(ArrivalPopups arrivals, int visits)
    {
        // Unlike Queued, this goes on with the caller's queue and gives one turn per visit. The
        // number of visits must therefore outlast the entries that were queued ahead of the one
        // looked for.
        List<string> opened = [];
        for (var visit = 0; visit < visits; visit++)
        {
            arrivals.FillIfNeeded();
            OpenNext(arrivals, opened);
        }
        return opened;
    }

    [Fact]
    public void A_challenge_prize_whose_answer_comes_after_the_first_filling_is_offered_at_a_later_visit_once()
    {
        Player.missionCompletedSum = 3;
        var challenge = ChallengeManager.Instance;
        (challenge.IsNetworkConnected, challenge.ActivityState) = (true, ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity);
        var arrivals = new ArrivalPopups();
        arrivals.FillIfNeeded();
        // Shows that the first filling really queued something, so the data below arrives at a
        // queue that is already in use.
        Assert.NotEqual(0, arrivals.Count);

        challenge.LoadRewardData(
            new ChallengeAwardData
            {
                isaward = 1,
                type = 1,
                awardtype = 1,
                awardnum = 5,
            }
        );
        // Single fails on none as well as on two, so the six visits show both that the prize is
        // offered and that later fillings do not queue it again.
        Assert.Single(Visits(arrivals, 6), popup => popup == UIScreens.CHALLENGEPRIZE_POPUP);
    }

    /// <summary>Greetings that the server's settings switch on, with the settings that do it.</summary>
    public static TheoryData<PopupKey, string> SwitchedOnLate =>
        new()
        {
            { UIScreens.PUBLIC_POPUP, "notice_start_time=20260101 notice_end_time=20261231" },
            { UIScreens.MONKEY_KING_POPUP, "IsFacebookCharacterOn=true" },
            { UIScreens.PACKAGE_POPUP_AD, "IsPackageAdOn=true" },
            { UIScreens.PARENT_MODE_POPUP, "ShowParentModePopup=true" },
        };

    [Theory, MemberData(nameof(SwitchedOnLate))]
    public void A_greeting_that_settings_switch_on_after_the_first_filling_is_offered_at_a_later_visit_once(
        PopupKey greeting,
        string settings
    )
    {
        Player.missionCompletedSum = 3;
        // Three mission sets would already bring the mission character at the first filling.
        // Switching it off here leaves it to the late setting to bring it.
        OnlineSettings.instance.Override("IsFacebookCharacterOn", "false");
        var challenge = ChallengeManager.Instance;
        (challenge.IsNetworkConnected, challenge.ActivityState) = (true, ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity);
        var arrivals = new ArrivalPopups();
        arrivals.FillIfNeeded();
        Assert.NotEqual(0, arrivals.Count);

        // A space parts the settings and an equals sign parts name from value, so neither may
        // occur within a value. The public notice's row gives two overrides, its start and its
        // end.
        foreach (var setting in settings.Split(' '))
            OnlineSettings.instance.Override(setting.Split('=')[0], setting.Split('=')[1]);
        Assert.Single(Visits(arrivals, 8), popup => popup == greeting);
    }

    [Fact]
    public void Gift_packages_that_come_after_the_first_filling_are_offered_at_a_later_visit_once()
    {
        Player.missionCompletedSum = 3;
        var arrivals = new ArrivalPopups();
        arrivals.FillIfNeeded();
        Assert.NotEqual(0, arrivals.Count);

        // One that pops up at the front screen.
        var package = System.Text.Json.Nodes.JsonNode.Parse(Json.Write(Railvault.Workbench.ShopDriver.Gift(4, "Late", (1, 100))))!;
        package["popType"] = 1;
        CustomizationDataManager.instance.LoadData($$"""{"code":0,"data":[{{package.ToJsonString()}}]}""");
        // A check on the test's own data: if the package did not qualify for the front screen, its
        // absence below would say nothing about the queue.
        Assert.True(CustomizationDataManager.instance.shouldShowPopupInFrontUI());
        Assert.Single(Visits(arrivals, 6), popup => popup == UIScreens.CUSTOMIZE_NEW_POPUP);
    }

    [Fact]
    public void Each_comes_once_a_launch_and_once_a_day_and_never_to_a_new_player()
    {
        // The call refused to a new player must not use up the launch's one showing, since the
        // next call, with the flag taken back, has to open the popup.
        PlayerInfo.firstPlay = true;
        MonkeyKingPopup.ShowMonkeyKingPopUpIfNeeded();
        Assert.Equal("", game.Popup);

        PlayerInfo.firstPlay = false;
        MonkeyKingPopup.ShowMonkeyKingPopUpIfNeeded();
        Assert.Equal(UIScreens.MONKEY_KING_POPUP, game.Popup);
        game.Screens.ClosePopup();

        // A day later the day's mark has lapsed, yet the popup stays away: the limit of once a
        // launch holds by itself.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(Player.HasShownMonkeyKPopupToday);
        MonkeyKingPopup.ShowMonkeyKingPopUpIfNeeded();
        Assert.Equal("", game.Popup);

        // The restart begins a new launch and the clock moves on by another day, so neither limit
        // stands in the way any more.
        game.Restart();
        game.ReachFront();
        Player.missionCompletedSum = 5;
        game.Clock.Advance(TimeSpan.FromDays(1));
        MonkeyKingPopup.ShowMonkeyKingPopUpIfNeeded();
        Assert.Equal(UIScreens.MONKEY_KING_POPUP, game.Popup);
    }

    public static TheoryData<PopupKey, Characters.CharacterType> Promoted =>
        new() { { UIScreens.MONKEY_KING_POPUP, monkeyking }, { UIScreens.DRAGON_POPUP, facebookRewardCharacter01 } };

    [Theory, MemberData(nameof(Promoted))]
    public void Its_button_opens_the_character_screen_on_its_character(PopupKey popup, Characters.CharacterType character)
    {
        game.OpenPopup(popup);
        Assert.Empty(game.LabelProblems());

        game.Press("Go");
        game.Advance(1);

        Assert.Equal((UIScreens.CHARACTER_SCREEN, ""), (game.TopScreen, game.Popup));
        Assert.Equal(character, UIModelController.Instance.currentlyShownModel);
    }

    [Fact]
    public void The_stars_light_one_after_another_then_none_from_a_second_after_it_opens()
    {
        game.OpenPopup(UIScreens.MONKEY_KING_POPUP);
        var popup = game.Screen<MonkeyKingPopup>();
        game.Advance(1 - 0.7f);

        // Five looks, 0.68 seconds apart, cover 2.72 seconds. That is one look for each of the
        // three stars, one for the dark pause, and a fifth that finds the first star lit again.
        var seen = new List<string>();
        for (var step = 0; step < 5; step++)
        {
            seen.Add(
                string.Concat(new[] { popup.card.stars1, popup.card.stars2, popup.card.stars3 }.Select(star => star.ActiveSelf ? '*' : '.'))
            );
            game.Advance(0.68f);
        }

        Assert.Equal(["*..", ".*.", "..*", "...", "*.."], seen);
        Assert.NotNull(popup.container5Model);
    }

    [Fact]
    public void The_login_counts_for_the_mission_only_when_it_succeeds()
    {
        var reported = new List<MissionTarget>();
        MissionsManager.Instance.Reported += (target, _) => reported.Add(target);
        game.OpenPopup(UIScreens.DRAGON_POPUP);

        // This game has no server, so the login that the button starts fails.
        game.Press("Connect");
        // Waits for the login to end instead of for a fixed time, because checking earlier would
        // find no report even if a failed login went on to make one.
        game.AdvanceUntil(() => !SocialManager.instance.isRunningFacebookLogin);

        // The popup closes although the login failed.
        Assert.Equal("", game.Popup);
        Assert.DoesNotContain(MissionTarget.FacebookLoggedIn, reported);
    }
}

/// <summary>The box character's popup on a server, where the social login it offers succeeds.</summary>
public sealed class PromotionLoginOnTheServerTests : IDisposable
{
    /// <summary>
    /// The game comes from this fixture, so the test leaves its disposal to Dispose here.
    /// </summary>
    private readonly ServerWeeks weeks = new();

    public void Dispose() => weeks.Dispose();

    [Fact]
    public void A_login_that_succeeds_counts_once_and_the_next_showing_offers_none()
    {
        var game = weeks.Game;
        game.ReachFront();
        // Listening starts before the press, so a report made twice would show up as two entries.
        var reported = new List<MissionTarget>();
        MissionsManager.Instance.Reported += (target, _) => reported.Add(target);
        game.OpenPopup(UIScreens.DRAGON_POPUP);

        game.Press("Connect");
        game.AdvanceUntil(() => !SocialManager.instance.isRunningFacebookLogin);

        Assert.True(SocialManager.instance.facebookIsLoggedIn);
        Assert.Single(reported, MissionTarget.FacebookLoggedIn);
        // The popup is opened anew because the check is on a showing that begins with the player
        // logged in.
        game.OpenPopup(UIScreens.DRAGON_POPUP);
        Assert.False(game.CanPress("Connect"));
    }
}
