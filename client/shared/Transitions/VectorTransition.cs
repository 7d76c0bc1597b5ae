/*
 * Turns progress into a change of one node property. At construction SetterFor picks the property
 * to write, and Applier wraps that setter in a function that evaluates one curve per axis and
 * blends start to end with the results. The shorter constructors share one curve among the three
 * axes, and the Vector2 one sets z to 0.
 */
namespace Brask.Shared.Transitions;

/// <summary>Moves, turns, scales or resizes a node. Without a curve it eases in and out.</summary>
public sealed class VectorTransition(
    Node target,
    ApplyType applyType,
    Vector3 startVector,
    Vector3 endVector,
    float duration,
    Curve curveX,
    Curve curveY,
    Curve curveZ
) : AAnimatedTransition(duration, Applier(SetterFor(target, applyType), startVector, endVector, curveX, curveY, curveZ))
{
    /// <summary>
    /// Arguments are evaluated left to right, so the ??= has filled curve before it is passed twice
    /// more.
    /// </summary>
    public VectorTransition(
        Node target,
        ApplyType applyType,
        Vector3 startVector,
        Vector3 endVector,
        float duration,
        Curve? curve = null
    )
        : this(target, applyType, startVector, endVector, duration, curve ??= Curves.Standard, curve, curve) { }

    public VectorTransition(
        UiNode target,
        ApplyType applyType,
        Vector2 startVector,
        Vector2 endVector,
        float duration,
        Curve? curve = null
    )
        : this(target, applyType, new Vector3(startVector, 0), new Vector3(endVector, 0), duration, curve) { }

    private static Action<float> Applier(Action<Vector3> set, Vector3 start, Vector3 end, Curve x, Curve y, Curve z) =>
        progress =>
            set(
                Vector3.Lerp(start, end, new Vector3(x.Evaluate(progress), y.Evaluate(progress), z.Evaluate(progress)))
            );

    /// <summary>
    /// Order matters: a UiNode, even one passed as Node, must meet its own Position and Scale arms
    /// before the general ones. The size-relative arm reads rect.Size at each application, so a y
    /// of -1 at height 100 gives -100. An unsupported pair throws at construction.
    /// </summary>
    private static Action<Vector3> SetterFor(Node target, ApplyType applyType) =>
        (target, applyType) switch
        {
            (_, ApplyType.Rotation) => value => target.LocalEuler = value,
            (UiNode rect, ApplyType.Position) => value => rect.AnchoredPosition = value.AsVector2(),
            (UiNode rect, ApplyType.Scale) => value => rect.LocalScale = value with { Z = 1 },
            (UiNode rect, ApplyType.Size) => value => rect.SizeDelta = value.AsVector2(),
            (UiNode rect, ApplyType.PositionRelativeToRectSize) => value =>
                rect.AnchoredPosition = rect.Size * value.AsVector2(),
            (UiNode rect, ApplyType.RectRight) => value => rect.OffsetMax = rect.OffsetMax with { X = -value.X },
            (UiNode rect, ApplyType.Pivot) => value => rect.Pivot = value.AsVector2(),
            (_, ApplyType.Position) => value => target.LocalPosition = value,
            (_, ApplyType.Scale) => value => target.LocalScale = value,
            _ => throw new NotSupportedException($"apply type = {applyType} not supported"),
        };
}
