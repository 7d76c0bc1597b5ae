namespace Brask.Views.CharPage.Panels;

/// <summary>The meanings of the healing button, in the order in which they are tried.</summary>
public enum HealingButtonState
{
    Healable,
    BuyAndStart,
    Disabled,
    Healing,
}
