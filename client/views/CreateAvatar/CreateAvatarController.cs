/*
 * Drives avatar creation, from the gender page through the attribute page to the request that
 * creates the avatar. The first wardrobe model starts the screen, since the offered items come
 * from it. Selectors and swatches pass their choices to the handlers here, which write them with
 * Wear into the current gender's appearance and then call RefreshAvatar once to show the result.
 * Head and body share one skin colour, and torso, legs and feet change together as an outfit. Save
 * sends the current gender's appearance and then moves on to the home district.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Avatar;
using Brask.Shared.Character;
using Brask.Shared.Character.Data;
using Brask.Shared.CustomUi;
using Brask.Views.HomeDistrict;
using AppearanceSlot = Generated.Quarrin.Game.AppearanceSlot;
using Gender = Generated.Quarrin.Game.Gender;

namespace Brask.Views.CreateAvatar;

/// <summary>Asks for the avatar's gender and then for its looks, and creates it.</summary>
public sealed class CreateAvatarController : EventListener, CharacterServiceModel.IWardrobeModelChanged
{
    public required SelectionButton female;
    public required SelectionButton male;
    public required Node genderContainer;
    public required Node attributeContainer;
    public required AttributeButton headAttributeButton;
    public required AttributeButton bodyAttributeButton;
    public required AttributeButton hairAttributeButton;
    public required SelectionButton[] skinColorButtons;
    public required SelectionButton[] hairColorButtons;
    public required OutfitButton shirtButton;
    public required AvatarController.ItemSelectorDef[] selectorDefs;
    public required AvatarController avatarController;
    public required ModularButton randomize;
    public required ModularButton save;
    public required ModularButton genderNext;

    /// <summary>
    /// Filled by ShowGender the first time a gender is shown, and reused after that.
    /// </summary>
    private readonly Dictionary<Gender, List<CharOutfit>> _mappedOutfits = [];
    /// <summary>
    /// One appearance per gender, so that wearing an item on one leaves the other's as it was. They
    /// start as clones, apart from the shared defaults.
    /// </summary>
    private readonly Dictionary<Gender, GameWire.CharAppearance> _appearances = new()
    {
        [Gender.Male] = CharacterExtensions.DefaultMale.Clone(),
        [Gender.Female] = CharacterExtensions.DefaultFemale.Clone(),
    };
    private Gender _gender;
    private CharOutfit _currentShirtOutfit;
    /// <summary>
    /// Null until the first wardrobe model arrives; OfferedItems relies on it being set.
    /// </summary>
    private WardrobeModel? _wardrobe;

    private AttributeButton[] AttributeButtons => [headAttributeButton, bodyAttributeButton, hairAttributeButton];

    private GameWire.CharAppearance CurrentAppearance => _appearances[_gender];

    public void OnWardrobeModelChanged(WardrobeModel wardrobe)
    {
        // Later models only replace the stored wardrobe, so an update does not throw the player
        // back to the gender page or undo choices.
        var isFirst = _wardrobe is null;
        _wardrobe = wardrobe;
        if (isFirst)
        {
            ShowGender(Gender.Male);
            MarkSwatches(Colors.MappedAvatarItemColors["average"], Colors.MappedAvatarItemColors["black"]);
            ShowPage(isGenderPage: true);
        }
    }

    protected override void OnCreated()
    {
        male.SetCallback(_ => ChangeGender(Gender.Male));
        female.SetCallback(_ => ChangeGender(Gender.Female));
        skinColorButtons.ForEach(swatch => swatch.SetCallback(SkinColorChanged));
        hairColorButtons.ForEach(swatch => swatch.SetCallback(HairColorChanged));
        genderNext.SetCallback(ConfirmGender);
        randomize.SetCallback(Randomize);
        save.SetCallback(Save);
    }

    private static void Mark(SelectionButton[] swatches, Color color) =>
        swatches.ForEach(swatch => swatch.SetSelected(color));

    private void MarkSwatches(Color skin, Color hair)
    {
        Mark(skinColorButtons, skin);
        Mark(hairColorButtons, hair);
    }

    private void ShowPage(bool isGenderPage)
    {
        genderContainer.SetActive(isGenderPage);
        genderNext.Node.SetActive(isGenderPage);
        attributeContainer.SetActive(!isGenderPage);
        save.Node.SetActive(!isGenderPage);
        randomize.Node.SetActive(!isGenderPage);
    }

    private void ChangeGender(Gender gender)
    {
        if (gender != _gender)
        {
            ShowGender(gender);
            // SetData has just given each selector the colour of its selected item, so the marks
            // must be read after ShowGender.
            MarkSwatches(headAttributeButton.DesiredColor, hairAttributeButton.DesiredColor);
        }
    }

    private void ShowGender(Gender gender)
    {
        // Set first, because CurrentAppearance and OfferedItems below both depend on it.
        _gender = gender;
        male.SetSelected(gender == Gender.Male);
        female.SetSelected(gender == Gender.Female);

        AttributeButtons.ForEach(selector => selector.Node.SetActive(false));
        foreach (var def in selectorDefs.Where(def => def.Gender == gender))
        {
            // Single throws unless exactly one selector has the slot, so the definitions and the
            // selectors must agree on their slots.
            var selector = AttributeButtons.Single(each => each.Slot == def.Slot);
            // The gender's current item must be among those offered for the slot, or SetData
            // throws.
            selector.SetData(
                def.Icon,
                OfferedItems(def.Slot),
                CurrentAppearance.GetSelectedItemId(def.Slot),
                ItemChanged
            );
            selector.Node.SetActive(true);
        }

        if (!_mappedOutfits.TryGetValue(gender, out var outfits))
        {
            _mappedOutfits[gender] = outfits = CombineOutfits();
        }

        shirtButton.SetData(outfits, _currentShirtOutfit.Id, OutfitChanged);
        // Puts on the gender's first outfit and makes the one avatar refresh of this method, so it
        // comes after the selectors are filled.
        OutfitChanged(outfits[0]);
    }

    /// <summary>
    /// The look that the screen shows first for a gender: its starting appearance in the first outfit. The start
    /// makes its meshes ahead with it.
    /// </summary>
    public static GameWire.CharAppearance FirstLook(WardrobeModel wardrobe, Gender gender)
    {
        // Has to pick the same clothes as the first entry of CombineOutfits, or the look made
        // ahead would differ from the one shown. A slot with nothing on offer keeps its default
        // item.
        var look = (
            gender == Gender.Female ? CharacterExtensions.DefaultFemale : CharacterExtensions.DefaultMale
        ).Clone();
        foreach (
            var slot in (ReadOnlySpan<AppearanceSlot>)[AppearanceSlot.Torso, AppearanceSlot.Legs, AppearanceSlot.Feet]
        )
        {
            if (Offered(wardrobe, gender, slot).FirstOrDefault() is { } first)
            {
                look = look.ChangeSlot(slot, first.Id);
            }
        }
        return look;
    }

    private static IEnumerable<AppearanceItemDef> Offered(WardrobeModel wardrobe, Gender gender, AppearanceSlot slot) =>
        wardrobe.GetStartAppearanceIds(gender, slot).Select(AssetBundleUtils.GetAppearanceItem);

    private IEnumerable<AppearanceItemDef> OfferedItems(AppearanceSlot slot) => Offered(_wardrobe!, _gender, slot);

    /// <summary>
    /// Pairs each torso with each pair of legs, and gives all of them the first shoes. The id is
    /// the position in the list: with three torsos and two pairs of legs there are six outfits, and
    /// id 3 is the second torso with the second legs. It throws when no shoes are offered.
    /// </summary>
    private List<CharOutfit> CombineOutfits()
    {
        var feet = OfferedItems(AppearanceSlot.Feet).First();
        return
        [
            .. OfferedItems(AppearanceSlot.Torso)
                .SelectMany(_ => OfferedItems(AppearanceSlot.Legs), (torso, legs) => new[] { torso, legs, feet })
                .Select((items, number) => new CharOutfit(number, items)),
        ];
    }

    private void ConfirmGender() =>
        UserNotification
            .ShowDialog(new DialogModel(Localizer.Get("creation.gender.dialog"), null).AddCancelButton())
            .Done(isConfirmed =>
            {
                if (isConfirmed)
                {
                    // The attribute page opens on a random look, not on the one from the gender
                    // page. Cancelling changes nothing.
                    ShowPage(isGenderPage: false);
                    Randomize();
                }
            });

    private void ItemChanged(AppearanceItemDef item)
    {
        // Body models are judged from afar, heads and hair from close up.
        if (item.Slot == AppearanceSlot.Body)
        {
            avatarController.ZoomOut();
        }
        else
        {
            avatarController.ZoomIn();
        }

        Wear(item);
        RefreshAvatar();
    }

    private void OutfitChanged(CharOutfit outfit)
    {
        avatarController.ZoomOut();
        _currentShirtOutfit = outfit;
        outfit.Items.ForEach(Wear);
        RefreshAvatar();
    }

    private void SkinColorChanged(Color color)
    {
        WearSkin(color);
        RefreshAvatar();
    }

    private void HairColorChanged(Color color)
    {
        // The mark follows the tapped colour, even where the hair model has nothing close to it
        // and its first item is worn.
        Mark(hairColorButtons, color);
        Wear(hairAttributeButton.SetCurrentColor(color));
        RefreshAvatar();
    }

    private void Randomize()
    {
        // Head and body are drawn separately and may differ in skin, so the head's colour is then
        // applied to both. The outfit comes last because OutfitChanged refreshes the avatar, which
        // shows all the changes at once.
        AttributeButtons.ForEach(selector => Wear(selector.GetRandomItem()));
        WearSkin(headAttributeButton.DesiredColor);
        Mark(hairColorButtons, hairAttributeButton.DesiredColor);
        OutfitChanged(shirtButton.GetRandomOutfit());
    }

    /// <summary>
    /// Does not refresh the avatar, so that callers can make further changes first.
    /// </summary>
    private void WearSkin(Color color)
    {
        Mark(skinColorButtons, color);
        Wear(headAttributeButton.SetCurrentColor(color));
        Wear(bodyAttributeButton.SetCurrentColor(color));
    }

    /// <summary>
    /// Stores what ChangeSlot returns; dropping the result could lose the change.
    /// </summary>
    private void Wear(AppearanceItemDef item) =>
        _appearances[_gender] = CurrentAppearance.ChangeSlot(item.Slot, item.Id);

    /// <summary>
    /// The avatar gets a clone, so its look stays separate from the appearance that is still being
    /// edited.
    /// </summary>
    private void RefreshAvatar() =>
        avatarController.ApplyAppearanceAndRefresh(new Look(CurrentAppearance.Clone()), shadowBlobAllowed: true);

    /// <summary>
    /// The view changes only after the creation has succeeded.
    /// </summary>
    private Promise Save() =>
        ServiceRegistry
            .Character.CreateAvatar(CurrentAppearance.ToAppearanceIds())
            .Then(() => ViewUtility.ShowThenHide<HomeDistrictView, CreateAvatarView>());
}
