namespace Brask.Views.CharPage.Panels;

/// <summary>What the face of the training button shows.</summary>
public enum TrainingButtonForeground
{
    Caption = 0,
    Skip = 1,
    UpgradeCompleted = 2,
}
