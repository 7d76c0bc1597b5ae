using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Payment;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Payment;

namespace Brask.Views.PaymentShop;

/// <summary>What VIP brings, and for a player without it the spans of VIP time on offer.</summary>
public sealed class VipPageController
    : EventListener,
        PaymentServiceModel.IPaymentModelChanged,
        HomeServiceModel.IHomeModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged
{
    public required Label headerText;
    public required Label infoText;
    public required Label cancelText;
    public required Template<SubscriptionEntry> entryTemplate;
    public required Node subscriptionEntriesContainer;

    /// <summary>Stands in the offers' place for a player who is VIP already.</summary>
    public Node? activeNote;

    private readonly List<SubscriptionEntry> _subscriptionEntries = [];
    private PaymentModel? _payment;
    private HomeModel? _home;
    private CharCollectionModel? _collection;

    public IReadOnlyList<SubscriptionEntry> SubscriptionEntries => _subscriptionEntries;

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        FunnelPaymentAndHomeAndCollection();
    }

    public void OnHomeModelChanged(HomeModel home)
    {
        // The district's clock hands out the same model again every second, which changes nothing here.
        if (ReferenceEquals(home, _home))
        {
            return;
        }
        _home = home;
        FunnelPaymentAndHomeAndCollection();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        // The crew's model, too, is handed out again as its timers run out; what this page shows of it stays.
        if (ReferenceEquals(collection, _collection))
        {
            return;
        }
        _collection = collection;
        FunnelPaymentAndHomeAndCollection();
    }

    public void FunnelPaymentAndHomeAndCollection()
    {
        if (_payment is null || _home is null || _collection is null)
        {
            return;
        }
        var isVip = _payment.IsVip;
        headerText.Text = isVip
            ? Localizer.Get("avatarpage.vip.activesince", ("time", _payment.VipSinceDt.FormatShortDayTime()))
            : Localizer.Get("paymentshop.vip.header");
        infoText.Text = Localizer.Get(
            "shared.vipinfo",
            ("buildingslots", _home.VipNumConcurrentUpgrades),
            ("trainingslots", _collection.VipNumConcurrentTrainings)
        );
        cancelText.Text = Localizer.Get(isVip ? "avatarpage.vip.cancelplaystore" : "paymentshop.vip.cancelinfo");

        foreach (var entry in _subscriptionEntries)
        {
            entry.Node.Destroy();
        }
        _subscriptionEntries.Clear();
        activeNote?.SetActive(isVip);
        subscriptionEntriesContainer.SetActive(!isVip);
        if (isVip)
        {
            return;
        }
        foreach (
            var product in _payment
                .Products.OfKind(ProductKind.ProductSubscription)
                .Where(product => product.IsBuyable)
                .OrderBy(product => product.FeaturePriority)
        )
        {
            var entry = entryTemplate.Build(subscriptionEntriesContainer);
            entry.SetData(product, null);
            _subscriptionEntries.Add(entry);
        }
    }
}
