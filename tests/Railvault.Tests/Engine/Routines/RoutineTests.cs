/*
 * Checks in which frame routines and timers resume, and what stops them. Record writes down the
 * frame number at its start and after each wait, so a list of numbers shows the whole course of a
 * routine. Each test makes its own TestApp, whose frames count from 0 at 60 to the second.
 */
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public class RoutineTests
{
    private sealed class Host : Behaviour;

    private static IEnumerator<Wait> Record(List<int> frames, params Wait[] waits)
    {
        frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void The_first_step_runs_at_once_and_each_wait_ends_in_its_frame()
    {
        using var app = new TestApp();
        List<int> frames = [];
        // Half a second is 30 frames, so the second wait ends in frame 31; the end of that frame
        // is still 31, and the nested routine's single frame leads to 32.
        App.StartRoutine(Record(frames, Wait.Frame, Wait.Seconds(0.5f), Wait.EndOfFrame, Wait.For(Record([], Wait.Frame))));
        app.Advance(1);
        Assert.Equal([0, 1, 31, 31, 32], frames);
    }

    [Fact]
    public void At_time_scale_zero_frames_and_real_seconds_pass_but_scaled_seconds_do_not()
    {
        using var app = new TestApp();
        List<int> frames = [];
        Time.Scale = 0;
        // The last wait would add a fourth number if it ended, but scaled time stands still for
        // all 300 frames.
        App.StartRoutine(Record(frames, Wait.Frame, Wait.RealSeconds(1), Wait.Seconds(0.1f)));
        app.Advance(5);
        Assert.Equal([0, 1, 61], frames);
    }

    [Fact]
    public void A_routine_resumes_in_the_frame_in_which_the_one_it_waits_for_ends()
    {
        using var app = new TestApp();
        List<int> frames = [];
        // The inner routine starts first, as an argument, and ends in frame 2. The outer one must
        // resume in that frame, not in the next.
        App.StartRoutine(Record(frames, App.StartRoutine(Record([], Wait.Frame, Wait.Frame))));
        app.Step(5);
        Assert.Equal([0, 2], frames);
    }

    [Fact]
    public void Routines_survive_disabling_but_not_hiding_and_timers_survive_both()
    {
        using var app = new TestApp();
        var host = App.Scene.AddPersistent(new Host());
        var fired = false;
        // Nine seconds outlast the test, so only the hiding can have ended this routine.
        var routine = host.StartRoutine(Record([], Wait.Seconds(9)));
        host.After(1, () => fired = true);

        host.Enabled = false;
        Assert.True(routine.IsRunning);
        host.Node.SetActive(false);
        Assert.False(routine.IsRunning);
        app.Advance(1);
        Assert.True(fired);
    }

    [Fact]
    public void A_destroyed_behaviour_starts_no_timer()
    {
        using var app = new TestApp();
        var host = App.Scene.AddPersistent(new Host());
        host.Destroy();
        // Lets the destruction take effect before the timers are asked for.
        app.Step();

        var calls = 0;
        host.Every(Wait.Frame, Wait.Frame, () => calls++);
        host.After(0, () => calls++);
        app.Step(3);
        Assert.Equal(0, calls);
    }
}
