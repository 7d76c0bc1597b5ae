/*
 * Combines five models that arrive separately into one PaymentModel. Each handler passes its field
 * and the new model to Receive, with MaybePublish as the step to follow. Nothing goes out until
 * all five inputs are present, whatever order they come in.
 */
using Brask.Core.Events;
using Brask.Core.Services.Home;
using Generated.Quarrin.Services.Payment;
using static Brask.Core.Services.Payment.PaymentServiceModel;

namespace Brask.Core.Services.Payment;

public sealed class PaymentModelPublisher()
    : AModelPublisher<PaymentModel, IPaymentModelChanged>((listener, model) => listener.OnPaymentModelChanged(model)),
        IConstantsServerModelChanged,
        IWalletServerModelChanged,
        HomeServiceModel.IHomeModelChanged,
        IShopServerModelChanged,
        IVipServerModelChanged
{
    private ConstantsServerModel? _con;
    private WalletServerModel? _wallet;
    private HomeModel? _home;
    private ShopServerModel? _shop;
    private VipServerModel? _vip;

    public void OnPaymentConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnPaymentWalletServerModelChanged(WalletServerModel wallet) =>
        Receive(ref _wallet, wallet, MaybePublish);

    // A tick hands out the same home model again, so it makes no new snapshot here.
    public void OnHomeModelChanged(HomeModel home) => Receive(ref _home, home, MaybePublish);

    public void OnPaymentShopServerModelChanged(ShopServerModel shop) => Receive(ref _shop, shop, MaybePublish);

    public void OnPaymentVipServerModelChanged(VipServerModel vip) => Receive(ref _vip, vip, MaybePublish);

    /// <summary>
    /// With constants, wallet, home and shop present but _vip still null, nothing is published, so
    /// payment listeners also wait for the VIP state.
    /// </summary>
    private void MaybePublish()
    {
        if (_con is not null && _wallet is not null && _home is not null && _shop is not null && _vip is not null)
        {
            // A new object is needed for each change, because PaymentModel keeps its product list
            // after the first read.
            Publish(new PaymentModel(_con, _wallet, _home, _shop, _vip));
        }
    }
}
