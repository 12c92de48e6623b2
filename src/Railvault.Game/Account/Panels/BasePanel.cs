using Railvault.Presentation;

namespace Railvault.Account;

/// <summary>
/// A panel of the account layer. It sits on the layer's root and not on its skin, so it keeps stepping while the skin is hidden.
/// </summary>
public abstract class BasePanel : Behaviour
{
    private static SoundKey RefusalSound => SoundKeys.UiError;

    public string skinPath { get; protected set; } = "";
    public Node skin { get; private set; } = null!;
    public PanelManager.Layer layer { get; protected set; }
    public bool IsClosed { get; private set; }

    /// <summary>A dialog has the player's whole attention; the other panels merely add to a screen.</summary>
    public virtual bool IsDialog => true;

    /// <summary>Unless a panel says otherwise, its skin is named after its class.</summary>
    public virtual void OnInit() => skinPath = GetType().Name;

    public Node Init() =>
        skin = ResManager.LoadTemplate(skinPath)?.Build() ?? throw new InvalidOperationException($"There is no skin \"{skinPath}\".");

    public virtual void OnShow(object[] args) { }

    public virtual void OnClose() { }

    public virtual void OnBackKey() => Close();

    public void Close() => PanelManager.Close(GetType().Name);

    public void show() => skin.SetActive(!IsClosed);

    public void hide() => skin.SetActive(false);

    internal void TakeDown()
    {
        OnClose();
        (IsClosed, Enabled) = (true, false);
        skin.Discard();
        Destroy();
    }

    /// <summary>The part of every skin that shows that the panel waits for a server.</summary>
    public const string BusyPath = "Busy";

    private Routine? busy;

    /// <summary>Whether the panel waits for a server. The game goes on drawing meanwhile, and the panel's presses wait with it.</summary>
    public bool IsBusy => busy is { IsRunning: true };

    /// <summary>
    /// Runs <paramref name="work"/>, a request that the player waits for, with the busy indicator shown until it ends. A press while
    /// the panel is busy does nothing.
    /// </summary>
    protected void WhileBusy(IEnumerator<Wait> work)
    {
        if (!IsBusy)
            busy = StartRoutine(Busy(work));
    }

    private IEnumerator<Wait> Busy(IEnumerator<Wait> work)
    {
        ShowBusy(true);
        try
        {
            yield return Wait.For(work);
        }
        finally
        {
            ShowBusy(false);
        }
    }

    private void ShowBusy(bool isBusy)
    {
        if (!IsClosed && skin.Find(BusyPath) is { } indicator)
            indicator.ActiveSelf = isBusy;
    }

    /// <summary>Answers a press that leads to nothing and has no message of its own.</summary>
    protected static void Buzz() => AudioMixer.Instance.PlayOnce(RefusalSound);

    protected Node Child(string path) => skin.Part(path);

    protected T Child<T>(string path)
        where T : class => skin.Part<T>(path);

    protected void Bind(string path, Action action) => Child<Button>(path).Clicked += action;
}
