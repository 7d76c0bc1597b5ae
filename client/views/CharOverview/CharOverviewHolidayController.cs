/*
 * Offers an extra arrow on the last crew page while the holiday has an active spot for this place.
 * CharOverviewController calls RefreshButton when the page changes, and a click on the arrow plays
 * SpawnTransition, which flies the token from startPoint to endPoint. OnDisabled forgets the
 * holiday and takes the token back to its start.
 */
using Brask.Core.Events;
using Brask.Core.Services.Holiday;
using Brask.Shared.CustomUi;
using Brask.Shared.Holidays.Spots;
using Brask.Shared.Transitions;

namespace Brask.Views.CharOverview;

/// <summary>During a holiday the last page has one arrow too many, which throws a token onto the screen.</summary>
public sealed class CharOverviewHolidayController : EventListener, HolidayServiceModel.IHolidayModelChanged
{
    public required ModularButton holidaySpotButton;
    public required HolidaySpotController spotSpawner;
    public required float spawnTransitionDuration;
    public required Curve xPositionAnimationCurve;
    public required Curve yPositionAnimationCurve;
    public required Curve scaleAnimationCurve;
    public required Node startPoint;
    public required Node endPoint;

    private HolidayModel? _holiday;

    private Node Spot => spotSpawner.Node;

    public void OnHolidayModelChanged(HolidayModel holiday) => _holiday = holiday;

    /// <summary>
    /// Before a holiday model has arrived, arrow and token stay as they are.
    /// </summary>
    public void RefreshButton(bool isLastPage)
    {
        if (_holiday is null)
        {
            return;
        }

        var show = isLastPage && _holiday.TryGetActiveSpotData(spotSpawner.spotLocation, out _);
        holidaySpotButton.Node.SetActive(show);
        holidaySpotButton.SetEnabled(show);
        Spot.SetActive(show);
    }

    protected override void OnCreated() => holidaySpotButton.SetCallback(() => StartRoutine(SpawnTransition().Play()));

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _holiday = null;
        ResetSpot();
    }

    /// <summary>
    /// The token changes its parent only after the flight, keeping its place on the screen; a
    /// reverted run hangs it back under startPoint.
    /// </summary>
    private SequenceTransition SpawnTransition() =>
        new(
            Spot.Show(),
            new FloatTransition(PlaceSpot, 0, 1, spawnTransitionDuration),
            new TriggerTransition(reverted =>
                Spot.SetParent(reverted ? startPoint : endPoint, keepWorldPlacement: true)
            ),
            holidaySpotButton.Node.Hide()
        );

    /// <summary>
    /// Each axis has its own share of the way, so differing x and y curves bend the path, while z
    /// runs evenly.
    /// </summary>
    private void PlaceSpot(float progress)
    {
        var way = new Vector3(
            xPositionAnimationCurve.Evaluate(progress),
            yPositionAnimationCurve.Evaluate(progress),
            Maths.Clamp01(progress)
        );
        Spot.Position = Vector3.Lerp(startPoint.Position, endPoint.Position, way);
        Spot.LocalScale = new Vector3(scaleAnimationCurve.Evaluate(progress));
    }

    /// <summary>
    /// Undoes the flight's change of parent and place, however far it had come.
    /// </summary>
    private void ResetSpot()
    {
        Spot.SetParent(startPoint, keepWorldPlacement: true);
        Spot.Position = startPoint.Position;
    }
}
