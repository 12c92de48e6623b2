using Railvault.Catalog;

namespace Railvault.Run;

/// <summary>What the jetpack and the pogo stick share: the runner is carried above everything, and the camera goes with him.</summary>
public abstract class AirborneState : CharacterState
{
    /// <summary>Where the runner, the camera and its aim were at the take-off.</summary>
    protected readonly record struct Pose(Vector3 Runner, Vector3 Camera, Vector3 Target);

    public Vector3 cameraOffset = new(0, 33, -33);
    public float cameraAimOffset = 20;

    /// <summary>Seconds.</summary>
    public float smoothCameraXDuration = 0.05f;

    /// <summary>What this flight counts as. Whoever starts it sets this.</summary>
    public PowerupType powerType;

    private SmoothDampFloat cameraX = new(0, 0);

    public event Action? OnStop;

    public bool isActive { get; private set; }
    public ActivePowerup Powerup { get; private set; } = new();

    public override bool PauseActiveModifiers => true;

    protected static Game game => Game.Instance;
    protected static Character character => Character.Instance;
    protected static CharacterCamera characterCamera => CharacterCamera.Instance;

    protected static Pose PoseNow => new(character.Node.Position, characterCamera.position, characterCamera.target);

    public override void HandleSwipe(SwipeDir direction) => Steer(direction);

    /// <summary>Ends the flight where it is, without a landing, and takes its coins and pickups off the track.</summary>
    public void Abandon()
    {
        if (isActive)
            LetGo();
        ClearTheSky();
    }

    public void NotifyOnStop() => OnStop?.Invoke();

    protected abstract void ClearTheSky();

    protected void TakeOff()
    {
        isActive = true;
        Powerup = GameStats.Instance.TriggerPowerup(powerType);
        game.Modifiers.PauseInJetpackMode();
        character.LeaveGround();
        cameraX = new SmoothDampFloat(characterCamera.position.X, smoothCameraXDuration);
    }

    /// <summary>Hands him back to gravity and to the running state.</summary>
    protected void Land(float hopHeight)
    {
        LetGo();
        character.verticalSpeed = character.CalculateJumpVerticalSpeed(hopHeight);
        game.ChangeState(game.Running);
        game.Modifiers.Resume();
    }

    protected void LetGo()
    {
        isActive = false;
        character.characterController.DetectsCollisions = true;
        NotifyOnStop();
    }

    /// <summary>Places the camera, which follows the given share of his sideways moves, and ends the frame's step.</summary>
    protected void FinishStep(Vector3 position, Vector3 target, float sidewaysFollow)
    {
        cameraX.Update();
        cameraX.Target = character.Node.Position.X * sidewaysFollow;
        characterCamera.position = position with { X = cameraX.Value };
        characterCamera.target = target with { X = cameraX.Value };
        game.UpdateMeters();
        game.LayTrackChunks();
    }
}
