using Brask.Shared.CustomUi;

namespace Brask.DesignerTools.CharacterTool.UI.CycleButtons;

/// <summary>Steps through a list of values with a previous and a next button; after the last comes the first.</summary>
public abstract class ACycleButton<T> : UiComponent
{
    public required ModularButton prevButton;
    public required ModularButton nextButton;
    public required ModularButton selectButton;
    public required Label caption;
    public required Label label;

    private Action? _selectAction;
    private Action<T?>? _valueChanged;

    public T[] Values { get; private set; } = [];

    public T? CurrentValue { get; private set; }

    public void SetData(T[] values, Action<T?>? onValueChangedAction, string text)
    {
        Values = values;
        _valueChanged = onValueChangedAction;
        caption.Text = text;
    }

    public void SetSelectAction(Action? callback) => _selectAction = callback;

    /// <summary>The select button stays as it is.</summary>
    public void SetClickable(bool value)
    {
        prevButton.SetEnabled(value);
        nextButton.SetEnabled(value);
    }

    /// <summary>Keeps the current value, even one that is no longer among the values.</summary>
    public void RefreshData(T[] values) => Values = values;

    public virtual void OnValueChanged(T? value)
    {
        CurrentValue = value;
        _valueChanged?.Invoke(value);
    }

    /// <summary>Chooses the value that matches by the button's own rule, and tells nobody.</summary>
    public abstract void SetValueWithoutNotify(T? value);

    public void Next() => DoLoop(Values);

    public void Previous() => DoLoop(Values.Reverse());

    protected void SetCurrentValueSilently(T? value) => CurrentValue = value;

    protected override void OnCreated()
    {
        prevButton.SetCallback(Previous);
        nextButton.SetCallback(Next);
        selectButton.SetCallback(() => _selectAction?.Invoke());
    }

    /// <summary>A value that is not among them steps to the type's default.</summary>
    private void DoLoop(IEnumerable<T> values)
    {
        var list = values.ToList();
        if (list.Count == 0)
        {
            return;
        }
        var comparer = EqualityComparer<T?>.Default;
        if (comparer.Equals(list[^1], CurrentValue))
        {
            OnValueChanged(list[0]);
            return;
        }
        var index = list.FindIndex(value => comparer.Equals(value, CurrentValue));
        OnValueChanged(index < 0 ? default : list[index + 1]);
    }
}
