/*
 * Compares a development game with a normal one under the same key presses. Each test starts at
 * the main menu, tries A on the share picture, then starts a run and tries the sneaker keys there.
 * The pair must stay alike, since the second shows that the flag alone makes the difference.
 */
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using DevelopmentKeys = Railvault.Debug.DevelopmentKeys;

namespace Railvault.Tests.DebugTools;

/// <summary>The developers' keys, which only a game started with --dev has.</summary>
public sealed class DevelopmentKeysTests
{
    [Fact]
    public void A_composes_the_share_picture_outside_a_run_and_S_and_X_give_and_end_sneakers_in_one()
    {
        using var game = TestGame.AtMainMenu(offline: true, isDevelopment: true);
        var print = PrintScreen.Instance!;
        // This leaves the kind at FromHolidaySharePopup, so a change to FromCelebration can only
        // come from the key.
        print.ChangeTexture("the holiday card");
        game.Press(Key.A);
        Assert.Equal(PrintScreen.PrintScreenType.FromCelebration, print.LastKind);

        game.StartRun();
        var modifiers = Game.Instance.Modifiers;
        game.Press(Key.S);
        Assert.True(modifiers.IsActive(modifiers.SuperSneakes));
        game.Press(Key.X);
        game.Step(2);
        Assert.False(modifiers.IsActive(modifiers.SuperSneakes));
    }

    [Fact]
    public void Without_dev_A_composes_nothing_and_S_gives_no_sneakers()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        Assert.Null(App.Find<DevelopmentKeys>());
        var print = PrintScreen.Instance!;
        print.ChangeTexture("the holiday card");
        game.Press(Key.A);
        // The extra steps give a late reaction time to show up.
        game.Step(2);
        Assert.Equal(PrintScreen.PrintScreenType.FromHolidaySharePopup, print.LastKind);
        Assert.Null(ScreenShot.tex);

        game.StartRun();
        var modifiers = Game.Instance.Modifiers;
        game.Press(Key.S);
        Assert.False(modifiers.IsActive(modifiers.SuperSneakes));
    }
}
