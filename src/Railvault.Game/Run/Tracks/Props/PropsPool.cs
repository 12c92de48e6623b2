/*
 * Lends props by moving each one between a waiting root, with a queue per kind, and the node of a
 * slot. OnCreated fills the queues; BuildProps then takes a prop, hangs it under the slot,
 * configures it and activates its track objects. RecoveryProps goes the other way and clears
 * slot.target, which tells whether the slot holds a loan. Both directions look the queue up by
 * kind, so a prop must come back under the kind it was borrowed as.
 */
namespace Railvault.Run;

/// <summary>
/// Lends trains, scenery and other large props to the slots of the chunks. It is filled when the scene starts and only grows.
/// </summary>
public sealed class PropsPool : Behaviour
{
    /// <summary>
    /// Only kinds listed here get a queue, so a request for another kind throws at the lookup. Each
    /// kind also needs an entry in templates, because the filling instantiates from it.
    /// </summary>
    private static readonly ImmutableArray<(PropsType Kind, int Count)> InitialCounts =
    [
        (PropsType.trains_1, 11),
        (PropsType.trains_3, 11),
        (PropsType.trains_5, 9),
        (PropsType.trains_5_moving, 6),
        (PropsType.trains_3_moving_w_coins, 8),
        (PropsType.trains_5_moving_w_coins, 8),
        (PropsType.trains_moving, 11),
        (PropsType.train_ramp, 9),
        (PropsType.road, 13),
        (PropsType.road2, 6),
        (PropsType.bridge, 2),
        (PropsType.road_3_de, 12),
        (PropsType.road_edge_3_1_de, 5),
        (PropsType.road_edge_3_2_de, 5),
        (PropsType.road_edge_3_3_de, 4),
        (PropsType.road_forest_3_1_de, 5),
        (PropsType.road_forest_3_2_de, 5),
        (PropsType.blocker_w_coins, 9),
        (PropsType.randomPickup, 3),
    ];

    public required IReadOnlyDictionary<PropsType, Template> templates;

    private readonly Dictionary<PropsType, TrainCells> trainCells = [];
    /// <summary>
    /// Set once the initial filling is over, so that CreatProps logs only the instances made later,
    /// when a queue has run dry.
    /// </summary>
    private bool hadAllPropsCreatTotally;

    /// <summary>The idle props of one kind, first in, first out, and the node under which they wait.</summary>
    private sealed record TrainCells(Node Root, Queue<Node> Idle);

    public static PropsPool Instance => App.Require<PropsPool>();

    protected override void OnCreated()
    {
        App.Set(this);
        foreach (var (kind, count) in InitialCounts)
        {
            // The entry must exist before the inner loop, since CreatProps reads both root and
            // queue from it.
            trainCells[kind] = new TrainCells(new Node($"{kind}_Root"), new Queue<Node>(count));
            Node.Add(trainCells[kind].Root);
            for (var i = 0; i < count; i++)
                CreatProps(kind);
        }
        hadAllPropsCreatTotally = true;
    }

    public void BuildProps(TrainsObject slot)
    {
        // A refused pickup leaves target null. The track has by then moved the slot to its
        // recovery list, which passes over empty slots, so the slot is not asked again until its
        // chunk is next laid.
        if (slot.propsType == PropsType.randomPickup && !SpawnPointManager.Instance.CanSpawnPickup(slot.Node.Position.Z))
            return;
        if (slot.target is not null)
            Log.Info("The props had already buid But it try to build again!!");

        var prop = slot.target = GetProps(slot.propsType);
        prop.SetParent(slot.Node);
        prop.LocalPosition = Vector3.Zero;
        // Lanes, speed and train count are set before Activate, so that whatever reacts to the
        // activation finds this slot's values and not those of the previous loan.
        Configure(prop, slot.propsType, slot.otherParameter);
        prop.GetInChildren<TrackObjectInterface>()?.Activate();
    }

    public void RecoveryProps(PropsType kind, TrainsObject slot)
    {
        // An empty slot has nothing to return, for example after a refused pickup.
        if (slot.target is not { } prop)
            return;
        if (kind is PropsType.road or PropsType.blocker_w_coins)
            prop.GetInChildren<TrackObjectInterface>()?.Deactivate();
        if (kind is PropsType.randomPickup)
        {
            slot.Node.Get<TrackObject>()?.Deactivate();
            prop.Children[0].Require<SpawnPoint>().InitializeSelector();
        }
        PutProps(kind, prop);
        slot.target = null;
    }

    public Node GetProps(PropsType kind)
    {
        // With both initial bridges on loan, a third request makes one more, which passes through
        // the queue and is taken at once. It stays in the pool afterwards, so three bridges then
        // circulate.
        if (trainCells[kind].Idle.Count == 0)
            CreatProps(kind);
        return trainCells[kind].Idle.Dequeue().SetActive(true);
    }

    public void PutProps(PropsType kind, Node prop)
    {
        prop.ActiveSelf = false;
        prop.SetParent(trainCells[kind].Root);
        prop.LocalPosition = Vector3.Zero;
        trainCells[kind].Idle.Enqueue(prop);
    }

    private void CreatProps(PropsType kind)
    {
        PutProps(kind, templates[kind].Instantiate(trainCells[kind].Root));
        if (hadAllPropsCreatTotally)
            Log.Info($"All Props Creat Totally But It Creat Again! propsType = {kind}");
    }

    /// <summary>
    /// Kinds without a case keep the settings of their template, and the slot's otherParameter has
    /// no effect on them.
    /// </summary>
    private static void Configure(Node prop, PropsType kind, TrainsObject.OtherParameter settings)
    {
        switch (kind)
        {
            case PropsType.trains_3 or PropsType.trains_moving or PropsType.trains_5 or PropsType.trains_5_moving_w_coins:
                AllowLanes(prop, settings);
                if (prop.Get<MovingTrain>() is { } train)
                    (train.speed, train.trainCount) = (settings.speed, settings.trainCount);
                break;
            case PropsType.blocker_w_coins:
                AllowLanes(prop, settings);
                break;
            case PropsType.randomPickup:
                AllowLanes(prop, settings);
                prop.GetInChildren<SpawnPoint>()?.PerformSelection1();
                prop.Require<TrackObject>().Activate();
                break;
        }
    }

    /// <summary>
    /// A prop without a RandomizeOffset on its own node is left as it is.
    /// </summary>
    private static void AllowLanes(Node prop, TrainsObject.OtherParameter settings) =>
        prop.Get<RandomizeOffset>()?.randomOffsets = new(settings.left, settings.mid, settings.right);
}
