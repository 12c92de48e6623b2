/*
 * Drives one reward at a time through the states held in phase. Show calls PresentNextReward,
 * which leaves the reward wrapped, waiting for a high five, or revealed at once, and
 * FingerReleased moves it on according to the phase. The paths meet in Reveal, which pays the
 * reward, fills labels and stage, and accepts taps again after a short look. The next tap returns
 * to PresentNextReward, until RewardManager has no reward left and Close runs. Phase changes go
 * through Enter, so that the continue label, buttons and overlay keep in step.
 */
using Railvault.Goals;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.UI.Run;

/// <summary>
/// Reveals the pending rewards one by one and closes when none is left. A reward is paid in the moment in which it is revealed; until then
/// it stays in the profile's queue.
/// </summary>
public sealed partial class CelebrationPopup : UIScreen
{
    /// <summary>
    /// A wrapped reward goes through Wrapped, Shaking, Busy and Revealed. An unwrapped top run
    /// reward goes from AwaitingHighFive through Busy to Revealed; other unwrapped ones go straight
    /// to Busy.
    /// </summary>
    private enum Phase
    {
        Wrapped,
        Shaking,
        AwaitingHighFive,

        /// <summary>Deaf to taps, so that a double click cannot sweep a prize away unseen.</summary>
        Busy,
        Revealed,
    }

    /// <summary>Real seconds for which a prize is shown at the least.</summary>
    private const float ShortestLook = 0.4f;

    /// <summary>
    /// Null until the first PresentNextReward, so IsRare, Enter and Reveal cannot be used before
    /// it.
    /// </summary>
    private CelebrationReward reward = null!;
    private Phase phase;

    public static CelebrationNotes shared => CelebrationNotes.shared;

    public required CelebrationStage stage { get; init; }
    public required CelebrationPopupLabelTemplate labels { get; init; }
    public required SuperMysteryBoxEffect superMysteryBoxEffect { get; init; }

    /// <summary>Lies under the prize lists.</summary>
    public required Node coinBoxParent { get; init; }

    /// <summary>Says what a tap will do.</summary>
    public required Label continueLabel { get; init; }

    /// <summary>Makes the box, can or envelope that a reward comes in; null for one that comes as it is.</summary>
    public required Func<CelebrationReward, Node?> wrappingOf { get; init; }

    /// <summary>Makes what a reward holds; null for one that a character stands for.</summary>
    public required Func<CelebrationReward, Node?> modelOf { get; init; }

    private static UIModelController Models => UIModelController.Instance;

    /// <summary>
    /// Decides the long shake, the party and the unlock sound. A jackpot counts whatever its type;
    /// otherwise a reward is rare when its type is not listed here, so keys are rare and plain
    /// coins are not. A newly added type is rare until it joins the list.
    /// </summary>
    private bool IsRare =>
        RewardManager.IsJackpot(reward)
        || reward.rewardType
            is not (
                CelebrationRewardType.coins
                or CelebrationRewardType.powerup
                or CelebrationRewardType.token
                or CelebrationRewardType.boardToken
            );

    public override void Init()
    {
        base.Init();
        InitializeCoinbox(funds: false).Node.SetParent(coinBoxParent);
    }

    public override void Show()
    {
        base.Show();
        PlayerInfo.Instance.SaveIfDirty();
        TakeOverBoxOffer();
        PresentNextReward();
    }

    public override void Hide()
    {
        ClearStage();
        base.Hide();
    }

    protected override void Update()
    {
        // The prize list is tested first, so that no key is consumed here while the list is open.
        if (!IsPrizeListOpen && (App.Input.Consume(Key.Space) || App.Input.Consume(Key.Enter)))
            FingerReleased();
    }

    public void FingerReleased()
    {
        switch (phase)
        {
            case Phase.Wrapped:
                StartRoutine(ShakeOpen());
                break;
            case Phase.Shaking:
                Reveal();
                break;
            case Phase.AwaitingHighFive:
                PlayTopRunAnimation(highFive: true);
                break;
            case Phase.Revealed:
                AudioStateLoop.audio?.PlayCelebrationTapSound();
                PresentNextReward();
                break;
        }
    }

    public void PlayTopRunAnimation(bool highFive)
    {
        // Without a greeter no animation would end and trigger the reveal, so it happens directly
        // and the popup cannot get stuck.
        if (Models.TutorialPopupAnchor.GetAllInChildren<TopRunIdleAnimation>().LastOrDefault() is not { } greeter)
        {
            Reveal();
            return;
        }
        // Busy makes further taps do nothing, so a second tap cannot attach a second handler and
        // pay the reward twice.
        Enter(Phase.Busy);
        greeter.AnimationFinished += RevealOnce;
        if (highFive)
            greeter.TR_PlayHit();
        else
            greeter.TR_PlayMiss();

        void RevealOnce()
        {
            // The handler detaches itself, or a later animation of the same greeter would reveal
            // and pay again.
            greeter.AnimationFinished -= RevealOnce;
            Reveal();
        }
    }

