using System.Globalization;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Profile;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Avatar;
using Brask.Shared.Character;
using Brask.Shared.Character.Data;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.PaymentShop;

namespace Brask.Shared.ItemShops;

/// <summary>
/// A shop of wardrobe items with one list per slot. A tap puts an item on a copy of the avatar's appearance; leaving puts
/// on what is owned of it, and offers the rest in one dialog. A refusal drops only what is still not owned: what was
/// bought on a tile, and what was owned already, is put on all the same.
/// </summary>
public abstract class AShopController
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        CharacterServiceModel.IWardrobeModelChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    public required AvatarController avatarController;
    public required Label tokenAmount;
    public required Label tokenDescription;

    protected GameWire.CharAppearance currentAppearance = new();
    protected InfiniteShopScroller? currentScroller;
    protected Func<Promise>? shopAction;

    private bool _wardrobeChecked;
    private bool _initialized;
    private GroupModel? _group;
    private ProfileModel? _profile;
    private WardrobeModel? _wardrobe;
    private PaymentModel? _payment;

    /// <summary>What was bought on a tile while this preview lasts, by slot, in the colour it was tried on in.</summary>
    private readonly TileBuys<GameWire.AppearanceSlot> _bought = new();

    /// <summary>The items of every list that a shop has built, shared by the shops.</summary>
    private static Dictionary<InfiniteShopScroller, ShopItemData[]> ScrollerData =>
        Stage.Current.Get<Dictionary<InfiniteShopScroller, ShopItemData[]>>();

    protected GameWire.Gender Gender => Require(_profile).Appearance.Gender;

    public virtual void OnProfileModelChanged(ProfileModel model)
    {
        _profile = model;
        currentAppearance = model.Appearance.Clone();
        _bought.Clear();
        RefreshProfile();
        MaybeShowAppearance();
        Funnel();
    }

    public virtual void OnGroupModelChanged(GroupModel model)
    {
        _group = model;
        MaybeShowAppearance();
    }

    public virtual void OnWardrobeModelChanged(WardrobeModel model)
    {
        if (!ReferenceEquals(model, _wardrobe))
        {
            _wardrobe = model;
            _initialized = false;
        }
        _wardrobeChecked = true;
        Funnel();
    }

    public virtual void OnPaymentModelChanged(PaymentModel model)
    {
        _payment = model;
        tokenAmount.Text = model.StyleTokens.ToString(CultureInfo.InvariantCulture);
        Funnel();
    }

    /// <summary>Available items and the others take turns, each side in the order of their ids.</summary>
    public static ShopItemData[] SortItems(IEnumerable<ShopItemData> items)
    {
        var sorted = items.OrderBy(item => item.AppearanceId).ToList();
        var available = sorted.Where(item => item.Available).ToList();
        var unavailable = sorted.Where(item => !item.Available).ToList();
        List<ShopItemData> result = [];
        for (var index = 0; index < Math.Max(available.Count, unavailable.Count); index++)
        {
            result.AddRange(available.Skip(index).Take(1));
            result.AddRange(unavailable.Skip(index).Take(1));
        }
        return [.. result];
    }

    /// <summary>
    /// Settles the preview and goes back, once a purchase asked for on a tile has its answer. Bound to the back button.
    /// </summary>
    public Promise LeaveShop() => _bought.Answered().Then(Settle);

    private Promise Settle()
    {
        var wardrobe = Require(_wardrobe);
        var previewed = Require(_profile).Appearance.Clone().DifferenceTo(currentAppearance);
        int[] toBuy = [.. previewed.Select(id => id.ToItemId()).Where(id => !wardrobe.IsItemAvailable(id))];
        if (previewed.Length == 0)
        {
            return Return();
        }
        if (toBuy.Length == 0)
        {
            return ServiceRegistry.Character.EquipAppearanceItems(previewed).Then(Return);
        }

        var price = wardrobe.GetTotalPrice(toBuy);
        var offer = new DialogModel(Localizer.Get("shop.dialog.message"), null)
            .AddCancelButton()
            .SetConfirmCaption(
                $"{Localizer.Get("shared.buy")} {price.ToString(CultureInfo.InvariantCulture)}".AppendSprite(
                    TextSpriteIndex.StyleToken
                )
            )
            .SetConfirmColor(Colors.QualityEpic)
            .SetConfirmTrack(Track.CoinsSpend);
        return UserNotification
            .ShowDialog(offer)
            .Then(isConfirmed =>
                !isConfirmed ? WearWhatIsOwned()
                : _payment?.StyleTokens >= price ? Buy(toBuy, price, previewed)
                : shopAction?.Invoke() ?? Promise.Resolved()
            );
    }

    protected abstract Promise Return();

    protected abstract void InitNavBar();

    protected abstract void InitScrollers();

    /// <summary>Runs on every profile model, once the preview has been reset to the profile's appearance.</summary>
    protected virtual void RefreshProfile() { }

    /// <summary>A tap on a tile. The previewed item stays on when it is tapped again.</summary>
    protected virtual void ItemChanged(AppearanceItemDef selectedItem)
    {
        if (currentAppearance.GetSelectedItemId(selectedItem.Slot) == selectedItem.Id)
        {
            return;
        }

        currentAppearance.ChangeSlot(selectedItem.Slot, selectedItem.Id);
        RefreshData();
        MaybeShowAppearance();
    }

    /// <summary>The way back settles the preview; the dealer and the coin button lead to the payment shop and back.</summary>
    protected void WireTopBar<TView>(TopBar topBar, string titleKey)
        where TView : AView
    {
        shopAction = () =>
            _bought.Answered().Then(WearWhatWasBought).Then(() => PaymentShopView.ShowTokensWithReturn<TView>());
        topBar.SetShopCallback(() =>
            _bought.Answered().Then(WearWhatWasBought).Then(() => PaymentShopView.ShowCoinsWithReturn<TView>())
        );
        topBar.SetDealerCallback(shopAction);
        topBar.SetBackButtonRequest(LeaveShop);
        topBar.SetTitle(Localizer.Get(titleKey));
    }

    protected void InitScroller(InfiniteShopScroller scroller, GameWire.AppearanceSlot slot)
    {
        var items = GenerateItemData(slot);
        scroller.SetData(items);
        ScrollerData[scroller] = items;
    }

    /// <summary>Gives each tab its list, and selects the first; each tab's list is shown only while it is selected.</summary>
    protected void BindTabs(params (Tab Tab, InfiniteShopScroller List)[] tabs)
    {
        foreach (var (tab, list) in tabs)
        {
            tab.SetSelectedCallback(() =>
            {
                currentScroller = list;
                tabs.ForEach(each => each.List.Node.SetActive(each.List == list));
                RefreshData();
            });
        }

        // Selecting the selected tab does nothing, and a rebuilt shop must start over on its first list.
        var first = tabs[0].Tab;
        first.IsSelected = false;
        first.Select();
    }

    protected void RefreshData()
    {
        if (currentScroller is null || !ScrollerData.TryGetValue(currentScroller, out var items))
        {
            return;
        }

        var wardrobe = Require(_wardrobe);
        foreach (var item in items)
        {
            item.Refresh(
                wardrobe.IsItemAvailable(item.AppearanceId.ToItemId()),
                IsEquipped(item.AppearanceId),
                IsAffordable(item.StyleTokenPrice)
            );
        }
        currentScroller.SetData(SortItems(items));
    }

    protected void MaybeShowAppearance()
    {
        if (_profile is not null && _group is not null)
        {
            var look = new Look(currentAppearance.Clone(), _profile.Profile, _group.Profile);
            avatarController.ApplyAppearanceAndRefresh(look, shadowBlobAllowed: false);
        }
    }

    protected override void OnCreated() =>
        tokenDescription.Text = $" {Localizer.Get("product.styletoken")}".PrependSprite(TextSpriteIndex.StyleToken);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
    }

    /// <summary>The wardrobe and the lists built from it are kept, so that the next visit only refreshes them.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_payment, _group, _profile) = (null, null, null);
        _wardrobeChecked = false;
    }

    private static T Require<T>(T? model)
        where T : class =>
        model ?? throw new InvalidOperationException($"illegal state: the shop has no {typeof(T).Name}");

    private void Funnel()
    {
        if (_profile is null || !_wardrobeChecked || _payment is null)
        {
            return;
        }

        if (_initialized)
        {
            RefreshData();
        }
        else
        {
            InitScrollers();
            InitNavBar();
            _initialized = true;
        }
    }

    private ShopItemData[] GenerateItemData(GameWire.AppearanceSlot slot)
    {
        var wardrobe = Require(_wardrobe);
        return SortItems(
            wardrobe
                .GetBuyableAndItemsInPossession(currentAppearance.Gender, slot)
                .Select(item =>
                {
                    var definition = AssetBundleUtils.GetAppearanceItem(item.AppearanceIds.Min());
                    return new ShopItemData(
                        definition,
                        item,
                        wardrobe.IsItemAvailable(item.ItemId),
                        IsEquipped(definition.Id),
                        IsAffordable(item.StyleTokenPrice),
                        () => ItemChanged(definition),
                        () => Purchase(definition, item.StyleTokenPrice),
                        shopAction
                    );
                })
        );
    }

    private bool IsEquipped(int appearanceId) =>
        currentAppearance.GetSelectedItemId(appearanceId.ToAppearanceSlot()).ToItemId() == appearanceId.ToItemId();

    private bool IsAffordable(int price) => Require(_payment).StyleTokens >= price;

    /// <summary>Keeps what the preview shows in the item's slot, which may be in a colour of the player's choice.</summary>
    private Promise Purchase(AppearanceItemDef definition, int price)
    {
        var previewed = currentAppearance.GetSelectedItemId(definition.Slot);
        var purchase = ServiceRegistry.Character.BuyAppearanceItems([definition.Id], price);
        _bought.Add(definition.Slot, previewed, purchase);
        return purchase;
    }

    /// <summary>
    /// The offer was refused: each slot that shows what is still not owned goes back to what was bought for it on a tile,
    /// or else to what the avatar wore; the rest of the preview is put on.
    /// </summary>
    private Promise WearWhatIsOwned()
    {
        var profile = Require(_profile).Appearance;
        var wardrobe = Require(_wardrobe);
        var kept = currentAppearance.Clone();
        foreach (var slot in CharacterExtensions.AllVisualSlots)
        {
            var tried = kept.GetSelectedItemId(slot);
            var worn = profile.GetSelectedItemId(slot);
            kept.ChangeSlot(slot, _bought.Keep(slot, tried, worn, id => wardrobe.IsItemAvailable(id.ToItemId())));
        }
        var keptIds = profile.Clone().DifferenceTo(kept);
        return keptIds.Length == 0 ? Return() : ServiceRegistry.Character.EquipAppearanceItems(keptIds).Then(Return);
    }

    /// <summary>
    /// The payment shop is next, and the shop starts again from what the avatar wears when it shows again: what was
    /// bought on a tile, and is still tried on or hidden by something not owned, is put on first.
    /// </summary>
    private Promise WearWhatWasBought()
    {
        var profile = Require(_profile).Appearance;
        var wardrobe = Require(_wardrobe);
        var wearing = profile.Clone();
        var bought = _bought.Shown(currentAppearance.GetSelectedItemId, id => wardrobe.IsItemAvailable(id.ToItemId()));
        foreach (var (slot, id) in bought)
        {
            wearing.ChangeSlot(slot, id);
        }
        var ids = profile.Clone().DifferenceTo(wearing);
        return ids.Length == 0 ? Promise.Resolved() : ServiceRegistry.Character.EquipAppearanceItems(ids);
    }

    /// <summary>Input stays off from the purchase until the shop has gone, or a request has failed.</summary>
    private Promise Buy(int[] toBuy, int price, int[] previewed)
    {
        App.SetInputActive(false);
        return ServiceRegistry
            .Character.BuyAppearanceItems(toBuy, price)
            .Then(() => ServiceRegistry.Character.EquipAppearanceItems(previewed))
            .Then(Return)
            .Finally(() => App.SetInputActive(true));
    }
}
