/*
 * Evaluates the x and y curves at each progress and writes the result to the node's scale, keeping
 * z at 1.
 */
namespace Brask.Shared.Transitions;

/// <summary>Scales a node with a curve of its own for x and for y, to squash and stretch it.</summary>
public sealed class ScaleTransition(
    Node target,
    CurveApplyType applyType,
    Vector3 startVector,
    Vector3 endVector,
    float duration,
    Curve? xCurve = null,
    Curve? yCurve = null
)
    : AAnimatedTransition(
        duration,
        progress => target.LocalScale = ScaleAt(applyType, startVector, endVector, Shaped(xCurve, yCurve, progress))
    )
{
    private static Vector3 Shaped(Curve? x, Curve? y, float progress) =>
        new((x ?? Curves.Standard).Evaluate(progress), (y ?? Curves.Standard).Evaluate(progress), 1);

    /// <summary>
    /// AsValue ignores start and end. AsProgress blends per axis: for x from 1 to 2, a curve value
    /// of 0.5 gives 1.5. An unknown type throws when progress is applied, not at construction.
    /// </summary>
    private static Vector3 ScaleAt(CurveApplyType applyType, Vector3 start, Vector3 end, Vector3 shaped) =>
        applyType switch
        {
            CurveApplyType.AsValue => shaped,
            CurveApplyType.AsProgress => Vector3.Lerp(start, end, shaped) with { Z = 1 },
            _ => throw new ArgumentOutOfRangeException(nameof(applyType)),
        };
}
