/*
 * Turns a celebration reward into models: WrappingOf gives what the reward arrives in, PrizeOf
 * what comes out of it. The two switches are independent and read the same reward, and either
 * gives null when it has no model for it. Both pose their models through Posed, which puts scale
 * and tilt on an outer node, so the result can still be moved with At. Wrapped boxes are pushed
 * forward by PrizeDepth, while prizes stay around depth zero behind them.
 */
using Railvault.Catalog;
using Railvault.Content.Props;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Presentation;
using Railvault.Profile;
using Kind = Railvault.Goals.CelebrationRewardType;

namespace Railvault.Content.Screens;

/// <summary>The models that stand for rewards in the celebration, in UI units and turned to their best side.</summary>
internal static class RewardModels
{
    private const float BoxScale = 17;
    private const float PrizeScale = 17;
    private const float BoardScale = 19;

    /// <summary>From this many coins on, one heap is not enough.</summary>
    private const int GrandPrize = 5000;

    /// <summary>Far enough behind the box for a prize to come out of it, not through its front.</summary>
    private const float PrizeDepth = 120;

    /// <summary>
    /// The order of the arms decides. A mystery box origin wins over the reward's type, and a red
    /// envelope keeps its own wrapping even when its origin is an award. Plain coins from another
    /// origin match nothing and give null.
    /// </summary>
    public static Node? WrappingOf(CelebrationReward reward) =>
        reward switch
        {
            _ when RewardManager.BoxOf(reward.CelebrationRewardOrigin) is { } box => Box(box == MysteryBox.Type.Super),
            { rewardType: Kind.firstplaygift } => Box(super: true),
            { rewardType: Kind.hongbao } => Posed(PropModels.Pickup(PickupLook.RedEnvelope), BoxScale),
            { CelebrationRewardOrigin: CelebrationRewardOrigin.Award } => Posed(ItemModels.Can(GradeOf(reward.awardTierType)), BoxScale),
            _ => null,
        };

    /// <summary>
    /// The guarded coin arm must come before the plain one: 5000 coins give three heaps, 4999 give
    /// one. The two raised heaps sit 60 units deeper, so the third overlaps them from the front. A
    /// red envelope shares the coin arm, since the envelope itself is its wrapping.
    /// </summary>
    public static Node? PrizeOf(CelebrationReward reward) =>
        reward.rewardType switch
        {
            Kind.coins when reward.amount >= GrandPrize => new Node("Hoard").Add(
                Posed(ItemModels.Coins(), 14).At(-62, 22, PrizeDepth / 2),
                Posed(ItemModels.Coins(), 15).At(62, 34, PrizeDepth / 2),
                Posed(ItemModels.Coins(), PrizeScale).At(0, -24)
            ),
            Kind.coins or Kind.hongbao => Posed(ItemModels.Coins(), PrizeScale),
            Kind.keys => Posed(ItemModels.Key(), PrizeScale),
            Kind.powerup => Powerup(reward.powerupType),
            Kind.token => Posed(ItemModels.Token(reward.characterType), PrizeScale),
            Kind.boardToken => Posed(PropModels.Pickup(PickupLook.MoonCake), PrizeScale),
            Kind.trophy => Posed(ItemModels.Trophy(reward.trophyType), PrizeScale),
            Kind.collectActivity => Posed(PropModels.Pickup(PickupLook.Fragment), PrizeScale),
            Kind.firstplaygift => new Node("Gift").Add(
                Posed(ItemModels.Headstart(mega: true), 11).At(-72, 52),
                Posed(ItemModels.ScoreBooster(), 10).At(76, 52),
                Posed(ItemModels.Coins(), 13).At(0, -34)
            ),
            _ => null,
        };

    /// <summary>
    /// The turn of 28 degrees is on the model inside the tilted node, so the box turns about its
    /// own upright axis before it leans.
    /// </summary>
    private static Node Box(bool super) => Posed(ItemModels.MysteryBox(super).Turned(0, 28, 0), BoxScale, tilt: 18).At(0, 0, -PrizeDepth);

    /// <summary>
    /// A type other than the score booster and the two headstarts ends in the last arm, which shows
    /// the player's current board, upright and at its own scale.
    /// </summary>
    private static Node Powerup(PowerupType type) =>
        type switch
        {
            PowerupType.scorebooster => Posed(ItemModels.ScoreBooster(), PrizeScale),
            PowerupType.headstart500 or PowerupType.headstart2000 => Posed(
                ItemModels.Headstart(type == PowerupType.headstart2000),
                PrizeScale
            ),
            _ => Posed(Board(PlayerInfo.Instance.currentHoverboard), BoardScale, tilt: 0),
        };

    /// <summary>
    /// The board needs an entry in boardData, whose model name the factory is asked for. The result
    /// is used as non-null.
    /// </summary>
    private static Node Board(Hoverboards.BoardType board) =>
        HoverboardModelPreviewFactory.Instance.GetHoverboardModelPreview(Hoverboards.boardData[board].boardModelName, board)!;

    /// <summary>
    /// Any tier but bronze and silver counts as gold.
    /// </summary>
    private static CanGrade GradeOf(AwardTierType tier) =>
        tier switch
        {
            AwardTierType.Bronze => CanGrade.Bronze,
            AwardTierType.Silver => CanGrade.Silver,
            _ => CanGrade.Gold,
        };

    /// <param name="tilt">Degrees by which its top leans towards the viewer.</param>
    private static Node Posed(Node model, float scale, float tilt = 10) => new Node("Model").Turned(-tilt, 0, 0).Scaled(scale).Add(model);
}
