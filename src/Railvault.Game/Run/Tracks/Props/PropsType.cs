namespace Railvault.Run;

/// <summary>The kinds of prop that a slot can ask for. All but noset, trains_3_moving and blocker are pooled.</summary>
public enum PropsType
{
    noset,
    trains_1,
    trains_3,
    trains_moving,
    trains_3_moving,
    trains_3_moving_w_coins,
    trains_5,
    trains_5_moving,
    trains_5_moving_w_coins,
    train_ramp,
    road,
    road2,
    bridge,
    road_3_de,
    road_edge_3_1_de,
    road_edge_3_2_de,
    road_edge_3_3_de,
    road_forest_3_1_de,
    road_forest_3_2_de,
    blocker,
    blocker_w_coins,
    randomPickup,
}
