using Railvault.Run;

namespace Railvault.UI.Collection;

/// <summary>What the board popup's cross and the back key do besides closing it: a paused run goes back to its display.</summary>
public static class HoverBoardCloseBtnClick
{
    public static void OnClick()
    {
        var screens = UIScreenController.Instance;
        if (App.Find<Game>() is { isPaused: true } && screens.GetTopScreenName() == UIScreens.INGAME_SCREEN)
            screens.PushScreen(UIScreens.INGAME_SCREEN);
    }
}
