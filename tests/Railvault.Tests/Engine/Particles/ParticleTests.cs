/*
 * Runs particle emitters inside a test app and checks how many particles live, when an emitter
 * stops playing, where its quads are drawn and that effects leave the game's random numbers alone.
 * The Emitter helper puts each one at z = 50 in the current scene, so the app has to exist first.
 */
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public sealed class ParticleTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// With a life of half a second, a steady 60 a second levels off at 30 alive. At 6000 a second
    /// that would be 3000, but the count stops at 64.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false, 0.4f, 10)]
    [InlineData(10, 0, false, 0.6f, 0)]
    [InlineData(10, 0, true, 1.2f, 10)]
    [InlineData(0, 60, true, 3, 30)]
    [InlineData(0, 6000, true, 1, 64)]
    public void Particles_come_in_bursts_or_steadily_and_die_on_time(int burst, float rate, bool loops, float seconds, int alive)
    {
        var emitter = Emitter(
            new ParticleStyle
            {
                Burst = burst,
                Rate = rate,
                Loops = loops,
                Lifetime = 0.5f,
            }
        );
        app.Advance(seconds);
        Assert.InRange(emitter.Count, alive - 1, alive + 1);
    }

    [Fact]
    public void A_stopped_emitter_lets_its_particles_live_out_but_a_hidden_one_drops_them()
    {
        var style = new ParticleStyle
        {
            Rate = 60,
            Loops = true,
            Prewarm = true,
        };
        var (stopped, hidden) = (Emitter(style), Emitter(style));
        stopped.Stop();
        hidden.Node.SetActive(false);

        app.Advance(0.5f);
        // The stopped emitter still counts as playing while its last particles live; the hidden
        // one has none left and ends at once.
        Assert.Equal((true, false), (stopped.IsPlaying, hidden.IsPlaying));
        app.Advance(0.6f);
        Assert.False(stopped.IsPlaying);
    }

    [Theory]
    [InlineData(true, 50), InlineData(false, 80)]
    public void Particles_stay_behind_or_ride_along(bool worldSpace, float z)
    {
        App.Scene.Add(new Node().With(new Camera()));
        var emitter = Emitter(new ParticleStyle { Burst = 1, WorldSpace = worldSpace });
        emitter.Node.At(0, 0, 80);
        app.Step();

        var list = new DrawList();
        RenderScene.Current.Build(list);
        // The particle is born at z = 50 and the emitter then moves to 80, so the quad's depth
        // tells whether the particle stayed or rode along.
        Assert.Equal(z, list.QuadVertices[0].Position.Z, 0.01f);
    }

    [Fact]
    public void Effects_draw_nothing_from_the_dice_of_the_game()
    {
        Emitter(new ParticleStyle { Burst = 20, Cone = 90 });
        app.Step();
        // The game's next number must still be the first one of a fresh source seeded with 1, so a
        // single draw by the emitter would shift it.
        Assert.Equal(new RandomSource(1).Value, App.Random.Value);
    }

    private static ParticleEmitter Emitter(ParticleStyle style) =>
        App.Scene.Add(new Node().At(0, 0, 50)).Attach(new ParticleEmitter { Style = style });
}
