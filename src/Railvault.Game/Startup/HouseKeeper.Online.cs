using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Shop;
using Railvault.Social;

namespace Railvault.Startup;

// The platform's bridge, the server's settings and the small exchanges with the server raise what they learn, and ask what only the
// features above them know; the features answer and listen from the start. Each listener is taken off before it is put on, so that a
// second start of the same game hears each thing once.
public sealed partial class HouseKeeper
{
    private static void SubscribeFeaturesToOnline()
    {
        Nimbro.activityListed -= PartnerPromotion.TakeListed;
        Nimbro.activityListed += PartnerPromotion.TakeListed;
        NimbroSDKController.SnsInvitedEvent -= BefriendInviter;
        NimbroSDKController.SnsInvitedEvent += BefriendInviter;
        NimbroSDKController.PlayAgainEvent -= PlayCompetitionAgain;
        NimbroSDKController.PlayAgainEvent += PlayCompetitionAgain;

        var settings = OnlineSettings.instance;
        settings.ParentsModeIsOn = () => ParentsModelManager.Instance.IsOn;
        settings.ShortBalanceConfirms = () => ThirdPaymentManager.instance.thirdPayment is { coinEmpty: 1 };
        settings.OfferedReturnCharacter = () => CharactersAdManager.lastRandomCharacterName;
        settings.dailyCharacterTurn -= MysteryBox.TakeDailyCharacterTurn;
        settings.dailyCharacterTurn += MysteryBox.TakeDailyCharacterTurn;

        var notice = NoticeOnlineSetting.instance;
        notice.nickNameAccepted -= NickNamePopup.ChangedNickName;
        notice.nickNameAccepted += NickNamePopup.ChangedNickName;
        notice.contactSent -= RealRankResultButton.OnContactSent;
        notice.contactSent += RealRankResultButton.OnContactSent;
        notice.contactSent -= CollectGreatWallManager.OnContactSent;
        notice.contactSent += CollectGreatWallManager.OnContactSent;
    }

    private static void BefriendInviter(string id) => SocialManager.instance.BeginSocialSystemWeChatInvite(id);

    private static void PlayCompetitionAgain(string _) => ChallengeScreen.PlayCompetition();
}
