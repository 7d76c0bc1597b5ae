namespace Brask.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackPull = 1.7f;
    private const float SpringSwings = 2.5f;

    /// <summary>Maps a progress, clamped to 0..1, to the share of the way that is covered by then.</summary>
    public static float Apply(this Ease ease, float progress)
    {
        if (progress <= 0)
        {
            return 0;
        }
        if (progress >= 1)
        {
            return 1;
        }

        var rest = 1 - progress;
        return ease switch
        {
            Ease.InOut => progress * progress * (3 - 2 * progress),
            Ease.Linear => progress,
            Ease.In => progress * progress,
            Ease.Out => 1 - rest * rest,
            Ease.Snap => 1 - rest * rest * rest * rest,
            Ease.Anticipate => PulledBack(progress),
            Ease.Overshoot => 1 - PulledBack(rest),
            Ease.Spring => 1 - rest * rest * rest * MathF.Cos(progress * SpringSwings * MathF.Tau),
            Ease.Bounce => Bounced(progress),
            Ease.Step => 0,
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };
    }

    private static float PulledBack(float progress) => progress * progress * ((BackPull + 1) * progress - BackPull);

    // A fall of unit time followed by hops that each last half as long as the one before.
    private static float Bounced(float progress)
    {
        const float fallAndHops = 1 + 1 + 0.5f + 0.25f;
        var time = progress * fallAndHops;
        if (time < 1)
        {
            return time * time;
        }

        time -= 1;
        var hop = 1f;
        while (time > hop && hop > 0.25f)
        {
            time -= hop;
            hop /= 2;
        }
        return 1 - time * (hop - time);
    }
}
