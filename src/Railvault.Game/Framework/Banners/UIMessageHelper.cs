namespace Railvault.Framework;

/// <summary>The line of text over the run. A message holds, is squashed flat and makes way for the next, all in game time.</summary>
public sealed class UIMessageHelper : Behaviour
{
    private const float HoldSeconds = 2;
    private const float SquashSeconds = 0.2f;
    private const float GapSeconds = 0.5f;

    // The power-ups' "big" messages are the smaller ones: their names must not hide the track.
    private static readonly Vector3 smallsize = new(0.88f, 0.88f, 1);
    private static readonly Vector3 bigsize = new(0.6f, 0.6f, 1);

    /// <summary>A popup interrupted the message, which then stays hidden.</summary>
    private bool _wasPermanentlyHidden;

    private Routine? fading;

    public required Label label { get; init; }

    /// <summary>Carries the message's size; the label's own scale is the squash.</summary>
    public required Node tfLabel { get; init; }

    public Color shownColor { get; init; } = Color.White;

    public void ShowMessage(string text, bool big)
    {
        _wasPermanentlyHidden = false;
        Node.ActiveSelf = true;
        label.Enabled = true;
        label.Text = text;
        label.Color = shownColor;
        tfLabel.LocalScale = big ? bigsize : smallsize;
        label.Node.LocalScale = Vector3.One;
        fading?.Stop();
        fading = StartRoutine(FadeOut());
    }

    public void SetTemporaryHidden(bool hidden) => label.Enabled = !hidden && !_wasPermanentlyHidden;

    public void DisableShowLabel()
    {
        _wasPermanentlyHidden = label.Text.Length > 0;
        label.Enabled = false;
    }

    private IEnumerator<Wait> FadeOut()
    {
        yield return Wait.Seconds(HoldSeconds);
        yield return Wait.For(pTween.To(SquashSeconds, progress => label.Node.LocalScale = new(1, 1 - progress, 1)));
        yield return Wait.Seconds(GapSeconds);
        label.Text = "";
        label.Node.LocalScale = Vector3.One;
        Node.ActiveSelf = false;
        UIScreenController.Instance.ReadyForNextMessage();
    }
}