    public void ToggleSuperMysteryBoxEffect(Origin origin)
    {
        var glows =
            RewardManager.BoxOf(origin) == MysteryBox.Type.Super
            || origin
                is Origin.WeeklyChallengeNormal
                    or Origin.WeeklyChallengeMysteryBox
                    or Origin.WeeklyChallengeHiddenPrize
                    or Origin.Award;
        if (glows)
            superMysteryBoxEffect.StartEffect();
        else
            superMysteryBoxEffect.StopEffect();
    }

    private void PresentNextReward()
    {
        if (RewardManager.NextReward is not { } next)
        {
            Close();
            return;
        }
        reward = next;
        if (reward.rewardType == CelebrationRewardType.hongbao)
            (shared.canShowHongbaoPopup, shared.isShowSharePopup) = (true, false);
        // Has to come before the new wrapping or character is put up, since it discards the models
        // on show and stops routines left from the last reward.
        ClearStage();
        Models.SetDiscoLightBackground();
        labels.SetupHeading(reward);
        ToggleSuperMysteryBoxEffect(reward.CelebrationRewardOrigin);
        // Wrapping takes precedence over origin: a top run reward that comes in a box is shaken
        // open and gets no high five.
        if (wrappingOf(reward) is { } wrapping)
        {
            stage.Offer(wrapping);
            Enter(Phase.Wrapped);
        }
        else if (reward.CelebrationRewardOrigin == Origin.TopRun)
        {
            ShowCharacter(UIModelController.ModelScreen.CelebrationTopRun);
            Enter(Phase.AwaitingHighFive);
        }
        else
            Reveal();
    }

    private IEnumerator<Wait> ShakeOpen()
    {
        Enter(Phase.Shaking);
        // An award keeps its glow through the shake and the reveal; for other origins it starts to
        // fade here.
        if (reward.CelebrationRewardOrigin != Origin.Award)
            superMysteryBoxEffect.StopEffect();
        // The stage shakes 1.1 seconds for a rare reward and 0.6 for others, so the length already
        // hints at the prize.
        yield return stage.Shake(isLong: IsRare);
        Reveal();
    }

    private void Reveal()
    {
        // When a tap cuts the shake short, ShakeOpen is still waiting; left running, it would call
        // Reveal again and pay twice.
        StopRoutines();
        // Must run before Enter, because it picks the opening sound by finding the phase still at
        // Shaking.
        PlayFanfare();
        Enter(Phase.Busy);
        // Paid before SetupPrize, which works out the missing tokens from the player's counts
        // after payment.
        RewardManager.Payout(reward);
        labels.SetupPrize(reward);
        var model = modelOf(reward);
        stage.Reveal(model, withParty: IsRare);
        if (model is null)
            BringOnCharacter();
        StartRoutine(ListenAgain());
    }

    private IEnumerator<Wait> ListenAgain()
    {
        yield return Wait.RealSeconds(ShortestLook);
        Enter(Phase.Revealed);
    }

    private void PlayFanfare()
    {
        if (IsRare)
            AudioStateLoop.audio?.PlayUnlockSound();
        else if (phase == Phase.Shaking)
            AudioStateLoop.audio?.PlayCelebrationOpenSound();
        else
            AudioStateLoop.audio?.PlayRewardMysterySound();
    }

    /// <summary>
    /// Runs when modelOf gives nothing. Reward type is tested before origin, and a top run reward
    /// that reaches the end needs no call, as PresentNextReward shows its character when it is
    /// unwrapped.
    /// </summary>
    private void BringOnCharacter()
    {
        if (reward.rewardType == CelebrationRewardType.specialBoard)
            Models.ActivateCelebrationBoardWithStripes(reward.boardType, UIModelController.ModelScreen.CelebrationBoardUnlock);
        else if (reward.rewardType == CelebrationRewardType.highscore)
            Models.ActivateCelebrationBoardWithStripes(
                PlayerInfo.Instance.currentHoverboard,
                UIModelController.ModelScreen.CelebrationHighScore
            );
        else if (reward.CelebrationRewardOrigin != Origin.TopRun)
            ShowCharacter(UIModelController.ModelScreen.CelebrationCharacterUnlock);
    }

    private void ShowCharacter(UIModelController.ModelScreen screen) =>
        Models.ShowCharacterInCelebration(reward.characterType, reward.characterOutfitIndex, screen);

    /// <summary>
    /// The phase is stored first because the label lines below read it. The label is hidden during
    /// Shaking although a tap still works then.
    /// </summary>
    private void Enter(Phase next)
    {
        phase = next;
        continueLabel.Text = Strings.Get(phase == Phase.Wrapped ? StringID.CELEBRATION_POPUP_OPEN : StringID.CELEBRATION_POPUP_CONTINUE);
        continueLabel.Node.ActiveSelf = phase is not (Phase.Shaking or Phase.Busy);
        RefreshBoxButtons();
        RefreshShareButton();
        bragOverlay?.Present(reward, phase == Phase.Revealed);
    }

    private void ClearStage()
    {
        StopRoutines();
        ShowPrizeList(false);
        stage.Clear();
        Models.DeactivateCelebrationPopupModels();
    }

    private void Close()
    {
        boxOnOffer = null;
        RewardManager.openCelebrationFromGameOverScreen = false;
        UIScreenController.Instance.ClosePopup();
        shared.RaiseClosed();
    }
}
