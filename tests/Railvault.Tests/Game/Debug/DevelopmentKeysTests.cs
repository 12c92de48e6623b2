using DevelopmentKeys = Railvault.Debug.DevelopmentKeys;

namespace Railvault.Tests.DebugTools;

/// <summary>The developers' keys, which a game started with --dev puts in the scene.</summary>
public sealed class DevelopmentKeysTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMainMenu(offline: true);

    public DevelopmentKeysTests() => App.Scene.AddPersistent(new DevelopmentKeys());

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_composes_the_share_picture_outside_a_run_and_S_and_X_give_and_end_sneakers_in_one()
    {
        var print = PrintScreen.Instance!;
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
}
