namespace Brask.Engine;

/// <summary>The points that a window's frame passes, in order, for whoever measures it.</summary>
public enum FrameMark
{
    /// <summary>Before the window's events are read.</summary>
    Began,

    /// <summary>The stage has stepped: input, update, animation and layout are done.</summary>
    Stepped,

    /// <summary>Every draw has been issued; the driver may still be at work on them.</summary>
    Issued,

    /// <summary>The picture is on the screen. A minimised window, or one whose stage has quit, skips straight here.</summary>
    Shown,
}
