namespace Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

/// <summary>Which way a list's elements run along its axis.</summary>
public enum Direction
{
    /// <summary>The first is at the left or the bottom.</summary>
    LTR = 0,

    /// <summary>The first is at the right or the top.</summary>
    RTL = 1,
}
