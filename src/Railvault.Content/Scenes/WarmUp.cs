using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Content.Cast;
using Railvault.Content.Clips;
using Railvault.Content.Props;
using Railvault.Content.World;
using Railvault.Presentation;

namespace Railvault.Content.Scenes;

/// <summary>
/// Makes, on other threads, what the first screens and the first run would otherwise wait for. It does so once for the process, since
/// finished clips, meshes and sounds are kept that long.
/// </summary>
public static class WarmUp
{
    private static SoundKey MenuMusic => SoundKeys.MusicClassic;
    private const int TrainCars = 3;

    private static readonly Lazy<ImmutableArray<Task>> Essentials = new(Start);

    /// <summary>The share of the front screen's needs that is ready.</summary>
    public static float Progress => (float)Essentials.Value.Count(job => job.IsCompleted) / Essentials.Value.Length;

    /// <summary>All of the work, that for the first run included. It fails if a piece of content does.</summary>
    public static Task Finished => Rest.Value;

    private static Lazy<Task> Rest { get; } = new(() => Task.Run(PrepareFirstRun));

    public static void Begin() => _ = Finished;

    private static ImmutableArray<Task> Start() =>
        [
            // The start picture's first frame paints the logo.
            Task.Run(Logo.Prepare),
            Task.Run(Artworks.WarmUp),
            Task.Run(() => GameContent.Library.TryLoad<Sound>(MenuMusic)?.Prepare()),
            Task.Run(() => Parallel.ForEach(CastClips.Names, name => CastClips.Get(name))),
            Task.Run(() => Build(Scenery.StartYard(withLineAhead: true), Detail.Far, Detail.Low)),
            Task.Run(() => Build(DressedRunner(), Detail.Far, Detail.High)),
        ];

    // One thing at a time, since the game is running by now.
    private static async Task PrepareFirstRun()
    {
        await Task.WhenAll(Essentials.Value);
        foreach (var name in GameContent.Library.Names<Sound>().Where(name => !name.StartsWith("music", StringComparison.Ordinal)))
            GameContent.Library.TryLoad<Sound>(name)?.Prepare();
        foreach (var model in FirstRunModels())
            Build(model, Detail.Far, Detail.Low);
    }

    private static Node DressedRunner()
    {
        var figure = Figure.Runner();
        figure.Dress(nameof(Characters.CharacterType.zoviv), 0);
        return figure.Root;
    }

    private static IEnumerable<Node> FirstRunModels() =>
        [
            Chasers.Guard().Root,
            Chasers.Dog(),
            PropModels.Coin(),
            PropModels.Ramp(),
            PropModels.JumpBarrier(),
            PropModels.RollBarrier(),
            PropModels.StandardBarrier(),
            PropModels.OncomingTrain(TrainCars),
            .. Enumerable.Range(0, PropModels.TrainLiveries).Select(livery => PropModels.Train(TrainCars, livery)),
            ItemModels.MysteryBox(super: false),
            ItemModels.MysteryBox(super: true),
            ItemModels.Coins(),
        ];

    private static void Build(Node model, params Detail[] details)
    {
        foreach (var mesh in model.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Mesh).OfType<Mesh>().Distinct())
        {
            foreach (var detail in details)
                mesh.GetGeometry(detail);
        }
    }
}
