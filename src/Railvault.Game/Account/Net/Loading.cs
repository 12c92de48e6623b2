using System.Reflection;

namespace Railvault.Account;

/// <summary>
/// Switches to another scene through the small loader scene "Load", which shows a bar and a percentage while the target is prepared
/// and lets it take over from 89 % on.
/// </summary>
public sealed class Loading : Behaviour
{
    public const string LoaderScene = "Load";
    public const string TextPath = "LoadCanvas/Text1";
    public const string HandOverText = "点击继续";

    // The engine builds a scene in one call, so the preparation is paced to show the bar at work.
    private const float PreparationSeconds = 1.2f;
    private const float HandOverPercent = 89;

    /// <summary>What outlives the scene change.</summary>
    public sealed class Shared
    {
        public string sceneName = "";
        public string? className;
        public string? methodName;
        public string? loadsound;

        /// <summary>The classes that the after-load hook may create by name.</summary>
        public readonly Dictionary<string, Func<object>> creatable = [];
    }

    public static Shared shared => App.Get<Shared>();

    public required ProgressBar progressSlider { get; init; }
    public Label? Text;
    public SceneLoad? async;

    public static void Load(string Scene, string? className, string? methodName, string? loadsound)
    {
        (shared.sceneName, shared.className, shared.methodName, shared.loadsound) = (Scene, className, methodName, loadsound);
        App.Scene.Load(LoaderScene);
    }

    public void ShowProgressBar()
    {
        progressSlider.Value = 0;
        if (Text is not null)
            Text.Text = "0%";
        if (shared.sceneName != "")
            async = new SceneLoad(shared.sceneName, PreparationSeconds);
    }

    /// <summary>The after-load hook: creates the named class and calls its named method.</summary>
    public static void LoadoutEnvet()
    {
        if (string.IsNullOrEmpty(shared.className) || string.IsNullOrEmpty(shared.methodName))
            return;
        var made = shared.creatable.TryGetValue(shared.className, out var create) ? create() : null;
        var method = made?.GetType().GetMethod(shared.methodName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method is null)
            Log.Warning("Error");
        else
            method.Invoke(made, null);
    }

    public IEnumerator<Wait> loadout()
    {
        yield break;
    }

    protected override void OnStarted() => ShowProgressBar();

    protected override void Update()
    {
        if (async is not { } load)
            return;
        load.Step(Time.RealDelta);
        Text = Node.Find(TextPath)?.Get<Label>() ?? Text;
        var percent = load.progress * 100;
        if (Text is not null)
            Text.Text = ((int)MathF.Round(percent)).ToString(CultureInfo.InvariantCulture) + "%";
        progressSlider.Value = percent / 100;
        if (percent >= HandOverPercent)
        {
            if (Text is not null)
                Text.Text = HandOverText;
            progressSlider.Value = 1;
            load.allowSceneActivation = true;
        }
    }
}

/// <summary>A scene prepared over some seconds, which replaces the present one once it may.</summary>
public sealed class SceneLoad(string sceneName, float seconds)
{
    // The preparation stops here until the scene may take over.
    private const float HeldProgress = 0.9f;

    private float elapsed;

    public string sceneName { get; } = sceneName;
    public float progress { get; private set; }
    public bool allowSceneActivation { get; set; }
    public bool isDone { get; private set; }

    public void Step(float seconds1)
    {
        if (isDone)
            return;
        elapsed += seconds1;
        progress = Math.Min(HeldProgress, elapsed / seconds * HeldProgress);
        if (progress >= HeldProgress && allowSceneActivation)
        {
            (progress, isDone) = (1, true);
            App.Scene.Load(sceneName);
        }
    }
}
