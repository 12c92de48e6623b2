/*
 * Relays the engine's pause, focus and quit callbacks to static events, whose handlers sit on one
 * persistent behaviour. The static members go through instance, so the first subscription or query
 * creates that behaviour. Quitting leaves a QuitNotice in App, which stops Create from making a
 * replacement; once the behaviour is gone, subscribing does nothing and isPaused and hasFocus read
 * false.
 */
namespace Quorvel.Common;

/// <summary>Remembers whether the game is paused and has the focus, and announces each change. Made on first use.</summary>
public sealed class ApplicationState : Behaviour
{
    private Action? _paused,
        _resumed,
        _focused,
        _unfocused,
        _quit;
    private bool _isPaused;
    private bool _hasFocus = true;

    public static event Action paused
    {
        add => instance?._paused += value;
        remove => instance?._paused -= value;
    }
    public static event Action resumed
    {
        add => instance?._resumed += value;
        remove => instance?._resumed -= value;
    }
    public static event Action focused
    {
        add => instance?._focused += value;
        remove => instance?._focused -= value;
    }
    public static event Action unfocused
    {
        add => instance?._unfocused += value;
        remove => instance?._unfocused -= value;
    }
    public static event Action quit
    {
        add => instance?._quit += value;
        remove => instance?._quit -= value;
    }

    /// <summary>Null once it has been destroyed during shutdown.</summary>
    public static ApplicationState? instance => App.Find<ApplicationState>() ?? Create();
    public static bool isPaused => instance?._isPaused ?? false;
    public static bool hasFocus => instance?._hasFocus ?? false;
    /// <summary>
    /// Turns true when no behaviour can be found or made, which is later than the quit event if the
    /// behaviour still exists then.
    /// </summary>
    public static bool isQuitting => instance is null;

    protected override void OnPause(bool paused)
    {
        // Set before the event, so that a handler reading isPaused sees the new state.
        _isPaused = paused;
        (paused ? _paused : _resumed)?.Invoke();
    }

    protected override void OnFocus(bool focused)
    {
        _hasFocus = focused;
        (focused ? _focused : _unfocused)?.Invoke();
    }

    protected override void OnQuit()
    {
        // Stored before the handlers run, so that nothing they call can create a fresh behaviour.
        App.Set(new QuitNotice());
        _quit?.Invoke();
    }

    private static ApplicationState? Create()
    {
        if (App.Find<QuitNotice>() is null)
            return App.Set(App.Scene.AddPersistent(new ApplicationState()));
        Log.Warning("[ApplicationState] Cannot create instance while quitting");
        return null;
    }

    private sealed class QuitNotice;
}
