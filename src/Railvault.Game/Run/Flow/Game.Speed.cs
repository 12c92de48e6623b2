namespace Railvault.Run;

public sealed partial class Game
{
    /// <summary>A speed that rises from <paramref name="min"/> to <paramref name="max"/> units a second, then holds.</summary>
    public readonly record struct SpeedInfo(float min, float max, float rampUpDuration = 200);

    public const string HighSpeedBoard = "highSpeedboard";

    /// <summary>
    /// Tutorial: the share of a lesson's first try by which each repeat of it lasts longer. The run slows down for the repeat, so that
    /// a pupil who is still too slow for it gets more time at each try, and every pupil gets through.
    /// </summary>
    private const float RepeatSlowing = 0.25f;
    public const string SpeedBoard = "speedboard";

    /// <summary>The base curve. Its ramp is the ramp of every curve.</summary>
    public SpeedInfo speed = new(110, 220);
    public required SpeedInfo highSpeedInfo;
    public required SpeedInfo hotrodSpeedInfo;

    /// <summary>Seconds of a blend between the base curve and a board's.</summary>
    public float trasitionTime = 1;

    /// <summary>The runner's speed in this frame, set by the movement state.</summary>
    public float currentSpeed;

    private SpeedInfo currentSpeedInfo;
    private SpeedInfo? selectedBoardSpeedInfo;
    private Routine? speedBlend;
    private double startTime;

    /// <summary>When the curve began. A headstart moves it back.</summary>
    private double internalStartTime;

    /// <summary>Tutorial: how often the lesson now run has been repeated, and the z of the checkpoint that ends it.</summary>
    private (int Count, float EndsAt) lessonRepeats;

    /// <summary>Raised with the level speed at each step of a blend.</summary>
    public event Action<float>? OnSpeedChanged;

    /// <summary>The value of the curve in force in this frame.</summary>
    public float currentLevelSpeed { get; private set; }

    /// <summary>The share of the curve's speed at which the run goes: less than 1 while a lesson of the tutorial is repeated.</summary>
    public float lessonPace => 1 / (1 + RepeatSlowing * lessonRepeats.Count);

    public float NormalizedGameSpeed => currentSpeed / speed.min;

    public float Speed(float t, SpeedInfo info) =>
        t < speed.rampUpDuration ? float.Lerp(info.min, info.max, t / speed.rampUpDuration) : info.max;

    /// <summary>A distance that was chosen for the start of a run, stretched to the level speed of now.</summary>
    public float ScaledToSpeed(float distance) => distance * currentLevelSpeed / speed.min;

    /// <summary>Jumps that many seconds ahead on the curve.</summary>
    public void ChangeCurrentSpeed(float timeOffset) => internalStartTime -= timeOffset;

    /// <summary>Seconds since the intro began.</summary>
    public float GetDuration() => (float)(Time.Now - startTime);

    public void ActivateHighSpeed(string type)
    {
        selectedBoardSpeedInfo = type switch
        {
            HighSpeedBoard => highSpeedInfo,
            SpeedBoard => hotrodSpeedInfo,
            _ => selectedBoardSpeedInfo,
        };
        BlendSpeedTo(selectedBoardSpeedInfo ?? speed);
    }

    public void DeactivateHighSpeed()
    {
        if (CharacterState is Run.Running or Run.Jetpack)
        {
            BlendSpeedTo(speed);
            return;
        }

        // The speed of the curve now, and not at its start: the coin arcs along jumps are laid for it, and the run does not slow
        // down to the least speed because a board ended in a flight.
        DropBoardSpeed();
        OnSpeedChanged?.Invoke(SpeedNow());
    }

    private void BlendSpeedTo(SpeedInfo goal)
    {
        var from = currentSpeedInfo;
        speedBlend?.Stop();
        speedBlend = StartRoutine(pTween.To(trasitionTime, Blend));

        void Blend(float t)
        {
            currentSpeedInfo = new SpeedInfo(float.Lerp(from.min, goal.min, t), float.Lerp(from.max, goal.max, t));
            OnSpeedChanged?.Invoke(SpeedNow());
        }
    }

    private void DropBoardSpeed()
    {
        speedBlend?.Stop();
        currentSpeedInfo = speed;
    }

    private void ResetSpeed()
    {
        DropBoardSpeed();
        startTime = internalStartTime = Time.Now;
        lessonRepeats = (0, float.NaN);
        currentSpeed = currentLevelSpeed = SpeedNow();
    }

    /// <summary>Tutorial: a crash sends the pupil back to the checkpoint before the lesson that he failed, to try it again more slowly.</summary>
    private void RepeatLessonAfter(float checkpoint)
    {
        var endsAt = track.GetNextCheckPoint(checkpoint);
        lessonRepeats = (endsAt == lessonRepeats.EndsAt ? lessonRepeats.Count + 1 : 1, endsAt);
    }

    private void FollowSpeedCurve()
    {
        if (lessonRepeats.Count > 0 && Character.z >= lessonRepeats.EndsAt)
            lessonRepeats = (0, float.NaN);
        if (SaveMeManager.IS_PURCHASE_RUNNING_INGAME)
        {
            startTime += Time.Delta;
            internalStartTime += Time.Delta;
        }
        else
            currentLevelSpeed = SpeedNow();
    }

    private float SpeedNow() => Speed((float)(Time.Now - internalStartTime), currentSpeedInfo) * lessonPace;
}
