/*
 * Runs the screen on which spare weapons are picked and scrapped. WeaponDisassembleSelection holds
 * entries, picks and filter; this class feeds it the character collection and passes taps on to
 * it. Every change ends in ApplyCurrentFilter, which refills the list, the empty hint and the
 * button from that one state. Scrapping sends the picks to the character service and leaves the
 * list alone, which is made anew when the next collection is taken.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Resource;
using Brask.Views.HomeDistrict;
using Brask.Views.WeaponShop;

namespace Brask.Views.WeaponDisassemble;

/// <summary>Lists the weapons that nobody carries, and breaks the picked ones that the filter shows into scraps.</summary>
public sealed class WeaponDisassembleController : EventListener, CharacterServiceModel.ICharCollectionModelChanged
{
    public required TopBar topBar;
    public required WeaponScrapsDisplay scrapDisplay;
    public required ModularButton pistolFilter;
    public required ModularButton pumpgunFilter;
    public required ModularButton assaultFilter;
    public required ModularButton disassembleButton;
    public required Label disassembleText;
    public required Node disassembleTx;
    public required WeaponDisassembleScroller sellScroller;
    public required Node emptyHint;

    /// <summary>
    /// Outlives a closing of the screen: OnDisabled leaves it alone, so filter and picks are still
    /// there on reopening.
    /// </summary>
    private readonly WeaponDisassembleSelection _selection = new();
    /// <summary>
    /// Null means that no collection has been taken since the screen was last enabled.
    /// </summary>
    private CharCollectionModel? _chars;

    /// <summary>The picks in the order in which they were made.</summary>
    internal IReadOnlyList<string> SelectedWeaponIds => _selection.SelectedWeaponIds;

    private (WeaponFilter Filter, ModularButton Button)[] FilterButtons =>
        [
            (WeaponFilter.Pistol, pistolFilter),
            (WeaponFilter.Pumpgun, pumpgunFilter),
            (WeaponFilter.Assault, assaultFilter),
        ];

    /// <summary>
    /// A republished collection is skipped once there is one, which spares a rebuild of the list.
    /// After OnDisabled has cleared the field, even a republished one is taken, so a reopened
    /// screen gets fresh entries.
    /// </summary>
    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        if (_chars is not null && collection.IsRepublishedModel)
        {
            return;
        }

        _chars = collection;
        // Each entry gets a callback bound to its own weapon id. Picks whose weapon is no longer
        // on offer are dropped in this call.
        _selection.GenerateWeaponEntries(collection.GetWeaponsNotEquipped(), id => () => ToggleSelection(id));
        ApplyCurrentFilter();
    }

    public Promise DisassembleSelected()
    {
        // The ids are copied into an array before the request, so later taps don't change what is
        // sent. Picks that the filter hides are left out.
        string[] weaponIds = [.. _selection.VisibleSelectedWeapons.Select(weapon => weapon.WeaponId)];
        if (weaponIds.Length == 0)
        {
            return Promise.Resolved();
        }

        AudioManager.Play(Track.OpenRewardBag);
        // The scraps are added within the transaction, once the service has answered, starting
        // from the button's position. An answer without scraps counts as 0.
        return ResourceController.RunTransaction(transaction =>
            ServiceRegistry
                .Character.ScrapWeapons(weaponIds)
                .Then(result =>
                    transaction.AddWeaponScraps(scrapDisplay, result.Scraps?.WeaponScraps ?? 0, disassembleTx.Position)
                )
        );
    }

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<WeaponShopView, WeaponDisassembleView>().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, WeaponDisassembleView>().Done());
        topBar.SetTitle(Localizer.Get("weapondisassemble.title"));
        foreach (var (filter, button) in FilterButtons)
        {
            // Each is a toggle: the active one goes back to all weapons.
            button.SetCallback(() => SetFilter(WeaponFilter.All));
            // An enabled button is the active filter, so a tap on a disabled one must choose its
            // class. With Pistol active, a tap on Pumpgun comes through here, and a second tap on
            // Pistol goes to All.
            button.SetDisabledCallback(() => SetFilter(filter));
        }

        disassembleButton.SetCallback(DisassembleSelected);
        RefreshFilterButtons();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _chars = null;
    }

    private void ToggleSelection(string weaponId)
    {
        _selection.ToggleSelection(weaponId);
        ApplyCurrentFilter();
    }

    private void SetFilter(WeaponFilter newFilter)
    {
        _selection.CurrentFilter = newFilter;
        RefreshFilterButtons();
        ApplyCurrentFilter();
    }

    /// <summary>
    /// Does nothing before the first collection. A filter set that early is still kept, and takes
    /// effect when the collection arrives.
    /// </summary>
    private void ApplyCurrentFilter()
    {
        if (_chars is null)
        {
            return;
        }

        _selection.ApplySelection();
        WeaponDisassembleEntryData[] shown = [.. _selection.FilteredEntries];
        sellScroller.SetData(shown);
        emptyHint.SetActive(shown.Length == 0);
        RefreshDisassembleButton();
    }

    /// <summary>
    /// With the filter at All no button matches, so all three are disabled and still answer taps
    /// through their disabled callbacks.
    /// </summary>
    private void RefreshFilterButtons()
    {
        foreach (var (filter, button) in FilterButtons)
        {
            button.SetEnabled(_selection.CurrentFilter == filter);
        }
    }

    /// <summary>
    /// Looks at visible picks only, as DisassembleSelected does, so the price matches what is sent.
    /// Visible picks of 12 and 8 scraps give "+ 20"; with none the button is disabled and shows its
    /// plain caption.
    /// </summary>
    private void RefreshDisassembleButton()
    {
        var anyPicked = _selection.VisibleSelectedWeapons.Any();
        disassembleButton.SetEnabled(anyPicked);
        disassembleText.Text = anyPicked
            ? WeaponDisassembleEntryData.PriceTag(_selection.VisibleSelectedScraps)
            : Localizer.Get("weapondisassemble.disassemble").Color(Colors.StandardWhite);
    }
}
