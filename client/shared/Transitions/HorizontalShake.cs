using Brask.Core.System;

namespace Brask.Shared.Transitions;

/// <summary>Shakes its rect from side to side, to say that something is not allowed.</summary>
public sealed class HorizontalShake : UiComponent
{
    private static readonly Vector2 Amplitude = new(10, 0);

    /// <summary>The share of the amplitude over the shake's progress.</summary>
    public Curve animationCurve = Curve.Smooth(
        (0, 0),
        (0.1f, 1),
        (0.3f, -1),
        (0.5f, 0.8f),
        (0.7f, -0.5f),
        (0.87f, 0.2f),
        (1, 0)
    );
    public float shakeDuration = 0.6f;

    private bool _isPlaying;

    /// <summary>Resolves when the shake is over, or at once if one is running already.</summary>
    public Promise Play()
    {
        if (_isPlaying)
        {
            return Promise.Resolved();
        }

        _isPlaying = true;
        var rest = Node.AnchoredPosition;
        return App
            .PromiseTimer.WaitUntil(time =>
            {
                var progress = time.Elapsed / shakeDuration;
                Node.AnchoredPosition = rest + animationCurve.Evaluate(progress) * Amplitude;
                return progress > 1;
            })
            .Then(() =>
            {
                Node.AnchoredPosition = rest;
                _isPlaying = false;
            });
    }
}
