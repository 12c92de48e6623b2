using static Railvault.Presentation.UIModelController;

namespace Railvault.Presentation;

/// <summary>Blinks a character's eyes and lets them wander round a point in front of the screen.</summary>
public sealed class AvatarEyeAnimation : Behaviour
{
    /// <summary>Radians by which the focus must come back inside the limits before the eyes follow it again.</summary>
    private const float Hysteresis = 0.1f;

    private const string BadBlinkRange = "AvatarEyeAnimation: You need to make blinkWaitTimeMax larger then or equal blinkWaitTimeMin";

    public required Node closedEyes;
    public required Node headboneTransform;

    /// <summary>Turns the pupils; each axis runs from -1 to 1.</summary>
    public required Action<float, float> shiftEyes;

    // Seconds.
    public float blinkTime = 0.1f;
    public float blinkWaitTimeMin = 0.6f;
    public float blinkWaitTimeMax = 5.7f;
    public float timeToMoveFocus = 0.04f;
    public float timeBetweenFocusShiftMin = 0.02f;
    public float timeBetweenFocusShiftMax = 1;

    /// <summary>Radians to the side and upwards within which the eyes follow.</summary>
    public float shiftEyeHorizontalLimit = 0.5f;
    public float shiftEyeVerticalLimit = 0.5f;

    /// <summary>The pupils' shift per radian; at the limit they stand at the edge of the eye.</summary>
    public float shiftEyeHorizontalMultiplier = 2;
    public float shiftEyeVerticalMultiplier = 2;

    // UI units. A menu's figures are some 200 tall, so a viewer who is to be looked in the eye stands far out.
    public Vector2 maxLookOffset = new(220, 90);
    public Vector3 popupMenuFocusPointOffset = new(-40, 60, -1000);
    public Vector3 characterMenuFocusPointOffset = new(10, 120, -1000);
    public Vector3 boardMenuFocusPointOffset = new(10, 120, -1000);
    public Vector3 duelsScreenFocusPointOffset = new(10, 60, -1000);

    private Node? _duelsScreensPrefab;
    private Vector3 originalPosition;
    private Vector3 glanceFrom;
    private Vector3 glanceTo;
    private double glanceStartTime;
    private double endTimeToShift;
    private double blinkWaitEndTime;
    private double blinkEndTime;
    private float currentHorizontalLimit;
    private float currentVerticalLimit;

    /// <summary>The eyes follow the focus, inside the limits.</summary>
    private bool shiftToFocusBlink;

    /// <summary>Glances are made: the focus has not left the limits.</summary>
    private bool useFocuPoint = true;

    public bool animate { get; private set; }

    /// <summary>Where the pupils stand now.</summary>
    public Vector2 offsetVector { get; private set; }

    private Vector3 FocusPoint => MathX.Lerp(glanceFrom, glanceTo, (float)(Time.Now - glanceStartTime) / timeToMoveFocus);

    public void AnimateEyes(ModelScreen modelScreen)
    {
        if (!animate)
            ScheduleBlink();
        animate = true;
        glanceFrom =
            glanceTo =
            originalPosition =
                modelScreen switch
                {
                    ModelScreen.Popup => popupMenuFocusPointOffset,
                    ModelScreen.Boards or ModelScreen.CelebrationBoardUnlock => boardMenuFocusPointOffset,
                    ModelScreen.DuelResultPopup => _duelsScreensPrefab?.ToWorld(duelsScreenFocusPointOffset) ?? duelsScreenFocusPointOffset,
                    _ => characterMenuFocusPointOffset,
                };
    }

    public void DuelsScreenAnimateEyes(Node root, Vector3 offset)
    {
        (_duelsScreensPrefab, duelsScreenFocusPointOffset) = (root, offset);
        AnimateEyes(ModelScreen.DuelResultPopup);
    }

    public void StopAnimatingEyes()
    {
        animate = closedEyes.ActiveSelf = false;
        ResetEyes();
    }

    public void ForceBlink() => (blinkWaitEndTime, blinkEndTime) = (Time.Now, Time.Now + blinkTime);

    public void ResetEyes() => Shift(Vector2.Zero);

    /// <summary>A new point to glance at.</summary>
    public Vector3 GetFocusPoint() =>
        originalPosition + new Vector3(Dice.Cosmetic.Range(-1f, 1f) * maxLookOffset.X, Dice.Cosmetic.Range(-1f, 1f) * maxLookOffset.Y, 0);

    public void ShiftFocusPoint(Vector3 focusPoint) => (glanceFrom, glanceTo, glanceStartTime) = (FocusPoint, focusPoint, Time.Now);

    protected override void OnStarted() =>
        (currentHorizontalLimit, currentVerticalLimit) = (shiftEyeHorizontalLimit, shiftEyeVerticalLimit);

    protected override void LateUpdate()
    {
        if (!animate)
            return;
        Blink();
        if (useFocuPoint && Time.Now > endTimeToShift)
        {
            ShiftFocusPoint(GetFocusPoint());
            endTimeToShift = Time.Now + Dice.Cosmetic.Range(timeBetweenFocusShiftMin, timeBetweenFocusShiftMax);
        }
        FollowFocus();
    }

    private void Blink()
    {
        if (blinkWaitTimeMax < blinkWaitTimeMin)
        {
            Log.Error(BadBlinkRange);
            return;
        }
        if (Time.Now >= blinkEndTime)
            ScheduleBlink();
        closedEyes.ActiveSelf = Time.Now >= blinkWaitEndTime;
    }

    private void ScheduleBlink()
    {
        if (blinkWaitTimeMax < blinkWaitTimeMin)
            return;
        blinkWaitEndTime = Time.Now + Dice.Cosmetic.Range(blinkWaitTimeMin, blinkWaitTimeMax);
        blinkEndTime = blinkWaitEndTime + blinkTime;
    }

    // A blink hides the jump of the pupils when they take up the focus or let go of it.
    private void FollowFocus()
    {
        var sight = Vector3.Transform(FocusPoint - headboneTransform.Position, Quaternion.Conjugate(headboneTransform.Rotation));
        var angles = new Vector2(MathF.Atan2(sight.X, sight.Z), MathF.Atan2(sight.Y, sight.Z));
        var isInSight = MathF.Abs(angles.X) <= currentHorizontalLimit && MathF.Abs(angles.Y) <= currentVerticalLimit;
        useFocuPoint = isInSight;
        if (isInSight != shiftToFocusBlink)
        {
            var margin = isInSight ? 0 : Hysteresis;
            (currentHorizontalLimit, currentVerticalLimit) = (shiftEyeHorizontalLimit - margin, shiftEyeVerticalLimit - margin);
            ForceBlink();
            shiftToFocusBlink = isInSight;
        }
        Shift(
            isInSight
                ? new Vector2(
                    shiftEyeHorizontalMultiplier * Math.Clamp(angles.X, -currentHorizontalLimit, currentHorizontalLimit),
                    shiftEyeVerticalMultiplier * Math.Clamp(angles.Y, -currentVerticalLimit, currentVerticalLimit)
                )
                : Vector2.Zero
        );
    }

    private void Shift(Vector2 offset)
    {
        offsetVector = offset;
        shiftEyes(offset.X, offset.Y);
    }
}
