/*
 * Describes a banner notice as plain data: a type that tells which notice it is, and one record
 * that carries its texts, number, award tier and reward list. The extra constructors chain to the
 * primary one, so whatever a caller leaves out there becomes an empty text or zero.
 */
namespace Railvault.Framework;

public sealed partial class UIScreenController
{
    public enum SlideInType
    {
        TopRunTimer,
        Mission,
        MissionSet,
        Letters,
        LettersCompleteMysteryBox,
        LettersCompleteCoins,
        Unlock,
        ErrorMessage,
        ItemHunt,
        OfferWall,
        VideoForKeys,
        Brag,
        BundlesPack,
        Awards,
        MonthCard,
        finishSurvey,
        CollectActivityTips,
        CollectActivityFinish,
        SocialSytemTip,
        CollectActivityAward,
        ErrorMessageRestoreData,
        TwoLineTip,
        CharacterEventWord,
        CharacterEventWordReward,
        KeyAward,
        DragonBoatActivityRaward,
        HolidayShareRaward,
    }

    /// <summary>One banner notice. What its two texts and its number mean depends on its type.</summary>
    public sealed record SlideIn(SlideInType type, string payload = "", string parameter = "", int payloadInt = 0)
    {
        /// <summary>
        /// The minutes are stored in payloadInt, and both texts stay empty.
        /// </summary>
        public SlideIn(SlideInType type, int minutesLeft)
            : this(type, "", "", minutesLeft) { }

        public SlideIn(SlideInType type, int payloadInt, string payload, string parameter)
            : this(type, payload, parameter, payloadInt) { }

        /// <summary>
        /// Only this constructor sets awardTierType; a notice built through another one keeps the
        /// default value of that type.
        /// </summary>
        public SlideIn(SlideInType type, string payload, AwardTierType awardTierType)
            : this(type, payload) => this.awardTierType = awardTierType;

        public AwardTierType awardTierType { get; }

        /// <summary>The rewards of a <see cref="SlideInType.MonthCard"/> notice, as kind and amount.</summary>
        public IReadOnlyList<Vector2> awards { get; init; } = [];
    }
}
