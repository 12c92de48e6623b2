namespace Railvault.Framework;

// Notices that need no answer: the banners at the top, and the run's message line. The two queues don't wait for each other.
public sealed partial class UIScreenController
{
    private readonly Queue<string> _messageQueue = [];
    private bool messageShowing;

    public required UISlideInController slideIns { get; init; }
    public required UIMessageHelper messageHelper { get; init; }

    /// <summary>The amount on the banner for a daily word that pays coins.</summary>
    public CoinLabelSizer coinReward => slideIns.coinReward;

    public void QueueSlideIn(SlideIn slideIn) => slideIns.Queue(slideIn);

    public void ReadyForNextSlide() => slideIns.ShowNext();

    /// <summary>How many mission-set banners wait behind the one on screen.</summary>
    public int NumberOfMissionSetSlideIns() => slideIns.CountWaiting(SlideInType.MissionSet);

    public void QueueErrorMessageSlidein(string text) => QueueSlideIn(new(SlideInType.ErrorMessage, text));

    public void QueueErrorMessageRestoreDataSlidein(string text, string secondText) =>
        QueueSlideIn(new(SlideInType.ErrorMessageRestoreData, text, secondText));

    public void QueueTip(string text) => QueueSlideIn(new(SlideInType.TwoLineTip, text));

    public void AnnounceUnlock(string what) => QueueSlideIn(new(SlideInType.Unlock, what));

    /// <param name="resultCode">The server's: 0 for a success.</param>
    public void AnnounceBackup(int resultCode)
    {
        if (resultCode == 0)
            QueueTip(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_4));
        else
            QueueErrorMessageRestoreDataSlidein(
                Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_1),
                Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_5)
            );
    }

    public void OnDragonBoatMissionCompleted(string text) => QueueSlideIn(new(SlideInType.Mission, text));

    public void OnDragonBoatMissionGetRaward(int collected, int amount, int rewardType) =>
        QueueSlideIn(new(SlideInType.DragonBoatActivityRaward, $"{collected}", $"{amount}", rewardType));

    public void OnHolidayShareRaward(int amount, string rewardKind, string text) =>
        QueueSlideIn(new(SlideInType.HolidayShareRaward, amount, rewardKind, text));

    public void QueueMessage(string text)
    {
        _messageQueue.Enqueue(text);
        if (!messageShowing)
            ReadyForNextMessage();
    }

    /// <summary>Shows the message now, over the one that is showing, and drops those that wait: it is about what happens now.</summary>
    public void ShowMessageAtOnce(string text)
    {
        _messageQueue.Clear();
        messageShowing = true;
        messageHelper.ShowMessage(text, big: false);
    }

    public void ReadyForNextMessage()
    {
        messageShowing = _messageQueue.TryDequeue(out var text);
        if (text is not null)
            messageHelper.ShowMessage(text, big: false);
    }
}
