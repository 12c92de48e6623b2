namespace Railvault.Engine.Animation;

/// <summary>One clip on one player: where it stands, how fast it runs and how much it counts.</summary>
public sealed class ClipState
{
    // Seconds before its end in which an upper layer's one-off clip hands the bones back to the layers below.
    private const float HandBackTime = 0.12f;

    private readonly List<ClipEvent> events = [];
    private float time;
    private float fadeTarget;
    private float fadeRate;
    private bool isAtFirstStep = true;

    internal ClipState(Clip clip, string name)
    {
        Clip = clip;
        Name = name;
        Ending = clip.Ending;
    }

    public Clip Clip { get; }

    public string Name { get; }

    public float Length => Clip.Length;

    /// <summary>1 is the authored pace, 0 freezes the pose, less plays backwards.</summary>
    public float Speed { get; set; } = 1;

    public float Weight { get; set; }

    public bool Enabled { get; set; }

    /// <summary>Clips on a higher layer override those below, in the channels that they move.</summary>
    public int Layer { get; set; }

    public ClipEnding Ending { get; set; }

    /// <summary>When set, the clip moves only this bone and those below it.</summary>
    public Node? Mask { get; set; }

    /// <summary>Seconds into the clip; a loop wraps it.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = value;
            isAtFirstStep = true;
        }
    }

    public float NormalizedTime
    {
        get => time / Length;
        set => Time = value * Length;
    }

    /// <summary>For each of the player's bones, this clip's track; built when first needed.</summary>
    internal BoneTrack?[]? TrackByBone { get; set; }

    internal bool IsComplete => Ending != ClipEnding.Loop && Speed != 0 && TimeLeft <= 0;

    internal bool IsFadingOut => fadeRate > 0 && fadeTarget == 0;

    internal float Influence =>
        Layer > 0 && Ending == ClipEnding.Stop && Speed != 0 ? Weight * Math.Clamp(TimeLeft / HandBackTime, 0, 1) : Weight;

    private float TimeLeft => Speed < 0 ? time : Length - time;

    /// <summary>Shows one moment of the clip, as a share of its length, until told otherwise.</summary>
    public void FreezeAt(float share) => (Enabled, Weight, Speed, NormalizedTime) = (true, 1, 0, share);

    internal bool TryAdd(ClipEvent clipEvent)
    {
        if (events.Exists(known => known.Time == clipEvent.Time && known.Name == clipEvent.Name))
            return false;
        events.Add(clipEvent);
        return true;
    }

    /// <summary>Enables the state. A running loop keeps its stride; anything else starts over.</summary>
    internal void Begin()
    {
        if (!Enabled)
            Weight = 0;
        if (!Enabled || Ending != ClipEnding.Loop)
            Time = Speed < 0 ? Length : 0;
        Enabled = true;
    }

    internal void Stop()
    {
        Enabled = false;
        Weight = 0;
        fadeRate = 0;
    }

    internal void FadeTo(float weight, float seconds)
    {
        fadeTarget = weight;
        fadeRate = seconds > 0 ? Math.Abs(weight - Weight) / seconds : 0;
        if (fadeRate == 0)
            ArriveAtFadeTarget();
    }

    internal void Advance(float seconds)
    {
        AdvanceFade(seconds);
        var step = seconds * Speed;
        if (!Enabled || step == 0)
            return;
        var (from, includesStart) = (time, isAtFirstStep);
        var to = from + step;
        isAtFirstStep = false;
        var laps = Ending == ClipEnding.Loop ? MathF.Floor(to / Length) : 0;
        time = Math.Clamp(to - (laps * Length), 0, Length);
        RaiseEvents(from, laps == 0 ? time : to, includesStart);
        if (laps != 0)
            RaiseEvents(step > 0 ? 0 : Length, time, includesStart: true);
    }

    private void AdvanceFade(float seconds)
    {
        if (fadeRate == 0)
            return;
        var change = fadeRate * seconds;
        if (Math.Abs(fadeTarget - Weight) <= change)
            ArriveAtFadeTarget();
        else
            Weight += MathF.CopySign(change, fadeTarget - Weight);
    }

    private void ArriveAtFadeTarget()
    {
        Weight = fadeTarget;
        fadeRate = 0;
        Enabled &= fadeTarget > 0;
    }

    private void RaiseEvents(float from, float to, bool includesStart)
    {
        var (low, high) = from < to ? (from, to) : (to, from);
        for (var i = 0; i < events.Count; i++)
        {
            var clipEvent = events[i];
            var at = Math.Min(clipEvent.Time, Length);
            if (at >= low && at <= high && (includesStart || at != from))
                clipEvent.Handler(this, clipEvent.Argument);
        }
    }
}
