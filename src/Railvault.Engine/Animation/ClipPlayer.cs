namespace Railvault.Engine.Animation;

/// <summary>Plays clips on the nodes below its own, with cross-fades, a queue for each layer, and events.</summary>
public sealed class ClipPlayer : Behaviour
{
    public const float DefaultFade = 0.3f;

    private readonly List<ClipState> states = [];
    private readonly Dictionary<string, ClipState> statesByName = [];
    private readonly List<(ClipState State, float Fade)> queue = new(4);
    private Poser? poser;

    public ClipPlayer(params IEnumerable<Clip> clips)
    {
        foreach (var clip in clips)
            Add(clip);
    }

    public IReadOnlyList<ClipState> States => states;

    /// <summary>The clip that <see cref="Play()"/> starts: the first one added, unless set.</summary>
    public string? DefaultClip { get; set; }

    public bool PlaysOnEnable { get; set; }

    private Poser Poser => poser ??= new Poser(Node);

    public ClipState this[string name] => Find(name) ?? throw new KeyNotFoundException($"'{Node.Name}' has no clip named '{name}'.");

    public ClipState? Find(string name) => statesByName.GetValueOrDefault(name);

    public bool Has(string name) => statesByName.ContainsKey(name);

    public bool IsPlaying(string name) => Find(name) is { Enabled: true };

    public ClipState Add(Clip clip) => Add(clip, clip.Name);

    /// <summary>Adds the clip under a name. The same clip keeps its state; another one replaces it.</summary>
    public ClipState Add(Clip clip, string name)
    {
        if (Find(name) is { } known && known.Clip == clip)
            return known;
        Remove(name);
        var state = new ClipState(clip, name);
        states.Add(state);
        statesByName.Add(name, state);
        DefaultClip ??= name;
        return state;
    }

    public void Remove(string name)
    {
        if (statesByName.Remove(name, out var state))
        {
            Stop(state);
            states.Remove(state);
        }
    }

    /// <summary>False when there is no such clip, or when it already has an event of that name at that time.</summary>
    public bool TryAddEvent(string clipName, ClipEvent clipEvent) => Find(clipName)?.TryAdd(clipEvent) ?? false;

    public void Play()
    {
        if (DefaultClip is not null)
            Play(DefaultClip);
    }

    /// <summary>Starts the clip at once and stops the others of its layer.</summary>
    public void Play(string name) => CrossFade(name, 0);

    /// <summary>Fades the clip in and the others of its layer out. What was queued on that layer is dropped.</summary>
    public void CrossFade(string name, float seconds = DefaultFade)
    {
        var state = this[name];
        Unqueue(state, static (queued, state) => queued.Layer == state.Layer);

        FadeOverTo(state, seconds);
    }

    public void PlayQueued(string name) => CrossFadeQueued(name, 0);

    /// <summary>Cross-fades to the clip once the clips playing and queued on its layer are complete.</summary>
    public void CrossFadeQueued(string name, float seconds = DefaultFade)
    {
        var state = this[name];

        // A queued loop would keep the newer clip waiting for ever, so it gives way.
        Unqueue(state, static (queued, state) => queued.Layer == state.Layer && queued.Ending == ClipEnding.Loop);

        queue.Add((state, seconds));
    }

    /// <summary>Stops every clip; the bones stay as they are.</summary>
    public void Stop()
    {
        queue.Clear();
        foreach (var state in states)
            state.Stop();
    }

    public void Stop(string name) => Stop(this[name]);

    /// <summary>Poses the bones now, without moving any clip on.</summary>
    public void Sample() => Poser.Pose(states);

    /// <summary>Puts the bones at rest, lets the caller move or replace them, and takes the result as the new rest pose.</summary>
    public void Rebind(Action? changeBones = null)
    {
        poser?.Rest();
        changeBones?.Invoke();
        poser = null;
        foreach (var state in states)
            state.TrackByBone = null;
        Sample();
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void Animate()
    {
        // Behind a cover the world waits, and goes on from where it was once the cover lifts.
        if (RenderScene.Current.HoldsStill(Node))
            return;
        var seconds = Time.Delta;

        // By index, since an event's handler may add clips.
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Enabled)
                states[i].Advance(seconds);
        }

        StartQueuedClips();
        Sample();
        StopFinishedClips();
    }

    private void FadeOverTo(ClipState state, float seconds)
    {
        foreach (var other in states)
        {
            if (other != state && other.Enabled && other.Layer == state.Layer)
                other.FadeTo(0, seconds);
        }

        state.Begin();
        state.FadeTo(1, seconds);
    }

    private void Stop(ClipState state)
    {
        state.Stop();
        Unqueue(state, static (queued, state) => queued == state);
    }

    // The state is handed to the test, since a closure over it would allocate at every move of a run.
    private void Unqueue(ClipState state, Func<ClipState, ClipState, bool> givesWay)
    {
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            if (givesWay(queue[i].State, state))
                queue.RemoveAt(i);
        }
    }

    private void StartQueuedClips()
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var (state, fade) = queue[i];
            if (!IsBusy(state.Layer))
            {
                queue.RemoveAt(i--);
                FadeOverTo(state, fade);
            }
        }
    }

    private bool IsBusy(int layer)
    {
        foreach (var state in states)
        {
            if (state.Enabled && state.Layer == layer && !state.IsFadingOut && !state.IsComplete)
                return true;
        }

        return false;
    }

    // A finished clip that is being faded out keeps its last frame until the fade is over.
    private void StopFinishedClips()
    {
        foreach (var state in states)
        {
            if (state is { Enabled: true, Ending: ClipEnding.Stop, IsComplete: true, IsFadingOut: false })
                state.Stop();
        }
    }
}
