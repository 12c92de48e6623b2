/*
 * Draws an award cell for its current state. SetupCellStructure sets the height and switches parts
 * on and off, SetupCellContent fills in texts, icons and progress, and SetupCellColors picks the
 * card and sticker colours. They work from _currentCellState and _currentAward, so both must be
 * set first, and a change of state needs all three to keep the cell consistent.
 */
using Railvault.Goals;
using static Railvault.UI.Collection.AwardCellHelper.AwardCellState;

namespace Railvault.UI.Collection;

// What the cell shows in each state.
public sealed partial class AwardCellHelper
{
    public const float ExpandedHeight = 100;
    public const float ContractedHeight = 68;

    /// <summary>
    /// These four are opening colour tags for label text; each stretch that one opens is closed
    /// with END_COLOR_SYMBOL.
    /// </summary>
    private const string AWARD_IN_PROGRESS_DESCRIPTION_HEX_COLOR = "[2486BB]";
    private const string AWARD_IN_PROGRESS_VALUE_HEX_COLOR = "[004A7D]";
    private const string AWARD_COMPLETE_DESCRIPTION_HEX_COLOR = "[549133]";
    private const string AWARD_COMPLETE_VALUE_HEX_COLOR = "[015A01]";
    private const string END_COLOR_SYMBOL = "[-]";

    /// <summary>
    /// Indexed by GetTierNumberToEnable, which therefore has to stay within 0 to 2; a 3 would
    /// throw.
    /// </summary>
    private static readonly ImmutableArray<string> _mainTierGoalSpriteNames = ["icon_bronze_can", "icon_silver_can", "icon_gold_can"];

    /// <summary>The card behind a cell and the colour of its title.</summary>
    public sealed record Look(string Card, Color CardColor, Color TitleColor);

    public required Look inProgressLook { get; init; }
    public required Look collectibleLook { get; init; }
    public required Look completeLook { get; init; }

    public required Sprite _cellBackground { get; init; }
    public required AwardCollectibleHelper _mainGoalElementsHelper { get; init; }
    public required Label _missionTitle { get; init; }
    public required Label _missionTextDescription { get; init; }

    /// <summary>Takes the text's place for an award whose goals are things to find.</summary>
    public required Node _missionIconsDescriptionParent { get; init; }
    public required IReadOnlyList<AwardCollectibleHelper> _goalIcons { get; init; }
    public required Sprite _mysteryBoxIcon { get; init; }
    public required Label _inMysteryBoxLabel { get; init; }

    /// <summary>Holds everything below, none of which a finished award shows.</summary>
    public required Node _expandedParent { get; init; }
    public required Node _collectButtonParent { get; init; }
    public required Node _progressBarParent { get; init; }
    public required ProgressBar _progressBarSlider { get; init; }
    public required Label _progressAmount { get; init; }
    public required Node _tieredParent { get; init; }
    public required IReadOnlyList<AwardTierHelper> _tierIconHelpers { get; init; }
    public required AwardTierHelper _notTieredParent { get; init; }
    public required Node _rewardContentParent { get; init; }
    public required Label _rewardAmount { get; init; }
    public required Label _previewCompleteLabel { get; init; }
    public required Label _lockedMessageLabel { get; init; }
    public required Node _stickerParent { get; init; }
    public required Sprite _stickerSprite { get; init; }
    public required Label _stickerLabel { get; init; }
    public required Sprite _stickerIconSprite { get; init; }

    /// <summary>
    /// PreviewFinished counts as complete for colours and icons, though its cell keeps the expanded
    /// height.
    /// </summary>
    private bool IsComplete => _currentCellState is PreviewFinished or Finished;
    private bool IsCollectible => _currentCellState == AwardCellState.Collectible;
    private string TextColor => IsComplete ? AWARD_COMPLETE_DESCRIPTION_HEX_COLOR : AWARD_IN_PROGRESS_DESCRIPTION_HEX_COLOR;
    private string ValueColor => IsComplete ? AWARD_COMPLETE_VALUE_HEX_COLOR : AWARD_IN_PROGRESS_VALUE_HEX_COLOR;

