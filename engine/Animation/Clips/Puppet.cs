namespace Brask.Engine;

/// <summary>
/// The channels that clips have found in one tree. They are kept for good, so that a rest pose is read once, before
/// any clip has moved it.
/// </summary>
internal sealed class Puppet(Node root)
{
    private readonly Dictionary<(Node, AnimatedProperty), DrivenValue?> _known = [];
    private readonly Dictionary<KeyTrack[], DrivenValue?[]> _bindings = [];

    // Graphs are swapped often (a page, a battle, a cheer), and each swap starts its layers afresh: finding a mask's
    // bones again each time would walk the whole tree.
    private readonly Dictionary<MotionLayer, Node[]> _masks = [];

    public List<DrivenValue> Channels { get; } = [];

    /// <summary>The bones that a layer's mask names.</summary>
    public Node[] BonesOf(MotionLayer layer)
    {
        // Most layers have no mask, and the first showing of a figure then makes nothing for them.
        if (layer.Mask.Count == 0)
        {
            return [];
        }
        if (!_masks.TryGetValue(layer, out var bones))
        {
            _masks[layer] = bones = [.. layer.Mask.Select(FindBone)];
        }
        return bones;
    }

    /// <summary>Looks the clip's targets up, which otherwise happens when it is first shown.</summary>
    public void Prepare(Clip clip)
    {
        Bind(clip, clip.Tracks);
        Bind(clip, clip.MirroredTracks);
    }

    /// <summary>Writes one clip's values straight to the tree.</summary>
    public void Show(Clip clip, float time)
    {
        var channels = Bind(clip, clip.Tracks);
        for (var index = 0; index < channels.Length; index++)
        {
            if (channels[index] is { } channel)
            {
                channel.Write(Sample(clip.Tracks[index], channel, time));
            }
        }
    }

    /// <summary>Adds a share of a clip to the layer that is being mixed.</summary>
    public void Mix(Clip clip, float time, float weight, bool isMirrored)
    {
        var tracks = isMirrored ? clip.MirroredTracks : clip.Tracks;
        var channels = Bind(clip, tracks);
        for (var index = 0; index < channels.Length; index++)
        {
            if (channels[index] is { } channel)
            {
                channel.Add(Sample(tracks[index], channel, time), weight);
            }
        }
    }

    private static Vector4 Sample(KeyTrack track, DrivenValue channel, float time) =>
        track.IsBone ? channel.Combine(channel.Rest, track.Sample(time)) : track.Sample(time);

    private DrivenValue?[] Bind(Clip clip, KeyTrack[] tracks)
    {
        if (!_bindings.TryGetValue(tracks, out var channels))
        {
            _bindings[tracks] = channels = new DrivenValue?[tracks.Length];
            for (var index = 0; index < tracks.Length; index++)
            {
                channels[index] = ChannelOf(tracks[index]);
                if (channels[index] is null)
                {
                    EngineLog.Error($"The clip {clip} keys {tracks[index].Target.Name} in a way that {root} lacks.");
                }
            }
        }
        return channels;
    }

    private Node FindBone(string name) =>
        root.FindNamed(name) ?? throw new InvalidOperationException($"{root} has no bone {name}.");

    private DrivenValue? ChannelOf(KeyTrack track)
    {
        if (track.Target.Find(root) is not { } node)
        {
            return null;
        }

        if (!_known.TryGetValue((node, track.Property), out var channel))
        {
            _known[(node, track.Property)] = channel = track.Property.Bind(node);
            if (channel is not null)
            {
                Channels.Add(channel);
            }
        }
        return channel;
    }
}
