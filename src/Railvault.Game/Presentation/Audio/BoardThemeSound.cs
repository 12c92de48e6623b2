namespace Railvault.Presentation;

/// <summary>A sound that starts when a board's theme appears and is cut off when it goes.</summary>
public sealed class BoardThemeSound : Behaviour
{
    public required AudioClipInfo sound;

    protected override void OnEnabled() => So.Instance.playSound(sound);

    protected override void OnDisabled() => App.Find<So>()?.removeSound(sound.Clip);
}
