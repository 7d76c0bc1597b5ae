/*
 * Holds a number that can be set at once or counted up over time, calling show after each change.
 * AddAnimated starts a timer that runs Step until the count is over, and all calls made meanwhile
 * share its promise. Add works in both states, and the shown value never falls below zero through
 * Add or Step.
 */
using Brask.Core.System;

namespace Brask.Shared.CustomUi.TopBar;

/// <summary>The number of a counter. What is added while it counts extends that count, and starts no second one.</summary>
internal sealed class CountUp(Curve easing, Action show)
{
    private const float BaseDuration = 0.3f;
    private const float AdditionalDuration = 0.05f;

    private Promise _progressAnim = Promise.Resolved();
    private double _startValue;
    private double _endValue;
    private float _animationDuration;

    public double Value { get; private set; }

    public void Set(double value)
    {
        Value = value;
        show();
    }

    public void Add(double value)
    {
        if (_progressAnim.IsPending)
        {
            // Both ends move together: a count from 100 to 150 becomes 70 to 120 after adding -30.
            // The end may drop below zero here, as Step clamps the result.
            _startValue = Math.Max(0, _startValue + value);
            _endValue += value;
        }
        else
        {
            Set(Math.Max(0, Value + value));
        }
    }

    public Promise AddAnimated(double value)
    {
        _startValue = Value;
        if (_progressAnim.IsPending)
        {
            // Adding 20 to a running count towards 150 makes the end 170 and the duration 0.35
            // seconds.
            _endValue += value;
            _animationDuration += AdditionalDuration;
            return _progressAnim;
        }

        (_endValue, _animationDuration) = (Value + value, BaseDuration);
        return _progressAnim = App.PromiseTimer.WaitUntil(time => Step(time.Elapsed));
    }

    /// <summary>Lets a running count reach its end with its next step.</summary>
    public void Hurry() => _animationDuration = 0;

    private bool Step(float elapsed)
    {
        // With a duration of zero this is true at once, so the division below is never reached.
        // The last step takes the end value itself, whatever the easing returns.
        var isOver = elapsed >= _animationDuration;
        Set(
            Math.Max(
                0,
                isOver ? _endValue : double.Lerp(_startValue, _endValue, easing.Evaluate(elapsed / _animationDuration))
            )
        );
        return isOver;
    }
}
