using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>Collects the quads of one renderer for one camera, in world space.</summary>
public sealed class QuadBatch
{
    private static readonly Rect WholePicture = new(0, 0, 1, 1);

    private readonly List<Vertex> _vertices = [];
    private Vector3 _eye;
    private bool _isOrthographic;

    /// <summary>The camera's axes.</summary>
    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <summary>Two triangles for each quad.</summary>
    internal ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The direction across a line that shows the camera its full width.</summary>
    public Vector3 Across(Vector3 point, Vector3 direction) =>
        Vector3.Cross(direction, _isOrthographic ? Forward : point - _eye).Normalized();

    /// <summary>A rectangle that faces the camera, turned counter-clockwise by the given degrees.</summary>
    public void AddFacing(Vector3 center, Vector2 size, float degrees, Color color, Rect? picture = null)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        Add(center, (Right * cos + Up * sin) * size.X / 2, (Up * cos - Right * sin) * size.Y / 2, color, picture);
    }

    /// <summary>A rectangle from its centre and the ways from there to its right and upper edges.</summary>
    public void Add(Vector3 center, Vector3 toRight, Vector3 toTop, Color color, Rect? picture = null) =>
        AddSpan((center - toTop, toRight, color), (center + toTop, toRight, color), picture ?? WholePicture);

    /// <summary>A quad between a lower and an upper edge, each with a colour of its own.</summary>
    public void AddSpan(
        (Vector3 Center, Vector3 ToRight, Color Color) bottom,
        (Vector3 Center, Vector3 ToRight, Color Color) top,
        Rect picture
    )
    {
        var bottomLeft = Corner(bottom.Center - bottom.ToRight, picture.Min, bottom.Color);
        var topLeft = Corner(top.Center - top.ToRight, new(picture.Left, picture.Top), top.Color);
        var topRight = Corner(top.Center + top.ToRight, picture.Max, top.Color);
        var bottomRight = Corner(bottom.Center + bottom.ToRight, new(picture.Right, picture.Bottom), bottom.Color);
        _vertices.AddRange(bottomLeft, topLeft, topRight, bottomLeft, topRight, bottomRight);
    }

    internal void Begin(Camera camera)
    {
        _vertices.Clear();
        (_eye, _isOrthographic) = (camera.Node.Position, camera.IsOrthographic);
        (Right, Up, Forward) = (camera.Node.Right, camera.Node.Up, camera.Node.Forward);
    }

    private Vertex Corner(Vector3 position, Vector2 uv, Color color) =>
        new()
        {
            Position = position,
            Normal = -Forward,
            Uv = uv,
            Color = ByteVector.From(color),
        };
}
