namespace Railvault.Framework;

// The stack of screens. Only its last entry is shown; the front screen stays at its bottom.
public sealed partial class UIScreenController
{
    private readonly List<ScreenKey> _screenStack = [];
    private string? previousScreem;

    /// <summary>Raised with each screen shown and each popup opened, and with the top screen when the last popup closes.</summary>
    public event Action<string>? OnChangedScreen;

    private UIScreen? TopScreen => GetScreenFromCache(GetTopScreenName());

    /// <summary>The screen on top; null when there is none.</summary>
    public ScreenKey? TopScreenKey => _screenStack.Count > 0 ? _screenStack[^1] : null;

    /// <summary>The screen under the top one; null when there is none.</summary>
    public ScreenKey? ScreenBelowTopKey => _screenStack.Count > 1 ? _screenStack[^2] : null;

    public string? GetTopScreenName() => _screenStack.Count > 0 ? _screenStack[^1].Name : null;

    /// <summary>Shows a screen on top of the others, or returns to it when it is already in the stack.</summary>
    public void PushScreen(ScreenKey name)
    {
        if (name.Name.Length == 0)
            return;
        if (name == UIScreens.FRONT_SCREEN && GetTopScreenName() == UIScreens.GAMEOVER_SCREEN)
            GoToMainMenuFromGame();
        if (Refuses(name))
            return;
        if (name == UIScreens.FRONT_SCREEN && TopScreenKey is { } leaving)
            UIScreens.RememberMenuScreen(leaving);
        ActivateScreen(name);
    }

    /// <summary>Shows a screen in the place of the top one.</summary>
    public void SwitchScreen(ScreenKey name)
    {
        if (name.Name.Length == 0 || App.Resources.Load<Template>(SCREEN_RESOURCE_PATH + name) is null)
            return;
        PopScreen();
        ActivateScreen(name);
    }

    /// <summary>Returns to the screen below the top one, without raising any event.</summary>
    public void BackToPrevious()
    {
        if (_screenStack.Count < 2)
        {
            Log.Error("Tried to remove the only screen in the stack. You dun goofed.");
            return;
        }
        PopScreen();
        var name = _screenStack[^1];
        Reveal(name);
        ScreenDidChange(name);
    }

    /// <summary>Ends the run once its death sequence is over.</summary>
    public void GameOverTriggered()
    {
        if (GetTopScreenName() == UIScreens.GAMEOVER_SCREEN)
            return;
        host.RunCompleted();
        ActivateScreen(UIScreens.GAMEOVER_SCREEN);
    }

    /// <summary>Leaves a finished or abandoned run for the front screen.</summary>
    public void GoToMainMenuFromGame()
    {
        host.LeaveRun();
        ActivateScreen(UIScreens.FRONT_SCREEN);
    }

    /// <summary>Asks the player whether to abandon the run.</summary>
    public void ReturnMainMenuFromGame() => QueuePopup(UIScreens.RETURN_TOPMENU_POPUP);

    /// <summary>Brings up the front screen as soon as loading is over.</summary>
    public void ShowMainMenu() => StartRoutine(ShowMainMenuWhenLoaded());

    public void ExitScreen()
    {
        host.ReportPageChange(previousScreem, entered: null);
        previousScreem = null;
    }

    private IEnumerator<Wait> ShowMainMenuWhenLoaded()
    {
        while (host.IsLoading)
            yield return Wait.Frame;
        host.BeforeFrontScreen();
        ActivateScreen(UIScreens.FRONT_SCREEN);
        // The in-run display is built in a frame of its own behind the front screen, rather than in the one that starts the first run,
        // which also draws a world the menus did not show.
        yield return Wait.Frame;
        if (GetScreenFromCache(UIScreens.INGAME_SCREEN) is null)
            LoadToCache(UIScreens.INGAME_SCREEN, SCREEN_RESOURCE_PATH, screenAnchor)?.Hide();
    }

    private bool Refuses(ScreenKey name) => (name == UIScreens.PAUSE_SCREEN && !host.IsRunAlive) || TopScreen?.HoldsBack(name) is true;

    private void ActivateScreen(ScreenKey name)
    {
        if (LoadToCache(name, SCREEN_RESOURCE_PATH, screenAnchor) is not { } screen)
            return;
        if (previousScreem != name)
        {
            ReportPageChange(previousScreem, name);
            previousScreem = name;
        }
        BringToTop(name);
        BackBtnBehaviourAndroid.AttachToScreen(screen, name);
        Reveal(name);
        screen.Activated();
        OnChangedScreen?.Invoke(name);
        shared.RaiseNavigateToScreen(name);
        ScreenDidChange(name);
    }

    private void BringToTop(ScreenKey name)
    {
        var place = _screenStack.LastIndexOf(name);
        if (place < 0)
        {
            TopScreen?.Hide();
            _screenStack.Add(name);
            return;
        }
        foreach (var covering in _screenStack[(place + 1)..])
            _cachedScreens[covering].Hide();
        _screenStack.RemoveRange(place + 1, _screenStack.Count - place - 1);
    }

    private void PopScreen()
    {
        if (TopScreen is not { } top)
            return;
        _screenStack.RemoveAt(_screenStack.Count - 1);
        top.Hide();
    }

    private void Reveal(ScreenKey name)
    {
        SetBackground(name != UIScreens.FRONT_SCREEN && name != UIScreens.INGAME_SCREEN);
        EnableScreenBackKey(!_popupActive);
        _cachedScreens[name].Show();
    }

    private void ScreenDidChange(ScreenKey name)
    {
        messageHelper.SetTemporaryHidden(name != UIScreens.INGAME_SCREEN);
        TryQueuePayoutPopups();
        if (name == UIScreens.FRONT_SCREEN || name == UIScreens.GAMEOVER_SCREEN)
            SettingsRefresh.Request();
        GetScreenFromCache(name)?.CameOnTop();
        SaveEverything();
    }

    private UIScreen? LoadBackground() => LoadToCache(UIScreens.NOTEBOOK_BACKGROUND, SCREEN_RESOURCE_PATH, backgroundAnchor);

    /// <summary>The notebook hides the world, so the world is not drawn while it shows.</summary>
    private void SetBackground(bool shown)
    {
        if (shown)
            LoadBackground()?.Show();
        else
            GetScreenFromCache(UIScreens.NOTEBOOK_BACKGROUND)?.Hide();
        Camera.Main?.Enabled = !shown;
    }

    private void EnableScreenBackKey(bool enabled) => TopScreen?.Node.Get<BackBtnBehaviourAndroid>()?.Enabled = enabled;

    private void ReportPageChange(string? left, string? entered) => host.ReportPageChange(left, entered);
}
