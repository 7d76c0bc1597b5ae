/*
 * Keeps a node's measured extents and arranging marks per axis, so that Layout can skip settled
 * nodes.
 */
namespace Brask.Engine;

/// <summary>What layout remembers about a node between frames.</summary>
internal sealed class LayoutState
{
    private readonly Extent?[] _measured = new Extent?[2];
    private readonly bool[] _needsArranging = [true, true];

    public bool IsQueued { get; set; }

    /// <summary>
    /// Null means not measured; the reference lets Layout.MeasureContent fill the slot through ??=.
    /// </summary>
    public ref Extent? Measured(Axis axis) => ref _measured[(int)axis];

    public ref bool NeedsArranging(Axis axis) => ref _needsArranging[(int)axis];

    public void Invalidate(Axis axis)
    {
        Measured(axis) = null;
        NeedsArranging(axis) = true;
    }
}
