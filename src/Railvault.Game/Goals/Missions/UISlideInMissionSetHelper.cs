using Railvault.Profile;
using static Railvault.Framework.UIScreenController;

namespace Railvault.Goals;

/// <summary>Announces a completed set of missions or a completed word, with what it earned.</summary>
public sealed class UISlideInMissionSetHelper : UISlideIn
{
    private int _displayedMultiplier;
    private bool _multiplierIsIncrementing;

    public required Label line1 { get; init; }
    public required Label lineReward { get; init; }
    public required Node superMysteryBox { get; init; }
    public required Node eggHuntIcon { get; init; }
    public required CoinLabelSizer coinLabelSizer { get; init; }

    /// <summary>The multiplier after the last story set. Later sets pay a box instead.</summary>
    private static int TopMultiplier => MissionsManager.Instance.missionSetStoryCount + 1;

    /// <summary>The multiplier is read as the banner shows, not as the notice was queued.</summary>
    public override void Present(SlideIn notice)
    {
        if (notice.type == SlideInType.MissionSet)
            SetupSlideInMissionSet(PlayerInfo.Instance.rawMultiplier);
        else if (notice.type == SlideInType.LettersCompleteMysteryBox)
            SetupMysteryBox();
        else if (notice.type == SlideInType.LettersCompleteCoins)
            SetupCoin();
    }

    public void SetupSlideInMissionSet(int multiplier)
    {
        if (_displayedMultiplier == TopMultiplier)
            _multiplierIsIncrementing = false;
        if (PlayerInfo.Instance.missionCompletedSum > TopMultiplier && !_multiplierIsIncrementing)
        {
            Show(StringID.UI_SCREEN_UISLIDEINMISSIONSETHELPER1, superMysteryBox);
            return;
        }
        _displayedMultiplier = CalculateTheDisplayedMultiplierNumber(multiplier);
        lineReward.Text = $"x{_displayedMultiplier}";
        Show(StringID.UI_SCREEN_UISLIDEINMISSIONSETHELPER1, lineReward.Node);
    }

    public void SetupCoin() => Show(StringID.UI_SCREEN_UISLIDEINMISSIONSETHELPER2, reward: null);

    public void SetupMysteryBox() => Show(StringID.UI_SCREEN_UISLIDEINMISSIONSETHELPER3, superMysteryBox);

    public void SetupEggHunt() => Show(StringID.UI_SCREEN_UISLIDEINMISSIONSETHELPER4, eggHuntIcon);

    /// <summary>Several sets completed in one go each show their own multiplier, rising to the present one.</summary>
    private int CalculateTheDisplayedMultiplierNumber(int multiplier)
    {
        if (multiplier >= TopMultiplier)
            return _displayedMultiplier == 0 ? multiplier : multiplier - (TopMultiplier - _displayedMultiplier - 1);
        _multiplierIsIncrementing = true;
        return multiplier - UIScreenController.Instance.NumberOfMissionSetSlideIns();
    }

    /// <param name="reward">Null for the coin amount.</param>
    private void Show(StringID text, Node? reward)
    {
        line1.Text = Strings.Get(text);
        foreach (var picture in (ReadOnlySpan<Node>)[lineReward.Node, superMysteryBox, eggHuntIcon])
            picture.ActiveSelf = picture == reward;
        coinLabelSizer.EnableCoinLabel(reward is null);
        SlideIn();
    }
}
