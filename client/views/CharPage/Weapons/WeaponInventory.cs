/*
 * Lists the weapons a character can be given, equips the one clicked and controls the way into the
 * gunshop. SetChar and the three model callbacks store what they receive and refresh what depends
 * on it, so they may come in any order. The list needs the character and the collection, the
 * gunshop button the home and tutorial models; until both are there, the refresh simply returns.
 * Selecting a tab leads to UpdateWeaponScroller, which builds the items, and their callbacks lead
 * to EquipWeapon. Disabling drops the three models but keeps the character.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Views.HomeDistrict;
using Brask.Views.WeaponShop;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.CharPage;

/// <summary>The weapons that the character may take up, by class and strongest first, and the way into the gunshop.</summary>
public sealed class WeaponInventory
    : EventListener,
        TutorialServiceModel.ITutorialModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged,
        HomeServiceModel.IHomeModelChanged
{
    public required InfiniteWeaponScroller weaponScroller;
    public required ModularButton gunshopButton;
    public required Image enterIcon;
    public required ShakingLock shakingLock;
    public required Tab class1Tab;
    public required Tab class2Tab;
    public required Tab class3Tab;
    public required Node class2OnlyTab;
    public required Node class3OnlyTab;

    /// <summary>The row of the tabs, and the header that stands in its place for a rider of one class.</summary>
    public required Node classTabs;
    public required Node classHeader;

    private CharCollectionModel? _charCollection;
    private IChar? _char;
    private HomeModel? _home;
    private TutorialModel? _tutorial;
    /// <summary>
    /// True while an equip request is running; clicks in that time are dropped, not queued.
    /// </summary>
    private bool _isChangingWeapon;

    /// <summary>Strongest first; then Common before Epic; then by id.</summary>
    public static IEnumerable<WeaponModel> Sorted(IEnumerable<WeaponModel> weapons) =>
        weapons
            .OrderByDescending(weapon => weapon.Damage * weapon.Precision * weapon.RateOfFire)
            .ThenBy(weapon => weapon.Quality)
            .ThenBy(weapon => weapon.WeaponId, StringComparer.Ordinal);

    /// <summary>
    /// Maps a class to its tab, whether or not that tab is shown or selected. A class without a tab
    /// throws.
    /// </summary>
    public Tab GetActiveTab(GameWire.CharClass clazz) =>
        clazz switch
        {
            GameWire.CharClass.Pistol => class1Tab,
            GameWire.CharClass.Pumpgun => class2Tab,
            GameWire.CharClass.Assault => class3Tab,
            _ => throw new ArgumentOutOfRangeException(nameof(clazz)),
        };

    public void SetChar(IChar character)
    {
        _char = character;
        var isAvatar = character.Kind == GameWire.CharKind.Avatar;
        var isOrdinary = character.Kind == GameWire.CharKind.Char;
        // The avatar gets all three tabs, an ordinary Pistol character only class1Tab, and an
        // ordinary Pumpgun or Assault character only the matching header.
        class1Tab.Node.SetActive(isAvatar || character.Clazz == GameWire.CharClass.Pistol);
        class2Tab.Node.SetActive(isAvatar);
        class3Tab.Node.SetActive(isAvatar);
        class2OnlyTab.SetActive(isOrdinary && character.Clazz == GameWire.CharClass.Pumpgun);
        class3OnlyTab.SetActive(isOrdinary && character.Clazz == GameWire.CharClass.Assault);
        // Has to follow the lines above, whose result it reads. class3Tab needs no test, as it is
        // only switched on together with class2Tab.
        classTabs.SetActive(class1Tab.Node.IsActive || class2Tab.Node.IsActive);
        classHeader.SetActive(class2OnlyTab.IsActive || class3OnlyTab.IsActive);
        ListOwnClass();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        // Once a collection is held, a republished one is skipped. Any other update relists and,
        // if another tab is selected, moves the selection back to the character's own class.
        if (_charCollection is not null && collection.IsRepublishedModel)
        {
            return;
        }

        _charCollection = collection;
        if (_char is { } character)
        {
            ListOwnClass();
        }
    }

    public void OnHomeModelChanged(HomeModel home)
    {
        _home = home;
        RefreshGunshopButton();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        RefreshGunshopButton();
    }

    public void UpdateWeaponScroller(GameWire.CharClass clazz)
    {
        if (_char is not { } character || _charCollection is not { } collection)
        {
            return;
        }

        var weapons = Sorted(
            collection.GetWeaponsNotEquippedByOtherChars(character.CharId).Where(weapon => weapon.Class == clazz)
        );
        WeaponInventoryMenuItemData[] items =
        [
            .. weapons.Select(weapon =>
            {
                var isEquipped = weapon.WeaponId == character.WeaponId;
                // The equipped weapon counts as not available and gets no callback. At level 10, a
                // weapon that requires 10 can be equipped, while one that requires 11 is listed
                // without a callback.
                var isAvailable = character.Level >= weapon.RequiredCharLevel && !isEquipped;
                return new WeaponInventoryMenuItemData(
                    weaponScroller,
                    weapon,
                    isAvailable,
                    isEquipped,
                    weapon.IsNew,
                    isAvailable ? () => EquipWeapon(character, weapon) : null
                );
            }),
        ];
        weaponScroller.SetData(clazz, items, character);
    }

    public void EquipWeapon(IChar charModel, WeaponModel weapon)
    {
        if (_isChangingWeapon)
        {
            return;
        }

        _isChangingWeapon = true;
        // Unstaging runs only after a successful equip, whereas Finally lifts the guard after a
        // failure too, so the player can try again.
        ServiceRegistry
            .Character.EquipWeapon(charModel.CharId, weapon.WeaponId)
            .Then(() => ServiceRegistry.Character.UnStageWeaponSeen(weapon.WeaponId))
            .Finally(() => _isChangingWeapon = false)
            .Done();
    }

    public Promise ShowGunshopDialog()
    {
        if (_home is not { } home || _tutorial is not { } tutorial)
        {
            return Promise.Resolved();
        }
        // The gunshop button stays disabled until the tutorial step is completed, so a press
        // during the active step arrives here and unlocks the shop instead of showing the dialog.
        if (home.CanEnterGunshop && tutorial.IsStepActive(StepType.ContextGunshop))
        {
            // A routine cannot return a promise, so this one stands for it and settles when
            // OpenShop does.
            var opening = new Promise();
            StartRoutine(UnlockAndOpen(opening));
            return opening;
        }

        var message = Localizer.Get("weaponshop.reqsnotmet.message", ("level", home.GunshopRequiredCharLevel));
        var dialog = new DialogModel(Localizer.Get("weaponshop.reqsnotmet.title"), message)
            .SetConfirmCaption(Localizer.Get("dialog.goto"))
            .AddCancelButton();
        return UserNotification
            .ShowDialog(dialog)
            .Then(isConfirmed =>
                isConfirmed
                    ? ViewUtility
                        .ShowThenHide<HomeDistrictView, CharPageView>()
                        .Then(_ => HomeDistrictSceneHelper.OpenDetails(HomeWire.BuildingType.Gunshop))
                    : Promise.Resolved()
            );
    }

    /// <summary>Opens the gunshop on the weapon that the shown character carries.</summary>
    public Promise OpenShop()
    {
        // The conditions bind before the ?:, so GetWeapon is called only when the collection has
        // the weapon; otherwise the shop is given null.
        var carried =
            _char is { } character
            && _charCollection is { } collection
            && collection.HasWeaponModelWeapon(character.WeaponId)
                ? collection.GetWeapon(character.WeaponId)
                : null;
        return ViewUtility.ShowThenHide<WeaponShopView, CharPageView>(shop => shop.SetWeapon(carried)).Then(_ => { });
    }

    protected override void OnCreated()
    {
        gunshopButton.SetCallback(OpenShop);
        gunshopButton.SetDisabledCallback(() => ShowGunshopDialog().Done());
        class1Tab.SetSelectedCallback(() => UpdateWeaponScroller(GameWire.CharClass.Pistol));
        class2Tab.SetSelectedCallback(() => UpdateWeaponScroller(GameWire.CharClass.Pumpgun));
        class3Tab.SetSelectedCallback(() => UpdateWeaponScroller(GameWire.CharClass.Assault));
    }

    /// <summary>
    /// With the models set to null, the next collection is taken even if it is republished, and the
    /// gunshop button waits for both of its models again.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_charCollection, _home, _tutorial) = (null, null, null);
        ServiceRegistry.Character.MarkStagedWeaponsSeen().Done();
    }

    private void ListOwnClass()
    {
        if (_char is not { } character)
        {
            return;
        }

        var tab = GetActiveTab(character.Clazz);
        // Selecting the tab fills the list through its callback. A tab that is already selected is
        // not selected again, so the list is filled directly.
        if (tab.IsSelected)
        {
            UpdateWeaponScroller(character.Clazz);
        }
        else
        {
            tab.Select();
        }
    }

    private void RefreshGunshopButton()
    {
        if (_home is not { } home || _tutorial is not { } tutorial)
        {
            return;
        }

        // Entry takes both conditions. While the step is active but not completed, the button
        // stays disabled and the lock shakes; once both hold, the enter icon replaces the lock.
        var canEnter = home.CanEnterGunshop && tutorial.IsStepCompleted(StepType.ContextGunshop);
        gunshopButton.SetEnabled(canEnter);
        enterIcon.Node.SetActive(canEnter);
        shakingLock.Node.SetActive(!canEnter);
        if (!canEnter)
        {
            shakingLock.SetShaking(tutorial.IsStepActive(StepType.ContextGunshop));
        }
    }

    private IEnumerator<Wait> UnlockAndOpen(Promise opening)
    {
        yield return Wait.For(shakingLock.DoUnlock());
        // Passes both outcomes on, so a failed opening rejects the caller's promise instead of
        // leaving it pending.
        OpenShop().Then(opening.Resolve).Catch(opening.Reject).Done();
    }
}
