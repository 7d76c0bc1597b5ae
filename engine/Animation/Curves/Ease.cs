namespace Brask.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    /// <summary>Starts and stops gently.</summary>
    InOut,
    Linear,

    /// <summary>Starts gently and arrives at speed, like a fall.</summary>
    In,

    /// <summary>Leaves at speed and stops gently.</summary>
    Out,

    /// <summary>Covers most of the way at once, like a recoil.</summary>
    Snap,

    /// <summary>Draws back a little before it leaves.</summary>
    Anticipate,

    /// <summary>Passes the goal a little and returns.</summary>
    Overshoot,

    /// <summary>Swings about the goal until it settles.</summary>
    Spring,

    /// <summary>Hits the goal and bounces off it three times.</summary>
    Bounce,

    /// <summary>Holds the old value and jumps at the key.</summary>
    Step,
}
