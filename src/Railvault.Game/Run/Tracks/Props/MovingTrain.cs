namespace Railvault.Run;

/// <summary>An oncoming train. Only its picture moves; its box stays on the stretch over which the runner passes it.</summary>
public sealed class MovingTrain : Oncoming
{
    public required Sound? trianPassClip;
    public float trainCount = 3;

    /// <summary>Marks the stretch on which it will be met, until it has come.</summary>
    public Node? warning;

    private BoxVolume trainCollider = null!;
    private Voice trainPassSource = null!;

    protected override float NearEnd => trainCollider.WorldBounds.Min.Z;

    protected override string NoChildMessage => "No train child";

    public static void ActivateAutoPilot() => ActivateAutoPilot<MovingTrain>();

    protected override void OnCreated()
    {
        base.OnCreated();
        var closingSpeed = speed + 1;
        trainCollider = Node.Require<BoxVolume>();
        trainCollider.Size = trainCollider.Size.WithZ(trainCollider.Size.Z / closingSpeed);
        trainCollider.Center = new Vector3(0, Dimensions.RoofHeight / 2, (trainCount * Dimensions.CarLength / 2 + 1) / closingSpeed);
        trainPassSource = Node.Attach(
            new Voice
            {
                Sound = trianPassClip,
                Loop = true,
                IsPositional = true,
                MinDistance = 20,
                MaxDistance = 50,
            }
        );
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        trainPassSource.Pitch = App.Random.Range(0.8f, 1.1f);
        trainPassSource.Volume = App.Random.Range(0.1f, 0.6f);
        trainPassSource.Play(App.Random.Range(0, trainPassSource.PlayPosition));
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();

        // Half a car past the meeting place, the train itself hides the change.
        warning?.ActiveSelf = Body?.LocalPosition.Z > -Dimensions.CarLength / 2;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        trainPassSource.Stop();
        Body?.At(0, -100, 0);
    }
}
