using System.Diagnostics;
using Railvault.Engine.Raylib;
using Railvault.Run;

namespace Railvault.Workbench;

/// <summary>Half an hour of one run, each step with its draw list. The autopilot's own work is left out.</summary>
public sealed class LongRunBench(HeadlessGame game, GameWindow window, int seed)
{
    private const int Minutes = 30;
    private const int StepsPerMinute = 60 * Time.StepsPerSecond;

    /// <summary>The first whole minute at top speed.</summary>
    private const int EarlyMinute = 5;

    /// <summary>A frame is really drawn, and so counted, if its list comes this close to the fullest so far.</summary>
    private const double NearRecord = 0.97;

    private readonly Autopilot pilot = new();
    private readonly DrawList list = new();
    private FrameStatistics fullestList;
    private FrameStatistics busiest;

    public static void Measure(GameWindow window, int seed, Report report)
    {
        using var game = StartRun(seed);
        new LongRunBench(game, window, seed).Play(report);
        report.AddFaults(game.Faults);
    }

    // With its local server, as a player has it.
    private static HeadlessGame StartRun(int seed)
    {
        var game = new HeadlessGame(seed, HeadlessGame.DefaultSettings with { Offline = false }, ScreenDriver.AsReturningPlayer)
        {
            WaitsForRequests = false,
        };
        game.StartRun();
        return game;
    }

    private void Play(Report report)
    {
        // Made beforehand, or the bench's own figures would show as growth of the heap.
        var minutes = Enumerable.Range(0, Minutes).Select(_ => new Minute()).ToList();
        minutes.ForEach(PlayMinute);

        var (early, late) = (minutes[EarlyMinute - 1], minutes[^1]);
        var atTopSpeed = minutes.Skip(EarlyMinute - 1).SelectMany(minute => minute.Milliseconds).ToList();
        var bytes = minutes.SelectMany(minute => minute.Bytes).ToList();
        report["stepMsMedian"] = Math.Round(atTopSpeed.Median(), 3);
        report["stepMsP999"] = Math.Round(atTopSpeed.Quantile(0.999), 2);
        report["bytesPerFrameMedian"] = bytes.Median();
        report["bytesPerFrameMean"] = Math.Round(bytes.Average());
        report["lateOverEarly"] = LateOverEarly(report);
        report["nodesLateOverEarly"] = Math.Round((double)late.Nodes / early.Nodes, 2);
        report["heapLateOverEarly"] = Math.Round((double)late.HeapBytes / early.HeapBytes, 2);
        report["triangles"] = busiest.Triangles;
        report["drawCalls"] = busiest.DrawCalls;
    }

    private void PlayMinute(Minute minute)
    {
        for (var step = 0; step < StepsPerMinute; step++)
        {
            (minute.Milliseconds[step], minute.Bytes[step]) = TimeStep(game, pilot);
            CountIfBusy();
        }
        CheckAlive();
        minute.Nodes = App.Scene.Roots.Sum(CountNodes);
        minute.HeapBytes = GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>
    /// The last minute's median step over the fifth's, timed step for step in turn with a second run of the same track, so that both
    /// meet the same machine: on a shared one, two minutes timed a second apart differ by a fifth for the work of others alone.
    /// </summary>
    private double LateOverEarly(Report report)
    {
        var (earlySteps, lateSteps) = (new double[StepsPerMinute], new double[StepsPerMinute]);
        using (var early = StartRun(seed))
        {
            var earlyPilot = new Autopilot();
            for (var step = 0; step < (EarlyMinute - 1) * StepsPerMinute; step++)
                TimeStep(early, earlyPilot);
            for (var step = 0; step < StepsPerMinute; step++)
            {
                earlySteps[step] = TimeStep(early, earlyPilot).Milliseconds;
                lateSteps[step] = TimeStep(game, pilot).Milliseconds;
            }
            early.App.MakeCurrent();
            CheckAlive();
            report.AddFaults(early.Faults);
        }
        game.App.MakeCurrent();
        return Math.Round(lateSteps.Median() / earlySteps.Median(), 2);
    }

    /// <summary>One step of that game with its draw list: its time and what it allocated. The autopilot steers first, unmeasured.</summary>
    private (double Milliseconds, double Bytes) TimeStep(HeadlessGame of, Autopilot steering)
    {
        of.App.MakeCurrent();
        steering.Steer();
        var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        of.Step();
        RenderScene.Current.Build(list);
        return (Samples.MillisecondsSince(started), GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static void CheckAlive()
    {
        if (Game.Instance.isDead)
            throw new InvalidOperationException($"The autopilot crashed at z {Character.Instance.z:F0}. Try another seed.");
    }

    private void CountIfBusy()
    {
        var listed = new FrameStatistics(ListedTriangles(), list.Commands.Length);
        fullestList = Larger(fullestList, listed);
        if (listed.Triangles < fullestList.Triangles * NearRecord && listed.DrawCalls < fullestList.DrawCalls * NearRecord)
            return;
        window.Show(list);
        busiest = Larger(busiest, window.Statistics);
    }

    // It waits for each mesh, so that the window never counts a coarser stand-in.
    private int ListedTriangles()
    {
        var triangles = list.QuadVertices.Length / 2;
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Mesh is { } mesh)
                triangles += mesh.GetGeometry(command.Detail).TriangleCount * (command.Kind == CommandKind.Instances ? command.Count : 1);
        }
        return triangles;
    }

    private static FrameStatistics Larger(FrameStatistics a, FrameStatistics b) =>
        new(Math.Max(a.Triangles, b.Triangles), Math.Max(a.DrawCalls, b.DrawCalls));

    private static int CountNodes(Node node) => 1 + node.Children.Sum(CountNodes);

    private sealed class Minute
    {
        public double[] Milliseconds { get; } = new double[StepsPerMinute];
        public double[] Bytes { get; } = new double[StepsPerMinute];
        public int Nodes { get; set; }
        public long HeapBytes { get; set; }
    }
}
