/*
 * Drives the slot buttons as a group. SetCallback has to run before either show method, because it
 * hands each button the camera and the bike node from which ShowButton works out its line. The
 * promises of the show animations are dropped here, so a caller can't wait for them to end.
 */
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer.Modes.Edit;

/// <summary>The twelve slot buttons, which all appear at once.</summary>
public sealed class CustomizerSlotSelector : Component
{
    public required SelectorDisplay[] displays;
    public required Camera cam;

    public void SetCallback(Action<BikePartSlot> callback)
    {
        foreach (var display in displays)
        {
            display.Button.SetData(display.Slot, callback, display.BikeTargetTransform, cam);
        }
    }

    public void Hide()
    {
        foreach (var display in displays)
        {
            display.Button.Hide();
        }
    }

    public void ShowAnimatedDefault() => ShowAll(CustomizerSlotSelectorButton.DefaultShowDuration);

    public void ShowAnimatedFast() => ShowAll(CustomizerSlotSelectorButton.FastShowDuration);

    private void ShowAll(float seconds)
    {
        foreach (var display in displays)
        {
            display.Button.ShowButton(seconds).Done();
        }
    }
}
