namespace Railvault.Engine.Animation;

/// <summary>Finds the bones that a player's clips name, and blends the enabled clips onto them, layer over layer.</summary>
internal sealed class Poser(Node root)
{
    private readonly List<Bone> bones = [];
    private readonly List<ClipState> playing = new(8);
    private bool wasPlaying;

    public void Pose(List<ClipState> states)
    {
        GatherPlaying(states);

        // One more pass after the last clip stops takes the upper layers off the bones.
        if (playing.Count > 0 || wasPlaying)
        {
            for (var i = 0; i < bones.Count; i++)
            {
                PoseBone(i);
            }
        }

        wasPlaying = playing.Count > 0;
    }

    public void Rest()
    {
        foreach (var bone in bones)
            bone.Rest.ApplyTo(bone.Node, bone.Moved);
    }

    private void GatherPlaying(List<ClipState> states)
    {
        playing.Clear();
        foreach (var state in states)
        {
            if (!state.Enabled || state.Weight <= 0)
                continue;
            state.TrackByBone ??= Bind(state.Clip);
            var place = playing.Count;
            while (place > 0 && playing[place - 1].Layer > state.Layer)
            {
                place--;
            }

            playing.Insert(place, state);
        }
    }

    private void PoseBone(int index)
    {
        var bone = bones[index];
        var next = 0;

        // The ground layer blends over its own last result, so a clip can fade in after another has stopped.
        MixLayer(0, ref next, index).LayOver(ref bone.Ground);
        var pose = bone.Ground;
        while (next < playing.Count)
        {
            MixLayer(playing[next].Layer, ref next, index).LayOver(ref pose);
        }

        pose.ApplyTo(bone.Node, bone.Moved);
    }

    private PoseMix MixLayer(int layer, ref int next, int index)
    {
        var bone = bones[index];
        var mix = default(PoseMix);
        for (; next < playing.Count && playing[next].Layer == layer; next++)
        {
            var state = playing[next];
            var track = index < state.TrackByBone!.Length ? state.TrackByBone[index] : null;
            var channels = layer == 0 ? Channels.All : track?.Channels ?? Channels.None;
            var influence = state.Influence;
            if (channels != Channels.None && influence > 0 && (state.Mask is null || bone.Node.IsWithin(state.Mask)))
                mix.Add(track?.PoseAt(state.NormalizedTime, bone.Rest) ?? bone.Rest, channels, influence);
        }

        return mix;
    }

    private BoneTrack?[] Bind(Clip clip)
    {
        var found = clip.Tracks.Select(track => (Track: track, Index: IndexOfBone(track.Bone))).Where(pair => pair.Index >= 0).ToList();
        var trackByBone = new BoneTrack?[bones.Count];
        foreach (var (track, index) in found)
        {
            trackByBone[index] = track;
            bones[index].Moved |= track.Channels;
        }

        return trackByBone;
    }

    private int IndexOfBone(string name)
    {
        var index = bones.FindIndex(bone => bone.Name == name);
        if (index < 0 && (name.Length == 0 ? root : FindBone(root, name)) is { } node)
        {
            index = bones.Count;
            bones.Add(new Bone(name, node));
        }

        return index;
    }

    // Whatever hangs on the rig with a player of its own, like a board, keeps its bones to itself.
    private static Node? FindBone(Node parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name)
        ?? parent
            .Children.Where(child => child.Get<ClipPlayer>() is null)
            .Select(child => FindBone(child, name))
            .FirstOrDefault(bone => bone is not null);

    private sealed class Bone(string name, Node node)
    {
        public readonly BonePose Rest = BonePose.Of(node);

        /// <summary>The pose that layer 0 gave last.</summary>
        public BonePose Ground = BonePose.Of(node);

        public string Name => name;

        public Node Node => node;

        /// <summary>The channels that some clip moves; the others are left to whoever else writes them.</summary>
        public Channels Moved { get; set; }
    }
}
