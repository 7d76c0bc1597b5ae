/*
 * Shows the start popup of a happening once three inputs agree: the inbox's start event, the
 * happening model and the tutorial. Each handler stores its input and calls Check, so they may
 * arrive in any order, and the one that completes the set triggers the popup.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Happening;
using Brask.Core.Services.Tutorial;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>Queues the popup of a happening that has begun, once the model is that of the same season.</summary>
public sealed class HappeningVisualsManager
    : EventListener,
        AuthServiceChannel.IInboxChanged,
        HappeningServiceModel.IHappeningModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    private TutorialModel? _tutorial;
    private HappeningModel? _happening;
    /// <summary>
    /// The end of the announced season, kept from the start event until its popup is shown.
    /// </summary>
    private DateTime? _seasonEnd;

    public void OnInboxChanged(InboxModel inbox) =>
        inbox.Process(
            HappeningChannelEvents.SeasonStartEvent,
            start =>
            {
                _seasonEnd = start.DtEnd.OrDefault();
                Check();
            }
        );

    public void OnHappeningModelChanged(HappeningModel happening)
    {
        _happening = happening;
        Check();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        Check();
    }

    /// <summary>
    /// Drops a start that has not been shown yet along with the models.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_tutorial, _happening, _seasonEnd) = (null, null, null);
    }

    private void Check()
    {
        // While the model still carries the previous season's end, the two ends differ and the
        // announcement waits for the next model.
        if (
            _tutorial?.IsStepCompleted(TutorialWire.StepType.ContextLeagueUnlock) == true
            && _happening is not null
            && _seasonEnd == _happening.SeasonEnd
        )
        {
            // Cleared before showing, so that later model or tutorial changes do not bring the
            // same popup up again.
            _seasonEnd = null;
            UserNotification.ShowIngameEventPopup(_happening, EventRenderState.Active).Done();
        }
    }
}
