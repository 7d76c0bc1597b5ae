namespace Brask.Engine;

/// <summary>Chained calls that give a node its behaviour, and hand its parts out to a controller.</summary>
public static class Wiring
{
    /// <summary>Hands out the first component of a type on the node or below it: <c>.Out(out Label title)</c>.</summary>
    public static UiNode Out<T>(this UiNode node, out T component)
        where T : class
    {
        component = node.FindBelow<T>() ?? throw new InvalidOperationException($"{node} has no {typeof(T).Name}.");
        return node;
    }

    /// <summary>Adjusts the first component of a type on the node or below it: <c>.Set((Label label) => ...)</c>.</summary>
    public static UiNode Set<T>(this UiNode node, Action<T> adjust)
        where T : class
    {
        node.Out(out T component);
        adjust(component);
        return node;
    }

    /// <summary>Colours the first graphic on the node or below it.</summary>
    public static UiNode Tinted(this UiNode node, Color color) => node.Set((Graphic graphic) => graphic.Color = color);

    /// <summary>Cuts the node's children off at its rect.</summary>
    public static UiNode Clipped(this UiNode node) => node.With(new RectMask());

    /// <summary>Cuts the node's children to the outline of its graphic.</summary>
    public static UiNode Masked(this UiNode node, bool showsGraphic = true) =>
        node.With(new SpriteMask { ShowsGraphic = showsGraphic });

    /// <summary>Lets a controller fade the node with all that is in it.</summary>
    public static UiNode Fading(this UiNode node, out GroupFader fader) => node.With(new GroupFader(), out fader);

    /// <summary>Makes the node a plain button, or adds to the one it has.</summary>
    public static UiNode OnClick(this UiNode node, Action action)
    {
        (node.Find<Button>() ?? node.Attach(new Button())).Clicked += action;
        return node;
    }

    /// <summary>Stops pointers anywhere in the rect, drawn or not.</summary>
    public static UiNode BlockPointers(this UiNode node) => node.With(new PointerBlocker());

    /// <summary>Lets pointers pass through the node and all that is in it.</summary>
    public static UiNode IgnorePointers(this UiNode node)
    {
        (node.Find<GroupFader>() ?? node.Attach(new GroupFader())).BlocksPointers = false;
        return node;
    }
}
