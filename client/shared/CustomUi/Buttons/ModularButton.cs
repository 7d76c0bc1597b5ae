using Brask.Shared.Audio;
using Brask.Shared.Character;

namespace Brask.Shared.CustomUi;

/// <summary>The game's one button. It owns the enabled state, and leaves everything else to its modules.</summary>
public sealed class ModularButton : UiComponent
{
    public required ButtonClickModule clickModule;
    public ButtonHoldModule? holdModule;
    public ButtonColorModule? colorModule;
    public ButtonMultiColorModule? multiColorModule;
    public ButtonActivationModule? activationModule;
    public ButtonLightSweepModule? lightSweepModule;
    public ButtonFlipModule? flipModule;
    public ButtonTextModule? textModule;
    public ButtonIconModule? iconModule;
    public ButtonSortIconModule? sortIconModule;
    public ButtonReliefModule? reliefModule;

    private bool _isEnabled;
    private bool _isRunningRequest;

    /// <summary>Whether a click takes the enabled path. It does until the button is first told otherwise.</summary>
    public bool IsEnabled => clickModule.IsEnabled;

    public void SetEnabled(bool isEnabled)
    {
        _isEnabled = isEnabled;
        HandleEnabledState();
    }

    public void SetCallback(Action? action) => clickModule.SetCallback(action);

    /// <summary>
    /// The button is disabled while the request runs. A failure enables it again; after a success that is left to
    /// the screen.
    /// </summary>
    public void SetCallback(Func<Promise> request) => clickModule.SetCallback(() => Run(request));

    public void SetDisabledCallback(Action? action) => clickModule.SetDisabledCallback(action);

    public void SetEnabledTrack(Track track) => clickModule.enabledTrack = track;

    public void SetDisabledTrack(Track track) => clickModule.disabledTrack = track;

    /// <summary>The callback is given the number of steps to apply.</summary>
    public void SetHoldCallback(Action<int> callback) => Require(holdModule).SetCallback(callback);

    public void SetEnabledColor(Color color)
    {
        colorModule?.SetEnabledColor(color);
        multiColorModule?.SetEnabledColor(color);
    }

    public void SetDisabledColor(Color color) => multiColorModule?.SetDisabledColor(color);

    public void SetPressButtonDownColor(Color color) => colorModule?.pressButtonDownColor = color;

    public void EnableLightSweep(bool isOn) => Require(lightSweepModule).EnableLightSweep(isOn);

    public void SetText(string text) => Require(textModule).SetLabel(text);

    public void EnableLabel(bool isOn) => Require(textModule).EnableLabel(isOn);

    public void SetIcon(Sprite? sprite) => Require(iconModule).SetIcon(sprite);

    public void RefreshCharSort(SortOrder order) => Require(sortIconModule).RefreshCharSort(order);

    /// <summary>A click from code, such as the back key's.</summary>
    public void OnClick()
    {
        clickModule.Click();
        holdModule?.StepOnce();
    }

    private void Run(Func<Promise> request)
    {
        _isRunningRequest = true;
        SetEnabled(false);
        Promise
            .Try(request)
            .Finally(() =>
            {
                _isRunningRequest = false;
                HandleEnabledState();
            })
            .Catch(failure =>
            {
                SetEnabled(true);
                return failure is ButtonPreconditionException ? Promise.Resolved() : Promise.Rejected(failure);
            })
            .Done();
    }

    private void HandleEnabledState()
    {
        var isEnabled = _isEnabled && !_isRunningRequest;
        clickModule.SetEnabled(isEnabled);
        colorModule?.SetEnabled(isEnabled);
        multiColorModule?.SetEnabled(isEnabled);
        activationModule?.SetEnabled(isEnabled);
        reliefModule?.SetEnabled(isEnabled);
    }

    private T Require<T>(T? module)
        where T : AButtonModule => module ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");
}
