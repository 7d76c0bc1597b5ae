using Brask.Core.Events;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;

namespace Brask.Shared.CustomUi.TopBar;

/// <summary>A screen's title, its ways back and home, and its ways into the shop.</summary>
public sealed class TopBar : EventListener, TutorialServiceModel.ITutorialModelChanged
{
    public required Label titleText;
    public required ModularButton backButton;
    public required ModularButton smallHomeButton;
    public required ModularButton bigHomeButton;
    public required ModularButton dealerButton;
    public required ModularButton coinButton;

    private Action? _homeButtonCallback;
    private TutorialModel? _tutorial;
    private bool _isDealerButtonHiddenByTutorial;

    public bool CanShowDealerButton => _tutorial?.IsStepCompleted(TutorialWire.StepType.ContextFullUiUnlock) ?? false;

    private ModularButton[] Exits => [backButton, bigHomeButton, smallHomeButton, dealerButton];

    public void SetTitle(string title) => titleText.Text = title;

    public void SetBackButtonCallback(Action action) => backButton.SetCallback(action);

    /// <summary>A way back that sends requests first: the button waits for them, and is enabled again when they succeed.</summary>
    public void SetBackButtonRequest(Func<Promise> request) =>
        backButton.SetCallback(() => request().Then(() => backButton.SetEnabled(true)));

    public void SetHomeButtonCallback(Action action) => _homeButtonCallback = action;

    public void SetShopCallback(Func<Promise> shopAction) =>
        coinButton.SetCallback(() => shopAction().Then(() => coinButton.SetEnabled(true)));

    public void SetDealerCallback(Func<Promise> shopAction) => dealerButton.SetCallback(() => shopAction().Done());

    public void HomeButtonPressed()
    {
        ViewUtility.ClearReturnHistory();
        _homeButtonCallback?.Invoke();
    }

    /// <summary>All but the coin button.</summary>
    public void SetButtonsEnabled(bool value) => Exits.ForEach(button => button.SetEnabled(value));

    /// <inheritdoc cref="SetButtonsEnabled"/>
    public void SetDisabledCallbackForAllButtons(Action action) =>
        Exits.ForEach(button => button.SetDisabledCallback(action));

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        var canShow = CanShowDealerButton;

        // Only what the tutorial has hidden does it bring back: a screen may have no dealer at all.
        if (dealerButton.Node.IsActive != canShow && _isDealerButtonHiddenByTutorial == canShow)
        {
            _isDealerButtonHiddenByTutorial = !canShow;
            dealerButton.Node.SetActive(canShow);
        }
    }

    protected override void OnCreated()
    {
        smallHomeButton.SetCallback(HomeButtonPressed);
        bigHomeButton.SetCallback(HomeButtonPressed);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.TopBarBack,
            () => backButton.IsRunning,
            backButton.OnClick
        );
    }
}
