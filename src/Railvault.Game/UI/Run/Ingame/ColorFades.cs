namespace Railvault.UI.Run;

internal static class ColorFades
{
    /// <summary>
    /// A fade in game time, which the toolkit's own tweens would carry on through a pause. The speed factor is fades a second.
    /// </summary>
    public static IEnumerator<Wait> AnimateSpriteColor(this Widget sprite, Color start, Color end, float speedFactor) =>
        pTween.To(1 / speedFactor, t => sprite.Color = Color.Lerp(start, end, t));
}
