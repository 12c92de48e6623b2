using Railvault.Presentation;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.Debug;

/// <summary>
/// The development keys of a run: S super sneakers, M the coin magnet, B ends the magnet, X ends every power-up, T puts the world's
/// theme back; and outside a run, where A does not steer, A composes the picture that a share would send. It runs before the run's
/// own controls, so that S gives sneakers rather than a roll.
/// </summary>
public sealed class DevelopmentKeys : Behaviour
{
    protected override int Order => -200;

    protected override void Update()
    {
        if (App.Input.Consume(Key.T))
            ThemeManager.Instance.Theme = Theme.NORMAL;
        if (App.Input.WasPressed(Key.A) && App.Find<Game>() is not { state: Game.State.Gameing } && PrintScreen.Instance is { } print)
        {
            ScreenShot.Capture();
            print.ChangeTexture($"{PrintScreen.PrintScreenType.FromCelebration}");
        }
        if (App.Find<Game>() is not { CharacterState: not null } game)
            return;
        var stats = GameStats.Instance;
        if (App.Input.Consume(Key.S))
        {
            stats.superSneakerPickups += 1;
            game.Modifiers.Add(game.Modifiers.SuperSneakes);
        }
        if (App.Input.Consume(Key.M))
        {
            stats.coinMagnetsPickups += 1;
            game.Modifiers.Add(game.Modifiers.CoinMagnet);
        }
        if (App.Input.Consume(Key.B) && game.Modifiers.IsActive(game.Modifiers.CoinMagnet))
        {
            Log.Info("STOP");
            game.Modifiers.CoinMagnet.Stop = CharacterModifier.StopSignal.STOP;
        }
        if (App.Input.Consume(Key.X))
            game.Modifiers.Stop();
    }
}
