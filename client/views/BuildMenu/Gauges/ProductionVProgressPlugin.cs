/*
 * Fills the gauge with the summed stash measured against the summed maximum stash.
 */
using Brask.Core.Extensions;

namespace Brask.Views.BuildMenu;

public sealed class ProductionVProgressPlugin : AVProgressPlugin
{
    protected override void DoRefresh() => Show(CurrentBuilding.Stash.Sum(), CurrentBuilding.MaxStash.Sum());
}
