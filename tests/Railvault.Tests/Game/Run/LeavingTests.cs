/*
 * Breaks off a run in each of the Moments and compares the following run with an undisturbed one.
 * Nothing_is_left_of takes a snapshot first, then plays the moment, pauses, resumes and restarts,
 * once directly and once through the top menu. The snapshot is text gathered from the shared game
 * objects by StateAfterASecond and WornProps, so a leftover is noticed only if one of them prints
 * it.
 */
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Powerups;
using Railvault.Tests.Support;
using static Railvault.Run.Hoverboard;

namespace Railvault.Tests.Run;

/// <summary>Whatever a run is paused and left in the middle of, the next one starts clean.</summary>
public sealed class LeavingTests
{
    /// <summary>
    /// The theory hands over just the name, which also labels the test case, and the action is
    /// looked up by it. An entry added here becomes a case of its own through MomentNames.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> Moments = new()
    {
        ["a lane change in a roll"] = game =>
        {
            game.Swipe(SwipeDir.Down);
            game.Swipe(SwipeDir.Left);
        },
        ["every timed power-up"] = game =>
        {
            game.Collect(PowerupType.coinmagnet);
            game.Collect(PowerupType.supersneakers);
            game.Collect(PowerupType.doubleMultiplier);
            Modifiers.Add(Modifiers.DoubleCoins);
            Modifiers.Add(Modifiers.DoubleJump);
            game.Swipe(SwipeDir.Up);
            Modifiers.Add(Modifiers.PlusMultiplier);
        },
        ["a flight with a board"] = game =>
        {
            HoverboardTests.Ride(game, BoardAbility.Lowrider);
            game.Collect(PowerupType.supersneakers);
            game.Collect(PowerupType.jetpack);
            game.Advance(1);
        },
        ["a turbo headstart"] = game =>
        {
            Game.Instance.Megaheadstart();
            game.Advance(2);
            Game.Instance.Megaheadstart();
            game.Advance(0.5f);
        },
        ["a pogo ride with a board"] = game =>
        {
            HoverboardTests.Ride(game, BoardAbility.Jumper);
            game.Collect(PowerupType.pogostick);
            game.Advance(5);
        },
        ["a speed blend"] = game =>
        {
            HoverboardTests.Ride(game, BoardAbility.HighSpeed);
            game.Advance(0.5f);
        },
        ["a teleport"] = game =>
        {
            HoverboardTests.Ride(game, BoardAbility.Teleport);
            game.Swipe(SwipeDir.Right);
        },
        ["a board's crash"] = game =>
        {
            game.Press(Key.Space);
            game.Crash();
        },
        ["a fatal stumble"] = game =>
        {
            // A single stumble is enough, because a run begins in a stumble and another one during
            // it is deadly.
            Runner.HandleStumble(default, default, default, ObstacleNames.Bush);
        },
        ["a revive"] = game =>
        {
            // The crash has to come first, since a revive needs a runner who has fallen.
            game.Crash();
            game.Advance(0.3f);
            Revive.Instance.SendRevive();
        },
    };

    private static Character Runner => Character.Instance;
    private static CharacterModifierCollection Modifiers => Game.Instance.Modifiers;

    public static TheoryData<string> MomentNames => [.. Moments.Keys];

    [Theory, MemberData(nameof(MomentNames))]
    public void Nothing_is_left_of(string moment)
    {
        using var game = TestGame.OnEmptyTrack(prepare: () => PlayerInfo.Instance.IncreaseUpgradeAmount(PowerupType.hoverboard, 5));
        // Taken before any moment is played, so both later runs are measured against the same
        // first run.
        var clean = StateAfterASecond(game);
        // Both ways out are tried in one game, so the second round also starts from a run that
        // followed the first interruption.
        foreach (var viaMenu in new[] { false, true })
        {
            Moments[moment](game);
            Game.Instance.TriggerPause(true);
            game.Step(5);
            Game.Instance.TriggerPause(false);
            if (viaMenu)
            {
                Game.Instance.StartTopMenu();
                game.Advance(1);
                // The props must already be gone in the menu; clearing them at the next start
                // would be too late.
                Assert.Equal("", WornProps());
            }

            Game.StartGame(UIButtonGame.GameMessage.RestartFromPause, Game.GameMode.Classic);
            game.FinishIntro();
            // The intro is finished first, so the snapshot's second begins at the start of the run
            // proper and the positions can be compared.
            Assert.Equal(clean, StateAfterASecond(game));
        }

        // A leftover that absorbs a crash, as a board does, would keep him alive here.
        game.Crash();
        Assert.True(Game.Instance.isDead);
    }

    /// <summary>
    /// Moves the game on by a second and then prints its state, so calling it is not free of
    /// effects. Text makes a failed comparison show which value differs. Positions are rounded to
    /// whole units, speed to one decimal and scale to two, so tiny differences between runs do not
    /// count.
    /// </summary>
    private static string StateAfterASecond(TestGame game)
    {
        game.Advance(1);
        var (board, model) = (Hoverboard.Instance, Runner.characterModel.Node);
        return $"""
            at {Runner.Node.Position:F0}, model at {model.Position:F0} turned {model.LocalEuler:F0} scaled {model.LocalScale:F2}
            camera {CharacterCamera.Instance.Node.Position:F0}, speed {Game.Instance.currentSpeed:F1}
            multiplier {PlayerInfo.Instance.scoreMultiplier}
            power-ups {Modifiers.Count}, timers {GameStats.Instance.GetActivePowerups().Count}
            worn {WornProps()}, coins out {CoinPool.Instance.NumberOfActiveCoins}
            jumps {Runner.IsJumpingHigher} {Runner.IsDoubleJumping}, low {Runner.squeezeCollider.Value}, rolling {Runner.isRolling}
            volumes {Runner.characterCollider.Enabled} {Runner.characterController.DetectsCollisions}
            magnets {Runner.coinMagnetCollider.Volume.Enabled} {Runner.coinMagnetLongCollider.Volume.Enabled}
            flights {Jetpack.Instance.isActive} {Jetpack.Instance.TurboHeadstart} {PogoStick.Instance.isActive}
            board {board.isActive} {board.isInCooldown}
            guard {FollowingGuard.Instance.isShowing} {FollowingGuard.Instance.Node.Position:F0}
            """;
    }

    /// <summary>
    /// Names the visible props in a fixed order, boards last, so equal states give equal text. A
    /// prop that is null counts as not worn, and an empty string means that nothing is.
    /// </summary>
    private static string WornProps()
    {
        var model = Runner.characterModel;
        Node?[] props = [model.meshCoinMagnet, model.meshSuperSneaker, model.meshJetpack, model.meshPogostick, model.doubleJumpers];
        return string.Join(
            ' ',
            props.Concat(model.meshHoverboard.Children).Where(prop => prop?.IsActive == true).Select(prop => prop!.Name)
        );
    }
}
