namespace Brask.Views.PaymentShop;

/// <summary>One line of the wares and currencies in a bundle.</summary>
public sealed class BundleResourceEntry : UiComponent
{
    public required Image resourceIcon;
    public required Label resourceAmount;
    public required Label resourceText;

    public void SetData(Sprite icon, string amount, string text)
    {
        resourceIcon.Sprite = icon;
        resourceAmount.Text = amount;
        resourceText.Text = text;
    }
}
