namespace Brask.Shared.CustomUi.Scroller;

/// <summary>A vertical list of rows of one height. A position in the viewport runs from 0 at its top to 1 at its bottom.</summary>
public abstract class InfiniteScroller<T>() : AFixedSizeScroller<T>(Axis.Vertical)
{
    public const float AlignTop = 0;
    public const float AlignMiddle = 0.5f;
    public const float AlignBottom = 1;

    /// <summary>Raised before each row is rendered.</summary>
    public event Action? RenderEvent;

    /// <summary>Room below the last row, from the next data on.</summary>
    public void SetExtraContentHeight(float extraHeight) => SetExtraContentLength(extraHeight);

    public void JumpTo(int modelIndex, float normalizedPosition) =>
        Jump(Target(modelIndex, normalizedPosition, entryOffset: 0, isClamped: false));

    public void JumpToClamped(int modelIndex, float normalizedPosition) =>
        Jump(Target(modelIndex, normalizedPosition, entryOffset: 0, isClamped: true));

    /// <summary>Centres a row, unless it is within so many rows of an end of the list, which is then shown.</summary>
    public void JumpToWithAlignment(int modelIndex, int surroundingCount)
    {
        var (index, position) = Align(modelIndex, surroundingCount);
        JumpTo(index, position);
    }

    public Promise ScrollTo(int modelIndex, float normalizedPosition) =>
        Run(DoScrollTo(modelIndex, normalizedPosition, isClamped: false));

    public Promise ScrollToClamped(int modelIndex, float normalizedPosition) =>
        Run(DoScrollTo(modelIndex, normalizedPosition, isClamped: true));

    public IEnumerator<Wait> DoScrollTo(int modelIndex, float normalizedPosition, bool isClamped) =>
        Glide(Target(modelIndex, normalizedPosition, entryOffset: 0, isClamped), Curve.Linear());

    /// <inheritdoc cref="JumpToWithAlignment"/>
    public IEnumerator<Wait> DoScrollToWithAlignment(int modelIndex, int surroundingCount)
    {
        var (index, position) = Align(modelIndex, surroundingCount);
        return DoScrollTo(index, position, isClamped: false);
    }

    private protected override void OnRendering() => RenderEvent?.Invoke();

    private (int Index, float Position) Align(int index, int surroundingCount)
    {
        if (index == 0 || index < surroundingCount)
        {
            return (0, AlignTop);
        }
        var isNearEnd = index == Data.Length - 1 || index >= Data.Length - surroundingCount;
        return isNearEnd && Data.Length > 2 * surroundingCount + 1
            ? (Data.Length - 1, AlignBottom)
            : (index, AlignMiddle);
    }
}
