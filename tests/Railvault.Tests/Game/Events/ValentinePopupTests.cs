using Railvault.Account;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The heart-collecting activity's popup: its bar, its tiers however many the server sends, and its arrival once an activity.</summary>
public sealed class ValentinePopupTests : IDisposable
{
    private const string Week = """ "starttime":1772985600,"endtime":1773504000,"id":9,"title":"Sweetheart Run" """;

    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public ValentinePopupTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    private ValenvtineActivityPopup Open(params int[] hearts)
    {
        var tiers = string.Join(',', hearts.Select((count, i) => $$"""{"integral":{{count}},"awardnum":{{i + 1}}}"""));
        var entry = $$"""{"sortid":2,{{Week}},"actlist":[{{tiers}}]}""";
        SpecificActivity.Instance.LoadData(LenientJson.Parse($$"""{"systime":1773000000,"list":[{{entry}},{{entry}}]}"""));
        game.OpenPopup(UIScreens.VALENTINE_ACTIVITY);
        return game.Screen<ValenvtineActivityPopup>();
    }

    [Theory]
    [InlineData(0, 10, 0f, 2, "0 / 10")]
    [InlineData(1, 10, 0.1f, 5, "1 / 10")]
    [InlineData(10, 10, 1f, 5, "10 / 10")]
    // A top of no hearts counts as reached.
    [InlineData(3, 0, 1f, 5, "3 / 0")]
    public void The_bar_fills_from_the_first_heart(int hearts, int total, float value, int depth, string text)
    {
        var popup = Open(5, 10);
        popup.RefreshHeartProgressBar(hearts, total);

        Assert.Equal(value, popup.heartProgressSlider.Value, 3);
        Assert.Equal((depth, hearts > 0), (popup.FillDepth, popup.heartProgressFg.Node.ActiveSelf));
        Assert.Equal(text, popup.heartProgressText.Text);
    }

    [Fact]
    public void Fewer_than_five_tiers_hide_the_empty_rows_and_the_last_tier_there_is_the_top()
    {
        PlayerInfo.Instance.curActivityItemNum = 12;
        var popup = Open(5, 10, 30);

        Assert.Equal([true, true, true, false, false], popup.tiers.Select(tier => tier.Node.ActiveSelf));
        Assert.Equal([true, true, false], popup.tiers.Take(3).Select(tier => tier.checkMarkJob.Node.ActiveSelf));
        // The top tier spells out its keys, the others count them.
        Assert.Equal(["x1", "x2", "3 keys"], popup.tiers.Take(3).Select(tier => tier.rewardKeyLable.Text));
        Assert.Equal(["5", "10", "30"], popup.tiers.Take(3).Select(tier => tier.rewardHeartLable.Text));
        Assert.Equal((30, "12 / 30"), (popup.totalNum, popup.heartProgressText.Text));
        Assert.Equal(("Sweetheart Run", "From 3/9 to 3/15"), (popup.mainTitle.Text, popup.valentineTimeTile.Text));
        Assert.Empty(game.LabelProblems());
    }
}

/// <summary>The server's week of the prize tiers: the popup greets the player by itself once for the activity.</summary>
public sealed class ValentineOnTheServerTests : IDisposable
{
    private readonly ServerWeeks weeks = new();

    public void Dispose() => weeks.Dispose();

    [Fact]
    public void In_the_week_of_the_prize_tiers_the_popup_greets_the_player_once_and_the_activity_button_opens_it()
    {
        var game = weeks.Game;
        // The mission character's popup greets before the week's list has come, so the first filling is not empty.
        PlayerInfo.Instance.missionCompletedSum = 5;
        PlayerInfo.Instance.SaveIfDirty();
        game.Restart();
        var kinds = Railvault.Server.Activities.ActivityRoutes.Kinds;
        while (kinds[weeks.Today.DayNumber / 7 % kinds.Length] != SpecificActivitySystem.ActivityItems)
            weeks.NextWeek();

        weeks.AwaitGreeting(UIScreens.VALENTINE_ACTIVITY);
        Assert.Equal(5, game.Screen<ValenvtineActivityPopup>().tiers.Count(tier => tier.Node.ActiveSelf));
        game.Restart();
        Assert.Throws<TimeoutException>(() => weeks.AwaitGreeting(UIScreens.VALENTINE_ACTIVITY, maxSeconds: 10));

        // The activity button opens it at any time.
        game.ReachFront();
        game.Screen<FrontScreen>().OnClickActivityCenter();
        game.Advance(1);
        Assert.Equal(UIScreens.VALENTINE_ACTIVITY, game.Popup);
    }
}
