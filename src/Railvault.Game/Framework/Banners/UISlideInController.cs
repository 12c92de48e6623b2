using static Railvault.Framework.UIScreenController;

namespace Railvault.Framework;

/// <summary>Shows queued notices one at a time, each on the banner of its type.</summary>
public sealed class UISlideInController : Behaviour
{
    private const int SurveyRewardKeys = 2;

    private readonly Queue<SlideIn> _slideInQueue = [];
    private bool slideInActive;

    /// <summary>
    /// Units below the top edge at which banners hang during an upright run: under the score, the coins and the counters. On its
    /// side the screen keeps those in its corners, and a banner stays up, clear of the horizon.
    /// </summary>
    public float dropInRun { get; init; }

    /// <summary>Units below the top edge at which banners hang on every other screen: under the top bar and its balances.</summary>
    public float dropElsewhere { get; init; }

    public required AudioClipInfo slideInSound { get; init; }
    public required AudioClipInfo slideInFanfare { get; init; }

    public required UISlideInMissionHelper missionSlideIn { get; init; }

    /// <summary>The banner of a completed mission set or word, which the goals fill in.</summary>
    public required UISlideIn missionSetSlideIn { get; init; }

    /// <summary>The coin amount on <see cref="missionSetSlideIn"/>, for a completed word that pays coins.</summary>
    public required CoinLabelSizer coinReward { get; init; }

    /// <summary>The banner of the daily word's letters, which the goals fill in.</summary>
    public required UISlideIn lettersSlideIn { get; init; }
    public required UISlideInUnlock unlockSlideIn { get; init; }

    /// <summary>The collect activity's banner, which the activity fills in.</summary>
    public required UISlideIn collectionActivitySlideIn { get; init; }
    public required UISlideInErrorMessage errorSlideIn { get; init; }
    public required UISlideInErrorMessageRestoreData errorSlideInRestoreData { get; init; }
    public required UISlideInItemHunt itemHuntSlideIn { get; init; }
    public required UISlideInBrag bragSlideIn { get; init; }
    public required UISlideInOfferPayoutHelper offerWallSlideIn { get; init; }
    public required UISlideInAwards awardsSlideIn { get; init; }
    public required UISlideInMonthCard monthCardSlideIn { get; init; }
    public required UISlideInTopRunTimer topRunTimerSlideIn { get; init; }
    public required UISlideInFinishSurveyHelper finishSurveyHelper { get; init; }
    public required UISlideInTwoLineTip twoLineTipHelper { get; init; }
    public required UISlideInCharacterEventHelper characterEventSlideIn { get; init; }
    public required UISlideInCharacterEventRewardHelper characterEventRewardSlideIn { get; init; }
    public required UISlideInKeyAward keyAwardHelper { get; init; }
    public required SlideinDragonBoadRaward dragonBoadRawardSlidein { get; init; }

    /// <summary>Runs every banner's one-time set-up now, so that none of it falls into a run.</summary>
    public void Preload()
    {
        foreach (var banner in Node.GetAllInChildren<UISlideIn>())
            StartRoutine(banner.PreloadSlideIn());
    }

    public void Queue(SlideIn notice)
    {
        // Taken now, or a notice that has to wait would show the rewards of a later one.
        if (notice.type == SlideInType.MonthCard && UISlideInMonthCard.TakeAwards() is { } awards)
            notice = notice with { awards = awards };
        _slideInQueue.Enqueue(notice);
        if (!slideInActive)
            ShowNext();
    }

    public int CountWaiting(SlideInType type) => _slideInQueue.Count(notice => notice.type == type);

    /// <summary>Called by each banner once it has left. A notice of a type without a banner is dropped.</summary>
    public void ShowNext()
    {
        slideInActive = false;
        while (!slideInActive && _slideInQueue.TryDequeue(out var notice))
        {
            if (SetupFor(notice) is not { } setUp)
                continue;
            slideInActive = true;
            HangBelowWhatIsNeeded();
            So.Instance.playSound(IsPlainNotice(notice.type) ? slideInSound : slideInFanfare);
            setUp();
        }
    }

    /// <summary>Moves the rail for the banner to come, by the screen that it will cover.</summary>
    private void HangBelowWhatIsNeeded()
    {
        var inRun = UIScreenController.Instance.GetTopScreenName() == UIScreens.INGAME_SCREEN && !App.Screen.IsLandscape;
        Node.Get<Anchor>()?.Offset = new Vector2(0, -(inRun ? dropInRun : dropElsewhere));
    }

    private Action? SetupFor(SlideIn notice)
    {
        var (type, text, secondText, number) = notice;
        return type switch
        {
            SlideInType.TopRunTimer => () => topRunTimerSlideIn.SetupSlideTopRunTimer(number),
            SlideInType.Mission => () => missionSlideIn.SetupSlideInMission(text),
            SlideInType.MissionSet or SlideInType.LettersCompleteMysteryBox or SlideInType.LettersCompleteCoins => () =>
                missionSetSlideIn.Present(notice),
            SlideInType.Letters => () => lettersSlideIn.Present(notice),
            SlideInType.Unlock => () => unlockSlideIn.SetupSlideInUnlock(text),
            SlideInType.ErrorMessage => () => errorSlideIn.SetupErrorMessage(text),
            SlideInType.ItemHunt => itemHuntSlideIn.SetupSlideInOffer,
            SlideInType.OfferWall => () => offerWallSlideIn.SetupSlideInOffer(text),
            SlideInType.Brag => bragSlideIn.SetupSlideInBrag,
            SlideInType.Awards => () => awardsSlideIn.SetupSlideInAward(text, notice.awardTierType),
            SlideInType.MonthCard => () => monthCardSlideIn.SetupSlideInMonthCard(text, notice.awards),
            SlideInType.finishSurvey => () => finishSurveyHelper.SetupAmountSlideIn(SurveyRewardKeys),
            SlideInType.CollectActivityTips or SlideInType.CollectActivityFinish or SlideInType.CollectActivityAward => () =>
                collectionActivitySlideIn.Present(notice),
            SlideInType.ErrorMessageRestoreData => () => errorSlideInRestoreData.SetupErrorMessage(text, secondText),
            SlideInType.TwoLineTip => () => twoLineTipHelper.SetupTipSlideIn(text),
            SlideInType.CharacterEventWord => () => characterEventSlideIn.SetupCharacterEventLetters(number, text),
            SlideInType.CharacterEventWordReward => () => characterEventRewardSlideIn.SetupCharacterEventReward(text),
            SlideInType.KeyAward => () => keyAwardHelper.SetupKeyAwardMessage(text, secondText),
            SlideInType.DragonBoatActivityRaward => () => dragonBoadRawardSlidein.SetupAwardMessage(text, secondText, number),
            SlideInType.HolidayShareRaward => () => dragonBoadRawardSlidein.SetupHolidayShareMessage(number, text, secondText),
            _ => null,
        };
    }

    private static bool IsPlainNotice(SlideInType type) =>
        type
            is SlideInType.TopRunTimer
                or SlideInType.Letters
                or SlideInType.ErrorMessage
                or SlideInType.ErrorMessageRestoreData
                or SlideInType.CharacterEventWord
                or SlideInType.CharacterEventWordReward
                or SlideInType.KeyAward
                or SlideInType.DragonBoatActivityRaward
                or SlideInType.HolidayShareRaward;
}
