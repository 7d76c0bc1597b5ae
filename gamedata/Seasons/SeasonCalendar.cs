namespace Brask.GameData.Seasons;

/// <summary>When one mode's seasons run: one starts every period, for ever, and a short break ends each period.</summary>
/// <param name="Offset">Shifts the mode against the others, so that their breaks do not coincide.</param>
public sealed record SeasonCalendar(string Mode, TimeSpan Period, TimeSpan Break, TimeSpan Offset)
{
    // A Monday morning.
    private static readonly DateTime Epoch = new(2024, 1, 1, 8, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan LastCall = TimeSpan.FromHours(12);

    /// <summary>A mode that is not open stays with its season 0, which is long over.</summary>
    public bool IsOpen { get; init; }

    /// <summary>The first half of the break shows the results, the second half what is coming.</summary>
    public TimeSpan Cooldown => Break / 2;

    public TimeSpan Warmup => Break - Cooldown;

    public SeasonDates Season(int number)
    {
        var start = Epoch + Offset + TimeSpan.FromTicks(Period.Ticks * number);
        return new SeasonDates(number, FormattableString.Invariant($"{Mode}-{number}"), start, start + Period - Break);
    }

    /// <summary>The season that began last, and how far it has come.</summary>
    public (SeasonDates Season, SeasonPhase Phase) At(DateTime time)
    {
        if (!IsOpen || time < Season(0).Start)
            return (Season(0), SeasonPhase.Closed);

        var season = Season((int)((time - Season(0).Start).Ticks / Period.Ticks));
        var phase =
            time < season.End - LastCall ? SeasonPhase.Running
            : time < season.End ? SeasonPhase.LastCall
            : time < season.End + Cooldown ? SeasonPhase.Ended
            : SeasonPhase.WarmUp;
        return (season, phase);
    }
}
