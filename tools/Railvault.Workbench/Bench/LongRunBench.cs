using System.Diagnostics;

namespace Railvault.Workbench;

/// <summary>Half an hour of one run, each step with its draw list. The autopilot's own work is left out.</summary>
public sealed class LongRunBench(HeadlessGame game, GameWindow window)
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
        // With its local server, as a player has it.
        using var game = new HeadlessGame(seed, HeadlessGame.DefaultSettings with { Offline = false }, ScreenDriver.AsReturningPlayer)
        {
            WaitsForRequests = false,
        };
        game.StartRun();
        new LongRunBench(game, window).Play(report);
        report.AddFaults(game.Faults);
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
        report["lateOverEarly"] = Math.Round(late.Milliseconds.Median() / early.Milliseconds.Median(), 2);
        report["nodesLateOverEarly"] = Math.Round((double)late.Nodes / early.Nodes, 2);
        report["heapLateOverEarly"] = Math.Round((double)late.HeapBytes / early.HeapBytes, 2);
        report["triangles"] = busiest.Triangles;
        report["drawCalls"] = busiest.DrawCalls;
    }

    private void PlayMinute(Minute minute)
    {
        for (var step = 0; step < StepsPerMinute; step++)
        {
            pilot.Steer();
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            RenderScene.Current.Build(list);
            minute.Milliseconds[step] = Samples.MillisecondsSince(started);
            minute.Bytes[step] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            CountIfBusy();
        }
        if (Game.Instance.isDead)
            throw new InvalidOperationException($"The autopilot crashed at z {Character.Instance.z:F0}. Try another seed.");
        minute.Nodes = App.Scene.Roots.Sum(CountNodes);
        minute.HeapBytes = GC.GetTotalMemory(forceFullCollection: true);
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
