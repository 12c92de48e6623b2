namespace Railvault.Presentation;

/// <summary>A frame of a named clip at which something happens.</summary>
public record KeyFrameAction(string clip, int KeyFrame)
{
    /// <summary>Whether a <see cref="KeyframeBehaviour"/> starts or ends its particles here.</summary>
    public bool state { get; init; }

    /// <summary>False when the player lacks the clip, or has an event of that name at this frame already.</summary>
    internal bool TryAddTo(ClipPlayer player, string eventName, Action<ClipState, int> handler, int argument) =>
        player.Find(clip) is { } target
        && Globals.TryAddAnimationEvent(player, clip, new ClipEvent(KeyFrame / target.Clip.FrameRate, eventName, handler, argument));
}

/// <summary>A frame at which a sound is heard. With a <paramref name="Callback"/>, that decides what is played.</summary>
public sealed record KeyFrameAudio(string clip, int KeyFrame, AudioClipInfo Audio, Action<KeyFrameAudio>? Callback = null)
    : KeyFrameAction(clip, KeyFrame);
