/*
 * Keeps the latest group, conquest and tutorial models and lets OpenConquest decide whether the
 * player may take part. Each new model runs Refresh, which tries the waiting popup and then, once
 * all three models are here, picks what the HUD shows. Inbox announcements go into the
 * PendingPopup, which calls CheckPopup back, so announcement and models may come in either order.
 * Between model changes, the timer's tick redraws the countdown during the war's warm-up.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Core.Timer;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>Queues the conquest's popups and drives its HUD, for a player who is in a group and past the first steps.</summary>
public sealed class ConquestVisualsManager
    : EventListener,
        AuthServiceChannel.IInboxChanged,
        ConquestServiceModel.IConquestModelChanged,
        GroupServiceModel.IGroupModelChanged,
        TutorialServiceModel.ITutorialModelChanged,
        GlobalTimer.IOnTickHandler
{
    public required ConquestHud conquestHud;

    private readonly PendingPopup _popup;
    private GroupModel? _group;
    private ConquestModel? _conquest;
    private TutorialModel? _tutorial;

    /// <summary>
    /// Set here because a field initializer cannot refer to an instance method such as CheckPopup.
    /// </summary>
    public ConquestVisualsManager() => _popup = new(CheckPopup);

    /// <summary>The conquest, if the player can take part.</summary>
    private ConquestModel? OpenConquest =>
        _group is { IsEmpty: false } && _tutorial?.IsStepCompleted(TutorialWire.StepType.ContextFullUiUnlock) == true
            ? _conquest
            : null;

    public void OnInboxChanged(InboxModel inbox)
    {
        // There is one slot for all three kinds: each Take overwrites the state held and checks at
        // once. If the upcoming and start events are both handled while the conquest is already
        // active, Upcoming does not fit and is replaced by Active, which is shown.
        _popup.Take(inbox, ConquestChannelEvents.SeasonUpcomingEvent, EventRenderState.Upcoming);
        _popup.Take(inbox, ConquestChannelEvents.SeasonStartEvent, EventRenderState.Active);
        _popup.Take(inbox, ConquestChannelEvents.SeasonEndEvent, EventRenderState.Cooldown);
    }

    public void OnConquestModelChanged(ConquestModel conquest)
    {
        _conquest = conquest;
        Refresh();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        Refresh();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        Refresh();
    }

    public void OnTick()
    {
        // OpenConquest is null while the group or the tutorial is missing, so ticks that come
        // before the models do nothing.
        if (OpenConquest is { IsEventActive: true, WarState: WarState.Warmup } conquest)
        {
            RefreshCountdowns(conquest);
        }
    }

    protected override void OnEnabled()
    {
        (_group, _conquest, _tutorial) = (null, null, null);
        // Comes after the clearing, so that a model delivered during this call is not wiped. The
        // waiting announcement is not cleared and outlasts a disable.
        base.OnEnabled();
    }

    private void Refresh()
    {
        CheckPopup();
        // OpenConquest is also null when a model has yet to come, which HandleHud would take as a
        // reason to hide the plate; hence the wait for all three.
        if (_group is not null && _conquest is not null && _tutorial is not null)
        {
            HandleHud();
        }
    }

    private void CheckPopup()
    {
        if (OpenConquest is { } conquest)
        {
            // An announcement that does not fit the model's phase stays waiting: Active held
            // against a conquest in Warmup is shown only when a model in the Active phase arrives.
            _popup.ShowIf(
                state =>
                    (state, conquest.EventState)
                        is
                            (EventRenderState.Upcoming, EventState.Warmup)
                            or
                            (EventRenderState.Active, EventState.Active)
                            or
                            (EventRenderState.Cooldown, EventState.Cooldown),
                state => UserNotification.ShowIngameEventPopup(conquest, state)
            );
        }
    }

    private void HandleHud()
    {
        // A null conquest, an inactive event and any other war state all end in the default case,
        // which hides the HUD.
        switch (OpenConquest)
        {
            case { IsEventActive: true, WarState: WarState.Active or WarState.Cooldown } conquest:
                conquestHud.RenderStandings(conquest);
                break;
            case { IsEventActive: true, WarState: WarState.Warmup } conquest:
                RefreshCountdowns(conquest);
                break;
            default:
                conquestHud.Disable();
                break;
        }
    }

    private void RefreshCountdowns(ConquestModel conquest)
    {
        if (conquest.IsQueued)
        {
            conquestHud.RenderWarCountdown(conquest.NextWarStart);
        }
        else
        {
            // The player surely has a group here, because OpenConquest demands one that is not
            // empty.
            conquestHud.RenderJoinableWithCountdown(conquest.NextWarStart, true);
        }
    }
}
