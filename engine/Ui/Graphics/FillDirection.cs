namespace Brask.Engine;

/// <summary>The way a filled image grows. The two round ones start at twelve o'clock.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}
