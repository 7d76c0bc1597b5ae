namespace Brask.Engine;

/// <summary>The scaled and unscaled time of a stage, as of the current frame.</summary>
public sealed class FrameClock
{
    /// <summary>No frame counts for longer than this, so that one stall fires no time-outs.</summary>
    public const float MaximumDelta = 1f / 3;

    private float _unspentFixedTime;

    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public float FixedStep { get; set; } = 0.02f;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Elapsed { get; private set; }
    public double UnscaledElapsed { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(seconds, 0, MaximumDelta);
        Delta = UnscaledDelta * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
        _unspentFixedTime += Delta;
    }

    internal bool TakeFixedStep()
    {
        if (_unspentFixedTime < FixedStep)
        {
            return false;
        }
        _unspentFixedTime -= FixedStep;
        return true;
    }
}
