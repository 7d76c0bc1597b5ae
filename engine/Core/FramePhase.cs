namespace Brask.Engine;

/// <summary>The steps of one frame, in the order in which they run.</summary>
public enum FramePhase
{
    /// <summary>Work posted from other threads, finished scene loads, and the frame's input state.</summary>
    Input,

    /// <summary>Pointer and key events reach their objects.</summary>
    Events,
    Update,
    Routines,
    Animation,
    LateStep,

    /// <summary>Cameras and particles follow what the late step has moved.</summary>
    Follow,
    Layout,
    EndOfFrame,
    Destruction,
    Draw,
}
