namespace Railvault.Run;

// What a solid obstacle does to him: a bounce, a hop, a stumble or a fatal hit.
public sealed partial class Character
{
    public enum StumbleType
    {
        Normal,
        Bush,
        Side,
    }

    public enum StumbleHorizontalHit
    {
        Left,
        LeftCorner,
        Center,
        RightCorner,
        Right,
    }

    public enum StumbleVerticalHit
    {
        Upper,
        Middle,
        Lower,
    }

    public enum CriticalHitType
    {
        Train,
        Barrier,
        MovingTrain,
        None,
    }

    private const float HopHeight = 8;
    private const float GliderHopHeight = 1.5f;

    /// <summary>Seconds that he may be held up by something that did not kill him. A hop over an edge takes up to 0.3.</summary>
    private const float DeadEndTime = 0.75f;

    /// <summary>The width of an obstacle as far as its three zones go.</summary>
    public float ColliderTrackWidth = Dimensions.ObstacleWidth;

    /// <summary>The depth of the front and the back zone of an obstacle.</summary>
    public float stumbleCornerTolerance = 15;

    /// <summary>Seconds for which a second stumble is fatal.</summary>
    public float stumbleDecayTime = 5;

    private string? lastHitTag;
    private float timeBlocked;

    /// <summary>Raised before <see cref="isStumbling"/> is set. The last argument is the obstacle's name.</summary>
    public event Action<StumbleType, StumbleHorizontalHit, StumbleVerticalHit, string>? OnStumble;
    public event Action<CriticalHitType>? OnCriticalHit;

    /// <summary>A moving train ran him over.</summary>
    public event Action? OnHitByTrain;

    /// <summary>A moving train hit him while a board, or his kind, protected him.</summary>
    public event Action? OnJumpIfHitByTrain;

    public bool isStumbling { get; private set; }

    public void HandleStumble(StumbleType type, StumbleHorizontalHit horizontal, StumbleVerticalHit vertical, string colliderName)
    {
        if (game.IsAirborne || game.isDead)
            return;

        NotifyOnStumble(type, horizontal, vertical, colliderName);
        StartStumble();
    }

    public void StartStumble()
    {
        isStumbling = true;
        if (!track.IsRunningOnTutorialTrack)
        {
            Log.Error("PlayerCatchUp");
            guard.CatchUp();
        }

        // The timer runs on the guard, where a lane change does not stop it and the guard's own restart does.
        guard.StartRoutine(RecoverFromStumble());
    }

    public void StopStumble()
    {
        guard.ResetCatchUp();
        isStumbling = false;
    }

    /// <summary>Stops the stumble if he is in one.</summary>
    public void EndStumble()
    {
        if (isStumbling)
            StopStumble();
    }

    public void NotifyCriticalHit() =>
        NotifyOnCriticalHit(
            lastHitTag switch
            {
                Tags.HitTrain => CriticalHitType.Train,
                Tags.HitBarrier => CriticalHitType.Barrier,
                Tags.HitMovingTrain => CriticalHitType.MovingTrain,
                _ => CriticalHitType.None,
            }
        );

    public void TimeOut() => NotifyCriticalHit();

    public void HitByTrainSequence()
    {
        if (game.WouldSurviveAHit)
            NotifyOnJumpIfHitByTrain();
        else
            NotifyOnHitByTrain();
    }

    private IEnumerator<Wait> RecoverFromStumble()
    {
        yield return Wait.Seconds(stumbleDecayTime);
        StopStumble();
    }

    private void HitSolid(Volume obstacle)
    {
        lastHitTag = obstacle.Node.Tag;
        var bounds = obstacle.WorldBounds;
        var impact = Impact.Between(characterCollider.WorldBounds, bounds, ColliderTrackWidth, stumbleCornerTolerance);
        var side = MathF.Sign(bounds.Center.X - Node.Position.X);
        var isHeadingIn = impact.Z == ImpactZ.Before && (side == 0 || side == trackMovement);

        if (impact.Z == ImpactZ.Middle || (isHeadingIn && Node.Position.Z >= bounds.Min.Z))
            HitFlank(obstacle.Node, impact);
        else if (impact.X != ImpactX.Middle && trackMovement != 0)
            HitCorner(obstacle.Node, impact, isHeadingIn);
        else if (impact.Z == ImpactZ.Before)
            HitHeadOn(obstacle.Node, impact);
    }

    private void HitFlank(Node obstacle, Impact impact)
    {
        if (trackMovement != 0)
            ChangeTrack(-trackMovement);
        if (impact.X == ImpactX.Middle)
            return;

        var side = impact.X == ImpactX.Left ? StumbleHorizontalHit.Left : StumbleHorizontalHit.Right;
        HandleStumble(StumbleType.Normal, side, StumbleVerticalHit.Middle, obstacle.Name);
    }

    private void HitCorner(Node obstacle, Impact impact, bool isHeadingIn)
    {
        var onlyBounces = obstacle.Layer == Layers.Instance.HitBounceOnly;
        if (isHeadingIn && obstacle.Tag == Tags.HitMovingTrain)
            BeRunOver();
        else if (isHeadingIn && onlyBounces)
            StumbleOver(obstacle, StumbleHorizontalHit.Center, StumbleVerticalHit.Lower);
        else if (isHeadingIn || onlyBounces)
            ForceChangeTrack(-trackMovement);

        StumbleOver(
            obstacle,
            impact.X == ImpactX.Left ? StumbleHorizontalHit.LeftCorner : StumbleHorizontalHit.RightCorner,
            StumbleVerticalHit.Middle
        );
    }

    private void HitHeadOn(Node obstacle, Impact impact)
    {
        if (impact.Y == ImpactY.Lower)
        {
            // A high jump only rises as he gets further, and the edge holds him up.
            superSneakersJump = null;
            verticalSpeed = CalculateJumpVerticalSpeed(IsGliderboard ? GliderHopHeight : HopHeight);
            StumbleOver(obstacle, StumbleHorizontalHit.Center, StumbleVerticalHit.Lower);
        }
        else if (obstacle.Tag == Tags.HitMovingTrain)
            BeRunOver();
        else
        {
            StumbleOver(
                obstacle,
                StumbleHorizontalHit.Center,
                impact.Y == ImpactY.Upper ? StumbleVerticalHit.Upper : StumbleVerticalHit.Middle
            );
            NotifyCriticalHit();
        }
    }

    private void BeRunOver()
    {
        HitByTrainSequence();
        NotifyCriticalHit();
    }

    private void StumbleOver(Node obstacle, StumbleHorizontalHit horizontal, StumbleVerticalHit vertical)
    {
        if (!IsTeleboard)
            HandleStumble(StumbleType.Normal, horizontal, vertical, obstacle.Name);
    }

    /// <summary>
    /// A contact is judged only when it begins, so without this a hop that falls short would leave him standing for ever.
    /// </summary>
    private void WatchForDeadEnd(float advanced, float stride)
    {
        var isBlocked = advanced < stride / 2 && game.CharacterState is Run.Running;
        if (Time.Delta > 0)
            timeBlocked = isBlocked ? timeBlocked + Time.Delta : 0;
        if (timeBlocked < DeadEndTime)
            return;

        timeBlocked = 0;
        HandleStumble(StumbleType.Normal, StumbleHorizontalHit.Center, StumbleVerticalHit.Middle, ObstacleNames.Wall);
        TimeOut();
    }
}
