namespace Brask.Shared.Transitions;

/// <summary>
/// The single changes in short, starting from what they change:
/// <c>panel.Slide((0, -270), (0, 0), 0.3f).Alongside(panel.Fade(0, 1, 0.2f)).Then(title.Show())</c>.
/// </summary>
public static class TransitionVerbs
{
    /// <summary>Changes the anchored position.</summary>
    public static ATransition Slide(
        this UiNode rect,
        (float X, float Y) from,
        (float X, float Y) to,
        float duration,
        Curve? curve = null
    ) => Change(rect, ApplyType.Position, from, to, duration, curve);

    /// <inheritdoc cref="Slide(UiNode, ValueTuple{float, float}, ValueTuple{float, float}, float, Curve)"/>
    public static ATransition Slide(this UiNode rect, Vector2 from, Vector2 to, float duration, Curve? curve = null) =>
        new VectorTransition(rect, ApplyType.Position, from, to, duration, curve);

    /// <summary>Changes the anchored position, in multiples of the rect's own size.</summary>
    public static ATransition SlideBySize(
        this UiNode rect,
        (float X, float Y) from,
        (float X, float Y) to,
        float duration,
        Curve? curve = null
    ) => Change(rect, ApplyType.PositionRelativeToRectSize, from, to, duration, curve);

    /// <summary>Changes the size delta.</summary>
    public static ATransition Resize(
        this UiNode rect,
        (float X, float Y) from,
        (float X, float Y) to,
        float duration,
        Curve? curve = null
    ) => Change(rect, ApplyType.Size, from, to, duration, curve);

    /// <summary>Changes the local position of a node in 3D.</summary>
    public static ATransition Move(this Node node, Vector3 from, Vector3 to, float duration, Curve? curve = null) =>
        new VectorTransition(node, ApplyType.Position, from, to, duration, curve);

    /// <summary>Changes the local rotation, in Euler degrees.</summary>
    public static ATransition Turn(this Node node, Vector3 from, Vector3 to, float duration, Curve? curve = null) =>
        new VectorTransition(node, ApplyType.Rotation, from, to, duration, curve);

    /// <summary>Changes the angle about z alone.</summary>
    public static ATransition Roll(this Node node, float from, float to, float duration, Curve? curve = null) =>
        node.Turn(Vector3.UnitZ * from, Vector3.UnitZ * to, duration, curve);

    /// <summary>Changes the scale, equally on all axes.</summary>
    public static ATransition Scale(this Node node, float from, float to, float duration, Curve? curve = null) =>
        new VectorTransition(node, ApplyType.Scale, new Vector3(from), new Vector3(to), duration, curve);

    /// <summary>Fades a rect with all below it, through a fader that is added if it has none.</summary>
    public static ATransition Fade(this UiNode rect, float from, float to, float duration) =>
        (rect.Find<GroupFader>() ?? rect.Attach(new GroupFader())).Fade(from, to, duration);

    /// <summary>Fades one graphic, group or particle effect.</summary>
    public static ATransition Fade(this UiComponent target, float from, float to, float duration) =>
        new AlphaTransition(target, from, to, duration);

    public static ATransition Tint(this Graphic graphic, Color from, Color to, float duration) =>
        new ColorTransition(graphic, from, to, duration);

    public static ATransition Show(this Node node) => new BoolTransition(node, true);

    public static ATransition Hide(this Node node) => new BoolTransition(node, false);

    private static VectorTransition Change(
        UiNode rect,
        ApplyType type,
        (float X, float Y) from,
        (float X, float Y) to,
        float duration,
        Curve? curve
    ) => new(rect, type, new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), duration, curve);
}
