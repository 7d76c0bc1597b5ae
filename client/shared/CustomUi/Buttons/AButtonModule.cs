namespace Brask.Shared.CustomUi;

/// <summary>One thing that a <see cref="ModularButton"/> does.</summary>
public abstract class AButtonModule : UiComponent
{
    public bool IsEnabled { get; private set; } = true;

    public virtual void SetEnabled(bool isEnabled) => IsEnabled = isEnabled;
}
