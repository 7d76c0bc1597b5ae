namespace Brask.Views.Holiday;

/// <summary>What the run button offers.</summary>
public enum ButtonState
{
    Timer = 0,
    Start = 1,
    Continue = 2,
    Reward = 3,
}
