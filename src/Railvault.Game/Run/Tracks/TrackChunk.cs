namespace Railvault.Run;

/// <summary>One ready-made segment of track. There is a single instance of each, which the track builder moves into place.</summary>
public sealed class TrackChunk : Behaviour
{
    /// <summary>The layer of the parts that are switched on first and never cleared away.</summary>
    public const int GroundworkLayer = Layers.KeepOnHoverboardNumber;

    /// <summary>The <see cref="zMaximum"/> of a chunk on which a flight lands.</summary>
    public const float LandingMark = -1;

    /// <summary>The <see cref="zMinimum"/> of a jetpack chunk: it sorts these last, and no run gets that far.</summary>
    public const float JetpackMark = 1_000_000;

    public float zSize = 40;

    /// <summary>Weight in the random choice.</summary>
    public int probability = 1;

    /// <summary>The run distance from which the chunk may be laid.</summary>
    public float zMinimum;
    public bool zMaximumActive;
    public float zMaximum;
    public ImmutableArray<TrackCheckPoint> CheckPoints = [];
    public bool isTutorial;

    /// <summary>The level of the long headstart that the chunk belongs to; 0 for all others.</summary>
    public int TurboHeadstart;

    private readonly Dictionary<Node, Vector3> hiddenObstacles = [];

    public readonly record struct TrackCheckPoint(int TrackNumber, float Z);

    public ImmutableArray<TrackObject> objects { get; private set; } = [];
    public ImmutableArray<TrainsObject> trainsObjectList { get; private set; } = [];

    /// <summary>The routine that is bringing this chunk to life, or did so last.</summary>
    internal Routine? Laying { get; set; }

    protected override void OnCreated()
    {
        objects = [.. Node.GetAllInChildren<TrackObject>()];
        trainsObjectList = [.. Node.GetAllInChildren<TrainsObject>()];
        if (!zMaximumActive)
            zMaximum = float.MaxValue;
        TrackChunkCollection.Register(this);
        foreach (var selector in Node.GetAllInChildren<Selector>())
            selector.InitializeSelector();
    }

    protected override void OnDestroyed() => TrackChunkCollection.Unregister(this);

    /// <summary>Switched off as well, so that it costs nothing; its next selection switches it on again.</summary>
    public void Park()
    {
        Node.Position = Node.Position.WithY(Track.ParkingHeight);
        Node.ActiveSelf = false;
    }

    public void Deactivate()
    {
        foreach (var trackObject in objects)
            trackObject.Deactivate();
    }

    /// <summary>Gives every prop back to the pool.</summary>
    public void Recovery()
    {
        foreach (var slot in trainsObjectList)
        {
            if (slot.target is not null)
                PropsPool.Instance.RecoveryProps(slot.propsType, slot);
        }
    }

    /// <summary>Moves away every obstacle that begins before <paramref name="maxZ"/>.</summary>
    public void DeactivateObstacles(float maxZ) => HideObstaclesBelow(Node, maxZ);

    public void RestoreHiddenObstacles()
    {
        foreach (var (obstacle, position) in hiddenObstacles)
            obstacle.LocalPosition = position;
        hiddenObstacles.Clear();
    }

    public float GetLastCheckPoint(float characterZ)
    {
        if (CheckPoints.Where(point => point.Z <= characterZ).Max(point => (float?)point.Z) is { } z)
            return z;
        Log.Info(" No checkpoint found in track chunk");
        return 0;
    }

    private void HideObstaclesBelow(Node parent, float maxZ)
    {
        foreach (var node in parent.Children)
        {
            if (node.Get<SnapObject>() is not { } marker)
                HideObstaclesBelow(node, maxZ);
            else if (node.Layer != GroundworkLayer && (node.Get<Volume>()?.WorldBounds.Min.Z ?? node.Position.Z) < maxZ)
                Hide(node, remember: !marker.isOptimization);
        }
    }

    private void Hide(Node obstacle, bool remember)
    {
        if (remember)
            hiddenObstacles.TryAdd(obstacle, obstacle.LocalPosition);
        obstacle.LocalPosition = obstacle.LocalPosition.WithY(Track.ParkingHeight);
    }
}
