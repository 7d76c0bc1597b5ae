using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.Bikes;
using Brask.Shared.Bikes.Data;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer.Modes.Shop;

/// <summary>
/// The panel of one slot's parts and decals. It holds the bike being tried on for the edit mode and tells of every
/// change; it never saves it.
/// </summary>
public sealed class CustomizerShopController
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        ProfileServiceModel.IGarageModelChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    public static readonly Dictionary<CustomizerShopScroller, CustomizerShopItemData[]> ScrollerData = [];

    public required Node shopContent;
    public required CustomizerShopTransitions transitions;
    public required Label tokenAmount;
    public required Label tokenDescription;
    public Sprite? fallbackIcon;
    public required Tab partTab;
    public required Tab decalTab;
    public required Label partTabLabel;
    public required Label decalTabLabel;
    public required CustomizerShopScroller partScroller;
    public required CustomizerShopScroller decalScroller;

    private BikeAppearance? _previewBikeAppearance;
    private CustomizerShopScroller? currentScroller;
    private bool _initialized;
    private GarageModel? _garage;
    private PaymentModel? _payment;
    private BikePartSlot _selectedSlot;

    public event Action<BikeAppearance>? OnBikeAppearanceChanged;

    /// <summary>Raised with a part and the request as its tile asks to buy it; it stays tried on.</summary>
    public event Action<int, Promise>? OnPurchaseAsked;

    public bool IsContentVisible => shopContent.IsActive;

    /// <summary>The garage's way to the style-token page, given what to do before the garage shows again.</summary>
    public Func<Action, Promise> TokenShop { get; set; } = _ => Promise.Resolved();

    public BikePartSlot SelectedSlot => _selectedSlot;

    public void OnProfileModelChanged(ProfileModel profile)
    {
        // Later models, such as the one that follows a saved bike, leave the player's unsaved choice alone.
        _previewBikeAppearance ??= profile.BikeAppearance.Clone();
        Funnel();
    }

    public void OnGarageModelChanged(GarageModel garage)
    {
        _garage = garage;
        Funnel();
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        tokenAmount.Text = payment.StyleTokens.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Funnel();
    }

    public void SelectAndShow(BikePartSlot slot)
    {
        _selectedSlot = slot;
        InitScrollerAndNavigation();
        _initialized = true;
        StartRoutine(transitions.ShowContent().Play());
    }

    public void CloseShop()
    {
        _initialized = false;
        StartRoutine(transitions.HideContent().Play());
    }

    public void CloseShopInstant()
    {
        _initialized = false;
        shopContent.SetActive(false);
    }

    /// <summary>
    /// The garage was left. A preview that the payment shop's way back handed over while the edit mode was not entered
    /// again would otherwise wait for the next visit.
    /// </summary>
    public void ForgetPreview() => _previewBikeAppearance = null;

    /// <summary>Replaces the preview, as the payment shop's way back does.</summary>
    public void SetPreviewAppearance(BikeAppearance appearance)
    {
        _previewBikeAppearance = appearance;
        Funnel();
        OnBikeAppearanceChanged?.Invoke(appearance);
    }

    /// <summary>
    /// Owned parts and parts for sale take turns, so that both are seen at a glance: the owned ones by template and id,
    /// the others by template alone, keeping their order among equals.
    /// </summary>
    public static CustomizerShopItemData[] SortItems(
        IEnumerable<CustomizerShopItemData> items,
        Func<int, int> templateIdOf
    )
    {
        var list = items.ToList();
        var available = list.Where(item => item.Available)
            .OrderBy(item => templateIdOf(item.AppearanceId))
            .ThenBy(item => item.AppearanceId)
            .ToList();
        var unavailable = list.Where(item => !item.Available).OrderBy(item => templateIdOf(item.AppearanceId)).ToList();
        List<CustomizerShopItemData> sorted = [];
        for (var index = 0; index < Math.Max(available.Count, unavailable.Count); index++)
        {
            if (index < available.Count)
            {
                sorted.Add(available[index]);
            }
            if (index < unavailable.Count)
            {
                sorted.Add(unavailable[index]);
            }
        }
        return [.. sorted];
    }

    protected override void OnCreated()
    {
        partTab.SetSelectedCallback(() => RefreshScroller(partScroller));
        decalTab.SetSelectedCallback(() => RefreshScroller(decalScroller));
        tokenDescription.Text = $" {Localizer.Get("product.styletoken")}".PrependSprite(TextSpriteIndex.StyleToken);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _previewBikeAppearance = null;
        _garage = null;
        _payment = null;
    }

    private static CustomizerShopItemData[] SortItems(IEnumerable<CustomizerShopItemData> items) =>
        SortItems(items, id => AssetBundleUtils.GetBikePartDef(id).TemplateId);

    private void Funnel()
    {
        if (_previewBikeAppearance is not null && _garage is not null && _payment is not null && _initialized)
        {
            RefreshData();
        }
    }

    private void InitScrollerAndNavigation()
    {
        ScrollerData.Clear();
        var (items, decals) = _garage!.GetBuyableOrOwnedConParts(_selectedSlot);

        var slotName = _selectedSlot.Localize();
        var parts = GenerateItemData(slotName, items);
        partScroller.SetData(parts);
        partTabLabel.Text = slotName;
        ScrollerData[partScroller] = parts;

        var hasDecals = decals.Count > 1;
        if (hasDecals)
        {
            var decalName = PartType.Decal.LocalizeSingular();
            var decalData = GenerateItemData(decalName, decals);
            decalScroller.SetData(decalData);
            decalTabLabel.Text = decalName;
            ScrollerData[decalScroller] = decalData;
        }
        decalTab.Node.SetActive(hasDecals);

        // The part tab may still count as selected from the last slot, which would skip its callback.
        partTab.IsSelected = false;
        partTab.Select();
        currentScroller = partScroller;
    }

    private void RefreshScroller(CustomizerShopScroller list)
    {
        currentScroller = list;
        partScroller.Node.SetActive(list == partScroller);
        decalScroller.Node.SetActive(list == decalScroller);
        RefreshData();
    }

    private CustomizerShopItemData[] GenerateItemData(string category, IEnumerable<GarageModel.ConBikePart> parts)
    {
        // The token page's way back brings this very object back, with whatever taps follow on it.
        var preview = _previewBikeAppearance!;
        var data = parts.Select(part =>
        {
            var item = new CustomizerShopItemData(
                part.PartId,
                part.StyleTokenPrice,
                category,
                () => PartChanged(part.PartId),
                () => Purchase(part),
                () => TokenShop(() => SetPreviewAppearance(preview))
            );
            RefreshFlags(item);
            return item;
        });
        return SortItems(data);
    }

    private void RefreshFlags(CustomizerShopItemData item)
    {
        var preview = _previewBikeAppearance!;
        item.Refresh(
            _garage!.IsPartOwned(item.AppearanceId),
            preview.HasEquipped(item.AppearanceId),
            preview.CanEquipPart(item.AppearanceId),
            _payment!.StyleTokens >= item.StyleTokenPrice
        );
    }

    private void RefreshData()
    {
        if (currentScroller is null || !ScrollerData.TryGetValue(currentScroller, out var items))
        {
            return;
        }

        foreach (var item in items)
        {
            RefreshFlags(item);
        }
        var sorted = SortItems(items);
        ScrollerData[currentScroller] = sorted;
        currentScroller.SetData(sorted);
    }

    private Promise Purchase(GarageModel.ConBikePart part)
    {
        var isDecal = part.PartId.ToPartType() == PartType.Decal;
        int[] ids = [part.PartId];
        var purchase = ServiceRegistry.Profile.BuyBikeParts(
            isDecal ? [] : ids,
            isDecal ? ids : [],
            part.StyleTokenPrice
        );
        OnPurchaseAsked?.Invoke(part.PartId, purchase);
        return purchase;
    }

    private void PartChanged(int partId)
    {
        var preview = _previewBikeAppearance!;
        if (!preview.CanEquipPart(partId))
        {
            return;
        }

        AudioManager.Play(Track.PartChange);
        preview.SetPart(partId);
        RefreshData();
        OnBikeAppearanceChanged?.Invoke(preview);
    }
}
