using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Shared.CustomUi.Scroller;

/// <summary>The positions between which content may rest. Where one is unknown, the content is free.</summary>
internal readonly record struct ScrollBounds(float? Min, float? Max)
{
    private const float EncapsulatedEpsilon = 0.25f;

    /// <param name="start">Where the content begins, inside itself.</param>
    /// <param name="restingShare">Where content that is shorter than the viewport rests in it.</param>
    public static ScrollBounds Of(float? start, float? end, float viewportSize, float restingShare)
    {
        var (min, max) = (viewportSize - end, -start);
        var resting = max + restingShare * (min - max);
        return min > max ? new(resting, resting) : new(min, max);
    }

    public float Closest(float position) =>
        position > Max ? Max.Value
        : position < Min ? Min.Value
        : position;

    public ContentScrollState StateAt(float position) =>
        Max - Min < EncapsulatedEpsilon ? ContentScrollState.EncapsulatedByViewport
        : position <= Min ? ContentScrollState.End
        : position >= Max ? ContentScrollState.Start
        : ContentScrollState.Mid;
}
