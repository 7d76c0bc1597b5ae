/*
 * Shows a won name colour by writing the quality's name, tinting every listed graphic with the
 * colour and then starting the fireworks.
 */
namespace Brask.Core.Notifications.Feedback;

public sealed class NameFameRewardFeedback : AFameRewardFeedback
{
    public required Label qualityText;
    public required Graphic[] userNameRewardColorables;

    public void SetData(Color nameColor, string qualityName)
    {
        qualityText.Text = qualityName;
        foreach (var graphic in userNameRewardColorables)
        {
            graphic.Color = nameColor;
        }
        StartFireworks();
    }
}
