using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Views.ActivityHub;
using Brask.Views.Conquest;
using Brask.Views.Domination;
using Brask.Views.Happening;
using Brask.Views.Holiday;
using Brask.Views.HomeDistrict;
using Brask.Views.League;

namespace Brask.Core.Notifications.IngameEvents;

/// <summary>Announces a phase of a season, and offers the way from the district to its screen.</summary>
public sealed class IngameEventPopup
    : EventListener,
        TutorialServiceModel.ITutorialModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public required IngameEventRenderer eventRenderer;
    public required ModularButton closeButton;
    public required ModularButton selectButton;

    private Promise? _showPromise;
    private TutorialModel? _tutorial;
    private GroupModel? _group;

    /// <summary>
    /// The seasons are announced in the district, the one place that their ways lead from: a popup that comes elsewhere,
    /// such as after another popup's way, waits until the player is back.
    /// </summary>
    public static bool IsWhereItLeadsFrom() => ViewUtility.IsActiveAndLoaded<HomeDistrictView>();

    public void OnTutorialModelChanged(TutorialModel tutorial) => _tutorial = tutorial;

    public void OnGroupModelChanged(GroupModel group) => _group = group;

    public Promise Render(AEventModel eventModel, EventRenderState renderState)
    {
        eventRenderer.Render(eventModel, renderState);
        selectButton.SetEnabled(true);
        selectButton.SetCallback(() => OpenView(eventModel).Then(CloseButtonCallback));
        Node.SetActive(true);
        return _showPromise = new();
    }

    protected override void OnCreated() => closeButton.SetCallback(CloseButtonCallback);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A popup pushed back behind another message still waits, hidden, and must leave the key to what is shown.
        NotificationBackKey.Take(
            this,
            () => _showPromise is { IsPending: true } && Node.IsActiveInHierarchy,
            CloseButtonCallback
        );
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_tutorial, _group) = (null, null);
    }

    private void CloseButtonCallback()
    {
        Node.SetActive(false);
        if (_showPromise is { IsPending: true })
        {
            _showPromise.Resolve();
        }
    }

    private Promise OpenView(AEventModel eventModel) =>
        eventModel.EventType switch
        {
            EventType.League => OpenView<LeagueView>(eventModel),
            EventType.Domination => OpenView<DominationView>(eventModel),
            EventType.Conquest => OpenView<ConquestView>(eventModel),
            EventType.Holiday => OpenView<HolidayView>(eventModel),
            EventType.Happening => OpenView<HappeningView>(eventModel),
            _ => throw new ArgumentOutOfRangeException(nameof(eventModel), eventModel.EventType, null),
        };

    // The hub is where a player who cannot take part yet learns what is missing.
    private Promise OpenView<TView>(AEventModel eventModel)
        where TView : AView
    {
        if (!IsWhereItLeadsFrom())
        {
            return Promise.Resolved();
        }
        var isAvailable = _tutorial is not null && _group is not null && eventModel.IsAvailable(_tutorial, _group);

        // A side screen left open would stay over the event's page, and lead from there where the page cannot follow.
        return HomeDistrictSceneHelper
            .CloseEveryAdditiveScene()
            .Then(() =>
                isAvailable
                    ? ViewUtility.ShowThenHide<TView, HomeDistrictView>()
                    : ViewUtility.ShowThenHide<ActivityHubView, HomeDistrictView>()
            );
    }
}
