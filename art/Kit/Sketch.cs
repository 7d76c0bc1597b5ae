namespace Brask.Art.Kit;

/// <summary>
/// A frame to draw shapes in, with the paint, bones and mapping they get. A sketch never changes: each modifier
/// returns a new one that draws into the same model, so frames nest without anything to undo.
/// </summary>
public sealed record Sketch
{
    private const float SmallestFaceArea = 1e-9f;

    private static readonly Rect WholePicture = new(0, 0, 1, 1);

    private Sketch() { }

    /// <summary>Whether the frame is a mirror image, so that a left limb can choose its own bones.</summary>
    public bool IsMirrored => Frame.GetDeterminant() < 0;

    /// <summary>The paint that shapes get.</summary>
    public Paint CurrentPaint { get; private init; } = Color.White;

    private Model Model { get; } = new();
    private Matrix4x4 Frame { get; init; } = Matrix4x4.Identity;
    private Finish Finish { get; init; } = new(Material.Default, CastsShadows: true);
    private Rect UvArea { get; init; } = WholePicture;
    private UvMap? UvMap { get; init; }
    private BoneWeights Bones { get; init; }
    private Func<Vector3, BoneWeights>? BonesAt { get; init; }
    private Func<Vector3, Vector3>? SwellAt { get; init; }

    /// <summary>Starts an empty model.</summary>
    public static Sketch New() => new();

    public Sketch At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Sketch At(Vector3 position) => Nested(Matrix4x4.CreateTranslation(position));

    public Sketch Up(float y) => At(0, y, 0);

    /// <summary>Turns about y: 90 points the frame's +z at +x.</summary>
    public Sketch Turn(float degrees) => Nested(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

    /// <summary>Turns about x: 90 points the frame's +y at +z.</summary>
    public Sketch Pitch(float degrees) => Nested(Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees)));

    /// <summary>Turns about z: 90 points the frame's +y at -x.</summary>
    public Sketch Roll(float degrees) => Nested(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)));

    public Sketch Scale(float factor) => Scale(factor, factor, factor);

    public Sketch Scale(float x, float y, float z) => Nested(Matrix4x4.CreateScale(x, y, z));

    /// <summary>The frame at <paramref name="from"/> whose +y points at <paramref name="to"/>, turned no more than that needs.</summary>
    public Sketch Along(Vector3 from, Vector3 to)
    {
        var direction = Vector3.Normalize(to - from);
        var halfway = new Quaternion(Vector3.Cross(Vector3.UnitY, direction), 1 + direction.Y);
        return halfway.LengthSquared() > 1e-10f
            ? At(from).Nested(Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(halfway)))
            : At(from).Roll(180);
    }

    public Sketch Mirrored() => Scale(-1, 1, 1);

    /// <summary>This frame and its mirror image in x.</summary>
    public Sketch[] BothSides() => [this, Mirrored()];

    /// <summary>Frames in a line that is centred on this one.</summary>
    public Sketch[] Row(int count, float stepX, float stepY = 0, float stepZ = 0) =>
        [.. Enumerable.Range(0, count).Select(i => At(new Vector3(stepX, stepY, stepZ) * (i - (count - 1) / 2f)))];

    /// <summary>Frames turned evenly about y.</summary>
    public Sketch[] Around(int count) => [.. Enumerable.Range(0, count).Select(i => Turn(360f * i / count))];

    public Sketch Paint(Paint paint) => this with { CurrentPaint = paint };

    /// <summary>Draws with another material, which becomes a part of its own in <see cref="ToNode"/>.</summary>
    public Sketch Using(Material material) => this with { Finish = Finish with { Material = material } };

    /// <summary>For the ground and what lies flat on it, which would only stretch the shadow map, and for a figure's small details.</summary>
    public Sketch Shadowless() => this with { Finish = Finish with { CastsShadows = false } };

    /// <summary>Fits each shape's own texture coordinates into an area of the picture.</summary>
    public Sketch Mapped(Rect area) => this with { UvArea = area, UvMap = null };

    public Sketch Mapped(UvMap map) => this with { UvMap = map };

    public Sketch Bone(BoneWeights bones) => this with { Bones = bones, BonesAt = null };

    /// <summary>Chooses each corner's bones by its position in the model.</summary>
    public Sketch Skinned(Func<Vector3, BoneWeights> bonesAt) => this with { BonesAt = bonesAt };

    /// <summary>Gives each corner its blend shape offset by its position in the model.</summary>
    public Sketch Swelling(Func<Vector3, Vector3> offsetAt) => this with { SwellAt = offsetAt };

    /// <summary>Where a point of this frame lies in the model.</summary>
    public Vector3 Locate(Vector3 point = default) => Vector3.Transform(point, Frame);

    /// <summary>Dice that fall the same way for the same place in the model.</summary>
    public Dice Dice() => new(Locate());

    /// <summary>The whole model as one mesh, whatever materials it was drawn with.</summary>
    public Mesh ToMesh(Skeleton? skeleton = null) => Model.ToMesh(skeleton?.BindPoses());

    /// <summary>The whole model as one mesh for each material. Keep them to place the model more than once.</summary>
    public Prop ToProp() => Model.ToProp();

    public Node ToNode(string name) => ToProp().Build(name);

    /// <summary>Adds a convex face whose corners run clockwise seen from outside.</summary>
    internal void Emit(params ReadOnlySpan<Corner> corners)
    {
        var vertices = new Vertex[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            vertices[i] = Place(corners[i]);
        }

        if (IsMirrored)
        {
            Array.Reverse(vertices);
        }

        var normal = Vector3.Zero;
        var first = vertices[0].Position;
        for (var i = 2; i < vertices.Length; i++)
        {
            normal += Vector3.Cross(vertices[i - 1].Position - first, vertices[i].Position - first);
        }

        if (normal.Length() < SmallestFaceArea)
        {
            return;
        }

        normal = Vector3.Normalize(normal);
        foreach (ref var vertex in vertices.AsSpan())
        {
            vertex.Normal = vertex.Normal == Vector3.Zero ? normal : vertex.Normal;
            vertex.Uv = UvMap?.Invoke(vertex.Position, vertex.Normal) ?? vertex.Uv;
        }
        Model.Add(new Face(vertices, Finish));
    }

    /// <summary>Declares a box around the origin as solid, so that faces inside it are dropped.</summary>
    internal void Fill(Vector3 size)
    {
        if (Finish.Material.Blending == Blending.Opaque && BonesAt is null && SwellAt is null)
        {
            Model.Add(new Solid(Matrix4x4.CreateScale(size) * Frame, Bones));
        }
    }

    private Sketch Nested(Matrix4x4 placement) => this with { Frame = placement * Frame };

    private Vertex Place(in Corner corner)
    {
        var position = Locate(corner.Position);
        return new Vertex
        {
            Position = position,
            Normal = corner.Normal is { } normal ? Vector3.TransformNormal(normal, Frame).Normalized() : default,
            Uv = UvArea.PointAt(corner.Uv),
            BlendOffset = Vector3.TransformNormal(corner.Swell, Frame) + (SwellAt?.Invoke(position) ?? default),
            Color = ByteVector.From(CurrentPaint.Color),
            Finish = ByteVector.From(CurrentPaint.Glow, CurrentPaint.Gloss, CurrentPaint.Coat, 0),
            Bones = corner.Bones ?? BonesAt?.Invoke(position) ?? Bones,
        };
    }
}
