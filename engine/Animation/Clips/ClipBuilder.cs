namespace Brask.Engine;

/// <summary>Declares a clip call by call; it turns into the <see cref="Clip"/> wherever one is wanted.</summary>
public sealed class ClipBuilder
{
    private readonly string _name;
    private readonly float? _length;
    private readonly bool _loops;
    private readonly List<Keyed<Pose>> _poses = [];
    private readonly List<KeyTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];
    private Vector3 _travel;

    internal ClipBuilder(string name, float? length, bool loops) => (_name, _length, _loops) = (name, length, loops);

    public static implicit operator Clip(ClipBuilder builder) => builder.Build();

    /// <summary>Keys the skeleton. A bone that another pose of the clip sets and this one does not is at rest.</summary>
    public ClipBuilder Pose(float time, Pose pose, Ease ease = Ease.InOut)
    {
        _poses.Add(new Keyed<Pose>(time, pose, ease));
        return this;
    }

    /// <summary>Keys the local position.</summary>
    public ClipBuilder Move(ClipTarget target, params Keyed<Vector3>[] keys) => Track(target, Animated.Position, keys);

    /// <summary>Keys the local rotation in Euler degrees, so that 0 to 720 is two full turns.</summary>
    public ClipBuilder Turn(ClipTarget target, params Keyed<Vector3>[] keys) =>
        Add(target, Animated.Rotation, TrackKind.Angles, keys);

    /// <summary>Keys the angle about z alone, as in the UI.</summary>
    public ClipBuilder Roll(ClipTarget target, params Keyed<float>[] keys) => Turn(target, Along(Vector3.UnitZ, keys));

    public ClipBuilder Scale(ClipTarget target, params Keyed<Vector3>[] keys) => Track(target, Animated.Scale, keys);

    /// <summary>Keys the same scale on all axes.</summary>
    public ClipBuilder Scale(ClipTarget target, params Keyed<float>[] keys) => Scale(target, Along(Vector3.One, keys));

    /// <summary>Switches a node on and off.</summary>
    public ClipBuilder Activate(ClipTarget target, params Keyed<bool>[] keys) => Track(target, Animated.Active, keys);

    /// <summary>Keys any property. Flags always jump at their keys.</summary>
    public ClipBuilder Track<T>(ClipTarget target, AnimatedProperty<T> property, params Keyed<T>[] keys)
        where T : struct =>
        Add(target, property, typeof(T) == typeof(Quaternion) ? TrackKind.Rotations : TrackKind.Numbers, keys);

    /// <summary>Hands a keyed value to a setter, in a clip that is built for one tree.</summary>
    public ClipBuilder Drive<T>(Action<T> set, params Keyed<T>[] keys)
        where T : struct => Track(ClipTarget.Self, new AnimatedProperty<T>(_ => (() => keys[0].Value, set)), keys);

    /// <summary>Tells every <see cref="IClipEventReceiver"/> on the playing node when this time is passed.</summary>
    public ClipBuilder Event(float time, string name, string text = "", int number = 0, float amount = 0)
    {
        _events.Add(new ClipEvent(time, name, text, number, amount));
        return this;
    }

    /// <summary>Calls back when this time is passed, in a clip that is built for one tree.</summary>
    public ClipBuilder Call(float time, Action callback)
    {
        _events.Add(new ClipEvent(time, callback.Method.Name) { Callback = callback });
        return this;
    }

    /// <summary>Carries an animator that applies root motion this far, evenly over each run.</summary>
    public ClipBuilder Travel(Vector3 way)
    {
        _travel = way;
        return this;
    }

    public Clip Build()
    {
        KeyTrack[] tracks = [.. BoneTracks(), .. _tracks];
        var lastEvent = _events.Select(each => each.Time).DefaultIfEmpty().Max();
        var length = _length ?? tracks.Select(track => track.Keys[^1].Time).Append(lastEvent).Max();
        if (lastEvent > length || _events.Exists(each => each.Time < 0))
        {
            throw new InvalidOperationException($"An event of the clip {_name} lies outside it.");
        }

        return new Clip(
            _name,
            length,
            _loops ? [.. tracks.Select(track => track.ClosedAt(length))] : tracks,
            [.. _events.OrderBy(each => each.Time)]
        )
        {
            Loops = _loops,
            Travel = _travel,
        };
    }

    private ClipBuilder Add<T>(ClipTarget target, AnimatedProperty property, TrackKind kind, Keyed<T>[] keys)
        where T : struct
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException($"A track of the clip {_name} has no keys.", nameof(keys));
        }

        _tracks.Add(new KeyTrack(target, property, kind, Packed(keys, value => value)));
        return this;
    }

    private IEnumerable<KeyTrack> BoneTracks()
    {
        foreach (var bone in _poses.SelectMany(key => key.Value.Turns.Keys).Distinct())
        {
            var keys = Packed(_poses, pose => pose.TurnOf(bone));
            yield return new KeyTrack(bone, Animated.Rotation, TrackKind.Rotations, keys, IsBone: true);
        }
        foreach (var bone in _poses.SelectMany(key => key.Value.Shifts.Keys).Distinct())
        {
            var keys = Packed(_poses, pose => pose.Shifts.GetValueOrDefault(bone));
            yield return new KeyTrack(bone, Animated.Position, TrackKind.Numbers, keys, IsBone: true);
        }
    }

    private static Keyed<Vector4>[] Packed<TKey, T>(IEnumerable<Keyed<TKey>> keys, Func<TKey, T> valueOf)
        where T : struct =>
        [
            .. keys.OrderBy(key => key.Time)
                .Select(key => new Keyed<Vector4>(
                    key.Time,
                    PackedValue.Pack(valueOf(key.Value)),
                    typeof(T) == typeof(bool) ? Ease.Step : key.Ease
                )),
        ];

    private static Keyed<Vector3>[] Along(Vector3 axis, Keyed<float>[] keys) =>
        [.. keys.Select(key => new Keyed<Vector3>(key.Time, axis * key.Value, key.Ease))];
}
