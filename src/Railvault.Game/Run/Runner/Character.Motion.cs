namespace Railvault.Run;

// Forward and vertical motion: gravity, jumps, rolls and glides.
public sealed partial class Character
{
    /// <summary>A high jump. It is flown by position along the track, not by speed.</summary>
    private readonly record struct SuperSneakersJump(float z_start, float z_length, float y_start, float height)
    {
        public float z_end => z_start + z_length;
    }

    private readonly record struct Stance(Vector3 Center, float Height);

    /// <summary>Height of a second high jump, made in the air.</summary>
    private const float DoubleHighJumpHeight = 18;

    /// <summary>Units a second at which a roll brings him down from a flight.</summary>
    private const float DiveSpeed = 250;

    /// <summary>How far he is lifted and lowered after a roll, so that the mover settles with its standing shape.</summary>
    private const float StandUpLift = 2;

    /// <summary>Having left an edge, he may still jump until he falls this fast (units a second).</summary>
    private const float verticalSpeed_jumpTolerance = -30;

    /// <summary>Distance between two looks for a train below a jump.</summary>
    private const float trainJumpSampleLength = 10;

    public readonly Variable<bool> IsGrounded = new(false);

    /// <summary>While anything holds this, he is as low as in a roll.</summary>
    public readonly VariableBool squeezeCollider = new();

    /// <summary>Units a second squared.</summary>
    public float gravity = 200;
    public float jumpHeightNormal = 20;
    public float jumpHeightSuperSneakers = 40;

    /// <summary>The share of a high jump's ballistic length that follows the curve. Gravity does the rest.</summary>
    public float superSneakersJumpApexRatio = 0.5f;

    /// <summary>The share of the height over the rise of a high jump.</summary>
    public required Curve superSneakersJumpCurve;

    /// <summary>The vertical speed below which he counts as falling.</summary>
    public float verticalFallSpeedLimit = -1;

    public required float gliderGravity;

    /// <summary>Seconds for which a glide or a hover holds off gravity.</summary>
    public required float glideTime;

    /// <summary>The vertical speed over a glide, as a multiple of <see cref="gliderGravity"/>.</summary>
    public required Curve glideVerticalSpeed;

    /// <summary>Units a second, upwards.</summary>
    public float verticalSpeed;
    public float lastGroundedY;
    public bool isJumping;
    public bool isFalling;

    /// <summary>A jump was asked for during a fall. It is made on landing.</summary>
    public bool inAirJump;

    private Stance standingMover;
    private Stance standingContact;
    private SuperSneakersJump? superSneakersJump;
    private bool willSecondJump;
    private float timeGlided;
    private bool vTolEnded;
    private bool startedJumpFromGround;
    private bool trainJump;
    private float trainJumpSampleZ;

    public event Action? OnJump;
    public event Action? OnDoubleJump;
    public event Action? OnRoll;

    /// <summary>He starts to fall.</summary>
    public event Action? OnHangtime;
    public event Action<Node>? OnLanding;
    public event Action? OnJumpOverTrain;
    public event Action? OnVTolEnd;

    public bool isRolling { get; private set; }

    public float CalculateJumpVerticalSpeed() => CalculateJumpVerticalSpeed(jumpHeightNormal);

    public float CalculateJumpVerticalSpeed(float jumpHeight) => MathF.Sqrt(2 * jumpHeight * gravity);

    public float JumpLength(float speed, float jumpHeight) => 2 * speed * CalculateJumpVerticalSpeed(jumpHeight) / gravity;

    public bool AllowDoubleJump() => IsDoubleJumping && willSecondJump;

    public bool IsRunningOnGround() => running.currentRunPosition == Running.RunPositions.ground;

    public bool IsRunningFromTrain() => running.currentRunPosition is Running.RunPositions.train or Running.RunPositions.movingTrain;

    public void Jump()
    {
        var hasJustLeftAnEdge = !isJumping && verticalSpeed is <= 0 and > verticalSpeed_jumpTolerance && !running.transitionFromHeight;
        if (characterController.IsGrounded || hasJustLeftAnEdge)
        {
            willSecondJump = true;
            TakeOff(NotifyOnJump, jumpHeightSuperSneakers);
        }
        else if (AllowDoubleJump())
        {
            Log.Error("DoubleJump");
            willSecondJump = false;
            TakeOff(NotifyOnDoubleJump, DoubleHighJumpHeight);
        }
        else if (verticalSpeed < 0)
            inAirJump = true;
    }

    public void CheckInAirJump()
    {
        if (!characterController.IsGrounded || !inAirJump)
            return;

        Jump();
        inAirJump = false;
    }

    /// <summary>Throws him into the air, as after a revive or a broken board.</summary>
    public void Relaunch(float height)
    {
        superSneakersJump = null;
        isJumping = true;
        isFalling = false;
        verticalSpeed = CalculateJumpVerticalSpeed(height);
    }

    /// <summary>Rolls. In the air this pulls him down as fast as a jump lifts him.</summary>
    public void Roll()
    {
        if (isRolling)
            return;

        timeGlided = glideTime;
        superSneakersJump = null;
        squeezeCollider.Add(this);
        verticalSpeed = running.transitionFromHeight ? -DiveSpeed : -CalculateJumpVerticalSpeed();
        isRolling = true;
        NotifyOnRoll();
    }

    public void EndRoll()
    {
        Move(Vector3.UnitY * StandUpLift);
        squeezeCollider.Remove(this);
        Move(Vector3.UnitY * -StandUpLift);
        isRolling = false;
    }

