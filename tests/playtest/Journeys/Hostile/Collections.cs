namespace Brask.Playtest.Journeys;

/// <summary>
/// The runtime's collections in this process so far, or between two moments: every thread of the game stops for
/// their pauses, its own connection's among them, however little the player asks of it. A collection of an older
/// generation collects the younger ones too, and counts among theirs.
/// </summary>
internal readonly record struct Collections(int Youngest, int Middle, int Whole, TimeSpan Paused, long Allocated)
{
    public static Collections Now() =>
        new(
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration(),
            GC.GetTotalAllocatedBytes()
        );

    public static Collections operator -(Collections later, Collections earlier) =>
        new(
            later.Youngest - earlier.Youngest,
            later.Middle - earlier.Middle,
            later.Whole - earlier.Whole,
            later.Paused - earlier.Paused,
            later.Allocated - earlier.Allocated
        );

    public override string ToString() =>
        $"{Youngest} collections ({Middle} of the middle generation or more, {Whole} whole), "
        + $"{Paused.TotalMilliseconds:0} ms of pauses, {Allocated >> 20} MB allocated";
}
