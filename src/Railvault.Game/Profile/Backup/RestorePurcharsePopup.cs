namespace Railvault.Profile;

/// <summary>
/// The popup that offers the cloud backup. There is no backup service, so it never shows; the shop's row only listens for it.
/// </summary>
public static class RestorePurcharsePopup
{
    public sealed class Shared
    {
        /// <summary>The popup has sold the backup, and leaves the gift and the upload to the listener.</summary>
        public Action? eventUnlockRestoreData;
    }

    public static Shared shared => App.Get<Shared>();

    /// <summary>Whether the content has such a popup. The server's switch alone cannot conjure one up.</summary>
    public static bool Exists => App.Resources.Has<Template>(UIScreenController.POPUP_RESOURCE_PATH + UIScreens.RESTORE_POPUP);
}