    public void ApplyGravity()
    {
        if (verticalSpeed < 0 && characterController.IsGrounded)
            Land();
        else if (startedJumpFromGround && z > trainJumpSampleZ)
            LookForTrainBelow();

        Accelerate();
        if (!characterController.IsGrounded && !isFalling && !isRolling && verticalSpeed < verticalFallSpeedLimit)
        {
            isFalling = true;
            NotifyOnHangtime();
            IsGrounded.Value = false;
        }
    }

    public void MoveForward()
    {
        AdvanceLaneChange();
        var from = Node.Position;
        var stride = game.currentSpeed * Time.Delta;
        var target = track.GetPosition(x, z + stride);
        var rise = RiseFrom(from.Y, z + stride);
        if (characterController.Enabled)
            characterController.Move((target - from) with { Y = rise });
        else
            Node.Position = target with { Y = from.Y };

        z = Node.Position.Z;
        if (characterController.IsGrounded)
            lastGroundedY = from.Y;
        WatchForDeadEnd(advanced: z - from.Z, stride);
    }

    /// <summary>Falls without running on.</summary>
    public void MoveWithGravity()
    {
        verticalSpeed = MathF.Min(verticalSpeed - gravity * Time.Delta, 0);
        Move(Vector3.UnitY * verticalSpeed * Time.Delta);
    }

    /// <summary>Carries him on through the air, past every solid, to the given height.</summary>
    public void FlyTo(float nextZ, float height)
    {
        AdvanceLaneChange();
        z = nextZ;
        Node.Position = track.GetPosition(x, z) + Vector3.UnitY * height;
    }

    /// <summary>Drops what he was doing on foot when a flight takes him, so that none of it goes on after the landing.</summary>
    public void LeaveGround()
    {
        superSneakersJump = null;
        inAirJump = startedJumpFromGround = false;
        IsGrounded.Value = false;
        characterController.DetectsCollisions = false;
        EndStumble();
    }

    private void ResetMotion()
    {
        superSneakersJump = null;
        verticalSpeed = lastGroundedY = timeBlocked = 0;
        inAirJump = isJumping = isFalling = isRolling = startedJumpFromGround = false;
        IsGrounded.Value = false;
    }

    private void Move(Vector3 motion)
    {
        if (characterController.Enabled)
            characterController.Move(motion);
    }

    private void TakeOff(Action announce, float highJumpHeight)
    {
        vTolEnded = false;
        timeGlided = 0;
        isFalling = false;
        isJumping = true;
        IsGrounded.Value = false;
        announce();

        if (IsJumpingHigher)
        {
            var length = superSneakersJumpApexRatio * JumpLength(game.currentSpeed, highJumpHeight);
            superSneakersJump = new SuperSneakersJump(Node.Position.Z, length, Node.Position.Y, highJumpHeight);
            verticalSpeed = 0;
        }
        else
            verticalSpeed = CalculateJumpVerticalSpeed();

        if (IsRunningOnGround())
        {
            trainJump = false;
            startedJumpFromGround = true;
            trainJumpSampleZ = z + trainJumpSampleLength;
        }
    }

    private void Land()
    {
        if (startedJumpFromGround && trainJump && IsRunningOnGround())
            NotifyOnJumpOverTrain();
        if (running.currentRunPosition != Running.RunPositions.air)
            startedJumpFromGround = false;

        verticalSpeed = 0;
        IsGrounded.Value = true;
        if (!isJumping && !isFalling)
            return;

        isJumping = isFalling = false;
        NotifyOnLanding();
    }

    private void LookForTrainBelow()
    {
        trainJump |= FindGroundBelow()?.Node.Tag is Tags.HitTrain or Tags.HitMovingTrain;
        trainJumpSampleZ += trainJumpSampleLength;
    }

    /// <summary>The solid that he stands on or flies over.</summary>
    public Volume? FindGroundBelow() =>
        PhysicsWorld.Current.CastRay(Node.Position + Vector3.UnitY, -Vector3.UnitY, Node.Position.Y + SettleHeight, out var hit)
            ? hit.Volume
            : null;

    private void Accelerate()
    {
        var isGliding = isFalling && IsGliderboard;
        var isHovering = isFalling && !isGliding && IsVTol;
        if ((isGliding || isHovering) && timeGlided < glideTime)
        {
            verticalSpeed = isGliding ? gliderGravity * glideVerticalSpeed.Evaluate(timeGlided / glideTime) : 0;
            timeGlided += Time.Delta;
            return;
        }

        if (isHovering && !vTolEnded)
        {
            vTolEnded = true;
            OnVTolEnd?.Invoke();
        }
        verticalSpeed -= (isGliding ? gliderGravity : gravity) * Time.Delta;
    }

    private float RiseFrom(float height, float nextZ)
    {
        if (superSneakersJump is not { } jump)
            return verticalSpeed * Time.Delta;
        if (z < jump.z_end)
            return jump.y_start + superSneakersJumpCurve.Evaluate((nextZ - jump.z_start) / jump.z_length) * jump.height - height;

        superSneakersJump = null;
        verticalSpeed = 0;
        return 0;
    }

    private void RememberStandingShape()
    {
        standingMover = new Stance(characterController.Center, characterController.Height);
        standingContact = new Stance(characterCollider.Center, characterCollider.Height);
    }

    private void Squeeze(bool isLow)
    {
        (characterController.Center, characterController.Height) = isLow
            ? Lowered(standingMover, Dimensions.RollHeight / 2)
            : standingMover;
        (characterCollider.Center, characterCollider.Height) = isLow
            ? Lowered(standingContact, Dimensions.RollContactCenter)
            : standingContact;

        static Stance Lowered(Stance standing, float centerY) => new(standing.Center with { Y = centerY }, Dimensions.RollHeight);
    }
}
