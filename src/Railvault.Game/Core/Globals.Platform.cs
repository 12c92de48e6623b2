using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.Core;

// Questions about the device and the player's logins.
public static partial class Globals
{
    public static LogInState GetLoginState() => SocialManager.instance.facebookIsLoggedIn ? LogInState.Facebook : LogInState.Offline;

    public static bool hasSIM() => Nimbro.getSimCardType() != 0 || PlayerInfo.Instance.isLocalSimCard;

    /// <summary>Whether WeChat is installed; the platform is asked only once.</summary>
    public static bool hasInstallPackage() => Values.WeChatIsInstalled ??= Nimbro.IsInstall(Nimbro.WEIXIN);

    /// <summary>The folder of downloaded adverts, with its closing slash.</summary>
    public static string BaseAdUrl() => DeviceUtility.GetExternalSavePath() + "/rv/pictures/";

    /// <summary>Asks the platform which payment method it expects; the answer ends up in the profile.</summary>
    public static void getFirstPayType() => Nimbro.getPredictPayment();
}
