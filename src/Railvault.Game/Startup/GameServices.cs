using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.Startup;

/// <summary>
/// Gives a new App what the game needs before any scene starts: what answers the player's data, the device, and the answers that the
/// base asks of the layers above it. The desktop's host and the headless one call it first.
/// </summary>
public static class GameServices
{
    public static void Install(IPlatform platform)
    {
        ProfileRules.Serve();
        App.Set(platform);
        App.Set(
            new Globals.Answerers
            {
                FacebookIsLoggedIn = () => SocialManager.instance.facebookIsLoggedIn,
                SimCardType = Nimbro.getSimCardType,
                IsLocalSimCard = () => PlayerInfo.Instance.isLocalSimCard,
                WeChatIsInstalled = () => Nimbro.IsInstall(Nimbro.WEIXIN),
                ExternalSavePath = DeviceUtility.GetExternalSavePath,
                PredictPayment = Nimbro.getPredictPayment,
            }
        );
    }
}