    public void SetupCellStructure()
    {
        var (state, hasText) = (_currentCellState, _currentAward.awardStaticData.hasDescription);
        // Finished alone shrinks the cell, since it is also the one state that hides the expanded
        // part.
        _cellBackground.Height = state == Finished ? ContractedHeight : ExpandedHeight;
        _expandedParent.ActiveSelf = state != Finished;
        (_missionTextDescription.Node.ActiveSelf, _missionIconsDescriptionParent.ActiveSelf) = (hasText, !hasText);
        _collectButtonParent.ActiveSelf = IsCollectible;
        _progressBarParent.ActiveSelf = state is PreviewInProgress or InProgress;
        _previewCompleteLabel.Node.ActiveSelf = state == PreviewFinished;
        _lockedMessageLabel.Node.ActiveSelf = state == SocialNetworksLocked;
        (_tieredParent.ActiveSelf, _notTieredParent.Node.ActiveSelf) = (_hasManyTiers, !_hasManyTiers);
        // A collectible award has the sticker even when it is not new, and then shows the icon on
        // it in place of the label.
        _stickerParent.ActiveSelf = _currentAward.isNew || IsCollectible;
        (_stickerLabel.Node.ActiveSelf, _stickerIconSprite.Node.ActiveSelf) = (!IsCollectible, IsCollectible);
        // Finished needs no mention here, because the expanded part above this node is already
        // off.
        _rewardContentParent.ActiveSelf = state is not (SocialNetworksLocked or PreviewFinished);
    }

    public void SetupCellContent()
    {
        // One tier number drives both the can and the row of tier icons: tier 2 gives the gold can
        // and lights the first two icons.
        var (data, tier) = (_currentAward.awardStaticData, GetTierNumberToEnable());
        _missionTitle.Text = Strings.Get(data.title);
        // A collectible award glitters but is not yet marked as collected; a complete one is both.
        _mainGoalElementsHelper.SetupAwardCollectible(
            FindBackgroundToUse(mainGoalIcon: true),
            _mainTierGoalSpriteNames[tier],
            useGlitter: IsCollectible || IsComplete,
            isItemCollected: IsComplete
        );
        if (data.hasDescription)
            DescribeInWords(data.description);
        else
            DescribeInIcons();

        var percent = _currentAward.GetProgressAsPercentage();
        // The bar takes a fraction, so 45 percent becomes 0.45, while the label below gets the 45
        // itself.
        _progressBarSlider.Value = percent / 100f;
        _progressAmount.Text = Strings.Get(StringID.AWARD_PROGRESS_AMOUNT_FORMAT, percent);
        _rewardAmount.Text = $"{_currentAward.reward}";
        _notTieredParent.TierComplete(false);
        // Icons at or above the tier are set to false as well, so nothing stays lit from an award
        // shown before.
        foreach (var (index, icon) in _tierIconHelpers.Index())
            icon.TierComplete(index < tier);
    }

    public void SetupCellColors()
    {
        // PreviewInProgress borrows the collectible card. InProgress and SocialNetworksLocked are
        // left over and share the in-progress one.
        var look =
            IsComplete ? completeLook
            : IsCollectible || _currentCellState == PreviewInProgress ? collectibleLook
            : inProgressLook;
        (_cellBackground.SpriteName, _cellBackground.Color, _missionTitle.Color) = look;
        _stickerSprite.Color = IsCollectible ? GlobalColors.AWARDS_COLLECTIBLE_STICKER_COLOR : GlobalColors.AWARDS_NEW_STICKER_COLOR;
    }

    /// <summary>
    /// The smaller goal icons use the same name with a suffix: a collectible award gives
    /// icon_award_collect_bg for the main goal and icon_award_collect_bg_small for the rest.
    /// </summary>
    public string FindBackgroundToUse(bool mainGoalIcon)
    {
        var name =
            IsCollectible ? "icon_award_collect_bg"
            : IsComplete ? "icon_award_bg_completed"
            : "icon_award_bg";
        return mainGoalIcon ? name : $"{name}_small";
    }

    private void DescribeInWords(StringID description)
    {
        const string End = END_COLOR_SYMBOL;
        // The arguments are matched to the text by position, so their order must not change. They
        // make three coloured stretches: words, the goal's number, words. The number comes from
        // the first goal alone, so an award described in words needs at least one.
        _missionTextDescription.Text = Strings.Get(
            description,
            TextColor,
            End,
            ValueColor,
            $"{_currentAward.goals[0].goal:N0}",
            End,
            TextColor,
            End
        );
    }

    private void DescribeInIcons()
    {
        // Zip stops at the shorter list. With four icons and three goals the fourth icon is not
        // touched and keeps what it showed; goals beyond the icons are not drawn.
        foreach (var (icon, goal) in _goalIcons.Zip(_currentAward.goals))
            icon.SetupAwardCollectible(
                FindBackgroundToUse(false),
                goal.iconName,
                useGlitter: false,
                _currentAward.isGoalAccomplished(goal)
            );
        // The box picture depends on this one award id; the other awards described in icons get
        // the ordinary box.
        var isSuper = _currentAward.awardStaticData.id == AwardId.COLLECT_OLD_TROPHY_ITEMS_SMB;
        _mysteryBoxIcon.SpriteName = isSuper ? "icon_small_superMysteryBox" : "icon_small_mysteryBox";
        _inMysteryBoxLabel.Text = Strings.Get(StringID.AWARD_IN_MYSTERYBOX_TEXT, TextColor, END_COLOR_SYMBOL);
    }
}
