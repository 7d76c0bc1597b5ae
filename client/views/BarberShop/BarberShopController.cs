/*
 * Previews hair, beard and make-up on currentAppearance, which comes from the base class.
 * RefreshProfile takes the starting styles and colour from that look. From then on ItemChanged
 * handles a tapped style and HairColorChanged a tapped colour; both write item ids into
 * currentAppearance and then call MaybeShowAppearance. Gender decides which second tab and list
 * are used.
 */
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Character.Data;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemShops;
using static Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Views.BarberShop;

/// <summary>
/// Hair styles, and beards for men or make-up for women. A colour dyes the previewed hair and beard, and a style tapped
/// afterwards comes in that colour; every colour of a style is owned with it.
/// </summary>
public sealed class BarberShopController : AShopController
{
    public required TopBar topBar;
    public required Tab hairTab;
    public required Tab beardTab;
    public required Tab makeupTab;
    public required InfiniteShopScroller hairScroller;
    public required InfiniteShopScroller beardScroller;
    public required InfiniteShopScroller makeUpScroller;
    public required IReadOnlyList<ColorSelectionButton> hairColorButtons;

    /// <summary>
    /// The texture shared by hair and beard, and the one that the colour buttons mark.
    /// </summary>
    private int _currentTextureId;
    /// <summary>
    /// The styles that a new colour is applied to. The beard stays null unless the character is
    /// male.
    /// </summary>
    private AppearanceItemDef? _selectedHair;
    private AppearanceItemDef? _selectedBeard;

    private bool IsMale => Gender == GameWire.Gender.Male;

    public void HairColorChanged(int newDyeId)
    {
        _currentTextureId = newDyeId;
        RefreshColorButtons();
        if (_selectedHair is { } hair)
        {
            ApplyItem(hair.ForTexture(newDyeId));
        }
        // A beard with MeshId 0 is left as it is when the colour changes.
        if (IsMale && _selectedBeard is { MeshId: not 0 } beard)
        {
            ApplyItem(beard.ForTexture(newDyeId));
        }
        MaybeShowAppearance();
    }

    public void ApplyItem(AppearanceItemDef item) => currentAppearance.ChangeSlot(item.Slot, item.Id);

    public void RefreshColorButtons()
    {
        foreach (var button in hairColorButtons)
        {
            button.SetSelected(_currentTextureId);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        WireTopBar<BarberShopView>(topBar, "barbershop.viewtitle");
        foreach (var button in hairColorButtons)
        {
            button.SetCallback(HairColorChanged);
        }
    }

    protected override Promise Return() => ViewUtility.ShowPreviousView<BarberShopView>();

    /// <summary>The list for the other gender's slot is never built.</summary>
    protected override void InitScrollers()
    {
        InitScroller(hairScroller, Hair);
        if (IsMale)
        {
            InitScroller(beardScroller, Beard);
        }
        else
        {
            InitScroller(makeUpScroller, Makeup);
        }
    }

    protected override void InitNavBar()
    {
        beardTab.Node.SetActive(IsMale);
        // BindTabs gets only the two lists in use, so the third must be hidden here.
        makeupTab.Node.SetActive(Gender == GameWire.Gender.Female);
        (IsMale ? makeUpScroller : beardScroller).Node.SetActive(false);
        BindTabs((hairTab, hairScroller), IsMale ? (beardTab, beardScroller) : (makeupTab, makeUpScroller));
    }

    protected override void RefreshProfile()
    {
        var hair = AssetBundleUtils.GetAppearanceItem(currentAppearance.Hair);
        _selectedHair = hair;
        if (IsMale)
        {
            _selectedBeard = AssetBundleUtils.GetAppearanceItem(currentAppearance.Beard);
        }
        // The hair alone sets the colour. With hair in texture 2 and a beard in texture 4, button
        // 2 is marked, and the beard keeps 4 until a colour or another beard is tapped.
        _currentTextureId = hair.TextureId;
        RefreshColorButtons();
    }

    /// <summary>A new style or beard keeps the chosen colour.</summary>
    protected override void ItemChanged(AppearanceItemDef selectedItem)
    {
        // The item is already worn under this very id, so there is nothing to change.
        if (currentAppearance.GetSelectedItemId(selectedItem.Slot) == selectedItem.Id)
        {
            return;
        }

        // The id worn may differ from the one tapped: with texture 3 chosen, a style listed in
        // texture 1 is worn under the id of its texture 3.
        currentAppearance.ChangeSlot(selectedItem.Slot, selectedItem.GetIdByTexture(_currentTextureId));
        // Remembered so that HairColorChanged can find the same style in another texture. Make-up
        // is not kept, as the colours do not apply to it.
        if (selectedItem.Slot == Hair)
        {
            _selectedHair = selectedItem;
        }
        else if (selectedItem.Slot == Beard)
        {
            _selectedBeard = selectedItem;
        }
        RefreshData();
        MaybeShowAppearance();
    }
}
