namespace Railvault.Content.Screens;

/// <summary>The screens that a run passes through.</summary>
public static class RunScreens
{
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.FRONT_SCREEN, FrontTemplate.Create);
        library.AddScreen(UIScreens.INGAME_SCREEN, IngameTemplate.Create);
        library.AddScreen(UIScreens.GAMEOVER_SCREEN, GameOverTemplate.Create);
        library.AddPopup(UIScreens.GAME_OVER_AD_POPUP, AdvertTemplates.MonthCard);
        library.AddPopup(UIScreens.GAMEOVER_POSTER_POPUP, AdvertTemplates.Poster);
    }
}
