/*
 * Shows a won weapon or patch, each in an image of its own. Both public setters pass their image
 * to SetData, which fills it, switches the other one off and starts the fireworks.
 */
using Brask.Core.Extensions;

namespace Brask.Core.Notifications.Feedback;

public sealed class SpriteFameRewardFeedback : AFameRewardFeedback
{
    public required Label receivedText;
    public required Image weaponImage;
    public required Image patchImage;

    public void SetWeaponData(Sprite rewardSprite, string rewardName) => SetData(weaponImage, rewardSprite, rewardName);

    public void SetPatchData(Sprite rewardSprite, string rewardName) => SetData(patchImage, rewardSprite, rewardName);

    private void SetData(Image shown, Sprite rewardSprite, string rewardName)
    {
        // Both images are set each time, since the panel can be reused: a patch shown after a
        // weapon must switch the weapon off.
        weaponImage.SetActive(shown == weaponImage);
        patchImage.SetActive(shown == patchImage);
        shown.Sprite = rewardSprite;
        receivedText.Text = rewardName;
        StartFireworks();
    }
}
