using Brask.Core.System;

namespace Brask.Shared.CustomUi.Scroller;

/// <summary>
/// A strip of items of one width. A position in the viewport runs from 0 at its left to 1 at its right, and an entry
/// offset shifts a target by so many items.
/// </summary>
public abstract class HorizontalInfiniteScroller<T>() : AFixedSizeScroller<T>(Axis.Horizontal)
{
    public Curve scrollAnimationCurve = Curve.EaseInOut();

    /// <summary>Room before the first item. Targets take no account of it.</summary>
    public float startExtraSpace;

    private protected override float StartSpace => startExtraSpace;

    /// <summary>Room after the last item, from the next data on.</summary>
    public void SetExtraContentWidth(float extraWidth) => SetExtraContentLength(extraWidth);

    public void JumpTo(int modelIndex, float normalizedViewportPosition, float normalizedEntryOffset) =>
        Jump(Target(modelIndex, normalizedViewportPosition, normalizedEntryOffset, isClamped: false));

    public void JumpToClamped(int modelIndex, float normalizedViewportPosition, float normalizedEntryOffset) =>
        Jump(Target(modelIndex, normalizedViewportPosition, normalizedEntryOffset, isClamped: true));

    public Promise ScrollTo(int modelIndex, float normalizedViewportPosition, float normalizedEntryOffset) =>
        Run(DoScrollTo(modelIndex, normalizedViewportPosition, normalizedEntryOffset, isClamped: false));

    public Promise ScrollToClamped(int modelIndex, float normalizedViewportPosition, float normalizedEntryOffset) =>
        Run(DoScrollTo(modelIndex, normalizedViewportPosition, normalizedEntryOffset, isClamped: true));

    public IEnumerator<Wait> DoScrollTo(
        int modelIndex,
        float normalizedViewportPosition,
        float normalizedEntryOffset,
        bool isClamped
    ) => Glide(Target(modelIndex, normalizedViewportPosition, normalizedEntryOffset, isClamped), scrollAnimationCurve);

    protected override void OnUpdate()
    {
        if (!IsInitialized)
        {
            Log.Warning($"{Node.Path} is updated before it has been given data");
        }
    }
}
