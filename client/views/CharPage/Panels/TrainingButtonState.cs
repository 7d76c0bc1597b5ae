namespace Brask.Views.CharPage.Panels;

/// <summary>The meanings of the training button, in the order in which they are tried.</summary>
public enum TrainingButtonState
{
    Hidden,
    Trainable,
    BuyAndStart,
    UpgradeCompleted,
    Training,
    NotTrainable,
    MaxConcurrentReached,
    ShootingRange,
    Unknown,
}
