namespace Brask.Server.Framework;

/// <summary>
/// Game time. It stands still during a request and never runs backwards: when the machine's clock is set back, the
/// game carries on from where it was and stays ahead by the difference.
/// </summary>
internal sealed class GameClock(Func<DateTime> machineClock, Store store, Singleton<RealmState> state)
{
    private DateTime _now = store.LastWritten;
    private TimeSpan? _lead;

    /// <summary>A model that reads this is built anew at every tick; prefer <see cref="HasCome"/> there.</summary>
    public DateTime Now
    {
        get
        {
            store.Observer?.ExpireAt(_now.AddTicks(1));
            return _now;
        }
    }

    /// <summary>Whether a moment is now or past. A model that asks is built anew only when the answer changes.</summary>
    public bool HasCome(DateTime moment)
    {
        if (moment > _now)
            store.Observer?.ExpireAt(moment);
        return moment <= _now;
    }

    /// <summary>The time in Unix nanoseconds, nudged so that it is higher than every stamp before it, in any run.</summary>
    public long NextStamp() => state.Value.LastStamp = Math.Max(state.Value.LastStamp + 1, _now.ToWire().UnixDateTime);

    /// <summary>Catches up with the machine's clock, between transactions. False if no time has passed.</summary>
    public bool Advance()
    {
        _lead ??= store.Observe(new ReadSet(), () => (TimeSpan)state.Value.ClockLead.OrDefault());
        var reading = DateTime.SpecifyKind(machineClock() + _lead.Value, DateTimeKind.Utc);
        if (reading < _now)
        {
            var lead = _lead.Value + (_now - reading);
            store.Transact(_now, () => state.Value.ClockLead = lead.ToWire());
            _lead = lead;
        }
        if (reading <= _now)
            return false;

        _now = reading;
        return true;
    }
}
