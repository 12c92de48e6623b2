/*
 * Runs the client's activity download against a real local server and against fake ones with
 * broken replies. UseServer starts the server on a temporary folder and points the app at it, and
 * Download performs one complete round. What arrives is spread by SpecificActivity to the manager
 * of its kind, which is where the tests look. Other tests skip the network and hand JSON from Data
 * straight to LoadData. The secrets are shared by both sides, because a reply counts only if its
 * checksum fits the client's salt.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Account;
using Railvault.Core;
using Railvault.Events;
using Railvault.Online;
using Railvault.Server;
using Railvault.Tests.Support;

namespace Railvault.Tests.Events;

/// <summary>The game's activity list against the server's rotation, and the list's reading of replies that are not what they should be.</summary>
public sealed class ActivityListTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly Secrets secrets = Secrets.Create();
    /// <summary>
    /// This clock belongs to the server and moves only when a test advances it. It starts on a
    /// Monday, so the days fall into whole weeks of the rotation.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 9, 2, 0, 0, TimeSpan.Zero));
    private readonly TestApp app = new();
    private LocalServer? server;

    /// <summary>
    /// The app stops before the server it talks to, and the folder goes last, once nobody uses it.
    /// The server is null in tests that never started one, and the cache test has already disposed
    /// it, so a second Dispose must be harmless.
    /// </summary>
    public void Dispose()
    {
        app.Dispose();
        server?.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    private void UseServer()
    {
        server = LocalServer.Start(serverFolder, secrets, clock);
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
    }

    /// <summary>
    /// Starts a download and runs the app until it reports its end. The handler is added before the
    /// start so that an early finish is not missed, and removed so that it does not pile up over
    /// many calls. The end is reported for unusable replies too, or the tests with broken bodies
    /// would never get past the wait.
    /// </summary>
    private void Download()
    {
        var done = false;
        void Finished() => done = true;
        ActivityDataManager.instance.AddOnFinishedDownloadingOnlineSettingsHandler(Finished);
        ActivityDataManager.instance.DownloadNow();
        app.AdvanceUntil(() => done);
        ActivityDataManager.instance.RemoveOnFinishedDownloadingOnlineSettingsHandler(Finished);
    }

    [Fact]
    public void Eight_weeks_of_the_rotation_run_every_kind_one_at_a_time_each_with_an_id_of_its_own()
    {
        UseServer();
        var seen = new List<(int kind, int id)>();
        for (var day = 0; day < 8 * 7; day++, clock.Advance(TimeSpan.FromDays(1)))
        {
            Download();
            var list = SpecificActivity.listActivitySystem;
            Assert.False(SpecificActivity.Instance.isActivityFinished);
            // The list holds one reference per target, all to the same activity, so its first
            // entry can speak for the whole list.
            Assert.All(list, system => Assert.Same(list[0], system));
            Assert.True(list[0].gameId > 0);
            seen.Add((list[0].sortId, list[0].gameId));
        }

        Assert.Equal([1, 2, 3, 4, 5, 7, 8], seen.Select(run => run.kind).Distinct().Order());
        // A week is one activity, and each week's id is new.
        Assert.All(seen.Chunk(7), week => Assert.Single(week.Distinct()));
        // Eight weeks over seven kinds repeat one kind, and even that repeat must have a new id.
        Assert.Equal(8, seen.Select(run => run.id).Distinct().Count());
    }

    [Fact]
    public void Each_kind_hands_its_payload_to_its_manager()
    {
        UseServer();
        foreach (var kind in Railvault.Server.Activities.ActivityRoutes.Kinds)
        {
            // The pick file makes the server offer this kind whatever the rotation says, so the
            // clock can stand still.
            File.WriteAllText(Path.Combine(serverFolder, Railvault.Server.Activities.ActivityRoutes.PickFile), $"{kind}\n");
            Download();
            Assert.Equal(kind, SpecificActivity.CurrentSortId);
            switch (kind)
            {
                case SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget:
                    Assert.Equal(3, SpecificActivity.Instance.items.Count);
                    Assert.Equal(3, SpecificActivity.listActivitySystem.Count);
                    var scores = SpecificActivity.Instance.items.Select(item => item.scoreRequire % 5000).Distinct();
                    // Each required score is a multiple of 5000 plus a remainder made from the id:
                    // id 123 gives 1230. The remainder is at most 4990, so it never reaches the
                    // next multiple, and it is the same for all three targets.
                    Assert.Equal(10 * (SpecificActivity.listActivitySystem[0].gameId % 500), Assert.Single(scores));
                    break;
                case SpecificActivitySystem.ActivityItems:
                    Assert.Equal(5, ActivityData.Instance.ActivityPrize.Length);
                    break;
                case SpecificActivitySystem.MoonCakes:
                    Assert.Equal(5, ScoreActivityManager.Instance.listScoreItem.Count);
                    Assert.True(ScoreActivityManager.Instance.IsActivityActive);
                    break;
                case SpecificActivitySystem.GreatWall:
                    Assert.Equal(SpecificActivity.listActivitySystem[0].gameId, CollectGreatWallManager.Instance.greatwallGameId);
                    break;
                case SpecificActivitySystem.CollectModels:
                    Assert.Equal(4, CollectActivityAssets.Instance.CollectModelList.Count);
                    Assert.NotEmpty(CollectActivityManager.Instance.awardlist);
                    break;
                case SpecificActivitySystem.PartnerVideo:
                    Assert.True(YoukuActivityManager.Instance.IsActivityActive);
                    Assert.Equal(0.03f, YoukuActivityManager.Instance.probability, 4);
                    break;
            }
        }
    }

    [Fact]
    public void Only_a_list_that_loads_replaces_the_cache()
    {
        UseServer();
        Download();
        var kind = SpecificActivity.CurrentSortId;

        server!.Dispose();
        // The bodies lack the code, lack the data, or have a time that is no number. Each is
        // signed correctly below, so it is the content that fails and not the checksum.
        foreach (var body in new[] { "{}", """{"code":0}""", """{"code":0,"data":{"systime":"x","list":[]}}""" })
        {
            using var fake = new FakeServer(FakeServer.Http(Signer.Checksum(body, secrets.RequestSalt) + "\n" + body));
            App.Set(new ServerSettings { GameServer = fake.Address, RequestSalt = secrets.RequestSalt });
            Download();
        }
        // A load without data comes between the bad replies and the file, so the kind checked
        // below is the one read back from the cache of the first download.
        SpecificActivity.Instance.LoadData(default);
        ActivityDataManager.LoadFromFile();

        Assert.Equal(kind, SpecificActivity.CurrentSortId);
        Assert.False(SpecificActivity.Instance.isActivityFinished);
    }

    [Fact]
    public void A_reply_whose_checksum_is_wrong_changes_nothing()
    {
        const string body = """{"code":0,"data":{"systime":0,"list":[]}}""";
        using var fake = new FakeServer(FakeServer.Http(new string('0', 40) + "\n" + body));
        App.Set(new ServerSettings { GameServer = fake.Address, RequestSalt = "salt" });

        Download();

        // The body itself is well formed, so the checksum alone keeps it from being written to the
        // cache.
        Assert.False(File.Exists(ActivityDataManager.GetSaveDataPath()));
    }

    /// <summary>
    /// The default time is four hours after the start in Week, so the activity is running unless a
    /// test passes another time.
    /// </summary>
    private static LenientJson Data(string list, long systime = 1773000000) =>
        LenientJson.Parse($$"""{"systime":{{systime}},"list":{{list}}}""");

    private const string Week = """ "starttime":1772985600,"endtime":1773504000,"id":9,"title":"T" """;

    /// <summary>
    /// In the third row "MARLOW" and "2" survive, while "1.0", "999" and the entry of type 2 are
    /// dropped, which leaves two. In the second row the first target is already stored when "x"
    /// fails, so it is still counted although the activity is finished.
    /// </summary>
    [Theory]
    // An empty list, and a list that fails half-way, run no activity.
    [InlineData("[]", 0, 0, true)]
    [InlineData(
        $$"""[{"sortid":1,{{Week}},"actlist":[{"type":1,"role":"marlow","integral":1},{"type":1,"role":"tango","integral":"x"}]}]""",
        1,
        1,
        true
    )]
    // Names in any case and defined numbers count; decimals, unknown values and ignored targets are dropped.
    [InlineData(
        $$"""[{"sortid":1,{{Week}},"actlist":[{"type":1,"role":"MARLOW","integral":1.5},{"type":1,"role":"1.0","integral":1},{"type":1,"role":"999","integral":1},{"type":2,"integral":1},{"type":1,"role":"2","integral":2.5}]}]""",
        2,
        2,
        false
    )]
    [InlineData($$"""[{"sortid":4,{{Week}},"actlist":[{"type":3,"skids":"bouncer","integral":1}]}]""", 1, 1, false)]
    public void Targets_that_name_nothing_are_dropped_and_an_empty_list_runs_nothing(
        string list,
        int targets,
        int references,
        bool finished
    )
    {
        SpecificActivity.Instance.LoadData(Data(list));

        Assert.Equal(targets, SpecificActivity.Instance.items.Count);
        Assert.Equal(references, SpecificActivity.listActivitySystem.Count);
        Assert.Equal(finished, SpecificActivity.Instance.isActivityFinished);
    }

    [Fact]
    public void Targets_carry_their_reward_and_the_days_include_both_ends()
    {
        var list = $$"""[{"sortid":1,{{Week}},"actlist":[{"type":1,"role":"marlow","integral":1.5,"awardtype":3,"awardnum":700}]}]""";

        // The end time marks the start of the last day, which counts in full: its last second,
        // 86399 later, still runs, and 86400 ends it.
        SpecificActivity.Instance.LoadData(Data(list, systime: 1773504000 + 86399));
        var target = Assert.Single(SpecificActivity.Instance.items);
        // The score is given in units of ten thousand, so 1.5 becomes 15000.
        Assert.Equal((15000, 3, 700), (target.scoreRequire, target.prizeType, target.prizeAmount));
        Assert.False(SpecificActivity.Instance.isActivityFinished);

        SpecificActivity.Instance.LoadData(Data(list, systime: 1773504000 + 86400));
        Assert.True(SpecificActivity.Instance.isActivityFinished);
    }

    [Fact]
    public void The_collect_parts_read_their_chances_in_any_culture_and_a_bad_part_keeps_the_last_good_list()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and groups with a point, so a reading by the current
        // culture would turn "250.5" into 2505.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var good =
                $$"""[{"sortid":7,{{Week}},"goods":{"name":"R","type":"0","debris":[{"debrisId":1,"debrisName":"A","debrisProbability":"250.5"},{"debrisId":2,"debrisName":"B","debrisProbability":"40"}]},"award":"1#3#5","id":9}]""";
            SpecificActivity.Instance.LoadData(Data(good));
            // Only the second part's id is spoiled. The first part is still good, so a list
            // replaced piece by piece would show up with one entry instead of two.
            var bad = good.Replace("\"debrisId\":2", "\"debrisId\":\"two\"");
            SpecificActivity.Instance.LoadData(Data(bad));
        }
        finally
        {
            // Restored even if a load throws, so that the German culture does not leak into later
            // code on this thread.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal([250.5f, 40f], CollectActivityAssets.Instance.CollectModelList.Select(part => part.CollectProbability));
        Assert.Equal("1#3#5", CollectActivityManager.Instance.awardlist);
        // The failed load ends the activity even though the parts and awards of the good one are
        // kept.
        Assert.True(SpecificActivity.Instance.isActivityFinished);
    }
}
