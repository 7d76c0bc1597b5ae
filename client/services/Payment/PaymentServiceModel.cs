/*
 * Sets up the four server models of payment and the listener interfaces that receive them. Each
 * provider joins a model type with its parser, its authentication rule and a lambda that calls the
 * matching listener method. PaymentModelPublisher implements these four interfaces, adds the home
 * model, and passes the combined PaymentModel on to IPaymentModelChanged.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Payment;

namespace Brask.Core.Services.Payment;

public sealed class PaymentServiceModel
{
    public PaymentServiceModel()
    {
        // Created before the providers, so that it exists before any of them can deliver a model.
        _ = new PaymentModelPublisher();
        // The constants can be had without authentication, while the wallet, shop and VIP models
        // below require it.
        ConstantsProvider = new(
            GameWire.ServiceType.Payment,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnPaymentConstantsServerModelChanged(model)
        );
        WalletProvider = new(
            GameWire.ServiceType.Payment,
            ModelType.ModelWallet,
            WalletServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnPaymentWalletServerModelChanged(model)
        );
        ShopProvider = new(
            GameWire.ServiceType.Payment,
            ModelType.ModelShop,
            ShopServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnPaymentShopServerModelChanged(model)
        );
        // Payment.Ready does not wait for this provider, so it can settle before the first
        // PaymentModel is published.
        VipProvider = new(
            GameWire.ServiceType.Payment,
            ModelType.ModelVip,
            VipServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnPaymentVipServerModelChanged(model)
        );
    }

    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnPaymentConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface IWalletServerModelChanged : EventRegistry.IListener
    {
        void OnPaymentWalletServerModelChanged(WalletServerModel wallet);
    }

    public interface IShopServerModelChanged : EventRegistry.IListener
    {
        void OnPaymentShopServerModelChanged(ShopServerModel shop);
    }

    public interface IVipServerModelChanged : EventRegistry.IListener
    {
        void OnPaymentVipServerModelChanged(VipServerModel vip);
    }

    /// <summary>
    /// For code that needs the combined view; the four interfaces above each carry one server model
    /// only.
    /// </summary>
    public interface IPaymentModelChanged : EventRegistry.IListener
    {
        void OnPaymentModelChanged(PaymentModel payment);
    }

    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsProvider { get; }
    public ServerModelPublisher<WalletServerModel, IWalletServerModelChanged> WalletProvider { get; }
    public ServerModelPublisher<ShopServerModel, IShopServerModelChanged> ShopProvider { get; }
    public ServerModelPublisher<VipServerModel, IVipServerModelChanged> VipProvider { get; }
}
