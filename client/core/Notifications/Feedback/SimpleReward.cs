/*
 * One row of a reward list, which shows an amount already formatted as text beside its icon.
 */
namespace Brask.Core.Notifications.Feedback;

public sealed class SimpleReward : UiComponent
{
    public required Image iconImage;
    public required Label amountText;

    public void SetData(string amount, Sprite icon) => (amountText.Text, iconImage.Sprite) = (amount, icon);
}
