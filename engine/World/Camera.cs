namespace Brask.Engine;

/// <summary>
/// Shows the scene that its node lives in, looking along the node's forward axis. While it runs it is drawn every
/// frame, onto the screen or into its target; running or not, it can fill a texture on demand.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The running cameras of all scenes, by rising <see cref="Order"/>.</summary>
    public static ListView<Camera> Running => new(WorldContents.Current.Cameras);

    /// <summary>Vertical, in degrees, at <see cref="NarrowestAspect"/> or wider.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>
    /// On a viewport narrower than this, a perspective camera keeps the width that it would see at this aspect, and
    /// sees more above and below instead of less at the sides. 0 keeps the height at any aspect.
    /// </summary>
    public float NarrowestAspect { get; set; }

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.2f;
    public float Far { get; set; } = 600;

    /// <summary>The layers it draws; see <see cref="Layers"/>.</summary>
    public int LayerMask { get; set; } = Layers.All;

    /// <summary>The part of the screen or target that it fills, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public CameraClear Clear { get; set; }
    public Color Background { get; set; }

    /// <summary>Among the cameras of one scene, a higher order is drawn later.</summary>
    public int Order { get; init; }

    /// <summary>The texture it draws into in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The light it sees by. Without one, it takes the nearest above its node, or else its scene's.</summary>
    public Lighting? Lighting { get; set; }

    /// <summary>Limits it to one subtree of its scene, such as the figure in a portrait.</summary>
    public Node? Subject { get; set; }

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Screen.Size;
            return Rect.FromCorners(Vector2.Round(Viewport.Min * size), Vector2.Round(Viewport.Max * size));
        }
    }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;
    public float Aspect => (float)Math.Max(1, PixelWidth) / Math.Max(1, PixelHeight);

    /// <summary>From the world to the camera's space. The scale of its node plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    /// <summary>From the camera's space to clip space, where x, y and z run from -w to w.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var height = 1 / HalfHeightAt(1);
            var range = Far - Near;
            var matrix = Matrix4x4.CreateScale(height / Aspect, height, (IsOrthographic ? 2 : Far + Near) / range);
            matrix.M43 = -(IsOrthographic ? Far + Near : 2 * Far * Near) / range;
            (matrix.M34, matrix.M44) = IsOrthographic ? (0, 1) : (1, 0);
            return matrix;
        }
    }

    /// <summary>Half the height of the view at a distance in front of the camera.</summary>
    public float HalfHeightAt(float depth) => IsOrthographic ? OrthographicSize : depth * Spread;

    /// <summary>Half the height of a perspective view at a distance of 1.</summary>
    public float Spread => MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians) * MathF.Max(1, NarrowestAspect / Aspect);

    /// <summary>Whether a node is in the camera's scene and subject, and on one of its layers.</summary>
    public bool Sees(Node node) =>
        node.Scene == Node.Scene
        && (LayerMask & Layers.MaskOf(node.Layer)) != 0
        && (Subject is null || node.IsWithin(Subject));

    /// <summary>Where a point shows in the viewport, from 0 to 1; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        var half = HalfSizeAt(local.Z == 0 ? Near : local.Z);
        return new(local.AsVector2() / half / 2 + new Vector2(0.5f), local.Z);
    }

    /// <summary>The pixel at which a point shows; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var share = WorldToViewport(point);
        return new(PixelRect.PointAt(share.AsVector2()), share.Z);
    }

    public Vector3 ViewportToWorld(Vector2 share, float depth) =>
        Node.Position + Node.DirectionToWorld(new((share * 2 - Vector2.One) * HalfSizeAt(depth), depth));

    public Vector3 ScreenToWorld(Vector2 pixel, float depth) => ViewportToWorld(ScreenToViewport(pixel), depth);

    public Vector2 ScreenToViewport(Vector2 pixel) => (pixel - PixelRect.Min) / PixelRect.Size;

    /// <summary>The ray through a pixel, from the near plane on.</summary>
    public Ray ScreenRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, Near);
        return new Ray(origin, ScreenToWorld(pixel, Far) - origin);
    }

    /// <summary>Fills <see cref="Target"/> inside the call.</summary>
    public void Render()
    {
        var texture = Target ?? throw new InvalidOperationException($"{this} has no target to render into.");
        Stage.Current.Find<ICameraRenderer>()?.Render(this, texture);
    }

    /// <summary>Fills the whole of a texture inside the call, and leaves the camera as it was.</summary>
    public void RenderInto(RenderTexture texture)
    {
        var before = (Target, Viewport);
        (Target, Viewport) = (texture, new Rect(0, 0, 1, 1));
        try
        {
            Render();
        }
        finally
        {
            (Target, Viewport) = before;
        }
    }

    internal Lighting FindLighting() => Lighting ?? Lighting.Of(Node);

    protected override void OnEnabled()
    {
        var cameras = WorldContents.Current.Cameras;
        cameras.Insert(cameras.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected override void OnDisabled() => WorldContents.Current.Cameras.Remove(this);

    private Vector2 HalfSizeAt(float depth) => new Vector2(Aspect, 1) * HalfHeightAt(depth);
}
