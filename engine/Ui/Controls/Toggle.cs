namespace Brask.Engine;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool _isOn;

    public event Action<bool>? Changed;

    /// <summary>Active while the toggle is on.</summary>
    public required Node Mark { get; init; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                SetSilently(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>Switches the toggle without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        if (IsAttached)
        {
            Mark.SetActive(isOn);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnAttached() => SetSilently(_isOn);
}
