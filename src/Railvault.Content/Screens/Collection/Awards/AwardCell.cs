/*
 * Builds the card of one award and hands its pieces to an AwardCellHelper, which is attached to
 * the card. Build creates the alternative looks together: bar, collect button, completed text and
 * locked text share one place, as do the description and the row of goal icons, and the three
 * tiers and the single one. Goal and Tier make smaller parts that carry helpers of their own. The
 * card is pivoted at its top, so heights are negative and count down from the upper edge.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>One award's card. It hangs from its upper edge: what to do above, and below it how far that has come.</summary>
public static class AwardCell
{
    /// <summary>
    /// Left and Right are measured from the card's middle, so Left is negative. The other
    /// horizontal positions follow from these two.
    /// </summary>
    private const float Left = -Kit.RowWidth / 2 + 8;
    private const float Right = Kit.RowWidth / 2 - 9;
    private const float PlateSize = 52;
    private const float PlateX = Left + PlateSize / 2;
    private const float PlateY = -32;
    private const float TextX = Left + PlateSize + 8;
    private const float RewardWidth = 46;
    /// <summary>
    /// What remains between the start of the text and the reward well, less a gap of 4, so a long
    /// title does not run under the reward.
    /// </summary>
    private const float TextWidth = Right - RewardWidth - TextX - 4;
    private const float LowerY = -76;
    /// <summary>
    /// The middle of the strip from TextX to Right. Pieces that are centred here and LowerWidth
    /// wide fill that strip exactly.
    /// </summary>
    private const float LowerX = (TextX + Right) / 2;
    private const float LowerWidth = Right - TextX;
    /// <summary>
    /// Less than the 25 units of a tier's picture, so neighbouring cans overlap by 7.
    /// </summary>
    private const float TierPitch = 18;
    private const float GoalSize = 28;

    public static Template Template { get; } = new("AwardCell", Build);

    private static Node Build()
    {
        var card = Kit.Card(Kit.RowWidth, AwardCellHelper.ExpandedHeight).Pivoted(Pivot.Top);
        // The large goal alone gets glitter. The four small ones below leave it out, so their
        // _glitterOverlay is null.
        var main = Goal(PlateSize, Kit.Group("Glitter", Kit.Sparkle(14).At(-14, 14), Kit.Sparkle(10, delay: 0.4f).At(15, -2)));
        var title = Kit.Text("", TextStyle.Heading, TextWidth).Named("Title").Pivoted(Pivot.Left).At(TextX, -17);
        var text = Kit.TextBox("", TextWidth, 30, TextStyle.Note.Sized(11)).Aligned(Align.Start).Pivoted(Pivot.Left).At(TextX, -41);
        AwardCollectibleHelper[] goals = [Goal(GoalSize), Goal(GoalSize), Goal(GoalSize), Goal(GoalSize)];
        var (foundIn, box) = (Kit.Text("", TextStyle.Note, 24), Kit.Icon("", 24));
        // Takes the same place as the description text. The four goal icons come first, then the
        // label and the box icon for a goal that is found in a mystery box.
        var goalRow = Kit.Row(2, [.. goals.Select(goal => goal.Node), foundIn, box]).Pivoted(Pivot.Left).At(TextX, -42);

        AwardTierHelper[] tiers = [Tier(Icons.BronzeCan, -1), Tier(Icons.SilverCan, 0), Tier(Icons.GoldCan, 1)];
        // The single can stands in the middle place, where the silver one of the row also stands,
        // so the row and the single can are meant as alternatives.
        var (tierRow, onlyTier) = (Kit.Group("Tiers", [.. tiers.Select(tier => tier.Node)]), Tier(Icons.GoldCan, 0));
        var glow = Kit.Glow(46).Hidden();
        var bar = Kit.Bar(LowerWidth, 17).At(LowerX, LowerY);
        var collect = Kit.Button(Tone.Go, StringID.AWARDS_COLLECT_BUTTON_TEXT, LowerWidth, 31).Named("Collect").At(LowerX, LowerY);
        var done = Kit.Text(StringID.AWARD_PREVIEW_COMPLETED_TEXT, TextStyle.Gold, LowerWidth).At(LowerX, LowerY);
        // Pivoted at its left edge and therefore placed at TextX, while the three other pieces of
        // this line are centred on LowerX.
        var locked = Kit.Text(StringID.AWARD_SOCIAL_NETWORK_LOCKED_TEXT, TextStyle.Alert, LowerWidth).Pivoted(Pivot.Left).At(TextX, LowerY);
        var keys = Kit.Text("", TextStyle.Caption, 24).At(11, -12);
        var reward = Kit.Well(RewardWidth, RewardWidth, Kit.Icon(Icons.Key, 32).At(-3, 3), keys).At(Right - RewardWidth / 2, PlateY - 1);
        var (sticker, burst, isNew, mark) = Sticker();
        // Groups what belongs to the expanded card. Picture, title, description and goal row stay
        // outside, so hiding this group leaves them in view.
        var expanded = Kit.Group("Expanded", tierRow, onlyTier.Node, glow, bar, collect, done, locked, reward, sticker);

        // The wobble is added to the large goal's background while this object is filled, and the
        // TurnTween is then fetched from that same node. Require expects it to be there, so the
        // order matters.
        var cell = new AwardCellHelper
        {
            inProgressLook = new(Skin.Card, Color.White, Tone.Ink),
            collectibleLook = new(Skin.GoldCard, Color.White, Tone.Ink),
            completeLook = new(Skin.Card, Color.Hex(0xDCFFE0), Color.Hex(0x015A01)),
            _awardTierUnlockSound = SoundKeys.JingleUnlock,
            wiggleAnimation = main._background.Wobbling(7, 0.22f).Node.Require<TurnTween>(),
            _cellBackground = card,
            _mainGoalElementsHelper = main,
            _missionTitle = title,
            _missionTextDescription = text,
            _missionIconsDescriptionParent = goalRow,
            _goalIcons = goals,
            _mysteryBoxIcon = box,
            _inMysteryBoxLabel = foundIn,
            _expandedParent = expanded,
            _collectButtonParent = collect,
            _progressBarParent = bar,
            _progressBarSlider = bar.Bar,
            _progressAmount = bar.Label,
            _tieredParent = tierRow,
            _tierIconHelpers = tiers,
            _notTieredParent = onlyTier,
            _tierEffectSprite = glow,
            _rewardContentParent = reward,
            _rewardAmount = keys,
            _previewCompleteLabel = done,
            _lockedMessageLabel = locked,
            _stickerParent = sticker,
            _stickerSprite = burst,
            _stickerLabel = isNew,
            _stickerIconSprite = mark,
        };
        collect.OnClick(cell.CollectRewardClicked);
        return card.Holding(main.Node.At(PlateX, PlateY), title, text, goalRow, expanded).With(cell);
    }

    /// <summary>On the card's corner: it says that the award is new, or with a cup that it can be collected.</summary>
    private static (Node Root, Sprite Burst, Label IsNew, Sprite Mark) Sticker()
    {
        // The text and the cup are both centred on the burst, and the helper gets each separately
        // so that it can show one or the other.
        var burst = Kit.Picture(Breadcrumbs.Burst, 31, 31);
        var (isNew, mark) = (Kit.Text("NEW", TextStyle.Number.Sized(8), 22), Kit.Icon(Icons.Cup, 18));
        return (Kit.Group("Sticker", burst, isNew, mark).At(Left + 3, -10).Turned(0, 0, 12), burst, isNew, mark);
    }

    private static AwardCollectibleHelper Goal(float size, Node? glitter = null)
    {
        // Sizes follow the plate, but the tick has a fixed part of 8, which keeps it readable on
        // small plates: a plate of 52 gets a tick of about 22.6, one of 28 a tick of about 15.8.
        var icon = Kit.Icon("", size * 0.84f).At(0, size * 0.04f);
        var tick = Kit.Icon(Icons.Tick, 8 + size * 0.28f).At(size * 0.33f, -size * 0.3f);
        var plate = Kit.Picture("", size, size).Named("Goal").Holding(icon, tick);
        if (glitter is not null)
            plate.Holding(glitter);
        return plate.Node.Attach(
            new AwardCollectibleHelper
            {
                _background = plate,
                _itemIconSprite = icon,
                _completeIcon = tick,
                _glitterOverlay = glitter,
            }
        );
    }

    /// <param name="place">-1, 0 or 1, under the large picture.</param>
    private static AwardTierHelper Tier(string can, int place)
    {
        const float Size = 25;
        // Two pictures of the same can at the same size: the faint silhouette lies under the lit
        // one and stands for a tier that is not active.
        var (silhouette, lit) = (Kit.Picture(can, Size, Size, Tone.Cocoa.WithAlpha(0.25f)), Kit.Icon(can, Size));
        return Kit.Group("Tier", silhouette, lit)
            .At(PlateX + place * TierPitch, LowerY + 1)
            .Attach(new AwardTierHelper { inactiveElementsParent = silhouette, activeElement = lit });
    }
}
