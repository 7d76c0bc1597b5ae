namespace Brask.Bench;

/// <summary>The frames of one screen, measured while a player would be looking at it.</summary>
internal sealed record Stretch(string Screen, FrameSample[] Frames)
{
    public TimeSpan MedianFrame => Figures.Median(Frames.Select(frame => frame.Whole));

    public TimeSpan MedianOwn => Figures.Median(Frames.Select(frame => frame.Own));

    public TimeSpan MedianUpdate => Figures.Median(Frames.Select(frame => frame.Update));

    public TimeSpan OwnAt99 => Figures.Percentile(Frames.Select(frame => frame.Own), 0.99);

    /// <summary>In the frames in which nothing arrived from the server and no countdown ticked.</summary>
    public double AllocatedBetweenTicks => Average(Frames.Where(frame => frame.Messages == 0 && !frame.Ticked));

    /// <summary>In all its frames, those with a tick or a message too.</summary>
    public double AllocatedInAll => Average(Frames);

    /// <summary>How many of its frames the countdowns ticked in.</summary>
    public int TickedFrames => Frames.Count(frame => frame.Ticked);

    private static double Average(IEnumerable<FrameSample> frames) =>
        frames.Select(frame => (double)frame.Allocated).DefaultIfEmpty().Average();

    /// <summary>How it stands against a target: the median whole frame, and the part of it that is ours.</summary>
    public string Note =>
        $"ours {Figures.Milliseconds(MedianOwn)}, of it update {Figures.Milliseconds(MedianUpdate)}; {Frames.Length} frames";
}
