using Brask.GameData.Seasons;
using Brask.Server.Tutorial;
using Google.Protobuf;

namespace Brask.Server.Seasons;

/// <summary>What the five seasonal modes share: following the calendar, and announcing it on their public channel.</summary>
internal abstract class SeasonService(Realm realm, GameWire.ServiceType type, SeasonCalendar calendar)
    : Service(realm, type)
{
    // The values of every mode's own SeasonStatus.
    private const int Pending = 0;
    private const int Active = 1;
    private const int Ended = 2;

    private readonly Singleton<SeasonState> _state = realm.Store.Singleton<SeasonState>($"{calendar.Mode}.season");

    /// <summary>The season that is running, or else the one that ended last.</summary>
    public SeasonDates Current => calendar.Season(_state.Value.Number);

    public bool IsRunning => Runs(Phase);

    protected SeasonDates? Next => Phase == SeasonPhase.Closed ? null : calendar.Season(Current.Number + 1);

    /// <summary>
    /// The season that ended last with a record of it. A season passed over while the game was closed has none, so a
    /// player away across it meets the one before, the last he could have been in.
    /// </summary>
    protected SeasonDates LastEnded =>
        calendar.Season(
            _state.Value.HasLastEnded ? _state.Value.LastEnded
            : IsRunning ? Current.Number - 1
            : Current.Number
        );

    private SeasonPhase Phase => (SeasonPhase)_state.Value.Phase;

    private string ChannelId => $"{calendar.Mode}.season";

    public override void Declare() => Channels.DeclarePublic(ChannelId, deliverTo: IsReadyForEvents);

    public override void OnTick()
    {
        var (season, phase) = calendar.At(Now);
        var (previous, wasRunning) = (Current, IsRunning);
        if (season == previous && phase == Phase)
            return;

        // Seasons that came and went while the game was closed had no player in them, and are passed over.
        var hasMovedOn = season != previous;
        var state = new SeasonState { Number = season.Number, Phase = (int)phase };
        var hasEnded = wasRunning && (hasMovedOn || !Runs(phase));
        if (hasEnded)
            state.LastEnded = previous.Number;
        else if (_state.Value.HasLastEnded)
            state.LastEnded = _state.Value.LastEnded;
        _state.Value = state;

        if (hasEnded)
            OnSeasonEnded(previous);
        if (IsRunning && (hasMovedOn || !wasRunning))
            OnSeasonStarted(season);
        Announce();
    }

    protected virtual void OnSeasonStarted(SeasonDates season) { }

    /// <summary>Comes once for every season whose start was seen, however late. <see cref="Current"/> may have moved on.</summary>
    protected virtual void OnSeasonEnded(SeasonDates season) { }

    /// <summary>The mode's event for a phase, if it has one. The season's id and dates are filled in afterwards.</summary>
    protected abstract (Enum Type, IMessage Body)? EventFor(SeasonPhase phase);

    /// <summary>To be cast to the mode's own enumeration.</summary>
    protected int StatusOf(SeasonDates season) =>
        season.Number > Current.Number ? Pending
        : season == Current && IsRunning ? Active
        : Ended;

    /// <summary>
    /// A season's popup would get in the way of the guided start and of the lessons that follow it. The seasons come to a
    /// player with the league, which the tutorial unlocks after the fifth mission.
    /// </summary>
    protected bool IsReadyForEvents(string accountId) =>
        Get<TutorialService>().IsReached(accountId, TutorialWire.StepType.ContextLeagueUnlock);

    private static bool Runs(SeasonPhase phase) => phase is SeasonPhase.Running or SeasonPhase.LastCall;

    private void Announce()
    {
        if (EventFor(Phase) is not var (eventType, body))
            return;

        // Whoever has not seen the last announcement by now needs only this one.
        Channels.Remove(ChannelId, _ => true);
        var subject = Phase == SeasonPhase.WarmUp ? Next! : Current;
        var expires = Phase switch
        {
            SeasonPhase.Ended => Current.End + calendar.Cooldown,
            SeasonPhase.WarmUp => subject.Start,
            _ => Current.End,
        };
        PostEvent(ChannelId, eventType, body.Dated(subject), expires);
    }
}
