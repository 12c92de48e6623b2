using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using static Railvault.UI.Collection.AwardCellHelper.AwardCellState;

namespace Railvault.UI.Collection;

/// <summary>One award on the awards screen. After a payment it is shown once as a preview, in which the earned tier lights up.</summary>
public sealed partial class AwardCellHelper : Behaviour
{
    private const float soundVolume = 0.1f;

    // The glow's fades, in their whole length a second, and the seconds between them.
    private const float GlowUpSpeed = 3;
    private const float GlowDownSpeed = 0.8f;
    private const float GlowHold = 0.5f;

    private Award? award;

    public enum AwardCellState
    {
        NotSet,
        SocialNetworksLocked,
        PreviewInProgress,
        InProgress,
        Collectible,
        PreviewFinished,
        Finished,
    }

    public required SoundKey _awardTierUnlockSound { get; init; }

    /// <summary>Plays for as long as the cell is collectible.</summary>
    public required Tween wiggleAnimation { get; init; }

    /// <summary>Lies over the tier icon that is lighting up.</summary>
    public required Sprite _tierEffectSprite { get; init; }

    public Award _currentAward => award ?? throw new InvalidOperationException("The cell has no award yet.");
    public AwardCellState _currentCellState { get; private set; }

    private bool _hasManyTiers => _currentAward.awardStaticData.missionTiers.Count > 1;

    protected override void OnDisabled() => award?.isNew = false;

    public void InitCell(Award award, bool isConnectedToFacebook, bool isConnectedToGameCenter)
    {
        this.award = award;
        _currentCellState = StateOf(award, isConnectedToFacebook);
        SetupCellStructure();
        SetupCellContent();
        SetupCellColors();
        wiggleAnimation.Enabled = IsCollectible;
        if (award.isInPreview)
            StartRoutine(LightUp(_hasManyTiers ? _tierIconHelpers[GetNbToAnimate()] : _notTieredParent));
        award.isInPreview = false;
    }

    public int GetTierNumberToEnable() => _currentAward.activeTierType - AwardTierType.Bronze;

    /// <summary>The tier that was paid last. The shown tier has moved on from it, unless it was the last one.</summary>
    public int GetNbToAnimate() =>
        _currentAward.awardState == AwardState.Finished ? GetTierNumberToEnable() : Math.Max(0, GetTierNumberToEnable() - 1);

    /// <summary>One save holds both the collected tier and its pending keys, which the celebration then pays.</summary>
    public void CollectRewardClicked()
    {
        // An award in preview has been collected from this cell already; its next tier may be collectible, but is not on show.
        if (award is not { awardState: AwardState.Collectible, isInPreview: false })
            return;

        Flurry.LogEventWithSeveralParameters(
            "Award tier collected time",
            "Award;Tier;Time;Device",
            $"{award.awardStaticData.id};{(int)award.activeTierType};{App.Now};{DeviceUtility.GetDeviceUniqueIdentifier()}"
        );
        var keys = new CelebrationReward
        {
            CelebrationRewardOrigin = CelebrationRewardOrigin.Award,
            rewardType = CelebrationRewardType.keys,
            amount = award.reward,
            awardTierType = award.activeTierType,
            awardTitle = Strings.Get(award.awardStaticData.title),
        };
        award.isInPreview = true;
        award.RewardPayedOut();
        RewardManager.AddRewardToUnlock(keys, shouldSaveToDisk: false);
        PlayerInfo.Instance.hasCollectedFirstAwardReward = true;
        PlayerInfo.Instance.SaveIfDirty();
        UIScreenController.Instance.QueuePopup(UIScreens.MYSTERYBOX_POPUP);
    }

    private static AwardCellState StateOf(Award award, bool isConnectedToFacebook) =>
        award.awardState switch
        {
            AwardState.InProgress when award.isInPreview => PreviewInProgress,
            AwardState.InProgress => award.awardStaticData.useFacebook && !isConnectedToFacebook ? SocialNetworksLocked : InProgress,
            AwardState.Finished => award.isInPreview ? PreviewFinished : Finished,
            AwardState.Collectible => AwardCellState.Collectible,
            _ => NotSet,
        };

    private IEnumerator<Wait> LightUp(AwardTierHelper tier)
    {
        tier.TierComplete(false);
        _tierEffectSprite.Node.SetActive(true).LocalPosition = tier.Node.LocalPosition;
        So.Instance.playSound(AudioClipInfo.Of(_awardTierUnlockSound, soundVolume));
        yield return Wait.For(FadeGlow(0, 1, GlowUpSpeed));
        tier.TierComplete(true);
        yield return Wait.RealSeconds(GlowHold);
        yield return Wait.For(FadeGlow(1, 0, GlowDownSpeed));
        _tierEffectSprite.Node.ActiveSelf = false;
    }

    private IEnumerator<Wait> FadeGlow(float from, float to, float speed)
    {
        for (var share = 0f; share < 1; )
        {
            share = Math.Min(1, share + Time.RealDelta * speed);
            _tierEffectSprite.Color = Color.White.WithAlpha(float.Lerp(from, to, share));
            yield return Wait.Frame;
        }
    }
}
