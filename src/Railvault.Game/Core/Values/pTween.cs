namespace Railvault.Core;

/// <summary>
/// Routines that hand a callback a linearly moving value: the start in their first step, one value a frame, and the end
/// exactly once. The caller starts them, and shapes the value if it wants easing.
/// </summary>
public static class pTween
{
    // Steps are summed in doubles and durations are floats; without this a tween of whole steps could take one more.
    private const double Tolerance = 1e-6;

    public static IEnumerator<Wait> To(float duration, Action<float> callback) => To(duration, 0, 1, callback);

    public static IEnumerator<Wait> To(float duration, float startValue, float endValue, Action<float> callback) =>
        Run(static () => Time.Now, duration, startValue, endValue, callback);

    public static IEnumerator<Wait> RealtimeTo(float duration, float startValue, float endValue, Action<float> callback) =>
        Run(static () => Time.RealNow, duration, startValue, endValue, callback);

    private static IEnumerator<Wait> Run(Func<double> clock, float duration, float from, float to, Action<float> callback)
    {
        var start = clock();
        for (var elapsed = 0.0; elapsed < duration - Tolerance; elapsed = clock() - start)
        {
            callback(from + (to - from) * (float)(elapsed / duration));
            yield return Wait.Frame;
        }

        callback(to);
    }
}
