namespace Railvault.Engine.Animation;

/// <summary>One state of a <see cref="StateAnimator"/>.</summary>
public sealed record AnimatorState(string Name)
{
    /// <summary>Played on the node's clip player while the state lasts.</summary>
    public Clip? Clip { get; init; }

    /// <summary>Seconds until <see cref="Next"/> follows; the clip's length when left out.</summary>
    public float? Length { get; init; }

    public string? Next { get; init; }

    /// <summary>Calls made at seconds from the state's start, in order of time.</summary>
    public IReadOnlyList<(float Time, Action Call)> Cues { get; init; } = [];

    /// <summary>States to change to as soon as a flag has a value.</summary>
    public IReadOnlyList<(string Flag, bool Value, string State)> Exits { get; init; } = [];
}

/// <summary>A small machine of named states, each with a clip and timed calls. It starts in the first state.</summary>
public sealed class StateAnimator(params AnimatorState[] states) : Behaviour
{
    private const float ClipFade = 0.08f;

    private readonly Dictionary<string, AnimatorState> statesByName = states.ToDictionary(state => state.Name);
    private readonly Dictionary<string, bool> flags = [];
    private AnimatorState current = states[0];
    private float elapsed;
    private int nextCue;

    public bool IsIn(string name) => current.Name == name;

    public void SetFlag(string name, bool value) => flags[name] = value;

    /// <summary>Enters the state from its start; the calls left in the present one are not made.</summary>
    public void Play(string name)
    {
        current = statesByName[name];
        elapsed = 0;
        nextCue = 0;
        if (current.Clip is { } clip && Node.Get<ClipPlayer>() is { } player)
            player.CrossFade(player.Add(clip).Name, ClipFade);
    }

    protected override void OnEnabled() => Play(current.Name);

    protected override void Update()
    {
        elapsed += Time.Delta;
        while (nextCue < current.Cues.Count && current.Cues[nextCue].Time <= elapsed)
        {
            current.Cues[nextCue++].Call();
        }

        if (FollowingState() is { } following)
            Play(following);
    }

    private string? FollowingState()
    {
        for (var i = 0; i < current.Exits.Count; i++)
        {
            var (flag, value, state) = current.Exits[i];
            if (flags.GetValueOrDefault(flag) == value)
                return state;
        }

        return elapsed >= (current.Length ?? current.Clip?.Length ?? 0) ? current.Next : null;
    }
}
