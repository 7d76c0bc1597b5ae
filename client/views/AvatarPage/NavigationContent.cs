/*
 * Switches the page between its profile, character, account and settings panels and leads to the
 * four shops. Tabs and the public Open methods meet in UpdateContentSelection, which updates the
 * tabs, plays the slide and reports the change. Each tutorial model decides whether the shop
 * buttons or the lock show. While the unlock step is active, a tap on the lock runs Unlock, which
 * completes the step and plays the animations; _isUnlocking tells OnDisabled whether that was cut
 * short.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Tutorial;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Views.BarberShop;
using Brask.Views.ClothesShop;
using Brask.Views.Customizer;
using Brask.Views.TattooShop;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.AvatarPage;

/// <summary>The tabs that switch the page's panels, and the ways into the shops, which wait for their tutorial step.</summary>
public sealed class NavigationContent : EventListener, TutorialServiceModel.ITutorialModelChanged
{
    public const StepType ItemShopsStep = StepType.ContextItemShopsUnlock;

    public required AvatarPageTransitions transitions;
    public required ShakingLock itemShopsShakingLock;
    public required ModularButton barberButton;
    public required ModularButton clothesButton;
    public required ModularButton tattooButton;
    public required ModularButton customizerButton;
    public required ModularButton accountButton;
    public required ModularButton settingsButton;
    public required ModularButton characterButton;
    public required UiNode characterContent;
    public required UiNode profileContent;
    public required UiNode accountContent;
    public required UiNode settingsContent;

    /// <summary>Told of the panel that closes and the one that opens.</summary>
    public Action<UiNode, UiNode>? panelSwitched;

    /// <summary>
    /// Null until CurrentSelection is first read, which then takes the profile panel, the one
    /// OnCreated leaves open.
    /// </summary>
    private UiNode? _currentSelection;
    /// <summary>
    /// True from the start of Unlock until its last animation ends or the page is disabled.
    /// </summary>
    private bool _isUnlocking;

    public UiNode CurrentSelection => _currentSelection ??= profileContent;

    private ModularButton[] ShopButtons => [barberButton, clothesButton, tattooButton, customizerButton];

    public void OpenProfileContent() => UpdateContentSelection(profileContent);

    public void OpenCharacterContent() => UpdateContentSelection(characterContent);

    public void OpenAccountContent() => UpdateContentSelection(accountContent);

    public void OpenSettingsContent() => UpdateContentSelection(settingsContent);

    public void UpdateContentSelection(UiNode panel)
    {
        var current = CurrentSelection;
        // Without this, asking for the open panel would slide the same node out and in again.
        if (panel == current)
        {
            return;
        }
        // The tab of the open panel is the disabled one. Going from profile to character disables
        // the character tab and enables the other two; going to profile enables all three, as it
        // has no tab.
        characterButton.SetEnabled(panel != characterContent);
        accountButton.SetEnabled(panel != accountContent);
        settingsButton.SetEnabled(panel != settingsContent);
        StartRoutine(AvatarPageTransitions.SwitchContentTransition(current, panel).Play());
        // Set before the listeners are told, so that they already read the new panel from
        // CurrentSelection, although the slide is still running.
        _currentSelection = panel;
        panelSwitched?.Invoke(current, panel);
    }

    /// <summary>Whether the shops' buttons show, rather than the lock over them.</summary>
    public static bool AreItemShopsUnlocked(TutorialModel tutorial) => tutorial.IsStepCompleted(ItemShopsStep);

    /// <summary>The shops' buttons, or the lock over them, whichever the tutorial's state hides.</summary>
    public IEnumerable<Node> HiddenShopsArea(TutorialModel tutorial) =>
        AreItemShopsUnlocked(tutorial) ? [itemShopsShakingLock.Node] : ShopButtons.Select(button => button.Node);

    /// <summary>
    /// There are three states. With the step completed the buttons show and the lock is hidden;
    /// with it active the lock shakes and can be tapped; otherwise the lock stands still and a tap
    /// has no callback.
    /// </summary>
    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        var isUnlocked = AreItemShopsUnlocked(tutorial);
        var isUnlocking = tutorial.IsStepActive(ItemShopsStep);
        ShopButtons.ForEach(button => button.Node.SetActive(isUnlocked));
        itemShopsShakingLock.Node.SetActive(!isUnlocked);
        if (!isUnlocked)
        {
            itemShopsShakingLock.SetShaking(isUnlocking);
        }
        itemShopsShakingLock.SetCallback(isUnlocking ? () => StartRoutine(Unlock()) : null);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Leaving the page stops the pop-up half way; the scene stays, so its pictures must not stay half grown.
        if (_isUnlocking)
        {
            // The stopped routine never reaches its own reset, so the flag is cleared here; else
            // each later leaving would settle the pictures again.
            _isUnlocking = false;
            transitions.SettleItemShops();
        }
    }

    protected override void OnCreated()
    {
        (UiNode Panel, ModularButton Tab)[] tabs =
        [
            (characterContent, characterButton),
            (accountContent, accountButton),
            (settingsContent, settingsButton),
        ];
        // Each pass has its own panel variable, so every callback keeps its own panel. A tap on an
        // enabled tab opens that panel, and a tap on the disabled one, whose panel is open, goes
        // back to the profile.
        foreach (var (panel, tab) in tabs)
        {
            tab.SetCallback(() => UpdateContentSelection(panel));
            tab.SetDisabledCallback(OpenProfileContent);
            tab.SetEnabled(true);
        }

        barberButton.SetCallback(() => Open<BarberShopView>("barber->avatar").Done());
        clothesButton.SetCallback(() => Open<ClothesShopView>("clothes->avatar").Done());
        tattooButton.SetCallback(() => Open<TattooShopView>("tattoo->avatar").Done());
        customizerButton.SetCallback(() => Open<CustomizerView>("customizer->avatar").Done());

        // Only the profile panel is open when the page's scene is loaded.
        foreach (var panel in (UiNode[])[characterContent, accountContent, settingsContent])
        {
            panel.SetActive(false);
        }
        profileContent.SetActive(true);
    }

    /// <summary>
    /// Shows the shop and hides this page. The return action given to the shop is what brings the
    /// player back here.
    /// </summary>
    private static Promise Open<T>(string note)
        where T : AView =>
        ViewUtility.ShowThenHide<T, AvatarPageView>(shop =>
            shop.AddReturnAction(() => ViewUtility.Show<AvatarPageView>(), note)
        );

    private IEnumerator<Wait> Unlock()
    {
        // Set before the first wait, so that leaving during either animation settles the pictures.
        _isUnlocking = true;
        // The animations do not wait for the answer to this call.
        ServiceRegistry.Tutorial.MarkStepCompleted(ItemShopsStep).Done();
        // Removes the tap, so that a second one cannot start this routine again while the lock is
        // opening.
        itemShopsShakingLock.SetCallback(null);
        yield return Wait.For(itemShopsShakingLock.DoUnlock());
        yield return Wait.For(transitions.UnlockItemShops().Play());
        _isUnlocking = false;
    }
}
