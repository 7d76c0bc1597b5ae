/*
 * Connects the gunshop's buttons to the views they lead to and holds the weapon that the level-up
 * view should open on. SetWeapon stores that weapon and OpenLevelUp passes it on, then forgets it
 * once the switch has succeeded. OnCreated sets up the navigation, while tutorial changes can
 * bring up an introductory message.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.CharPage;
using Brask.Views.HomeDistrict;
using Brask.Views.WeaponDisassemble;
using Brask.Views.WeaponLevelUp;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.WeaponShop;

public sealed class WeaponShopController : EventListener, TutorialServiceModel.ITutorialModelChanged
{
    public required TopBar topBar;
    public required ModularButton disassembleButton;
    public required ModularButton levelUpButton;
    public required ModularButton infoButton;
    public required Node descriptionRtx;

    /// <summary>
    /// Null means no particular weapon, and the level-up view then keeps its own selection.
    /// </summary>
    private WeaponModel? _selectedWeapon;

    public void SetWeapon(WeaponModel? selectedWeapon) => _selectedWeapon = selectedWeapon;

    /// <summary>Hands the pending weapon over, so that a second visit opens on the level-up's own last choice.</summary>
    public Promise OpenLevelUp() =>
        ViewUtility
            .ShowThenHide<WeaponLevelUpView, WeaponShopView>(levelUp => levelUp.SetWeapon(_selectedWeapon))
            .Then(_ => _selectedWeapon = null);

    /// <summary>
    /// Does nothing unless the gunshop step is active. The step is marked completed from the
    /// message's callback, not when the message is shown.
    /// </summary>
    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        if (!tutorial.IsStepActive(StepType.ContextGunshop))
        {
            return;
        }

        UserNotification
            .ShowTutorialMessage(
                Localizer.Get("weaponshop.tutorial.title"),
                Localizer.Get("weaponshop.tutorial.message"),
                () => ServiceRegistry.Tutorial.MarkStepCompleted(StepType.ContextGunshop)
            )
            .Done();
    }

    protected override void OnCreated()
    {
        // The pending weapon is not passed on here; only the level-up receives it.
        disassembleButton.SetCallback(() => ViewUtility.ShowThenHide<WeaponDisassembleView, WeaponShopView>().Done());
        levelUpButton.SetCallback(() => OpenLevelUp().Done());
        topBar.SetTitle(Localizer.Get("weaponshop.viewtitle"));
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, WeaponShopView>().Done());
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<CharPageView, WeaponShopView>().Done());
        infoButton.SetCallback(() => descriptionRtx.SetActive(true));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Closes the info dialog along with the view, so that it is not still open on the next
        // visit.
        descriptionRtx.SetActive(false);
    }
}
