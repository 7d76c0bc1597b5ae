namespace Brask.Engine;

/// <summary>Draws a mesh at its node. The mesh stays in video memory until the last renderer that drew it ends.</summary>
public class MeshRenderer : Visual
{
    private Matrix4x4? _firstPlacement;
    private bool _hasMoved;

    public Mesh? Mesh
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                LetGoOfMesh();
            }
        }
    }

    public bool CastsShadows { get; set; } = true;

    public override Bounds Bounds => Mesh?.Bounds.Transformed(Node.LocalToWorld) ?? Bounds.Empty;

    /// <summary>This renderer's share in the mesh's copy in video memory.</summary>
    internal IDisposable? Gpu { get; set; }

    /// <summary>Whether it has stayed where it was first drawn, which lets its shadow be kept.</summary>
    internal virtual bool IsStill
    {
        get
        {
            _hasMoved |= (_firstPlacement ??= Node.LocalToWorld) != Node.LocalToWorld;
            return !_hasMoved;
        }
    }

    /// <summary>Differs from an earlier reading if its shape in the world may have changed since.</summary>
    internal virtual int ShapeStamp => HashCode.Combine(this, Mesh, Node.PlacementVersion);

    protected override void OnDetached()
    {
        base.OnDetached();
        LetGoOfMesh();
    }

    private void LetGoOfMesh()
    {
        Gpu?.Dispose();
        Gpu = null;
    }
}
