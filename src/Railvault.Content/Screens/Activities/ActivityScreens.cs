/*
 * Gathers the registration of the activity popups in one call: two template classes register their
 * own sets, and four single popups are added here.
 */
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The popups of the server's activities.</summary>
public static class ActivityScreens
{
    public static void Register(ResourceLibrary library)
    {
        CollectTemplates.Register(library);
        ActivityCenterTemplates.Register(library);
        // The Create method itself is passed, so nothing is built yet.
        library.AddPopup(UIScreens.NEW_ACTIVITY, TargetActivityTemplate.Create);
        library.AddPopup(UIScreens.SCORE_ACTIVITY_POPUP, ScoreActivityTemplate.Create);
        library.AddPopup(UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP, PartnerActivityTemplate.Create);
        library.AddPopup(UIScreens.VALENTINE_ACTIVITY, ValentinePopupTemplate.Create);
    }
}
