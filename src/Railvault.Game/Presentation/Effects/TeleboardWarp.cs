namespace Railvault.Presentation;

/// <summary>The rings out of which a teleported rider steps: its node's clip, played backwards.</summary>
public sealed class TeleboardWarp : Behaviour
{
    public const string ClipName = "teleboardWarp";

    /// <summary>Shows the warp and draws it together at a multiple of its clip's pace; then it hides itself.</summary>
    public void Close(float speed, Action? whenDone = null)
    {
        var animation = Node.SetActive(true).Require<ClipPlayer>();
        var state = animation[ClipName];
        state.Speed = -speed;
        animation.Play(ClipName);
        animation.Sample();
        StopTimers();
        After(
            state.Length / speed,
            () =>
            {
                Node.SetActive(false);
                whenDone?.Invoke();
            }
        );
    }
}
