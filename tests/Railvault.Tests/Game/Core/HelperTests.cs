/*
 * Covers small helpers that the rest of the game leans on: tweens and waits, flags and
 * collections, and the parsing of times, versions and stored dictionaries. The timed ones run as
 * routines on the test app, which moves the clock by whole frames through Step or by seconds
 * through Advance. Callbacks write into local lists, so a test can check how often and in what
 * order they were called. Parsing errors are read from the app's journal.
 */
using Quorvel.Common;
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Tests.Support;
using TimedWait = Quorvel.Common.Wait;

namespace Railvault.Tests.Core;

public sealed class HelperTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_tween_starts_at_once_freezes_with_the_game_and_ends_exactly_once()
    {
        var values = new List<float>();
        var tween = App.StartRoutine(pTween.To(0.1f, 10, 16, values.Add));
        // The first value arrives inside StartRoutine, before any frame has passed.
        Assert.Equal([10], values);

        // A frame is 1/60 s and the tween covers 6 units in 0.1 s, so two frames bring it from 10
        // to 12. The 30 frames at scale 0 add nothing, and four more reach 16.
        app.Step(2);
        Time.Scale = 0;
        app.Step(30);
        Assert.Equal(12, values[^1], 0.001f);
        Time.Scale = 1;
        app.Step(4);

        Assert.False(tween.IsRunning);
        // The first 16 is also the last entry, so the end value was handed over a single time.
        Assert.Equal(values.Count - 1, values.IndexOf(16));
    }

    [Fact]
    public void A_smoother_arrives_without_overshooting_and_survives_a_target_that_is_no_number()
    {
        // A NaN that got into the value or the velocity would spoil all later updates, so one
        // update with it comes first.
        var smoother = new SmoothDampFloat(0, 0.3f) { Target = float.NaN };
        smoother.Update();
        smoother.Target = 10;
        for (var frame = 0; frame < 120; frame++)
        {
            var before = smoother.Value;
            smoother.Update();
            // The lower bound is the value of the frame before, so a step backwards fails as well
            // as an overshoot past 10.
            Assert.InRange(smoother.Value, before, 10);
        }

        Assert.Equal(10, smoother.Value, 0.01f);
    }

    [Fact]
    public void A_held_flag_changes_with_its_first_and_last_holder_only()
    {
        var (flag, heard) = (new VariableBool(), new List<bool>());
        flag.OnChange += heard.Add;

        // Holders are kept by name and not counted: "roll" is added twice, and one Remove lets it
        // go. The flag stays set because "board" still holds it, and Clear on an empty flag raises
        // no event.
        flag.Add("roll");
        flag.Add("board");
        flag.Add("roll");
        flag.Remove("roll");
        Assert.Equal([true], heard);
        flag.Remove("board");
        flag.Clear();
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_timed_wait_does_not_count_its_pauses()
    {
        var paused = true;
        // The five paused seconds do not count. After 0.9 s the wait of 1 s is still open, and 0.2
        // s more passes it. The second routine is over at once, so WaitForAll hangs on the first.
        var wait = TimedWait.For(1).PauseWhile(() => paused);
        var both = CoroutineUtil.WaitForAll([wait.StartCoroutine(), TimedWait.While(() => false).StartCoroutine()]);

        app.Advance(5);
        paused = false;
        app.Advance(0.9f);
        Assert.True(!wait.isDone && both.IsRunning);
        app.Advance(0.2f);
        Assert.True(wait.didTimeout && !both.IsRunning);
    }

    [Fact]
    public void A_following_effect_starts_hidden_and_lags_only_sideways()
    {
        var target = App.Scene.Add(new Node().At(20, 5, 100));
        var effect = App.Scene.Add(new Node().With(new ParticleFollow { Target = target, TweenTime = 0.2f }));
        Assert.False(effect.IsActive);

        effect.SetActive(true);
        // Three frames are 0.05 s, a quarter of the tween time, so X is still less than half way
        // to 20 while Y and Z have already reached the target.
        app.Step(3);

        Assert.InRange(effect.Position.X, 0.1f, 10);
        Assert.Equal((5, 100), (effect.Position.Y, effect.Position.Z));
    }

    [Fact]
    public void The_newest_active_layer_answers_and_a_bounded_list_drops_its_oldest()
    {
        var layers = new DictionaryLayerCollection<int, string>();
        // An empty array for key 2 counts as no answer, so the lookup goes on to the layer below.
        // This layer is added last and is therefore asked first.
        var top = new RandomDictionaryLayer<int, string>(new Dictionary<int, string[]> { [1] = ["top"], [2] = [] }) { Active = true };
        layers.Add(new DictionaryLayer<int, string>(new Dictionary<int, string> { [1] = "base", [2] = "base" }) { Active = true });
        layers.Add(top);
        Assert.Equal(("top", "base"), (layers[1], layers[2]));
        top.Active = false;
        Assert.Equal("base", layers[1]);

        var list = new FixedSizeWithNewestEntriesList<char> { MaxItems = 2 };
        "abc".ToList().ForEach(list.Add);
        Assert.Equal("bc", string.Concat(list));
    }

    [Fact]
    public void A_ticket_is_redeemed_once_even_when_threads_compete()
    {
        var owner = new object();
        var tickets = Enumerable.Range(0, 200).AsParallel().Select(i => Depository.CheckIn(i, owner)).ToArray();

        // The first 100 tickets are each presented twice in parallel, and 100 of the 200 attempts
        // may succeed. The other 100 tickets stay until their owner's are removed together.
        Assert.Equal(100, tickets[..100].Concat(tickets[..100]).AsParallel().Count(ticket => Depository.CheckOut(ticket) is not null));
        Assert.Equal(tickets[100..].Order(), Depository.RemoveByContext(owner).Keys.Order());
    }

    [Fact]
    public void The_application_state_follows_the_window()
    {
        var heard = new List<string>();
        ApplicationState.paused += () => heard.Add("paused");
        ApplicationState.resumed += () => heard.Add("resumed");

        app.App.NotifyFocus(false);
        Assert.True(ApplicationState.isPaused && !ApplicationState.hasFocus);
        app.App.NotifyFocus(true);
        Assert.Equal(["paused", "resumed"], heard);
    }

    [Fact]
    public void Times_are_cut_towards_zero_and_read_back_from_their_texts()
    {
        // Half a second before the epoch tells cutting from rounding down, which would give -1.
        // The sortable number keeps the fraction, so the time comes back unchanged.
        var time = DateTime.UnixEpoch.AddSeconds(-0.5);
        Assert.Equal(0, TimeUtility.ToUnixTime(time));
        Assert.True(TimeUtility.TryParseSortableNumber(TimeUtility.ToSortableNumber(time), out var read) && read == time);
        Assert.Equal(
            (60, 0),
            (TimeUtility.RFC1123StringToUnixTime("Thu, 01 Jan 1970 00:01:00 GMT"), TimeUtility.RFC1123StringToUnixTime(""))
        );
    }

    /// <summary>
    /// The result is the difference at the first unequal number, and a missing number counts as 0:
    /// "1.2" against "1.2.3" gives 0 - 3 = -3.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", 1), InlineData("2.0", "2", 0), InlineData("1.2", "1.2.3", -3)]
    public void Versions_compare_number_by_number(string left, string right, int expected) =>
        Assert.Equal(expected, Utility.CompareVersions(left, right));

    [Fact]
    public void A_stored_dictionary_skips_what_it_cannot_read_and_says_why()
    {
        // A later value for the same key replaces the earlier one, so jetpack ends at 5. A bad
        // value drops its pair in the int and bool forms, but becomes 0 inside an array so that
        // the other elements keep their places. The unknown name and the key left without a value
        // add no error to the list below.
        var counts = Globals.convertStringToEnumIntDictionary<PowerupType>("jetpack,3,nonsense,4,hoverboard,x,jetpack,5,odd");
        var flags = Globals.convertStringToEnumBoolDictionary<PowerupType>("jetpack, TRUE ,hoverboard,maybe");
        var lists = Globals.convertStringToEnumIntArrayDictionary<PowerupType>("jetpack-1,x,3;;hoverboard-");

        Assert.Equal([(PowerupType.jetpack, 5)], counts.Select(pair => (pair.Key, pair.Value)));
        Assert.Equal([(PowerupType.jetpack, true)], flags.Select(pair => (pair.Key, pair.Value)));
        Assert.Equal(
            [
                [1, 0, 3],
                [0],
            ],
            lists.Values
        );
        var errors = app.App.Journal.Recent.Where(line => line.Level == LogLevel.Error).Select(line => line.Message).ToList();
        Assert.Equal(
            [
                "Source string could not parse int",
                "Source string could not parse bool",
                "Source string could not parse int",
                "Source string could not parse int",
            ],
            errors
        );
    }
}
