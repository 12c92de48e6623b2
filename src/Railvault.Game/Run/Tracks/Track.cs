using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Keeps a strip of chunks laid end to end ahead of the runner, and takes off those that fall far behind.</summary>
public sealed partial class Track : Behaviour
{
    public const string tutorial_path = "Prefabs/Tutorial";

    /// <summary>Where parked chunks, hidden obstacles and idle coins wait, out of sight and reach.</summary>
    public const float ParkingHeight = -1000;

    private const int FramesBetweenPasses = 12;
    private const int MaximumRedraws = 1000;

    /// <summary>How many runs back the opening chunk is not laid again, while the window has others.</summary>
    private const int RememberedOpenings = 2;

    public required Node trackLeft;
    public required Node trackRight;
    public required Node levelChunksParent;
    public required TrackChunk jetpackLandingChunk;

    /// <summary>One for each level of the long headstart.</summary>
    public required TrackChunk[] TurboHeadstartLandingChunk;
    public int numberOfTracks = 3;

    /// <summary>Units behind the runner at which a chunk's far end is taken off.</summary>
    public float cleanUpDistance = 2000;

    /// <summary>Units ahead of the runner that the strip must reach.</summary>
    public float trackAheadDistance = 700;

    /// <summary>The tutorial is still to be played.</summary>
    public bool tutorial;

    private readonly TrackChunkCollection trackChunks = new();
    private readonly List<TrackChunk> activeTrackChunks = [];
    private readonly Queue<TrackChunk> recentOpenings = new();
    private TrackChunk? tutorialTrackChunk;
    private bool firstTrackChunk = true;
    private float trackSpacing;
    private float trackChunkZ;

    public static Track Instance => App.Require<Track>();

    public bool IsRunningOnTutorialTrack { get; set; }

    /// <summary>The chunks that lie on the track now, nearest first.</summary>
    public IReadOnlyList<TrackChunk> LaidChunks => activeTrackChunks;

    protected override void OnCreated()
    {
        App.Set(this);
        trackSpacing = Vector3.Distance(trackRight.Position, trackLeft.Position) / (numberOfTracks - 1);
        tutorial = !PlayerInfo.Instance.tutorialCompleted;
        if (tutorial)
            tutorialTrackChunk = App.Resources.Load<Template>(tutorial_path)?.Instantiate(levelChunksParent).Require<TrackChunk>();
    }

    /// <summary>The world position at <paramref name="x"/> from the left lane and <paramref name="z"/> along the track.</summary>
    public Vector3 GetPosition(float x, float z) => trackLeft.Position + new Vector3(x, 0, z);

    public float GetTrackX(int trackIndex) => trackSpacing * trackIndex;

    public void LayTrackChunks(float characterZ, bool isGameStart = false) =>
        LayTracksUpTo(characterZ, trackAheadDistance, isJetpack: false, turboHeadstart: 0, isGameStart);

    public void LayTracksUpTo(float characterZ, float distance, bool isJetpack, int turboHeadstart, bool isGameStart)
    {
        if (!trackChunks.CanDeliver())
            return;
        if (Time.Frame % FramesBetweenPasses == 0 && !isPerformRecursiveSelection)
            StartRoutine(BuildAndRecoveryTrackChunksAsync(characterZ, isGameStart: false));

        var targetZ = characterZ + distance;
        if (turboHeadstart == 0 && targetZ > trackChunkZ)
            CleanupTrackChunks(characterZ);
        for (var count = 0; trackChunkZ < targetZ; count++)
        {
            trackChunks.MoveForward(trackChunkZ);
            LayTrackChunk(PickChunk(count, isJetpack, turboHeadstart), isGameStart);
        }
    }

    /// <summary>Returns the distance from the runner to the landing chunk.</summary>
    public float LayJetpackChunks(float characterZ, float flyLength)
    {
        LayTracksUpTo(characterZ, flyLength, isJetpack: true, turboHeadstart: 0, isGameStart: false);
        return LayLanding(jetpackLandingChunk) - characterZ;
    }

    /// <summary>Lays the long headstart's level <paramref name="version"/> + 1 and returns the distance to its landing chunk.</summary>
    public float LayTurboHeadstartChunks(float characterZ, float flyLength, int version)
    {
        LayTracksUpTo(characterZ, flyLength, isJetpack: false, version + 1, isGameStart: false);
        return LayLanding(TurboHeadstartLandingChunk[version]) - characterZ;
    }

    /// <summary>Clears the way after a revive or a board crash.</summary>
    public void LayEmptyChunks(float characterZ, float removeDistance) => RemoveChunkObstacles(characterZ + removeDistance);

    public void RemoveChunkObstacles(float maxZ)
    {
        foreach (var chunk in activeTrackChunks)
            chunk.DeactivateObstacles(maxZ);
    }

