namespace Brask.Shared.CustomUi;

/// <summary>Shows a node while the button is enabled or, inverted, while it is disabled.</summary>
public sealed class ButtonActivationModule : AButtonModule
{
    public required Node target;
    public bool isInverted;

    public override void SetEnabled(bool isEnabled)
    {
        base.SetEnabled(isEnabled);
        target.SetActive(isEnabled != isInverted);
    }
}
