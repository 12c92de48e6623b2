/*
 * Plays its sound once whenever it is enabled, so showing the node again repeats it.
 */
namespace Railvault.Content.Screens;

public sealed class SoundWhenShown : Behaviour
{
    public required SoundKey SoundName { get; init; }

    protected override void OnEnabled() => AudioMixer.Instance.PlayOnce(SoundName);
}
