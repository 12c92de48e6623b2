namespace Railvault.Run;

/// <summary>Places one kind of event collectible at pickup points, spaced by running time, and recycles its few objects.</summary>
public sealed class SpawnSetup
{
    /// <summary>The oldest is recycled once more than this many are placed, so there can be six.</summary>
    private const int AVTIVE_PREFABS_COUNT = 5;
    private const float SamePlaceDistanceSquared = 1e-10f;

    public required Template prefab;
    public required SpawnPrefabType SPAWN_PREFAB_TYPE;

    /// <summary>Seconds of running before the next placement is possible.</summary>
    public required float SPAWN_MINIMUM_TIME;

    /// <summary>Seconds of running after which it is certain.</summary>
    public required float SPAWN_MAXIMUM_TIME;

    /// <summary>The chance of a placement between the two times.</summary>
    public required float SPAWN_PROBABILTY;
    public bool canSpawn = true;

    /// <summary>Oldest first.</summary>
    private readonly List<Node> _activePrefabs = [];
    private readonly Queue<Node> _inActivePrefabs = new();
    private Node _activeObjectsRoot = null!;
    private Node _inactiveObjectsRoot = null!;
    private float lastSpawnPosition;

    public enum SpawnPrefabType
    {
        HuntToken,
        SuperMysteryBox,
        YuanBao,
        HongBao,
        HeartModel,
        MoonCake,
        GreatWall,
        Candy,
        CollectModel1,
        CollectModel2,
        CollectModel3,
        CollectModel4,
        ACollect,
        YoukuDebris,
        None,
    }

    public void Initialize(Node activeRoot, Node inactiveRoot)
    {
        (_activeObjectsRoot, _inactiveObjectsRoot) = (activeRoot, inactiveRoot);
        Game.shared.OnGameStarted += OnNewGameStarted;
    }

    public void OnNewGameStarted() => lastSpawnPosition = 0;

    /// <summary>Returns whether a collectible was placed at the point.</summary>
    public bool CheckSpawn(Node point, List<Node> activePoints, List<Node> usedPoints)
    {
        if (usedPoints.Contains(point) || !CalculateSpawn(point))
            return false;
        var isTrackRebuilt = _activePrefabs.Exists(placed => placed.Position.Z > point.Position.Z);
        usedPoints.Add(point);
        InstatiateSpawn(point);
        if (isTrackRebuilt)
            StartOver(activePoints, usedPoints);
        return true;
    }

    public bool CalculateSpawn(Node point)
    {
        var speed = Game.Instance.currentSpeed > 0 ? Game.Instance.currentSpeed : Game.Instance.speed.min;
        var seconds = (point.Position.Z - lastSpawnPosition) / speed;
        return seconds >= SPAWN_MINIMUM_TIME && (seconds > SPAWN_MAXIMUM_TIME || App.Random.Chance(SPAWN_PROBABILTY));
    }

    public void InstatiateSpawn(Node point)
    {
        if (_activePrefabs.Count > AVTIVE_PREFABS_COUNT)
        {
            _inActivePrefabs.Enqueue(_activePrefabs[0]);
            _activePrefabs.RemoveAt(0);
        }

        var collectible = _inActivePrefabs.TryDequeue(out var idle) ? idle : prefab.Build();
        collectible.SetParent(_activeObjectsRoot);
        (collectible.Position, collectible.Rotation) = (point.Position, point.Rotation);
        collectible.Require<PickupController>().Activate();
        _activePrefabs.Add(collectible);
        lastSpawnPosition = point.Position.Z;
    }

    public void RemovePoint(Node point)
    {
        for (var i = _activePrefabs.Count - 1; i >= 0; i--)
        {
            var collectible = _activePrefabs[i];
            if (Vector3.DistanceSquared(collectible.Position, point.Position) >= SamePlaceDistanceSquared)
                continue;
            _activePrefabs.RemoveAt(i);
            collectible.Require<PickupController>().Deactivate();
            collectible.SetParent(_inactiveObjectsRoot);
            _inActivePrefabs.Enqueue(collectible);
            return;
        }
    }

    /// <summary>Sinks what an earlier track left standing and fills every free point of the new one.</summary>
    private void StartOver(List<Node> activePoints, List<Node> usedPoints)
    {
        foreach (var placed in _activePrefabs)
        {
            placed.Position += Vector3.UnitY * Track.ParkingHeight;
            _inActivePrefabs.Enqueue(placed);
        }
        _activePrefabs.Clear();

        foreach (var point in activePoints.Except(usedPoints).ToList())
        {
            usedPoints.Add(point);
            InstatiateSpawn(point);
        }
    }
}
