using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Holiday;
using Brask.Core.Utilities;

namespace Brask.Shared.Holidays.Spots;

/// <summary>
/// One place where a holiday hides tokens. While the place has a spot out that the player has not found, the spot's
/// object stands here; a tap visits it, and the server pays the tokens.
/// </summary>
public sealed class HolidaySpotController : EventListener, HolidayServiceModel.IHolidayModelChanged, IClickHandler
{
    public required HolidayWire.HolidaySpot spotLocation;
    public VisualType visualType = VisualType.Visual2D;
    public bool doAnimateUnlockable = true;

    private HolidayModel? _holiday;
    private AHolidaySpotVisuals? _currentVisuals;
    private int _currentSpotIndex = -1;
    private bool _isRefreshPaused;

    public HolidayWire.HolidaySpot SpotLocation => spotLocation;

    /// <summary>Whether the object stands here now, for tests and the screens that wrap a spot.</summary>
    public bool IsShown => _currentVisuals is { Node.IsActive: true };

    public void OnHolidayModelChanged(HolidayModel holiday)
    {
        _holiday = holiday;
        FunnelHolidayAndTick();
    }

    public void FunnelHolidayAndTick()
    {
        if (_holiday is not { } holiday || _isRefreshPaused)
        {
            return;
        }

        if (!holiday.TryGetActiveSpotData(spotLocation, out var spot))
        {
            _currentVisuals?.Node.SetActive(false);
            return;
        }

        if (_currentVisuals is not null && _currentSpotIndex != spot.SpotIndex)
        {
            _currentVisuals.Node.Destroy();
            _currentVisuals = null;
        }
        if (_currentVisuals is null)
        {
            var templates = AssetBundleUtils
                .GetHolidayVisualsDef(holiday.CurrentHolidayType)
                .GetSpotVisualsTemplates(visualType);
            _currentVisuals = templates[spot.SpotIndex % templates.Length]();
            Node.Add(_currentVisuals.Node);
        }
        _currentSpotIndex = spot.SpotIndex;
        _currentVisuals.Node.SetActive(true);
        _currentVisuals.SetUnlockable(doAnimateUnlockable);
    }

    public void OnPointerClick(PointerEvent pointer) => VisitShownSpot().Done();

    /// <summary>
    /// What a tap on the object does, and what a screen's own collect button over it should: visits the spot whose
    /// object the player sees here. The model is published again only at the first tick after a window ends, and the
    /// next window at this place begins as it ends, so the object is brought up to the moment first: a tap in between
    /// is for the spot that is out now, not for the one still standing. A tap on the place while it stands empty
    /// visits nothing, even in the moment when a window has begun and its object is not out yet.
    /// </summary>
    public Promise VisitShownSpot()
    {
        if (_isRefreshPaused || _holiday is null || !IsShown)
        {
            return Promise.Resolved();
        }
        FunnelHolidayAndTick();
        return IsShown ? ClaimSpot() : Promise.Resolved();
    }

    /// <summary>Visits the spot that stands here. Model changes leave the object alone until the visit is over.</summary>
    public Promise ClaimSpot()
    {
        if (_isRefreshPaused || _currentVisuals is not { } visuals || _holiday is not { } holiday)
        {
            return Promise.Resolved();
        }

        _isRefreshPaused = true;
        var type = holiday.CurrentHolidayType;
        return ServiceRegistry
            .Holiday.VisitSpot(_currentSpotIndex)
            .Then(result => visuals.PlayUnlockAnimation(result.RewardedTokens, type))
            .Finally(() =>
            {
                _isRefreshPaused = false;
                FunnelHolidayAndTick();
            });
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _holiday = null;
        _isRefreshPaused = false;
        _currentVisuals?.Node.SetActive(false);
    }
}
