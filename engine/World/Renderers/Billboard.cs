namespace Brask.Engine;

/// <summary>A rectangle around its node that faces whichever camera draws it.</summary>
public sealed class Billboard : QuadRenderer
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;

    /// <summary>Counter-clockwise, in degrees.</summary>
    public float Angle { get; set; }

    public override Bounds Bounds => Bounds.Around(Node.Position, new Vector3(WorldSize.Length()));

    private Vector2 WorldSize => Size * Node.WorldScale.AsVector2();

    protected internal override void AddQuads(QuadBatch batch) =>
        batch.AddFacing(Node.Position, WorldSize, Angle, Color);
}