    public void CleanupTrackChunks(float characterZ)
    {
        for (var i = 0; i < activeTrackChunks.Count; i++)
        {
            var chunk = activeTrackChunks[i];
            if (characterZ - cleanUpDistance <= chunk.Node.Position.Z + chunk.zSize)
                continue;
            TakeOff(chunk);
            i--;
        }
    }

    /// <summary>Parks every chunk and starts over at z 0.</summary>
    public void Restart()
    {
        DeactivateTrackChunks();
        RandomizerHold.Initialize();
        RandomizerHoldRoad.Initialize();
        foreach (var chunk in TrackChunkCollection.AllChunks)
            chunk.Park();
        trackChunkZ = 0;
        trackChunks.Initialize(0);
        activeTrackChunks.Clear();
        firstTrackChunk = true;
    }

    /// <summary>Tears the laid track down when the run returns to the menu.</summary>
    public void DeactivateTrackChunks()
    {
        StopRoutines();
        isPerformRecursiveSelection = false;
        foreach (var chunk in activeTrackChunks)
        {
            chunk.Deactivate();
            chunk.Recovery();
        }
        activeTrainsObject_Road.Clear();
        activeTrainsObject_Recovery.Clear();
    }

    /// <summary>The z to which a crash in the tutorial rewinds.</summary>
    public float GetLastCheckPoint(float characterZ)
    {
        if (tutorialTrackChunk is null)
            Log.Error("tutorialTrackChunk hadn`t load But it try to use it");
        else if (IsRunningOnTutorialTrack && activeTrackChunks.Contains(tutorialTrackChunk))
            return tutorialTrackChunk.GetLastCheckPoint(characterZ);
        Log.Info("No checkpoints in track");
        return 0;
    }

    /// <summary>The z of the tutorial's first checkpoint past <paramref name="z"/>; infinity past the last one.</summary>
    public float GetNextCheckPoint(float z) =>
        tutorialTrackChunk?.CheckPoints.Where(point => point.Z > z).Min(point => (float?)point.Z) ?? float.PositiveInfinity;

    private TrackChunk PickChunk(int index, bool isJetpack, int turboHeadstart)
    {
        if (firstTrackChunk && tutorial && tutorialTrackChunk is not null)
            return BeginTutorial(tutorialTrackChunk);
        if (isJetpack)
            return trackChunks.GetJetPakChunk(index);
        return turboHeadstart switch
        {
            2 => trackChunks.GetTurboHeadstart2Chunk(index),
            1 => trackChunks.GetTurboHeadstart1Chunk(index),
            _ when trackChunkZ == 0 => DrawOpening(),
            _ => DrawUnlaidChunk(),
        };
    }

    /// <summary>
    /// A run that opens as the last ones did ends as they did for a player who has not yet found his feet, so the opening changes.
    /// </summary>
    private TrackChunk DrawOpening()
    {
        var chunk = trackChunks.GetRandomActive(other => !recentOpenings.Contains(other)) ?? DrawUnlaidChunk();
        recentOpenings.Enqueue(chunk);
        if (recentOpenings.Count > RememberedOpenings)
            recentOpenings.Dequeue();
        return chunk;
    }

    private TrackChunk BeginTutorial(TrackChunk chunk)
    {
        firstTrackChunk = false;
        IsRunningOnTutorialTrack |= chunk.CheckPoints.Length > 0;
        Hoverboard.Instance.isAllowed = false;
        return chunk;
    }

    private TrackChunk DrawUnlaidChunk()
    {
        var chunk = trackChunks.GetRandomActive();
        for (var redraws = 0; activeTrackChunks.Contains(chunk); redraws++)
        {
            if (redraws == MaximumRedraws)
            {
                Log.Info("active track chunks");
                Log.Info("active: " + string.Join(", ", activeTrackChunks.Select(laid => laid.Node.Name)));
                Log.Error("infinite loop. not track chunks to select.");
                break;
            }
            chunk = trackChunks.GetRandomActive();
        }
        return chunk;
    }

    private float LayLanding(TrackChunk landing)
    {
        var landingZ = trackChunkZ;
        LayTrackChunk(landing, isGameStart: false);
        return landingZ;
    }

    private void LayTrackChunk(TrackChunk chunk, bool isGameStart)
    {
        // A flight soon after another lays chunks again that have not been cleaned up yet.
        if (activeTrackChunks.Contains(chunk))
            TakeOff(chunk);
        chunk.Laying = StartRoutine(LayTrackChunkAsync(chunk, isGameStart));
    }

    /// <summary>The chunk stays where it is, switched off, until it is laid again or parked.</summary>
    private void TakeOff(TrackChunk chunk)
    {
        activeTrackChunks.Remove(chunk);
        chunk.Laying?.Stop();
        if (!chunk.isTutorial)
            chunk.Deactivate();
        chunk.Recovery();
        foreach (var slot in chunk.trainsObjectList)
        {
            activeTrainsObject_Road.Remove(slot);
            activeTrainsObject_Recovery.Remove(slot);
        }
        chunk.Node.ActiveSelf = false;
    }
}
