using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Kind = Railvault.Run.SpawnSetup.SpawnPrefabType;

namespace Railvault.Run;

/// <summary>Offers each newly laid pickup point to the spawn setups of the events and activities that are running.</summary>
public sealed class PickupManager : Behaviour
{
    public const float HUNTTOKER_SPAWN_PROBABILTY_DEFULT = 0.027f;
    public const float HUNTTOKER_SPAWN_PROBABILTY_HIGH = 0.9f;
    public const float GREATWALL_SPAWN_PROBABILTY_DEFULT = 0.054f;
    public const float GREATWALL_SPAWN_PROBABILTY_HIGH = 0.9f;

    /// <summary>The server gives the collect models' chances in ten-thousandths.</summary>
    public const float pickcollectModelRate = 0.0001f;

    /// <summary>What the events and the activities add to the manager, which knows none of them.</summary>
    public sealed class Shared
    {
        /// <summary>A feature's rule for the setups of its kind, applied at every check.</summary>
        public readonly Dictionary<Kind, Action<SpawnSetup>> switches = [];

        /// <summary>Raised as each manager is made, for a feature to have it check again when the feature's data changes.</summary>
        public Action<PickupManager>? created;
    }

    /// <summary>In order of preference.</summary>
    public required ImmutableArray<SpawnSetup> spawnSetups;

    /// <summary>A point must lie this many units ahead of the runner to be used.</summary>
    public required float _minSpawnDistance;

    /// <summary>Switches every setup on, whatever events run.</summary>
    public bool _debug;

    /// <summary>In ascending z.</summary>
    private readonly List<Node> _activePickupPoints = [];
    private readonly List<Node> _usedPickupPoints = [];

    public static PickupManager Instance => App.Require<PickupManager>();

    public static Shared shared => App.Get<Shared>();

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static bool IsYuanBaoLeft => Player.HasPickupYuanbaoToday && Player.curPickYuanBaoNum < Player.canPickupYuanbaoNumber;
    private static bool IsHongBaoLeft => Player.HasPickupHongbaoToday && Player.curPickHongBaoNum < Player.canPickupHongbaoNumber;

    protected override void OnCreated()
    {
        App.Set(this);
        var (active, inactive) = (new Node("ActiveObjects"), new Node("InactiveObjects").At(0, Track.ParkingHeight));
        Node.Add(active, inactive);
        foreach (var setup in spawnSetups)
            setup.Initialize(active, inactive);
        CheckSpawns();

        OnlineSettings.instance.AddOnFinishedDownloadingOnlineSettingsHandler(CheckSpawns);
        shared.created?.Invoke(this);
        Collectible.shared.checkCanSpawnYuanBao += () => Switch(Kind.YuanBao, IsYuanBaoLeft);
        Collectible.shared.checkCanSpawnHongBao += () => Switch(Kind.HongBao, IsHongBaoLeft);
    }

    protected override void OnEnabled() => WeeklyHuntManager.ItemCountUpdated += CheckSpawns;

    protected override void OnDisabled() => WeeklyHuntManager.ItemCountUpdated -= CheckSpawns;

    protected override void OnPause(bool paused)
    {
        if (!paused)
            CheckSpawns();
    }

    /// <summary>Lets a feature switch the setups of its kind by its own rule; a kind has one rule.</summary>
    public static void SwitchBy(Kind kind, Action<SpawnSetup> rule) => shared.switches[kind] = rule;

    /// <summary>Lets a feature hear of each manager as it is made.</summary>
    public static void WhenCreated(Action<PickupManager> listen) => shared.created += listen;

    public void AddPoint(Node point)
    {
        if (!_activePickupPoints.Contains(point))
        {
            var later = _activePickupPoints.FindIndex(other => other.Position.Z > point.Position.Z);
            _activePickupPoints.Insert(later < 0 ? _activePickupPoints.Count : later, point);
        }
        SwitchAllOnForDebugging();
        if (point.Position.Z <= Character.Instance.z + _minSpawnDistance)
            return;

        // A point gets one attempt for each point on the track; the setups' chances are tuned to that.
        for (var attempt = 0; attempt < _activePickupPoints.Count; attempt++)
        {
            if (spawnSetups.Any(setup => setup.canSpawn && setup.CheckSpawn(point, _activePickupPoints, _usedPickupPoints)))
                return;
        }
    }

    public void RemovePoint(Node point)
    {
        _activePickupPoints.Remove(point);
        _usedPickupPoints.Remove(point);
        SwitchAllOnForDebugging();
        foreach (var setup in spawnSetups)
            setup.RemovePoint(point);
    }

    /// <summary>Switches each setup on or off by the events, the activities and the daily limits.</summary>
    public void CheckSpawns()
    {
        if (!Player.HasPickupYuanbaoToday)
            (Player.curPickYuanBaoNum, Player.HasPickupYuanbaoToday) = (0, true);
        if (!Player.HasPickupHongbaoToday)
            (Player.curPickHongBaoNum, Player.HasPickupHongbaoToday) = (0, true);
        foreach (var setup in spawnSetups)
            Check(setup);
    }

    public void DebgHuntTokenProbabilty(bool on) =>
        SetChance(Kind.HuntToken, on ? HUNTTOKER_SPAWN_PROBABILTY_HIGH : HUNTTOKER_SPAWN_PROBABILTY_DEFULT);

    public void DebgGreatWallProbabilty(bool on) =>
        SetChance(Kind.GreatWall, on ? GREATWALL_SPAWN_PROBABILTY_HIGH : GREATWALL_SPAWN_PROBABILTY_DEFULT);

    /// <summary>Whether the testers' panel has raised the hunt items' chance.</summary>
    public bool IsHuntTokenChanceRaised => SetupsOf(Kind.HuntToken).Any(setup => setup.SPAWN_PROBABILTY == HUNTTOKER_SPAWN_PROBABILTY_HIGH);

    /// <summary>Whether the testers' panel has raised the wall bricks' chance.</summary>
    public bool IsGreatWallChanceRaised => SetupsOf(Kind.GreatWall).Any(setup => setup.SPAWN_PROBABILTY == GREATWALL_SPAWN_PROBABILTY_HIGH);

    /// <summary>The kinds of the events and the activities follow their features' rules.</summary>
    private static void Check(SpawnSetup setup)
    {
        switch (setup.SPAWN_PREFAB_TYPE)
        {
            case Kind.HuntToken:
                setup.canSpawn = WeeklyHuntManager.IsAnyPeriodActive();
                break;
            case Kind.YuanBao:
                setup.canSpawn = OnlineSettings.instance.HasCollectActivityOn && IsYuanBaoLeft;
                break;
            case Kind.HongBao:
                setup.canSpawn = OnlineSettings.instance.HasCollectActivityOn && IsHongBaoLeft;
                break;
            case var kind when shared.switches.GetValueOrDefault(kind) is { } rule:
                rule(setup);
                break;
        }
    }

    private IEnumerable<SpawnSetup> SetupsOf(Kind kind) => spawnSetups.Where(setup => setup.SPAWN_PREFAB_TYPE == kind);

    /// <summary>Switches every setup of that kind on or off, until the next check.</summary>
    public void Switch(Kind kind, bool on)
    {
        foreach (var setup in SetupsOf(kind))
            setup.canSpawn = on;
    }

    private void SetChance(Kind kind, float chance)
    {
        foreach (var setup in SetupsOf(kind))
            setup.SPAWN_PROBABILTY = chance;
    }

    private void SwitchAllOnForDebugging()
    {
        foreach (var setup in spawnSetups)
            setup.canSpawn |= _debug;
    }
}
