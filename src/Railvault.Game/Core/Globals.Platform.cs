namespace Railvault.Core;

// Questions about the device and the player's logins. Only the layers above know the answers, so start-up hands every App the
// answerers before anything asks.
public static partial class Globals
{
    public static LogInState GetLoginState() => Ask.FacebookIsLoggedIn() ? LogInState.Facebook : LogInState.Offline;

    public static bool hasSIM() => Ask.SimCardType() != 0 || Ask.IsLocalSimCard();

    /// <summary>Whether WeChat is installed; the platform is asked only once.</summary>
    public static bool hasInstallPackage() => Values.WeChatIsInstalled ??= Ask.WeChatIsInstalled();

    /// <summary>The folder of downloaded adverts, with its closing slash.</summary>
    public static string BaseAdUrl() => Ask.ExternalSavePath() + "/rv/pictures/";

    /// <summary>Asks the platform which payment method it expects; the answer ends up in the profile.</summary>
    public static void getFirstPayType() => Ask.PredictPayment();

    private static Answerers Ask => App.Require<Answerers>();

    /// <summary>Who answers the questions above: the platform's layer, the profile and the social client.</summary>
    public sealed class Answerers
    {
        public required Func<bool> FacebookIsLoggedIn { get; init; }

        /// <summary>0 when the platform reports no SIM card.</summary>
        public required Func<int> SimCardType { get; init; }

        /// <summary>The profile's own record of a local SIM card.</summary>
        public required Func<bool> IsLocalSimCard { get; init; }
        public required Func<bool> WeChatIsInstalled { get; init; }
        public required Func<string> ExternalSavePath { get; init; }

        /// <summary>Asks for the predicted payment method, which the platform reports later.</summary>
        public required Action PredictPayment { get; init; }
    }
}
