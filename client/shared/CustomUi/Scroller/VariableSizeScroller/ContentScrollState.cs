namespace Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

public enum ContentScrollState
{
    Uninitialized = 0,

    /// <summary>The content's left or bottom end shows.</summary>
    Start = 1,
    Mid = 2,

    /// <summary>The content's right or top end shows.</summary>
    End = 3,

    /// <summary>All of the content fits.</summary>
    EncapsulatedByViewport = 4,
}
