using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.Startup;

/// <summary>
/// Gives a new App what the game needs before any scene starts: the device, and what answers the questions that the lower layers ask
/// of those above them (the profile's, the catalogue's, the goals', the screen controller's, the base's and the run's). The desktop's
/// host and the headless one call it first; a port that must answer before the run scene starts is filled in here.
/// </summary>
public static class GameServices
{
    public static void Install(IPlatform platform)
    {
        ProfileRules.Serve();
        CatalogHost.Install();
        GoalPorts.Install();
        ScreenFeatures.Install();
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
        RunPorts.Install();
    }
}
