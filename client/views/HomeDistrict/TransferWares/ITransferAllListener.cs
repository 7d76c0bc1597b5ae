using Brask.Shared.Resource;

namespace Brask.Views.HomeDistrict.TransferWares;

public interface ITransferAllListener
{
    /// <summary>Carries its own share of the result to the top bar.</summary>
    Promise AnimateWares(IResourceTransaction transaction, HomeWire.TransferAllWaresResult result);
}
