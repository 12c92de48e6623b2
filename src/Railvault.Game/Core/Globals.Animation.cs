namespace Railvault.Core;

public static partial class Globals
{
    /// <summary>Adds an event to a clip once: false when the clip is missing or has that event at that time already.</summary>
    public static bool TryAddAnimationEvent(ClipPlayer animation, string clipName, ClipEvent aniEvent) =>
        animation.TryAddEvent(clipName, aniEvent);
}
