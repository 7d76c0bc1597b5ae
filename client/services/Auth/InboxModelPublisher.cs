/*
 * Collects the latest inbox of each of eight sources and republishes them together. Each callback
 * hands its own field to Merge, which stores the inbox there and then builds a fresh InboxModel
 * from all eight fields. Listeners thus get a combined model after any single delivery, without
 * waiting for the other sources.
 */
using Brask.Core.Events;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Services.Happening;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.League;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Auth;

/// <summary>Publishes all inboxes as one whenever any of them delivers.</summary>
public sealed class InboxModelPublisher()
    : AModelPublisher<InboxModel, AuthServiceChannel.IInboxChanged>(
        (listener, inbox) => listener.OnInboxChanged(inbox)
    ),
        AuthServiceChannel.IAccountInboxChanged,
        AuthServiceChannel.IDeviceInboxChanged,
        GroupServiceChannel.IGroupInboxChanged,
        ConquestServiceChannel.IConquestInboxChanged,
        DominationServiceChannel.IDominationInboxChanged,
        HappeningServiceChannel.IHappeningInboxChanged,
        HolidayServiceChannel.IHolidayInboxChanged,
        LeagueServiceChannel.ILeagueInboxChanged
{
    /// <summary>
    /// Null until its source first delivers; InboxModel then puts its empty inbox in that place. If
    /// only the account has delivered, the model holds one real inbox and seven empty ones.
    /// </summary>
    private IInbox? _accountInbox;
    private IInbox? _deviceInbox;
    private IInbox? _groupInbox;
    private IInbox? _conquestInbox;
    private IInbox? _dominationInbox;
    private IInbox? _happeningInbox;
    private IInbox? _holidayInbox;
    private IInbox? _leagueInbox;

    public void OnAccountInboxChanged(IInbox inbox) => Merge(out _accountInbox, inbox);

    public void OnDeviceInboxChanged(IInbox inbox) => Merge(out _deviceInbox, inbox);

    public void OnGroupInboxChanged(IInbox inbox) => Merge(out _groupInbox, inbox);

    public void OnConquestInboxChanged(IInbox inbox) => Merge(out _conquestInbox, inbox);

    public void OnDominationInboxChanged(IInbox inbox) => Merge(out _dominationInbox, inbox);

    public void OnHappeningInboxChanged(IInbox inbox) => Merge(out _happeningInbox, inbox);

    public void OnHolidayInboxChanged(IInbox inbox) => Merge(out _holidayInbox, inbox);

    public void OnLeagueInboxChanged(IInbox inbox) => Merge(out _leagueInbox, inbox);

    // An inbox is a live object, so the same one again may hold new events.
    private void Merge(out IInbox? last, IInbox inbox)
    {
        // The out parameter is an alias of the caller's field, so this assignment must come before
        // the model is built; otherwise the model would carry the previous inbox.
        last = inbox;
        Publish(
            new InboxModel(
                _accountInbox,
                _deviceInbox,
                _groupInbox,
                _conquestInbox,
                _dominationInbox,
                _happeningInbox,
                _holidayInbox,
                _leagueInbox
            )
        );
    }
}
