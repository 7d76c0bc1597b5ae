namespace Brask.Engine;

/// <summary>An immutable piece of animation: tracks and events over a length of time.</summary>
public sealed class Clip
{
    private readonly ClipEvent[] _events;

    internal Clip(string name, float length, KeyTrack[] tracks, ClipEvent[] events) =>
        (Name, Length, Tracks, _events) = (name, length, tracks, events);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; internal init; }

    /// <summary>The way that one run carries its animator's node, in that node's own axes.</summary>
    public Vector3 Travel { get; internal init; }

    public IReadOnlyList<ClipEvent> Events => _events;

    internal KeyTrack[] Tracks { get; }

    internal KeyTrack[] MirroredTracks => field ??= [.. Tracks.Select(track => track.Mirrored())];

    /// <summary>Begins a clip that holds its last frame. Without a length it ends at its last key or event.</summary>
    public static ClipBuilder Once(string name, float? length = null) => new(name, length, loops: false);

    /// <summary>Begins a clip that repeats. A track that ends early finds its own way back to its first key.</summary>
    public static ClipBuilder Loop(string name, float length) => new(name, length, loops: true);

    public override string ToString() => Name;

    /// <summary>The time within the clip after a number of runs.</summary>
    internal float TimeAt(double runs) => (float)(Loops ? runs - Math.Floor(runs) : Math.Clamp(runs, 0, 1)) * Length;

    /// <summary>Adds, in order, the events after one moment and up to another; both are counted in runs.</summary>
    internal void CollectEvents(double after, double upTo, List<ClipEvent> events)
    {
        var firstRun = Loops ? Math.Max(Math.Floor(after), 0) : 0;
        var lastRun = Loops ? Math.Floor(upTo) : 0;
        for (var run = firstRun; run <= lastRun; run++)
        {
            foreach (var clipEvent in _events)
            {
                var moment = run + (Length > 0 ? clipEvent.Time / Length : 0);
                if (moment > after && moment <= upTo)
                {
                    events.Add(clipEvent);
                }
            }
        }
    }
}
