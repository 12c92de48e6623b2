namespace Railvault.UI.Run;

internal static class ColorFades
{
    /// <summary>A fade in game time. The toolkit's own tweens would go on during a pause.</summary>
    public static IEnumerator<Wait> FadeColor(this Widget widget, Color from, Color to, float seconds) =>
        pTween.To(seconds, t => widget.Color = Color.Lerp(from, to, t));
}
