namespace Railvault.Social;

public static class SocialScreens
{
    extension(UIScreenController)
    {
        /// <summary>Whether the friends' screens are to be shown online: once a login has started.</summary>
        public static bool ShouldShowOnlineScreen() =>
            SocialManager.instance.facebookIsLoggedIn
            || SocialManager.instance.fbState is SocialManager.FacebookState.LoggedIn or SocialManager.FacebookState.LoggingIn;
    }
}
