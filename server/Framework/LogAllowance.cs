namespace Brask.Server.Framework;

/// <summary>
/// How many characters a source may still log: it holds up to a capacity and fills again at a steady rate, so that a
/// burst is kept whole and a flood is cut off.
/// </summary>
internal sealed class LogAllowance(TimeProvider time, int capacity, int perSecond)
{
    private double _left = capacity;
    private long _filledAt = time.GetTimestamp();

    /// <summary>Whether this many characters fit now, without taking them.</summary>
    public bool Holds(int characters)
    {
        Fill();
        return _left >= characters;
    }

    public void Take(int characters) => _left -= characters;

    private void Fill()
    {
        var now = time.GetTimestamp();
        _left = Math.Min(capacity, _left + time.GetElapsedTime(_filledAt, now).TotalSeconds * perSecond);
        _filledAt = now;
    }
}
