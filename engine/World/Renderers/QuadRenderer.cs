namespace Brask.Engine;

/// <summary>Draws quads that are laid out anew for each camera, so that they can face it. They cast no shadows.</summary>
public abstract class QuadRenderer : Visual
{
    private static readonly Material Flat = Material.Effect(Surface.Plain);

    protected QuadRenderer() => Material = Flat;

    protected internal abstract void AddQuads(QuadBatch batch);
}
