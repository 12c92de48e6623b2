using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;

namespace Railvault.UI.Framework;

// Notices that need no answer: the banners at the top, and the run's message line. The two queues don't wait for each other.
public sealed partial class UIScreenController
{
    /// <summary>Up to this many completed mission sets, each one is reported to the friend system.</summary>
    private const int LastReportedMissionSet = 15;

    private readonly Queue<string> _messageQueue = [];
    private bool messageShowing;

    public required UISlideInController slideIns { get; init; }
    public required UIMessageHelper messageHelper { get; init; }

    /// <summary>The amount on the banner for a daily word that pays coins.</summary>
    public CoinLabelSizer coinReward => slideIns.missionSetSlideIn.coinLabelSizer;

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

    public void OnDragonBoatMissionCompleted(string text) => OnMissionCompleted(text);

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

    private void OnMissionCompleted(string text) => QueueSlideIn(new(SlideInType.Mission, text));

    private void OnMissionSetCompleted()
    {
        MissionsManager.Instance.PlayerDidThis(MissionTarget.ReachMissionSet);
        QueueSlideIn(new(SlideInType.MissionSet));
        var completed = PlayerInfo.Instance.missionCompletedSum;
        if (completed <= LastReportedMissionSet || SocialSystemManager.Instance.SocialSystem.Me.Mission <= LastReportedMissionSet)
            SocialManager.instance.BeginSocialSystemSubmitUserInfo(completed, runForFriend: 0, score: 0);
    }

    private void OnLetterPickedUp() => QueueSlideIn(new(SlideInType.Letters));

    private void OnTokenPickUp(Characters.CharacterType character)
    {
        const int CoinsPerToken = 200;
        var entry = Characters.characterData[character];
        var isSoldForCoins = entry.unlockType == Characters.UnlockType.coins;
        if (PlayerInfo.Instance.GetCollectedTokens(character) * (isSoldForCoins ? CoinsPerToken : 1L) < entry.Price)
            return;

        Flurry.LogEventWithAParameter("Character unlocked", "Id", Strings.Get(entry.name).ToLowerInvariant());
        if (isSoldForCoins)
            PlayerInfo.Instance.stats[Stat.OwnCharacters] += 1;
        else if (
            entry.unlockType is Characters.UnlockType.tokens or Characters.UnlockType.supermysterybox
            && !ParentsModelManager.Instance.NeedToCloseUnlockCharacterAnimation
        )
            ShowUnlockAnimationForCharacter(character, outfitIndex: 0);
    }
}
