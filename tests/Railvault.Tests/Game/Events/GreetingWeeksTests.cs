using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The greetings that the server's weeks bring to the front screen: its gift packages, and its double coins.</summary>
public sealed class GreetingWeeksTests : IDisposable
{
    private readonly ServerWeeks weeks = new(sandboxStore: true);

    public void Dispose() => weeks.Dispose();

    [Fact]
    public void Every_other_week_greets_with_the_packages_and_one_week_in_four_with_double_coins()
    {
        weeks.Game.ReachFront();
        weeks.AwaitGreeting(UIScreens.CUSTOMIZE_NEW_POPUP);

        weeks.NextWeek();
        weeks.Game.AdvanceUntil(() => weeks.Game.TopScreen == UIScreens.FRONT_SCREEN);
        weeks.AwaitGreeting(UIScreens.FIRST_PAY_POPUP);
        Assert.False(CustomizationDataManager.instance.shouldShowPopupInFrontUI());
    }

    [Fact]
    public void The_packages_greet_once_a_launch_and_again_at_the_next_start()
    {
        weeks.Game.ReachFront();
        weeks.AwaitGreeting(UIScreens.CUSTOMIZE_NEW_POPUP);
        weeks.Game.Screens.ClosePopup();
        Assert.False(weeks.IsGreetedWith(UIScreens.CUSTOMIZE_NEW_POPUP, seconds: 15));

        weeks.Game.Restart();
        Assert.True(weeks.IsGreetedWith(UIScreens.CUSTOMIZE_NEW_POPUP, seconds: 30));
    }
}

/// <summary>A week's greeting that the server's promotions bring after the front screen has chosen its first greetings.</summary>
public sealed class LatePromotionTests : IDisposable
{
    // A greeting that the player's own progress brings, so that the first choice is made before the promotions come.
    private readonly ServerWeeks weeks = new(prepare: () => PlayerInfo.Instance.missionCompletedSum = 3, holdsReplies: true);

    public void Dispose() => weeks.Dispose();

    [Fact]
    public void Double_coins_promoted_after_the_first_greetings_were_chosen_greet_once_that_day()
    {
        weeks.Game.ReachFront();
        weeks.Hold(SettingsEndpoints.Popup.Path);
        weeks.NextWeek();
        weeks.Game.AdvanceUntil(() =>
            weeks.Game.TopScreen == UIScreens.FRONT_SCREEN && weeks.Game.Screen<FrontScreen>().arrivals.Count > 0
        );
        Assert.Empty(PopupManager.instance.PopupList);

        weeks.Release(SettingsEndpoints.Popup.Path);
        weeks.AwaitGreeting(UIScreens.FIRST_PAY_POPUP);
        weeks.Game.Screens.ClosePopup();
        Assert.False(weeks.IsGreetedWith(UIScreens.FIRST_PAY_POPUP, seconds: 15));
    }
}
