/*
 * Forwards each model unchanged to the static ResourceController, which stores it and decides
 * whether the shown amounts may follow yet. It keeps no state of its own, and
 * ResourceController.Init registers it ahead of the visibility helpers.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Payment;

namespace Brask.Shared.Resource;

/// <summary>Hands the models that hold currencies to the controller.</summary>
internal sealed class Listener
    : HomeServiceModel.IHomeModelChanged,
        PaymentServiceModel.IWalletServerModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged
{
    public void OnHomeModelChanged(HomeModel home) => ResourceController.OnHomeModelChanged(home);

    public void OnPaymentWalletServerModelChanged(PaymentWire.WalletServerModel wallet) =>
        ResourceController.OnPaymentWalletServerModelChanged(wallet);

    public void OnCharCollectionModelChanged(CharCollectionModel collection) =>
        ResourceController.OnCharCollectionServerModelChanged(collection);
}
