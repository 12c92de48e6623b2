namespace Railvault.Social;

/// <summary>
/// Lays out the login buttons of the brag list's offline panel: of the two, only one exists here, and it takes the middle.
/// </summary>
public sealed class GameOverOfflineHelper : Behaviour
{
    public required HitArea FacebookLoginButton { get; init; }
    public Node? GameCenterLoginButton { get; init; }

    protected override void OnStarted()
    {
        if (GameCenterLoginButton is null)
            return;
        GameCenterLoginButton.Destroy();
        FacebookLoginButton.Node.LocalPosition = FacebookLoginButton.Node.LocalPosition.WithX(0);
    }

    public void HandleColliders(bool pressable)
    {
        FacebookLoginButton.Enabled = pressable;
        if (pressable)
            FacebookLoginButton.FitToWidgets();
    }

    /// <summary>Fades two sprites together and then lets the login button be pressed.</summary>
    public IEnumerator<Wait> AnimateAlpha(Widget first, Widget second, float seconds, float toAlpha)
    {
        var from = first.Alpha;
        yield return Wait.For(pTween.To(seconds, t => first.Alpha = second.Alpha = MathX.Lerp(from, toAlpha, t)));
        HandleColliders(pressable: true);
    }
}
