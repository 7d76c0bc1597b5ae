using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Customizations.EventInterfaces;

namespace Brask.Core.Services.Interfaces;

/// <summary>A mode that runs in seasons. The server says when one is active; the states around it follow from the time.</summary>
public abstract class AEventModel : ITimedModel
{
    private static readonly EventState[] ListingOrder =
    [
        EventState.Active,
        EventState.Warmup,
        EventState.Cooldown,
        EventState.Inactive,
    ];

    private readonly TimeSpan _seasonWarmupDuration;
    private readonly TimeSpan _seasonCooldownDuration;
    private readonly IEventSeason _currentSeason;
    private readonly IEventSeason? _nextSeason;

    protected AEventModel(
        EventType type,
        IEventConstants constants,
        IEventSeason currentSeason,
        IEventSeason? nextSeason
    )
    {
        EventType = type;
        _seasonWarmupDuration = constants.SeasonWarmupDuration.OrDefault();
        _seasonCooldownDuration = constants.SeasonCooldownDuration.OrDefault();
        (_currentSeason, _nextSeason) = (currentSeason, nextSeason);
        EventState = GetEventState();
    }

    public EventType EventType { get; }

    /// <summary>As it was when the model was last published.</summary>
    public EventState EventState { get; private set; }

    public bool IsEventInWarmup => EventState == EventState.Warmup;
    public bool IsEventActive => EventState == EventState.Active;
    public bool IsEventOnCooldown => EventState == EventState.Cooldown;
    public bool IsEventInactive => EventState == EventState.Inactive;

    public DateTime SeasonStart => _currentSeason.DtStart.OrDefault();
    public DateTime SeasonEnd => _currentSeason.DtEnd.OrDefault();
    public bool HasNextSeason => _nextSeason is not null;

    /// <summary>The largest time if none is known.</summary>
    public DateTime NextSeasonStart => _nextSeason?.DtStart?.ToSystem() ?? DateTime.MaxValue;

    public string EventActiveText => Text("conquest.event.active", "rankedbattle.seasonactive");
    public string EventPendingText => Text("conquest.event.pending", "rankedbattle.seasonfrozen");
    public string ComingSoonText => Text("conquest.event.ended", "rankedbattle.comingsoon");

    /// <summary>
    /// For league, domination and happening: the player's progress is that of the current season.
    /// For conquest and holiday: the player's rewards are still those of another season.
    /// </summary>
    public abstract bool HasTransitioned { get; }

    public abstract bool PlayerHasUnseenSeason { get; }

    /// <summary>Whether the mode is open to the player.</summary>
    public abstract bool IsAvailable(TutorialModel tutorialModel, GroupModel groupModel);

    public EventState GetEventState()
    {
        var now = App.ServerNow;
        if (_currentSeason.IsSeasonActive)
        {
            return EventState.Active;
        }
        if (NextSeasonStart - now <= _seasonWarmupDuration)
        {
            return EventState.Warmup;
        }
        return _currentSeason.HasSeasonEnded && now - SeasonEnd <= _seasonCooldownDuration
            ? EventState.Cooldown
            : EventState.Inactive;
    }

    public virtual void OnTimedPublish() => EventState = GetEventState();

    public virtual DateTime NextPublishDt() =>
        EarliestAhead(
            _nextSeason?.DtStart?.ToSystem() - _seasonWarmupDuration,
            IsEventOnCooldown ? SeasonEnd + _seasonCooldownDuration : null
        );

    /// <summary>Orders the modes' cards: running, coming, just over, the rest; and in each state the nearest date first.</summary>
    public int IsAfter(AEventModel other) =>
        EventState switch
        {
            _ when EventState != other.EventState => Array
                .IndexOf(ListingOrder, EventState)
                .CompareTo(Array.IndexOf(ListingOrder, other.EventState)),
            EventState.Active => SeasonEnd.CompareTo(other.SeasonEnd),
            EventState.Warmup => NextSeasonStart.CompareTo(other.NextSeasonStart),
            EventState.Cooldown => other.SeasonEnd.CompareTo(SeasonEnd),
            _ => 0,
        };

    /// <summary>The first of these moments that is still to come; the largest time if none is.</summary>
    protected static DateTime EarliestAhead(params IEnumerable<DateTime?> moments)
    {
        var now = App.ServerNow;
        return moments.Where(moment => moment > now).Min() ?? DateTime.MaxValue;
    }

    protected bool IsCurrentSeason(string seasonId) => seasonId.Length > 0 && seasonId == _currentSeason.SeasonId;

    protected bool IsOtherSeason(string seasonId) =>
        seasonId.Length > 0 && _currentSeason.SeasonId.Length > 0 && seasonId != _currentSeason.SeasonId;

    private string Text(string conquestKey, string otherKey) =>
        Localizer.Get(EventType == EventType.Conquest ? conquestKey : otherKey);
}
