namespace Brask.Views.CharPage.Panels;

/// <summary>Why the training button cannot be pressed; two of the reasons get a hint under it.</summary>
public enum DisabledReason
{
    NotTrainable = 0,
    MaxConcurrentReached = 1,
    ShootingRange = 2,
    UnknownState = 3,
}
