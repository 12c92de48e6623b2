using Railvault.Catalog;

namespace Railvault.Run;

/// <summary>One long, high jump through rows of coins to a pickup at its end. A swipe down cuts it short with a dive.</summary>
public sealed class PogoStick : AirborneState
{
    /// <param name="pickupName">The name of a pickup in the landing group.</param>
    /// <param name="type">The power-up whose chance on the track is this pickup's weight.</param>
    public readonly record struct pickupWeight(string pickupName, PowerupType type);

    public required PogostickCoinsManager coinsManager;

    /// <summary>The group of pickups of which one waits at the end of the jump.</summary>
    public required Template mysteryBoxPrefab;
    public required ImmutableArray<pickupWeight> weightList;

    // Over the jump, from 0 to 1: the height as a share of jumpHeight, and how far the camera and its aim have joined in.
    public required Curve jumpCurve;
    public required Curve cameraCurve;
    public required Curve cameraAimFollowCurve;

    /// <summary>The height of the hop with which the ride ends.</summary>
    public required float finalJumpSpeed;
    public float jumpHeight = 95;
    public float jumpDistance = 800;

    // Shares of the jump: up to which his own height blends into the curve's, and at which he starts to hang.
    public float fadeInPosition = 0.1f;
    public float hangtimePosition = 0.5f;

    /// <summary>The jump has this many slots. Those between the start and the end position, both excluded, get coins.</summary>
    public int rows = 5;
    public int startRowPosition = 1;
    public required int endRowPosition;

    private Node? landingGroup;

    public event Action? OnStart;
    public event Action? OnHangtime;

    public static PogoStick Instance => App.Require<PogoStick>();

    protected override void OnStarted() => landingGroup = mysteryBoxPrefab.Instantiate(Node).SetActive(false);

    public override IEnumerator<Wait> Begin()
    {
        StartRide();
        var start = PoseNow;
        var speed = game.currentSpeed;
        var endZ = start.Runner.Z + jumpDistance;
        FillTheSky(start.Runner.Z, endZ);

        var reachedHangtime = false;
        while (character.z < endZ)
        {
            game.HandleControls();
            if (!isActive)
                yield break;

            var progress = Leap(start, character.z + speed * Time.Delta);
            if (progress > hangtimePosition && !reachedHangtime)
            {
                reachedHangtime = true;
                NotifyHangtime();
            }
            yield return Wait.Frame;
        }
        EndPogo();
    }

    public override void HandleSwipe(SwipeDir direction)
    {
        if (direction == SwipeDir.Down)
        {
            EndPogo();
            character.Roll();
        }
        else
            base.HandleSwipe(direction);
    }

    public void EndPogo()
    {
        game.Running.transitionFromPogostick = true;
        Land(finalJumpSpeed);
    }

    /// <summary>Ends the ride without a landing, for a flight that takes over in the air.</summary>
    public void StopHack() => LetGo();

    public void NotifyOnStart() => OnStart?.Invoke();

    public void NotifyHangtime() => OnHangtime?.Invoke();

    protected override void ClearTheSky()
    {
        StopRoutines();
        coinsManager.ReleaseCoins();
        landingGroup?.SetActive(false);
    }

    private void StartRide()
    {
        CoinLineManager.Instance.ToggleLines(true);
        character.characterModel.HideBlobShadow();
        Game.ResetEnemy();
        GameStats.Instance.pickedUpPowerups += 1;
        TakeOff();
        NotifyOnStart();
    }

    private void FillTheSky(float startZ, float endZ)
    {
        ClearTheSky();
        for (var slot = startRowPosition + 1; slot < endRowPosition; slot++)
            coinsManager.placeRow(startZ + jumpDistance * slot / rows, HeightAt((float)slot / rows));
        if (landingGroup is not null)
            OfferPickup(landingGroup, endZ);
        StartRoutine(ClearTheSkyBeyond(endZ));
    }

    private void OfferPickup(Node group, float z)
    {
        var track = Track.Instance;
        group.Position = track.GetPosition(track.GetTrackX(App.Random.Range(0, track.numberOfTracks)), z).WithY(HeightAt(1));
        group.ActiveSelf = true;

        var chosen = DrawPickupName();
        foreach (var pickup in group.GetAllInChildren<PickupDefault>())
            pickup.Offer(pickup.Node.Name == chosen);
    }

    private string? DrawPickupName() =>
        App.Random.PickByWeight(weightList, entry => Upgrades.upgrades[entry.type].spawnProbability).pickupName;

    private IEnumerator<Wait> ClearTheSkyBeyond(float z)
    {
        while (character.z < z)
            yield return Wait.Frame;
        ClearTheSky();
    }

    /// <summary>Moves him and the camera along the arc, and returns how much of it is done.</summary>
    private float Leap(Pose start, float z)
    {
        var progress = (z - start.Runner.Z) / jumpDistance;
        character.FlyTo(z, MathX.Lerp(start.Runner.Y, HeightAt(progress), progress / fadeInPosition));

        var runner = character.Node.Position;
        var camera = runner + Vector3.Lerp(start.Camera - start.Runner, cameraOffset, MathX.Smooth(progress));
        camera.Y = MathX.Lerp(start.Camera.Y, camera.Y, cameraCurve.Evaluate(progress));
        var aim = MathX.Lerp(
            camera + start.Target - start.Camera,
            runner + Vector3.UnitY * cameraAimOffset,
            cameraAimFollowCurve.Evaluate(progress)
        );
        FinishStep(camera, aim, Running.SidewaysFollow);
        return progress;
    }

    private float HeightAt(float progress) => jumpCurve.Evaluate(progress) * jumpHeight;
}
