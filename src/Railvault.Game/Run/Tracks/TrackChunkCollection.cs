/*
 * Draws chunks from a window that slides over a registry shared through App. Chunks enter and
 * leave the registry by Register and Unregister, and the normal list stays sorted so that
 * MoveForward can stop at the first chunk not yet due. Each change of the window rebuilds the
 * tickets from which GetRandomActive draws. Jetpack and headstart chunks bypass the window and are
 * taken by index from the end of their lists.
 */
namespace Railvault.Run;

/// <summary>Knows all chunks, keeps the window of those that may be laid at the current distance, and draws from it by weight.</summary>
public sealed class TrackChunkCollection
{
    private readonly List<TrackChunk> activeTrackChunks = [];

    /// <summary>The tickets: each chunk of the window, as often as its weight.</summary>
    private readonly List<TrackChunk> randomSpace = [];
    /// <summary>
    /// Index in the sorted registry of the last chunk taken into the window; -1 makes MoveForward
    /// begin at the first.
    /// </summary>
    private int lastAddedIndex = -1;

    private sealed class Shared
    {
        /// <summary>Sorted by <see cref="TrackChunk.zMinimum"/>.</summary>
        public readonly List<TrackChunk> trackChunks = [];
        public readonly List<TrackChunk> turboHeadstart1Chunks = [];
        public readonly List<TrackChunk> turboHeadstart2Chunks = [];
    }

    public static IReadOnlyList<TrackChunk> TrackChunks => shared.trackChunks;
    public static IReadOnlyList<TrackChunk> TurboHeadstart1TrackChunks => shared.turboHeadstart1Chunks;
    public static IReadOnlyList<TrackChunk> TurboHeadstart2TrackChunks => shared.turboHeadstart2Chunks;
    public static IEnumerable<TrackChunk> AllChunks => TrackChunks.Concat(TurboHeadstart1TrackChunks).Concat(TurboHeadstart2TrackChunks);

    private static Shared shared => App.Get<Shared>();

    public static void Register(TrackChunk chunk)
    {
        if (RegistryOf(chunk) is not { } registry)
            return;
        // A chunk goes before the first one whose zMinimum is equal or greater: a new 500 among 0,
        // 500, 900 lands at index 1. Headstart chunks are appended in order of registration.
        var later = chunk.TurboHeadstart == 0 ? registry.FindIndex(other => other.zMinimum >= chunk.zMinimum) : -1;
        registry.Insert(later < 0 ? registry.Count : later, chunk);
    }

    public static void Unregister(TrackChunk chunk) => RegistryOf(chunk)?.Remove(chunk);

    public void Initialize(float z)
    {
        activeTrackChunks.Clear();
        activeTrackChunks.AddRange(TrackChunks.Where(chunk => chunk.zMinimum <= z && z < chunk.zMaximum));
        lastAddedIndex = activeTrackChunks.Count == 0 ? -1 : shared.trackChunks.IndexOf(activeTrackChunks[^1]);
        Recalculate();
    }

    public void MoveForward(float z)
    {
        var indexBefore = lastAddedIndex;
        while (lastAddedIndex + 1 < TrackChunks.Count && TrackChunks[lastAddedIndex + 1].zMinimum <= z)
            activeTrackChunks.Add(TrackChunks[++lastAddedIndex]);
        // A long step can add a chunk and drop it in the same call: from 0 to 900, one that spans
        // 300 to 600 never gets a ticket.
        if (activeTrackChunks.RemoveAll(chunk => chunk.zMaximum < z) > 0 || lastAddedIndex != indexBefore)
            Recalculate();
    }

    /// <summary>
    /// Also false when the chunks in the window all have probability 0.
    /// </summary>
    public bool CanDeliver() => randomSpace.Count > 0;

    public TrackChunk GetRandomActive() => App.Random.Pick(randomSpace);

    /// <summary>Draws by weight among the chunks of the window that are allowed; null when none is.</summary>
    public TrackChunk? GetRandomActive(Func<TrackChunk, bool> allowed) =>
        randomSpace.Where(allowed).ToList() is { Count: > 0 } tickets ? App.Random.Pick(tickets) : null;

    public TrackChunk GetJetPakChunk(int index)
    {
        var chunk = TrackChunks[^(index + 1)];
        // A chunk without an active maximum has float.MaxValue here and is reported, so a jetpack
        // chunk needs an explicit zMaximum of 0 or less.
        if (chunk.zMaximum > 0 || chunk.zMinimum < TrackChunk.JetpackMark)
        {
            Log.Fault(
                $"Illegal TrackChunk used in jetpack mode. Index={index} "
                    + $"Name : {chunk.Node.Name} zmax : {chunk.zMaximum} zmin : {chunk.zMinimum}"
            );
        }
        return chunk;
    }

    public TrackChunk GetTurboHeadstart1Chunk(int index) => TurboChunk(TurboHeadstart1TrackChunks, index);

    public TrackChunk GetTurboHeadstart2Chunk(int index) => TurboChunk(TurboHeadstart2TrackChunks, index);

    /// <summary>
    /// Of three chunks, index 0 gives the one registered last and index 2 the first; index 3
    /// throws.
    /// </summary>
    private static TrackChunk TurboChunk(IReadOnlyList<TrackChunk> registry, int index) =>
        index < registry.Count ? registry[^(index + 1)] : throw new InvalidOperationException("missing TrackChunks used in headstart mode");

    private static List<TrackChunk>? RegistryOf(TrackChunk chunk) =>
        chunk.TurboHeadstart switch
        {
            0 => shared.trackChunks,
            1 => shared.turboHeadstart1Chunks,
            2 => shared.turboHeadstart2Chunks,
            _ => null,
        };

    /// <summary>
    /// Weights 3 and 1 give four tickets, three of them for the first chunk.
    /// </summary>
    private void Recalculate()
    {
        randomSpace.Clear();
        foreach (var chunk in activeTrackChunks)
            randomSpace.AddRange(Enumerable.Repeat(chunk, chunk.probability));
    }
}
