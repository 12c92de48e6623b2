namespace Railvault.Run;

// Laying a chunk only moves it. These routines bring it to life over the following frames, a little in each.
public sealed partial class Track
{
    private const int ActiveTruePerFrame = 4;

    /// <summary>Units behind the runner at which a slot gives its prop back, counted from the slot's far end.</summary>
    private const float cleanupTrackChunkDistance = 50;

    /// <summary>Units ahead of the runner, plus the slot's length, at which a slot gets its prop.</summary>
    private const float buildTrackChunkDistance = 1300;

    /// <summary>Slots that wait for their prop.</summary>
    private readonly List<TrainsObject> activeTrainsObject_Road = [];

    /// <summary>Slots that have had their turn and wait to give their prop back.</summary>
    private readonly List<TrainsObject> activeTrainsObject_Recovery = [];
    private bool isPerformRecursiveSelection;

    public static bool IsLowPriority(Node node) => node.Layer != TrackChunk.GroundworkLayer;

    private IEnumerator<Wait> LayTrackChunkAsync(TrackChunk chunk, bool isGameStart)
    {
        chunk.Node.Position = new Vector3(0, 0, trackChunkZ);
        trackChunkZ += chunk.zSize;
        activeTrackChunks.Add(chunk);
        if (chunk.zMaximum == TrackChunk.LandingMark)
            Jetpack.Instance.PlacePickups(chunk.Node.Position.Z);
        chunk.RestoreHiddenObstacles();
        yield return Wait.For(PerformRecursiveSelection(chunk.Node));

        activeTrainsObject_Road.AddRange(chunk.trainsObjectList.Where(slot => slot.Node.IsActive));
        if (isGameStart)
            StartRoutine(BuildAndRecoveryTrackChunksAsync(0, isGameStart: true));
        yield return Wait.Frame;

        foreach (var trackObject in chunk.objects.OrderBy(trackObject => trackObject.Node.Position.Z))
        {
            if (!trackObject.Node.IsActive)
                continue;
            trackObject.Activate();
            yield return Wait.Frame;
        }
    }

    /// <summary>Decides which parts of a chunk exist this time and switches them on, groundwork first and then from near to far.</summary>
    private IEnumerator<Wait> PerformRecursiveSelection(Node parent)
    {
        isPerformRecursiveSelection = true;
        List<Selector> spawnPoints = [];
        var switchedOn = 0;
        foreach (var node in SelectParts(parent, spawnPoints).OrderBy(IsLowPriority).ThenBy(node => node.Position.Z))
        {
            node.ActiveSelf = true;
            if (++switchedOn % ActiveTruePerFrame == 0)
                yield return Wait.Frame;
        }

        List<Node> spawned = [];
        foreach (var spawnPoint in spawnPoints.OrderBy(point => point.Node.Position.Z))
            spawnPoint.PerformSelection(spawned);
        foreach (var node in spawned)
            node.ActiveSelf = true;
        isPerformRecursiveSelection = false;
    }

    /// <summary>Walks the tree breadth first. Spawn points are set aside, to choose in track order once the rest stands.</summary>
    private static List<Node> SelectParts(Node parent, List<Selector> spawnPoints)
    {
        List<Node> toVisit = [parent];
        List<Node> visited = [];
        for (var i = 0; i < toVisit.Count; i++)
        {
            var node = toVisit[i];
            var selector = node.Get<Selector>();
            if (selector is SpawnPoint or SpawnPointEgg)
            {
                spawnPoints.Add(selector);
                continue;
            }

            node.Get<RandomizeOffset>()?.ChooseRandomOffset();
            visited.Add(node);
            if (selector is not null)
                selector.PerformSelection(toVisit);
            else if (node.Children.Count > 0)
                toVisit.AddRange(node.Children.Where(child => child.Get<TrainsObject>() is null));
        }
        return visited;
    }

    /// <summary>Lends props to the slots ahead and, if it lent any, takes back those behind: one a frame. Passes may overlap.</summary>
    private IEnumerator<Wait> BuildAndRecoveryTrackChunksAsync(float characterZ, bool isGameStart)
    {
        var hasBuilt = false;
        while (BuildNextSlot(isGameStart ? float.MaxValue : characterZ))
        {
            hasBuilt = true;
            yield return Wait.Frame;
        }
        if (!hasBuilt)
            yield break;

        do yield return Wait.Frame;
        while (RecoverNextSlot(characterZ));
    }

    private bool BuildNextSlot(float characterZ)
    {
        foreach (var slot in activeTrainsObject_Road)
        {
            if (slot.target is not null || slot.Node.Position.Z >= characterZ + slot.chunksLong + buildTrackChunkDistance)
                continue;
            activeTrainsObject_Road.Remove(slot);
            activeTrainsObject_Recovery.Add(slot);
            PropsPool.Instance.BuildProps(slot);
            return true;
        }
        return false;
    }

    private bool RecoverNextSlot(float characterZ)
    {
        foreach (var slot in activeTrainsObject_Recovery)
        {
            if (slot.target is null || characterZ <= slot.Node.Position.Z + slot.chunksLong + cleanupTrackChunkDistance)
                continue;
            activeTrainsObject_Recovery.Remove(slot);
            PropsPool.Instance.RecoveryProps(slot.propsType, slot);
            return true;
        }
        return false;
    }
}
