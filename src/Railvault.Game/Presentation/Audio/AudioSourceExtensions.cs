/*
 * Fades a voice with routines that advance only while the caller runs them. fadeOutAndStop builds
 * on fadeOut, which rests on FadeTo, and that starts from the volume the voice has when it is
 * called.
 */
namespace Railvault.Presentation;

public static class AudioSourceExtensions
{
    /// <summary>Lowers the voice evenly to silence; the caller runs the routine.</summary>
    public static IEnumerator<Wait> fadeOut(this Voice audioSource, float duration, Action? onComplete = null)
    {
        // A voice that is silent already skips the wait, so onComplete runs on the first step and
        // not after the duration.
        if (audioSource.Volume > 0)
            yield return Wait.For(audioSource.FadeTo(0, duration));
        onComplete?.Invoke();
    }

    public static IEnumerator<Wait> fadeOutAndStop(this Voice audioSource, float duration) =>
        audioSource.fadeOut(duration, audioSource.Stop);

    internal static IEnumerator<Wait> FadeTo(this Voice voice, float volume, float duration) =>
        pTween.To(duration, voice.Volume, volume, level => voice.Volume = level);
}
