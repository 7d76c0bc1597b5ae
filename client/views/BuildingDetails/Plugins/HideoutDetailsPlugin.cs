using Brask.Core.Extensions;

namespace Brask.Views.BuildingDetails;

public sealed class HideoutDetailsPlugin : ADetailsPlugin
{
    // The server sends the hidden share in per cent.
    private const double Everything = 100;

    protected override void DoRefresh()
    {
        var hideout = CurrentBuilding.Hideout;
        Show($"{hideout.GetValueByType(CurrentBuilding.WareType)}%", hideout.Sum(), Everything);
    }
}
