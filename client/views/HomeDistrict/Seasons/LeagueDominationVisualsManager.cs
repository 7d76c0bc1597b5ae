/*
 * Runs the season popups of league and domination side by side, each with its own PendingPopup,
 * model and tutorial step. The inbox handler files each announcement with its ladder, and the
 * model handlers store what they get and check again. Both checks end in the shared Check, which
 * demands a model and an unlocked step before it lets the popup compare its state with the ladder.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.League;
using Brask.Core.Services.Tutorial;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>Queues the popups of the two ladders, once the tutorial has come to them.</summary>
public sealed class LeagueDominationVisualsManager
    : EventListener,
        AuthServiceChannel.IInboxChanged,
        LeagueServiceModel.ILeagueModelChanged,
        DominationServiceModel.IDominationModelChanged,
        GroupServiceModel.IGroupModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    private const TutorialWire.StepType LeagueUnlockStep = TutorialWire.StepType.ContextLeagueUnlock;
    private const TutorialWire.StepType DominationUnlockStep = TutorialWire.StepType.ContextDominationUnlock;

    /// <summary>
    /// Two slots, since each holds a single state and a league announcement would otherwise
    /// overwrite one for domination.
    /// </summary>
    private readonly PendingPopup _leaguePopup;
    private readonly PendingPopup _dominationPopup;
    private TutorialModel? _tutorial;
    private LeagueModel? _league;
    private DominationModel? _domination;
    private GroupModel? _group;

    /// <summary>
    /// The callbacks are instance methods, which field initializers cannot refer to.
    /// </summary>
    public LeagueDominationVisualsManager() =>
        (_leaguePopup, _dominationPopup) = (new(CheckLeague), new(CheckDomination));

    public void OnInboxChanged(InboxModel inbox)
    {
        // The order matters, as a later Take replaces a state still waiting. If the start and the
        // reminder are handled before the league model is here, only the reminder is shown.
        _leaguePopup.Take(inbox, LeagueChannelEvents.SeasonUpcomingEvent, EventRenderState.Upcoming);
        _leaguePopup.Take(inbox, LeagueChannelEvents.SeasonStartEvent, EventRenderState.Active);
        _leaguePopup.Take(inbox, LeagueChannelEvents.SeasonReminderEvent, EventRenderState.ActiveReminder);
        _leaguePopup.Take(inbox, LeagueChannelEvents.SeasonEndEvent, EventRenderState.Cooldown);
        _dominationPopup.Take(inbox, DominationChannelEvents.SeasonUpcomingEvent, EventRenderState.Upcoming);
        _dominationPopup.Take(inbox, DominationChannelEvents.SeasonStartEvent, EventRenderState.Active);
        _dominationPopup.Take(inbox, DominationChannelEvents.SeasonReminderEvent, EventRenderState.ActiveReminder);
        _dominationPopup.Take(inbox, DominationChannelEvents.SeasonEndEvent, EventRenderState.Cooldown);
    }

    public void OnLeagueModelChanged(LeagueModel league)
    {
        _league = league;
        CheckLeague();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        CheckLeague();
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        CheckDomination();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        CheckDomination();
    }

    protected override void OnEnabled()
    {
        (_tutorial, _league, _domination, _group) = (null, null, null, null);
        // The fields are cleared before this call, so that models delivered during it are kept for
        // the check that follows.
        base.OnEnabled();

        // The models come in no set order, and the tutorial's may have been the last.
        CheckDomination();
    }

    private void CheckLeague() => Check(_leaguePopup, _league, LeagueUnlockStep);

    /// <summary>
    /// Without a group model the ladder is passed as null, and Check then leaves the announcement
    /// waiting. Only the model's presence counts here; an empty group passes too.
    /// </summary>
    private void CheckDomination() =>
        Check(_dominationPopup, _group is null ? null : _domination, DominationUnlockStep);

    /// <summary>
    /// The two ladders differ only in what is passed in. The unlock step counts from the moment it
    /// is active, not only once completed; before that, the announcement keeps waiting.
    /// </summary>
    private void Check(PendingPopup popup, AEventModel? ladder, TutorialWire.StepType unlock)
    {
        if (
            ladder is not null
            && _tutorial is not null
            && (_tutorial.IsStepActive(unlock) || _tutorial.IsStepCompleted(unlock))
        )
        {
            // FitsLadder wants a next season for Upcoming, no active event for Cooldown, and an
            // active event for both Active and ActiveReminder. ShowIf clears the state before
            // showing, so each announcement is shown once.
            popup.ShowIf(
                state => PendingPopup.FitsLadder(state, ladder),
                state => UserNotification.ShowIngameEventPopup(ladder, state)
            );
        }
    }
}
