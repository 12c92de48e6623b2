using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>A spinning wheel of fire. In a run its flames stream behind it; in a menu they rise.</summary>
public sealed class FireBoardRound : Behaviour
{
    public required Node fireScene;
    public required Node fireIdle;

    /// <summary>Degrees a second about each of the wheel's own axes.</summary>
    public required Vector3 Speed;

    protected override void OnStarted()
    {
        fireIdle.ActiveSelf = Node.GetInParents<Character>() is null;
        fireScene.ActiveSelf = !fireIdle.ActiveSelf;
    }

    protected override void Update() => Node.Rotate(Speed * Time.Delta);
}
