namespace Brask.Shared.Transitions;

public enum CurveApplyType
{
    /// <summary>The curves give the scale itself.</summary>
    AsValue,

    /// <summary>The curves give the progress from one vector to the other.</summary>
    AsProgress,
}
