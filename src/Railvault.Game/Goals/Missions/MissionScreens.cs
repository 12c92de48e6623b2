/*
 * Adds a login hook to UIScreenController that reports one mission deed, and nothing when login
 * failed.
 */
using Railvault.Catalog;

namespace Railvault.Goals;

public static class MissionScreens
{
    extension(UIScreenController screens)
    {
        public void FacebookLogIn(bool loggedIn)
        {
            if (loggedIn)
                MissionsManager.Instance.PlayerDidThis(MissionTarget.FacebookLoggedIn);
        }
    }
}
