/*
 * Follows the holiday model to show or hide the collect button, and while the spot is active runs
 * a routine that keeps the button over the spot's node in the scene. _placing holds that routine,
 * so a further model cannot start a second one. A press visits the spot through the
 * HolidaySpotController, then enables the button again.
 */
using Brask.Core.Events;
using Brask.Core.Services.Holiday;
using Brask.Shared.CustomUi;
using Brask.Shared.Holidays.Spots;
using Spot = Generated.Quarrin.Services.Holiday.SeasonServerModel.Types.Season.Types.Spot;

namespace Brask.Views.Customizer;

/// <summary>During a holiday a token hides on the garage's shelf; a button over it collects it.</summary>
public sealed class CustomizerHolidayController : EventListener, HolidayServiceModel.IHolidayModelChanged
{
    public required HolidaySpotController controller;
    public required ModularButton collectButton;
    public required Camera customizerCamera;

    private Routine? _placing;
    private Spot? _spot;

    public void OnHolidayModelChanged(HolidayModel holiday)
    {
        var isActive = holiday.TryGetActiveSpotData(controller.spotLocation, out var spot);
        _spot = spot;
        collectButton.Node.SetActive(isActive);
        if (isActive && _placing is null)
        {
            _placing = StartRoutine(Place());
        }
        else if (!isActive && _placing is not null)
        {
            _placing.Stop();
            _placing = null;
        }
    }

    protected override void OnCreated() =>
        collectButton.SetCallback(() =>
            (_spot is not null ? controller.VisitShownSpot() : Promise.Resolved()).Then(() =>
                collectButton.SetEnabled(true)
            )
        );

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Cleared so that the next active model starts the routine again; a leftover value would
        // keep OnHolidayModelChanged from doing so.
        _placing = null;
    }

    private IEnumerator<Wait> Place()
    {
        var button = (UiNode)collectButton.Node;
        while (true)
        {
            var pixel = customizerCamera.WorldToScreen(controller.Node.Position).AsVector2();
            // Without a point the button stays where it was for this frame. Taking off the
            // parent's centre turns the point into an offset from the button's centre anchor.
            if (button.Parent is UiNode parent && parent.ScreenToLocal(pixel) is { } point)
            {
                button.AnchoredPosition = point - parent.Rect.Center;
            }
            yield return Wait.Frame;
        }
    }
}
