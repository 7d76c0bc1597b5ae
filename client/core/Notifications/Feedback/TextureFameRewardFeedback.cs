/*
 * Shows a won texture with its name, then starts the fireworks and the shine over the text.
 */
namespace Brask.Core.Notifications.Feedback;

public sealed class TextureFameRewardFeedback : AFameRewardFeedback
{
    public required Label receivedText;
    public required Shine textShiny;
    public required TextureImage rewardRawImage;

    public void SetData(Texture rewardTexture, string rewardName)
    {
        rewardRawImage.Texture = rewardTexture;
        receivedText.Text = rewardName;
        StartFireworks();
        // The layout attaches this shine without PlaysWhenEnabled, so it is started here, once the
        // new name is in place.
        textShiny.Enabled = true;
        textShiny.Play();
    }
}
