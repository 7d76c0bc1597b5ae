namespace Brask.Engine;

/// <summary>The root of a tree of rects, or a part of one. While it is disabled its tree runs on, unseen and unhit.</summary>
public sealed class Canvas(CanvasKind kind = CanvasKind.Overlay) : UiComponent
{
    /// <summary>The area that a full-screen canvas has at least. At other aspect ratios it is wider or taller.</summary>
    public static readonly Vector2 DesignSize = new(1920, 1080);

    public CanvasKind Kind => kind;

    /// <summary>
    /// The camera through which a camera-space or world-space canvas is seen and hit. A world-space canvas that is given
    /// none takes the last of those that show it on the screen.
    /// </summary>
    public Camera? Camera
    {
        get => field ?? (kind == CanvasKind.WorldSpace && IsRunning ? FindShowingCamera() : null);
        set;
    }

    /// <summary>How far in front of its camera a camera-space canvas stands.</summary>
    public float PlaneDistance { get; set; } = 10;

    /// <summary>Among the canvases of one scene and kind, a higher order is in front.</summary>
    public int SortOrder { get; set; }

    /// <summary>Takes a nested canvas out of its tree's drawing order, and out of the masks above it.</summary>
    public bool OverridesSorting { get; set; }

    /// <summary>When false, pointers pass through the whole tree.</summary>
    public bool ReceivesPointers { get; set; } = true;

    /// <summary>Whether the canvas has its own place in <see cref="InDrawOrder"/>.</summary>
    public bool SortsAlone => kind != CanvasKind.Nested || OverridesSorting;

    /// <summary>The canvas that decides where this one stands: itself, unless it is nested.</summary>
    public Canvas Root => kind == CanvasKind.Nested && Above is { } above ? above.Root : this;

    /// <summary>Whether the canvas, and each that it is nested in, is running.</summary>
    public bool IsShown => IsRunning && (kind != CanvasKind.Nested || Above is { IsShown: true });

    /// <summary>Screen pixels for each design unit of a full-screen canvas.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y);

    private Canvas? Above => Node.Parent?.FindAbove<Canvas>();

    /// <summary>The shown canvases that sort alone, back to front. The list holds until the next call.</summary>
    public static ListView<Canvas> InDrawOrder() => Stage.Current.Get<CanvasSet>().Sorted();

    // Screens are filled, and read their sizes, before they are first shown.
    protected override void OnAttached() => FitToScreen();

    protected override void OnEnabled()
    {
        FitToScreen();
        Stage.Current.Get<CanvasSet>().Add(this);
        Stage.Current.Get<PointerRouter>();
    }

    protected override void OnDisabled() => Stage.Current.Get<CanvasSet>().Remove(this);

    internal void FitToScreen()
    {
        if (kind is not (CanvasKind.Overlay or CanvasKind.CameraSpace))
        {
            return;
        }

        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = Screen.Size / ScaleFactor;
        if (kind == CanvasKind.CameraSpace && Camera is { IsAttached: true } camera)
        {
            Node.Position = camera.ViewportToWorld(Anchor.Center, PlaneDistance);
            Node.Rotation = camera.Node.Rotation;
            Node.WorldScale = new Vector3(2 * camera.HalfHeightAt(PlaneDistance) / Node.Size.Y);
        }
        else
        {
            Node.Position = new Vector3(Screen.Size / 2, 0);
            Node.WorldScale = new Vector3(ScaleFactor);
        }
    }

    private Camera? FindShowingCamera()
    {
        Camera? last = null;
        foreach (var camera in Camera.Running)
        {
            last = camera.Target is null && camera.Sees(Node) ? camera : last;
        }

        return last;
    }
}
