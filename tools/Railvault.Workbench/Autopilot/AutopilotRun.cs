using Railvault.Run;

namespace Railvault.Workbench;

/// <summary>How one run of the autopilot went.</summary>
/// <param name="Piece">The piece on which it ended.</param>
/// <param name="PiecesSeen">The pieces that the runner came to on foot.</param>
public sealed record AutopilotRun(
    int Seed,
    RunEnding Ending,
    float Seconds,
    string Piece,
    int Coins,
    int Stumbles,
    IReadOnlySet<string> PiecesSeen,
    IReadOnlyList<string> Faults
)
{
    /// <summary>A living runner who has not moved for this many frames is stuck.</summary>
    private const int StuckFrames = Time.StepsPerSecond;

    /// <summary>Plays a fresh game past its tutorial, with its local server running beside it. An idle run never swipes.</summary>
    public static AutopilotRun Play(int seed, float seconds, bool isIdle = false)
    {
        using var game = new HeadlessGame(seed, HeadlessGame.DefaultSettings with { Offline = false }, HeadlessGame.SkipTutorial);
        game.StartRun();
        var pilot = isIdle ? null : new Autopilot();
        var runner = Character.Instance;
        HashSet<string> seen = [];
        int frames = 0,
            stillFrames = 0,
            stumbles = 0;
        runner.OnStumble += (_, _, _, _) => stumbles++;

        for (; frames < seconds * Time.StepsPerSecond && !Game.Instance.isDead && stillFrames < StuckFrames; frames++)
        {
            var z = runner.z;
            pilot?.Steer();
            game.Step();
            stillFrames = runner.z > z ? 0 : stillFrames + 1;
            if (!Game.Instance.IsInJetpackMode)
                seen.Add(PieceAt(runner.z));
        }

        var ending =
            Game.Instance.isDead ? RunEnding.Crashed
            : stillFrames >= StuckFrames ? RunEnding.Stuck
            : RunEnding.Survived;
        return new(seed, ending, frames * Time.Step, PieceAt(runner.z), GameStats.Instance.coins, stumbles, seen, game.Faults);
    }

    private static string PieceAt(float z) => Track.Instance.LaidChunks.LastOrDefault(chunk => chunk.Node.Position.Z <= z)?.Node.Name ?? "";
}

public enum RunEnding
{
    Survived,
    Crashed,
    Stuck,
}
