namespace Railvault.Run;

/// <summary>
/// Moves its first child towards the runner. The place is a function of his distance, not of time, so the two meet at this node at any
/// speed. When he dies, those near him roll on by themselves.
/// </summary>
public abstract class Oncoming : TrackBehaviour
{
    private const float autoPilotActivationDistance = 200;

    /// <summary>In multiples of the runner's speed.</summary>
    public float speed = 1;

    private bool autoPilot;

    private sealed class Shared
    {
        public readonly List<Oncoming> inPlay = [];
    }

    /// <summary>Null on a template that was made without one, which then stays where it is.</summary>
    protected Node? Body { get; private set; }

    /// <summary>Logged when the template has no child to move.</summary>
    protected abstract string NoChildMessage { get; }

    /// <summary>The world z at which the runner would first touch it.</summary>
    protected virtual float NearEnd => Node.Position.Z;

    private static List<Oncoming> InPlay => App.Get<Shared>().inPlay;
    private static float RunnerZ => Character.Instance.Node.Position.Z;

    protected static void ActivateAutoPilot<T>()
        where T : Oncoming
    {
        foreach (var oncoming in InPlay)
            oncoming.autoPilot |= oncoming is T && oncoming.NearEnd - RunnerZ < autoPilotActivationDistance;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Enabled = false;
        if (Node.Children.Count == 0)
        {
            Log.Error(NoChildMessage);
            return;
        }
        Body = Node.Children[0].At(0, -200, 0);
    }

    protected override void OnActivate()
    {
        if (Body is null)
            return;
        // The pool takes trains back without deactivating them, so this one may still be listed.
        if (!InPlay.Contains(this))
            InPlay.Add(this);
        Enabled = true;
        autoPilot = false;
        FollowRunner();
    }

    protected override void OnDeactivate()
    {
        InPlay.Remove(this);
        Enabled = false;
    }

    protected override void OnDestroyed() => InPlay.Remove(this);

    // Late, so that it is placed for where the runner is in this frame's picture.
    protected override void LateUpdate()
    {
        if (Body is null)
            return;
        if (autoPilot)
            Body.LocalPosition -= Vector3.UnitZ * (Time.Delta * Game.Instance.currentSpeed * speed);
        else
            FollowRunner();
    }

    private void FollowRunner() => Body!.LocalPosition = new Vector3(0, 0, (Node.Position.Z - RunnerZ) * speed);
}
