namespace Brask.Core.Utilities;

/// <summary>A picker's value from 0 to one below its range, which stops at the ends or wraps around.</summary>
public sealed class RangedInt(int value, int range, Action<int> valueChangedCallback, bool doLoopValues = false)
{
    /// <summary>Setting it does not call back.</summary>
    public int CurrentValue { get; set; } = value;

    public void StepUpMultiple(int steps = 1) => ChangeValue(steps);

    public void StepDownMultiple(int steps = 1) => ChangeValue(-steps);

    public void ChangeValue(int step)
    {
        if (range > 0)
        {
            SetValueAndInvoke(
                doLoopValues
                    ? (CurrentValue + range + step % range) % range
                    : Math.Clamp(CurrentValue + step, 0, range - 1)
            );
        }
    }

    public void SetValueAndInvoke(int newValue)
    {
        if (newValue != CurrentValue)
        {
            CurrentValue = newValue;
            valueChangedCallback(newValue);
        }
    }
}
