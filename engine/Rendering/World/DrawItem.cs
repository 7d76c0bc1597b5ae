namespace Brask.Engine;

/// <summary>A visual or a particle effect, with its place among those of one pass.</summary>
internal readonly record struct DrawItem(Component Source, int Order, float Depth, int Index) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => (Order, Depth, Index).CompareTo((other.Order, other.Depth, other.Index));
}
