/*
 * Starts a run in one of the extra modes and compares the screen areas of the mode's displays with
 * those of the run's corner. The theory's rows choose mode, rival and coins; the rival has to be
 * arranged before StartRun, the coins after it. The test then collects the active displays, checks
 * that the scene is the one the row asked for, and lets Bounds bring both sides into one space for
 * the overlap check.
 */
using Railvault.Account;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Account;

/// <summary>
/// The displays that the extra game modes lay over a run stand clear of the run's own corner: the pause button and the rival to
/// overtake, whoever that rival is, however long the points, and whatever the gauge shows.
/// </summary>
public sealed class ModeDisplayLayoutTests
{
    /// <summary>
    /// Nobody means offline with a best score of 0, LongOwnBest means offline with a nine-digit
    /// best score, and Tournament stays online with no best score.
    /// </summary>
    public enum Rival
    {
        Tournament,
        LongOwnBest,
        Nobody,
    }

    [Theory]
    [InlineData(Game.GameMode.Ultimate, Rival.Tournament, 0)]
    [InlineData(Game.GameMode.Ultimate, Rival.Tournament, 120)]
    [InlineData(Game.GameMode.Ultimate, Rival.Tournament, 200)]
    [InlineData(Game.GameMode.Ultimate, Rival.LongOwnBest, 200)]
    [InlineData(Game.GameMode.Ultimate, Rival.Nobody, 200)]
    [InlineData(Game.GameMode.NoCoin, Rival.Tournament, 0)]
    [InlineData(Game.GameMode.NoCoinEasy, Rival.LongOwnBest, 0)]
    public void The_mode_displays_leave_the_rival_and_the_pause_button_in_sight(Game.GameMode mode, Rival rival, int coins)
    {
        using var game = TestGame.AtMainMenu(
            () => PlayerInfo.Instance.highestScore = rival == Rival.LongOwnBest ? 987_654_321 : 0,
            offline: rival != Rival.Tournament
        );
        // The tournament has to be running before the run starts, or the row would be measured
        // without its rival.
        if (rival == Rival.Tournament)
            game.AdvanceUntil(() => FriendGhostHandler.IsTopRunTournamentRunning());
        game.StartRun(mode);
        // Past the rival's slide in; in the no-coin modes a coin would end the run.
        GameStats.Instance.coins = mode == Game.GameMode.Ultimate ? coins : 0;
        game.Advance(1);

        var skin = MobileJoyPanel.MobileJoy!.skin;
        var ready = skin.Part("Ultimate/Ultimate_Use");
        Assert.Equal(mode == Game.GameMode.Ultimate && coins >= 200, ready.IsActive);
        // The READY! label must stay last: the check against the gauge's bar below picks it out as
        // displays[^1].
        var displays = (
            (string[])["Ultimate/UltimateUseButton", "Ultimate/CoinSlider", "Time", "Reward_NoCoin", "Reward_NoCoinEasy", "NoCoin"]
        )
            .Select(skin.Part)
            .Append(ready.GetInChildren<Label>()!.Node)
            .Where(node => node.IsActive)
            .ToList();
        // With no active display the overlap query would come back empty and prove nothing.
        Assert.NotEmpty(displays);

        var hud = game.Screen<IngameScreen>();
        var helper = hud.Node.GetInChildren<FriendGhostHandler>()!.helper;
        Assert.Equal(rival != Rival.Nobody, helper.body.IsActive);
        if (rival == Rival.LongOwnBest)
            Assert.Equal(9, helper.points.Text.Length);
        Node[] corner = [hud.pauseButton, helper.body, helper.points.Node, helper.nickName.Node, helper.rankTitle.Node];
        var covered =
            from display in displays
            from piece in corner
            where piece.IsActive && Bounds(display).Overlaps(Bounds(piece))
            select $"{display.Name} at {Bounds(display)} covers {piece.Name} at {Bounds(piece)}";
        Assert.Empty(covered);
        if (ready.IsActive)
            Assert.False(Bounds(displays[^1]).Overlaps(Bounds(skin.Part("Ultimate/CoinSlider"))), "READY! lies on the gauge's bar");
    }

    /// <summary>
    /// Widget bounds are local to their node, so they are carried through its world matrix before
    /// being compared. A node without bounds throws here.
    /// </summary>
    private static Rect Bounds(Node node) => Widget.BoundsOf(node)!.Value.Transformed(node.WorldMatrix);
}
