namespace Brask.Engine;

/// <summary>The event system: it takes each frame's pointer input to the nodes under the pointers, and keeps the focus.</summary>
public sealed class PointerRouter
{
    private readonly Dictionary<int, PointerTrack> _tracks = [];
    private readonly List<IHitSource> _sources = [];

    public PointerRouter() => Stage.Current.On(FramePhase.Events, Route);

    public static PointerRouter Current => Stage.Current.Get<PointerRouter>();

    /// <summary>
    /// While false, input reaches nobody. Presses and drags that are under way end, without a click, in the next frame
    /// that finds it so.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Who gets the keyboard.</summary>
    public IFocusHandler? Focus
    {
        get;
        set
        {
            if (field != value)
            {
                var previous = field;
                field = value;
                previous?.OnFocusLost();
                value?.OnFocusGained();
            }
        }
    }

    public void Add(IHitSource source) => _sources.Add(source);

    public void Remove(IHitSource source) => _sources.Remove(source);

    /// <summary>What a pointer at this pixel would be over.</summary>
    public PointerHit? HitAt(Vector2 pixel) => HitTest.At(pixel, _sources);

    private void Route()
    {
        if (Focus is Component { IsRunning: false })
        {
            Focus = null;
        }

        foreach (ref readonly var input in Input.Events)
        {
            // A handler may switch events off, and a second tap of the same frame must not slip through.
            if (Enabled)
            {
                Route(input);
            }
        }

        if (!Enabled)
        {
            foreach (var track in _tracks.Values)
            {
                track.Cancel();
                track.Hover(null);
            }
        }
    }

    private void Route(in InputEvent input)
    {
        if (input.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp or InputEventKind.Text)
        {
            (Focus as IKeyboardHandler)?.OnKeyboardInput(input);
            return;
        }

        var track = TrackOf(input.PointerId);
        if (input.Kind == InputEventKind.PointerDown)
        {
            // The release of an earlier press may have been lost with the window's focus.
            track.Cancel();
        }

        var hit = HitAt(input.Position);
        track.MoveTo(input.Position, hit);
        switch (input.Kind)
        {
            case InputEventKind.PointerDown:
                var focusable = hit?.Node.NearestHandling<IFocusHandler>()?.Find<IFocusHandler>();
                Focus = focusable is { AcceptsFocus: true } ? focusable : null;
                track.Press();
                break;
            case InputEventKind.PointerUp:
                track.Release();
                if (input.PointerId != Input.MouseId)
                {
                    track.Hover(null);
                    _tracks.Remove(input.PointerId);
                }

                break;
            case InputEventKind.Wheel:
                track.Event.Wheel = input.WheelDelta;
                (hit?.Node)
                    .NearestHandling<IWheelHandler>()
                    .Send<IWheelHandler>(track.Event, static (handler, pointer) => handler.OnWheel(pointer));
                break;
        }
    }

    private PointerTrack TrackOf(int id) => _tracks.TryGetValue(id, out var track) ? track : _tracks[id] = new(id);
}
