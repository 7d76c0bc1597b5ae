/*
 * Shows the home district without any condition and resolves with true once shown.
 */
using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;

namespace Brask.Bootstrap;

internal sealed class DefaultHandler : IBootstrapDestinationHandler
{
    public Promise<bool> MaybeHandleBootstrapDestination() => ViewUtility.Show<HomeDistrictView>().Map(() => true);
}
