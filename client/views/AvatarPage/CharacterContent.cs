/*
 * Edits a working copy of the player's look and shows the result on the avatar. The profile, group
 * and wardrobe models come in through separate callbacks; each is kept in a field, and
 * MaybeApplyAppearance does nothing until it has them all. Edits to the look are written to the
 * copy by Wear, and MaybeApplyAppearance then redraws the avatar, the save button and the
 * selectors from it. The name is edited apart, in editPlayer, which reports back only whether it
 * is dirty.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared.Avatar;
using Brask.Shared.Character;
using Brask.Shared.Character.Data;
using Brask.Shared.CustomUi;
using Brask.Views.CreateAvatar;
using AppearanceSlot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Views.AvatarPage;

/// <summary>
/// Changes head, build, hair, skin and name. The edits are a copy of the saved look, which every new profile model
/// replaces; only saving sends them.
/// </summary>
public sealed class CharacterContent
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        CharacterServiceModel.IWardrobeModelChanged
{
    public required AvatarController avatarController;
    /// <summary>
    /// Matched to attributeButtons by slot, not by position.
    /// </summary>
    public required AvatarController.ItemSelectorDef[] selectorDefs;
    public required List<AttributeButton> attributeButtons;
    public required List<SelectionButton> skinColorButtons;
    public required ModularButton saveButton;
    public required ModularButton randomButton;
    public required EditPlayerName editPlayer;

    /// <summary>
    /// One colour for head and body together. It comes from the saved body, from a tapped swatch,
    /// or from the head that a random draw picked.
    /// </summary>
    private Color _currentSkinColor;
    private ProfileModel? _profile;
    private GroupModel? _group;
    private WardrobeModel? _wardrobe;
    /// <summary>
    /// A clone, never the profile's own object: edits made on that object would change both sides
    /// of the comparison in IsAppearanceDirty.
    /// </summary>
    private GameWire.CharAppearance? _currentAppearance;

    public bool IsNameDirty { get; private set; }

    /// <summary>
    /// Compares with the saved look instead of recording that an edit took place, so stepping back
    /// to the saved items makes it false again. Without a profile it is false.
    /// </summary>
    public bool IsAppearanceDirty =>
        _profile is { } profile && _currentAppearance is { } edited && !profile.Appearance.Equals(edited);

    public bool IsDirty => IsNameDirty || IsAppearanceDirty;

    public GameWire.CharAppearance? CurrentAppearance => _currentAppearance;

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        // The copy has to be replaced before the skin colour is read from its body, and the colour
        // set before the swatches are marked.
        _currentAppearance = profile.Appearance.Clone();
        editPlayer.Refresh(profile);
        _currentSkinColor = AssetBundleUtils.GetAppearanceItem(_currentAppearance.Body).BuilderColor;
        MarkSwatches();
        MaybeApplyAppearance();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        MaybeApplyAppearance();
    }

    public void OnWardrobeModelChanged(WardrobeModel wardrobe)
    {
        _wardrobe = wardrobe;
        MaybeApplyAppearance();
    }

    /// <summary>
    /// The returned promise follows the look alone; the name is sent by a promise of its own. With
    /// an unchanged look it is resolved at once.
    /// </summary>
    public Promise SaveChanges()
    {
        if (IsNameDirty)
        {
            editPlayer.SaveName().Done();
        }
        if (!IsAppearanceDirty)
        {
            return Promise.Resolved();
        }
        // IsAppearanceDirty is true only when profile and copy both exist, which is what the two
        // null-forgiving marks rest on.
        return ServiceRegistry.Character.EquipAppearanceItems(_profile!.Appearance.DifferenceTo(_currentAppearance!));
    }

    public void RandomizeAppearance()
    {
        foreach (var button in attributeButtons)
        {
            Wear(button.GetRandomItem());
        }
        // The head decides the skin colour after the draw. The body is then worn again in that
        // colour, as its own random item may have another.
        _currentSkinColor = Selector(AppearanceSlot.Head).DesiredColor;
        MarkSwatches();
        Wear(Selector(AppearanceSlot.Body).SetCurrentColor(_currentSkinColor));
        MaybeApplyAppearance();
    }

    public void SkinColorChanged(Color color)
    {
        _currentSkinColor = color;
        MarkSwatches();
        Wear(Selector(AppearanceSlot.Head).SetCurrentColor(color));
        Wear(Selector(AppearanceSlot.Body).SetCurrentColor(color));
        MaybeApplyAppearance();
    }

    protected override void OnCreated()
    {
        saveButton.SetCallback(SaveChanges);
        randomButton.SetCallback(RandomizeAppearance);
        editPlayer.SetDirtyCallback(RefreshNameDirtyFlag);
        skinColorButtons.ForEach(swatch => swatch.SetCallback(SkinColorChanged));
    }

    /// <summary>
    /// Forgetting the models makes MaybeApplyAppearance wait for all three again. IsDirty turns
    /// false too, since without a profile the look cannot count as edited.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_profile, _group, _wardrobe, IsNameDirty) = (null, null, null, false);
    }

    /// <summary>
    /// What a selector offers: the items that everyone has, and the one that is saved as worn, which may be a bought
    /// one. It stays on offer while another is tried, so that the player can step back to it.
    /// </summary>
    private IEnumerable<AppearanceItemDef> OfferedItems(GameWire.Gender gender, AppearanceSlot slot, int worn)
    {
        var ids = _wardrobe!.GetAvailableAppearanceIds(gender, slot).ToList();
        // With 3 and 5 available, 9 being tried and 7 saved, the offer is 3, 5, 9, 7. If 9 is both
        // tried and saved it is added once, and an id of 0 is not added.
        foreach (var id in (int[])[worn, _profile!.Appearance.GetSelectedItemId(slot)])
        {
            if (id != 0 && !ids.Contains(id))
            {
                ids.Add(id);
            }
        }
        return ids.Select(AssetBundleUtils.GetAppearanceItem);
    }

    private void MaybeApplyAppearance()
    {
        if (_profile is not { } profile || _group is not { } group || _wardrobe is null || _currentAppearance is null)
        {
            return;
        }
        var appearance = _currentAppearance;
        // The avatar gets its own clone, so later calls to Wear do not reach into a look already
        // handed over.
        avatarController.ApplyAppearanceAndRefresh(
            new Look(appearance.Clone(), profile.Profile, group.Profile),
            shadowBlobAllowed: true
        );
        saveButton.SetEnabled(IsDirty);

        // All are hidden first, so that a button whose slot has no definition stays hidden. A
        // definition without a button is skipped.
        attributeButtons.ForEach(button => button.Node.SetActive(false));
        foreach (var def in selectorDefs)
        {
            var selector = attributeButtons.FirstOrDefault(button => button.Slot == def.Slot);
            if (selector is null)
            {
                continue;
            }
            var selected = appearance.GetSelectedItemId(def.Slot);
            selector.SetData(def.Icon, OfferedItems(appearance.Gender, def.Slot, selected), selected, ItemChanged);
            selector.Node.SetActive(true);
        }
    }

    private void ItemChanged(AppearanceItemDef item)
    {
        Wear(item);
        MaybeApplyAppearance();
    }

    private void RefreshNameDirtyFlag(bool isDirty)
    {
        IsNameDirty = isDirty;
        saveButton.SetEnabled(IsDirty);
    }

    /// <summary>
    /// Changes the copy only; the caller must run MaybeApplyAppearance afterwards to show it. A
    /// profile must have arrived before, or there is no copy to change.
    /// </summary>
    private void Wear(AppearanceItemDef item) => _currentAppearance!.ChangeSlot(item.Slot, item.Id);

    /// <summary>
    /// Throws when no button has the slot, so attributeButtons must hold one for the head and one
    /// for the body.
    /// </summary>
    private AttributeButton Selector(AppearanceSlot slot) => attributeButtons.First(button => button.Slot == slot);

    private void MarkSwatches() => skinColorButtons.ForEach(swatch => swatch.SetSelected(_currentSkinColor));
}
