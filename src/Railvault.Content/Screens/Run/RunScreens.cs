/*
 * Ties the ids of the screens and popups around a run to the methods that build them. Register
 * hands over method references and builds nothing itself, so a template's code runs only when its
 * builder is called. The revive popup is added by SaveMeTemplate.Register instead, which has to be
 * called separately.
 */
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The screens that a run passes through.</summary>
public static class RunScreens
{
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.FRONT_SCREEN, FrontTemplate.Create);
        library.AddScreen(UIScreens.INGAME_SCREEN, IngameTemplate.Create);
        library.AddScreen(UIScreens.GAMEOVER_SCREEN, GameOverTemplate.Create);
        library.AddScreen(UIScreens.PAUSE_SCREEN, PauseTemplate.Create);
        library.AddPopup(UIScreens.RETURN_TOPMENU_POPUP, PauseTemplate.LeavePopup);
        library.AddPopup(UIScreens.MISSION_POPUP, MissionsTemplate.Popup);
        library.AddPopup(UIScreens.DAILY_CHALLENGE_POPUP, DailyWordTemplate.Popup);
        library.AddPopup(UIScreens.ITEM_HUNT_POPUP, ItemHuntTemplate.Popup);
        library.AddPopup(UIScreens.GAME_OVER_AD_POPUP, AdvertTemplates.MonthCard);
        library.AddPopup(UIScreens.GAMEOVER_POSTER_POPUP, AdvertTemplates.Poster);
    }
}
