using Railvault.Account;

namespace Railvault.Debug;

/// <summary>
/// A window over the game that collects every line of the log and shows it in the colour of its kind. The back-quote key shows and
/// hides it; the settings panel does too. Lines are collected while it is enabled, shown or not.
/// </summary>
public sealed class Console : Behaviour, IGuiPass, ILogConsole
{
    public const int margin = 20;

    /// <summary>How far the continued rows of a long line stand in.</summary>
    private const float WrapIndent = 12;
    public const int WindowId = 123456;
    public const string NodeName = "Console";

    /// <summary>The kind of one collected line.</summary>
    public enum LogType
    {
        Error,
        Assert,
        Warning,
        Log,
        Exception,
    }

    public readonly record struct Log(string message, string stackTrace, LogType type);

    public static readonly IReadOnlyDictionary<LogType, Color> logTypeColors = new Dictionary<LogType, Color>
    {
        [LogType.Assert] = Color.White,
        [LogType.Error] = new(1, 0, 0),
        [LogType.Exception] = new(1, 0, 0),
        [LogType.Log] = Color.White,
        [LogType.Warning] = new(1, 0.92156863f, 0.015686275f),
    }.ToFrozenDictionary();

    public static readonly (string text, string tooltip) hideLabel = ("Hide", "Hide the console window");
    public static readonly (string text, string tooltip) clearLabel = ("Clear", "Clear the contents of the console.");
    public static readonly (string text, string tooltip) collapseLabel = ("Collapse", "Hide repeated messages.");

    private static readonly Rect titleBarRect = ImmediateGui.Area(0, 0, 10000, 20);

    // The log is written from the message client's threads too.
    private readonly List<Log> logs = [];
    private Vector2 scrollPosition;
    private float contentHeight;
    private Journal? journal;

    public Key toggleKey { get; set; } = Key.Backquote;
    public bool show;
    public bool collapse;
    public Rect windowRect;

    /// <summary>The console, in a development game; null in a player's.</summary>
    public static Console? instance => App.Find<Console>();

    /// <summary>Whether the console's window is up; only a development game has one.</summary>
    public static bool IsWanted
    {
        get => instance?.show == true;
        set
        {
            if (instance is { } console)
                console.show = value;
        }
    }

    bool ILogConsole.IsShown
    {
        get => show;
        set => show = value;
    }

    public IReadOnlyList<Log> Collected
    {
        get
        {
            lock (logs)
                return [.. logs];
        }
    }

    public void HandleLog(string message, string stackTrace, LogType type)
    {
        lock (logs)
            logs.Add(new Log(message, stackTrace, type));
    }

    /// <summary>The lines that the window shows: with collapse on, a line equal to the one before it is left out.</summary>
    public List<Log> Shown()
    {
        var all = Collected;
        return [.. all.Where((line, i) => !collapse || i == 0 || line.message != all[i - 1].message)];
    }

    public void OnGUI(ImmediateGui gui)
    {
        if (show)
            windowRect = gui.Window(WindowId, windowRect, ConsoleWindow, "Console");
    }

    public void ConsoleWindow(int windowID) => ConsoleWindow(windowID, windowRect);

    protected override void OnCreated()
    {
        App.Set(this);
        App.Set<ILogConsole>(this);
        var screen = ImmediateGui.ScreenSize;
        windowRect = ImmediateGui.Area(margin, margin, screen.X - margin * 2, screen.Y - margin * 2);
    }

    protected override void OnEnabled()
    {
        journal = App.Current.Journal;
        journal.Written += Listen;
        ImmediateGui.Instance.Add(this);
    }

    protected override void OnDisabled()
    {
        journal?.Written -= Listen;
        App.Find<ImmediateGui>()?.Remove(this);
    }

    protected override void Update()
    {
        if (!App.Input.Consume(toggleKey))
            return;
        show = !show;
        Engine.Log.Info("Console toggled: " + (show ? "on" : "off"));
    }

    private void ConsoleWindow(int windowID, Rect content)
    {
        var row = Math.Max(18, App.Find<ImmediateGui>()?.LineHeight + 6 ?? 18);
        ConsoleView(ImmediateGui.Area(content.Min, content.Size - new Vector2(0, row + 4)), true);
    }

    private void ConsoleView(Rect view, bool showHideButton)
    {
        var gui = ImmediateGui.Instance;
        var wasAtEnd = scrollPosition.Y >= Math.Max(0, contentHeight - view.Height) - 1;
        gui.BeginScrollView(view, scrollPosition);
        var y = 0f;
        // A long line goes on in the rows below it, set in a little.
        foreach (var line in Shown())
        {
            gui.contentColor = logTypeColors[line.type];
            var indent = 0f;
            foreach (var part in gui.Wrap(line.message.ReplaceLineEndings(" "), view.Width - WrapIndent))
            {
                gui.Label(ImmediateGui.Area(indent, y, view.Width - indent, gui.LineHeight), part);
                y += gui.LineHeight;
                indent = WrapIndent;
            }
        }
        contentHeight = y;
        scrollPosition = gui.EndScrollView(toEnd: wasAtEnd);
        gui.contentColor = Color.White;

        var buttons = ImmediateGui.Area(view.Min.X, view.Max.Y + 4, 64, gui.LineHeight + 6);
        if (gui.Button(buttons, clearLabel.text))
        {
            lock (logs)
                logs.Clear();
        }
        if (showHideButton && gui.Button(buttons.Moved(new Vector2(68, 0)), hideLabel.text))
            show = false;
        var toggle = ImmediateGui.Area(buttons.Min.X + (showHideButton ? 136 : 68), buttons.Min.Y, 84, buttons.Height);
        collapse = gui.Toggle(toggle, collapse, collapseLabel.text);
    }

    private void Listen(LogLine line) =>
        HandleLog(
            line.Message,
            "",
            line.Level switch
            {
                LogLevel.Fault => LogType.Exception,
                LogLevel.Error => LogType.Error,
                LogLevel.Warning => LogType.Warning,
                _ => LogType.Log,
            }
        );
}
