using Railvault.Desktop;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

/// <summary>The real game, headless. Any fault that it records fails the test when it is disposed.</summary>
public sealed partial class TestGame(int seed = 1, LaunchSettings? settings = null, Action? prepare = null, bool isDevelopment = false)
    : HeadlessGame(seed, settings, prepare, isDevelopment: isDevelopment)
{
    /// <summary>
    /// Runs <paramref name="work"/> as this game: what it reaches through the game's statics (the player, the managers, the scene) is
    /// this game's, and the game that was current before is current again afterwards. A test that drives two games says by this which
    /// of them does what.
    /// </summary>
    public void Do(Action work) => App.RunOnThisThread(work);

    /// <inheritdoc cref="Do(Action)"/>
    public T Do<T>(Func<T> work)
    {
        var result = default(T)!;
        App.RunOnThisThread(() => result = work());
        return result;
    }

    /// <summary>What a player does to the data folder between two launches: it runs in every restart, while no App has it open.</summary>
    public Action? BetweenLaunches { get; set; }

    protected override void WhileClosed() => BetweenLaunches?.Invoke();

    public override void Dispose() => TestApp.DisposeWithoutFaults(this, base.Dispose);
}
