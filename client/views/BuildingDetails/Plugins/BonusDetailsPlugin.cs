/*
 * Shows the bonus as localized text, while the bar measures the building's level against its
 * maximum level.
 */
using Brask.Core.Utilities;

namespace Brask.Views.BuildingDetails;

public sealed class BonusDetailsPlugin : ADetailsPlugin
{
    protected override void DoRefresh() =>
        Show(
            Localizer.Get("buildings.bonus", ("bonusvalue", CurrentBuilding.Bonus())),
            CurrentBuilding.Level,
            CurrentBuilding.MaxLevel
        );
}
