namespace Brask.Engine;

/// <summary>Chained calls that say where a node is in its parent.</summary>
public static class Placement
{
    /// <summary>
    /// Pins the node to a spot of its parent, at its fixed size or else that of its content. In a row or column it
    /// chooses where the node sits across it.
    /// </summary>
    public static UiNode At(this UiNode node, Vector2 spot)
    {
        node.Pin(Axis.Horizontal, spot.X).Pin(Axis.Vertical, spot.Y).AlignmentInGroup = spot;
        return node;
    }

    /// <summary>Pins the node to a spot of its parent and moves it from there, with y up.</summary>
    public static UiNode At(this UiNode node, Vector2 spot, float x, float y) => node.At(spot).Offset(x, y);

    /// <summary>Stretches the node along an edge of its parent. It is as thick as it is fixed to be, or as its content.</summary>
    public static UiNode Dock(this UiNode node, Side side)
    {
        var (along, across) = side is Side.Top or Side.Bottom
            ? (Axis.Horizontal, Axis.Vertical)
            : (Axis.Vertical, Axis.Horizontal);
        return node.Stretch(along).Pin(across, side is Side.Top or Side.Right ? 1 : 0);
    }

    /// <summary>Stretches the node along an edge of its parent, at a fixed thickness.</summary>
    public static UiNode Dock(this UiNode node, Side side, float thickness) =>
        side is Side.Top or Side.Bottom ? node.Dock(side).Height(thickness) : node.Dock(side).Width(thickness);

    /// <summary>Stretches the node over a part of its parent, given as shares of its size from the bottom left.</summary>
    public static UiNode Area(this UiNode node, float left = 0, float bottom = 0, float right = 1, float top = 1)
    {
        node.Fill().SetAnchors(new Vector2(left, bottom), new Vector2(right, top));
        return node;
    }

    /// <summary>
    /// Moves the node in from the edges that it is anchored to, so it comes after the call that anchors or sizes it.
    /// Rows, columns and grids ignore it: they have spacing and padding.
    /// </summary>
    public static UiNode Inset(this UiNode node, Insets insets)
    {
        var (min, max) = (node.OffsetMin, node.OffsetMax);
        for (var index = 0; index < 2; index++)
        {
            var (low, high) = (insets.BottomLeft[index], insets.TopRight[index]);
            var shift = node.AnchorMin[index] switch
            {
                0 => low,
                1 => -high,
                _ => (low - high) / 2,
            };
            var stretched = node.IsStretched((Axis)index);
            min[index] += stretched ? low : shift;
            max[index] += stretched ? -high : shift;
        }

        node.SetOffsets(min, max);
        return node;
    }

    /// <inheritdoc cref="Inset(UiNode, Insets)"/>
    public static UiNode Inset(this UiNode node, float all) => node.Inset(new Insets(all, all));

    /// <inheritdoc cref="Inset(UiNode, Insets)"/>
    public static UiNode Inset(this UiNode node, float horizontal, float vertical) =>
        node.Inset(new Insets(horizontal, vertical));

    /// <inheritdoc cref="Inset(UiNode, Insets)"/>
    public static UiNode Inset(this UiNode node, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        node.Inset(new Insets(left, top, right, bottom));

    /// <summary>Moves the node from where it is anchored, with y up.</summary>
    public static UiNode Offset(this UiNode node, float x, float y)
    {
        node.AnchoredPosition += new Vector2(x, y);
        return node;
    }

    /// <summary>Sets the point that the node is placed by, turns and scales around.</summary>
    public static UiNode Pivot(this UiNode node, Vector2 pivot)
    {
        node.Pivot = pivot;
        return node;
    }

    /// <summary>Turns the node anticlockwise about its pivot.</summary>
    public static UiNode Rotated(this UiNode node, float degrees)
    {
        node.LocalEuler = new Vector3(0, 0, degrees);
        return node;
    }

    /// <summary>Draws the node and all in it larger or smaller about its pivot. Layout still gives it its unscaled size.</summary>
    public static UiNode ScaledBy(this UiNode node, float factor)
    {
        node.LocalScale = new Vector3(factor);
        return node;
    }

    /// <summary>Turns the node left for right about its pivot, if it is asked to, as a bar that fills from the other side.</summary>
    public static UiNode Mirrored(this UiNode node, bool isMirrored = true)
    {
        node.LocalScale = node.LocalScale with { X = isMirrored ? -1 : 1 };
        return node;
    }

    /// <summary>Says where the children of this row, column or grid sit when they leave room.</summary>
    public static UiNode Align(this UiNode node, Vector2 spot) =>
        node.Set((LayoutGroup group) => group.Alignment = spot);

    /// <summary>Takes the node out of its parent's group and padding, as a badge on a corner or a backdrop needs.</summary>
    public static UiNode Floating(this UiNode node)
    {
        node.IsFloating = true;
        return node;
    }

    private static UiNode Pin(this UiNode node, Axis axis, float spot)
    {
        if (node.RuleFor(axis).Mode == SizeMode.Auto)
        {
            node.SetMode(axis, SizeMode.Content);
        }

        node.SetAnchors(node.AnchorMin.With(axis, spot), node.AnchorMax.With(axis, spot));
        node.Pivot = node.Pivot.With(axis, spot);
        node.AnchoredPosition = node.AnchoredPosition.With(axis, 0);
        return node;
    }
}
