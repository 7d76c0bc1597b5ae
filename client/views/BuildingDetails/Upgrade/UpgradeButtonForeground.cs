/*
 * Names the alternatives for what the upgrade button shows in front.
 */
using Brask.Shared;

namespace Brask.Views.BuildingDetails;

public enum UpgradeButtonForeground
{
    Caption,
    Skip,
    UpgradeCompleted,
}
