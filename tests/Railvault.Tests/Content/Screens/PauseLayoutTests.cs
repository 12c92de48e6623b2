using Railvault.Core;
using Railvault.Framework;
using Railvault.Tests.Support;

namespace Railvault.Tests.Content;

/// <summary>The pause screen's tournament card keeps its title clear of the countdown, however little of the week is left.</summary>
public sealed class PauseLayoutTests
{
    [Theory]
    [InlineData("Ends in 00:00:02"), InlineData("Ends in 23:59:59"), InlineData("00:00:00")]
    public void The_tournament_title_keeps_clear_of_its_countdown(string countdown)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        var screen = App.Resources.Load<Template>(UIScreenController.SCREEN_RESOURCE_PATH + UIScreens.PAUSE_SCREEN)!.Build();
        var card = screen.FindDeep("TopRunCard")!;
        var clock = card.FindDeep("TopRunTime")!.Require<Label>();
        var title = card.GetAllInChildren<Label>().Single(label => label.Text == Strings.Get(StringID.TOPRUN_SCREEN_TITLE));

        clock.Text = countdown;
        // Innermost first, as a frame's layout settles them.
        foreach (var arranger in Enumerable.Reverse(card.GetAllInChildren<Arranger>()))
            arranger.Arrange();

        var (titleInk, clockInk) = (title.TextRect.Transformed(title.Node.WorldMatrix), clock.TextRect.Transformed(clock.Node.WorldMatrix));
        Assert.True(titleInk.Max.X < clockInk.Min.X, $"the title ends at {titleInk.Max.X}, \"{countdown}\" starts at {clockInk.Min.X}");
        Assert.False(title.IsCutOff || clock.IsCutOff);
    }
}
