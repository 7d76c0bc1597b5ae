/*
 * Starts a routine on press that calls UpdateHold once a frame until a release, a disabled button
 * or a disabled component stops it. UpdateHold works out how many steps are due in total since the
 * press, and gives the callback only those not yet counted in _invokes. StepOnce runs the same
 * calculation a single time.
 */
using Brask.Shared.Audio;

namespace Brask.Shared.CustomUi;

/// <summary>Repeats a step while the button is held, faster and at a rising pitch.</summary>
public sealed class ButtonHoldModule : AButtonModule, IPressHandler
{
    private const float Delay = 0.3f;
    private const float BaseSpeed = 5;
    private const float Acceleration = 3.5f;
    private const float AccelerationTime = 2;
    private const float MaxSpeed = BaseSpeed + Acceleration * AccelerationTime;
    private const float PitchMultiplier = 0.17f;

    private Action<int>? _callback;
    private Routine? _holding;
    private float _timeElapsed;
    private int _invokes;

    public void SetCallback(Action<int> callback) => _callback = callback;

    public override void SetEnabled(bool isEnabled)
    {
        base.SetEnabled(isEnabled);
        if (!isEnabled)
        {
            StopHolding();
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsEnabled)
        {
            // This also stops a routine that is still running, so that two never share the
            // counters.
            Reset();
            _holding = StartRoutine(Hold());
        }
    }

    public void OnPointerUp(PointerEvent pointer) => StopHolding();

    public void StepOnce()
    {
        Reset();
        UpdateHold();
    }

    protected override void OnDisabled() => StopHolding();

    private void Reset()
    {
        StopHolding();
        (_timeElapsed, _invokes) = (0, 0);
    }

    private void StopHolding()
    {
        _holding?.Stop();
        _holding = null;
    }

    private IEnumerator<Wait> Hold()
    {
        while (true)
        {
            UpdateHold();
            yield return Wait.Frame;
        }
    }

    private void UpdateHold()
    {
        _timeElapsed += Time.Delta;
        var repeatTime = MathF.Max(_timeElapsed - Delay, 0);
        var speed = MathF.Min(BaseSpeed + Acceleration * repeatTime, MaxSpeed);
        // The 1 makes the first step due at once, before the delay is over. At 1.3 s, repeatTime
        // is 1 and speed 8.5, so 9 steps are due; if 8 were given, 1 remains. A long frame can
        // bring several.
        var steps = (int)(repeatTime * speed) + 1 - _invokes;
        if (steps > 0 && _callback is not null)
        {
            _invokes += steps;
            // Speed runs from 5 to 12, so the pitch climbs from 0.85 to 2.04.
            AudioManager.Play(Track.Button, speed * PitchMultiplier);
            _callback(steps);
        }
    }
}
