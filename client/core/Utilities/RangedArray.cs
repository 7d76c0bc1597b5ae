namespace Brask.Core.Utilities;

/// <summary>A picker's choice among the elements of an array, which stops at the ends or wraps around.</summary>
public sealed class RangedArray<T>
{
    private readonly T[] _array;
    private readonly RangedInt _index;

    public RangedArray(T[] array, Action<T> valueChangedCallback, bool doLoopValues = false, int startIndex = 0)
    {
        _array = array;
        _index = new RangedInt(startIndex, array.Length, index => valueChangedCallback(array[index]), doLoopValues);
    }

    public int CurrentIndex => _index.CurrentValue;
    public T CurrentValue => _array[CurrentIndex];

    public void StepUpMultiple(int steps = 1) => _index.StepUpMultiple(steps);

    public void StepDownMultiple(int steps = 1) => _index.StepDownMultiple(steps);

    public void ChangeValue(int step) => _index.ChangeValue(step);

    public void SetIndexAndInvoke(int index) => _index.SetValueAndInvoke(index);
}
