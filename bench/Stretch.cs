namespace Brask.Bench;

/// <summary>The frames of one screen, measured while a player would be looking at it.</summary>
internal sealed record Stretch(string Screen, FrameSample[] Frames)
{
    public TimeSpan MedianFrame => Figures.Median(Frames.Select(frame => frame.Whole));

    public TimeSpan MedianOwn => Figures.Median(Frames.Select(frame => frame.Own));

    public TimeSpan MedianUpdate => Figures.Median(Frames.Select(frame => frame.Update));

    public TimeSpan OwnAt99 => Figures.Percentile(Frames.Select(frame => frame.Own), 0.99);

    /// <summary>In the frames in which nothing arrived from the server.</summary>
    public double AllocatedBetweenTicks =>
        Frames.Where(frame => frame.Messages == 0).Select(frame => (double)frame.Allocated).DefaultIfEmpty().Average();

    /// <summary>How it stands against a target: the median whole frame, and the part of it that is ours.</summary>
    public string Note =>
        $"ours {Figures.Milliseconds(MedianOwn)}, of it update {Figures.Milliseconds(MedianUpdate)}; {Frames.Length} frames";
}
