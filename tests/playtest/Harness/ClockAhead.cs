namespace Brask.Playtest;

/// <summary>The machine's clock, set ahead of the real time by some span, as a player may have set it.</summary>
internal sealed class ClockAhead(TimeSpan ahead) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + ahead;
}
