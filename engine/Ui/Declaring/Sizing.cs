namespace Brask.Engine;

/// <summary>Chained calls that say how large a node is. They mean the same inside and outside a group.</summary>
public static class Sizing
{
    public static UiNode Width(this UiNode node, float width) => node.Fix(Axis.Horizontal, width);

    public static UiNode Height(this UiNode node, float height) => node.Fix(Axis.Vertical, height);

    public static UiNode Size(this UiNode node, float width, float height) => node.Width(width).Height(height);

    public static UiNode Size(this UiNode node, float side) => node.Size(side, side);

    /// <summary>Makes the node as wide as its text or children, instead of stretching it.</summary>
    public static UiNode FitWidth(this UiNode node) => node.SizeBy(Axis.Horizontal, SizeMode.Content);

    /// <summary>Makes the node as tall as its text or children, instead of stretching it.</summary>
    public static UiNode FitHeight(this UiNode node) => node.SizeBy(Axis.Vertical, SizeMode.Content);

    public static UiNode Fit(this UiNode node) => node.FitWidth().FitHeight();

    /// <summary>Undoes a fixed or fitted width, such as the one that a themed widget comes with.</summary>
    public static UiNode FillWidth(this UiNode node) => node.Stretch(Axis.Horizontal);

    /// <summary>Undoes a fixed or fitted height.</summary>
    public static UiNode FillHeight(this UiNode node) => node.Stretch(Axis.Vertical);

    public static UiNode Fill(this UiNode node) => node.FillWidth().FillHeight();

    public static UiNode MinWidth(this UiNode node, float width)
    {
        node.WidthRule = node.WidthRule with { Min = width };
        return node;
    }

    /// <summary>Limits the width that a group or the content gives the node: a text wraps here.</summary>
    public static UiNode MaxWidth(this UiNode node, float width)
    {
        node.WidthRule = node.WidthRule with { Max = width };
        return node;
    }

    public static UiNode MinHeight(this UiNode node, float height)
    {
        node.HeightRule = node.HeightRule with { Min = height };
        return node;
    }

    public static UiNode MaxHeight(this UiNode node, float height)
    {
        node.HeightRule = node.HeightRule with { Max = height };
        return node;
    }

    /// <summary>Gives the node a share of the room that is left in its row or column, unless its size there is fixed.</summary>
    public static UiNode Grow(this UiNode node, float weight = 1)
    {
        node.Growth = weight;
        return node;
    }

    /// <summary>Keeps the node's children away from its edges.</summary>
    public static UiNode Padding(this UiNode node, Insets padding)
    {
        node.Padding = padding;
        return node;
    }

    /// <inheritdoc cref="Padding(UiNode, Insets)"/>
    public static UiNode Padding(this UiNode node, float all) => node.Padding(new Insets(all, all));

    /// <inheritdoc cref="Padding(UiNode, Insets)"/>
    public static UiNode Padding(this UiNode node, float horizontal, float vertical) =>
        node.Padding(new Insets(horizontal, vertical));

    /// <inheritdoc cref="Padding(UiNode, Insets)"/>
    public static UiNode Padding(this UiNode node, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        node.Padding(new Insets(left, top, right, bottom));

    internal static UiNode Stretch(this UiNode node, Axis axis)
    {
        node.SetMode(axis, SizeMode.Auto);
        node.SetAnchors(node.AnchorMin.With(axis, 0), node.AnchorMax.With(axis, 1));
        node.SetOffsets(node.OffsetMin.With(axis, 0), node.OffsetMax.With(axis, 0));
        return node;
    }

    internal static void SetMode(this UiNode node, Axis axis, SizeMode mode) =>
        node.SetRule(axis, node.RuleFor(axis) with { Mode = mode });

    private static UiNode Fix(this UiNode node, Axis axis, float size)
    {
        node.SizeBy(axis, SizeMode.Fixed).SetSize(axis, size);
        return node;
    }

    private static UiNode SizeBy(this UiNode node, Axis axis, SizeMode mode)
    {
        node.SetMode(axis, mode);
        var spot = (node.AnchorMin + (node.AnchorMax - node.AnchorMin) * node.Pivot)[(int)axis];
        node.SetAnchors(node.AnchorMin.With(axis, spot), node.AnchorMax.With(axis, spot));
        return node;
    }
}
