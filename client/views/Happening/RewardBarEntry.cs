/*
 * Draws one reward box in one of three states, each of which sets the colours, the lid and the
 * claimable flag. RewardBar calls SetPoints first and then one of the render methods, and names
 * the members later through ShowProfiles. A claimable box runs ClaimReward when pressed, which
 * plays the burst and then hands the claim to the reward view.
 */
using Brask.Core.Services;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.ProfilePage;
using Brask.Shared.Profiles;
using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;

namespace Brask.Views.Happening;

/// <summary>One threshold of the reward bar: its box, its points, and the group members who stand at it.</summary>
public sealed class RewardBarEntry : UiComponent
{
    public required Image marker;
    public required ShakingRewardBox shakingRewardBox;
    public required Label pointsText;
    public required RewardBarProfile[] rewardBarProfiles;

    /// <summary>
    /// Also the lower limit by which RewardBar.ShowProfiles sorts members to this box, so it must
    /// be set before that runs.
    /// </summary>
    public int Points { get; private set; }

    /// <summary>The box is the one that may be opened now.</summary>
    public bool IsClaimable { get; private set; }

    public void SetPoints(int points)
    {
        Points = points;
        pointsText.Text = points.ToString("N0");
    }

    /// <summary>
    /// Used for boxes out of reach and also for those that wait behind a lower unclaimed one.
    /// Pressing the box opens the preview and claims nothing.
    /// </summary>
    public void RenderUnclaimed(RewardWrapper rewardWrapper, RewardPreview rewardPreview)
    {
        Paint(Colors.StandardYellow, Colors.StandardYellow);
        IsClaimable = false;
        shakingRewardBox.SetClaimable(false);
        shakingRewardBox.SetBoxClosed(true);
        shakingRewardBox.SetButtonEnabled(true);
        shakingRewardBox.SetCallback(() =>
        {
            rewardPreview.Node.SetActive(true);
            rewardPreview.SetData(rewardWrapper);
        });
    }

    public void RenderClaimable()
    {
        Paint(Colors.StandardYellow, Colors.StandardYellow);
        shakingRewardBox.SetBoxClosed(true);
        shakingRewardBox.SetClaimable(true);
        IsClaimable = true;
        // Copied so that the callback claims the threshold it was set up for, even if SetPoints
        // changes the property later.
        var points = Points;
        shakingRewardBox.SetCallback(() => StartRoutine(ClaimReward(points)));
    }

    public void RenderClaimed()
    {
        Paint(Colors.DefaultDarkGreyT75, Colors.OverlayHighlighted);
        IsClaimable = false;
        shakingRewardBox.SetClaimable(false);
        shakingRewardBox.SetBoxClosed(false);
    }

    public void ShowProfiles(ProfileWire.Profile[] profiles)
    {
        // Runs over the slots and not the profiles, so that slots left from an earlier call are
        // hidden. With three slots, two profiles hide the third, and five profiles show only the
        // first three.
        for (var i = 0; i < rewardBarProfiles.Length; i++)
        {
            var slot = rewardBarProfiles[i];
            slot.ProfileButton.Node.SetActive(i < profiles.Length);
            if (i >= profiles.Length)
            {
                continue;
            }

            var profile = profiles[i];
            var (name, pressed) = ProfileHelper.GetListColors(profile);
            slot.NameText.Text = profile.Name;
            slot.NameText.Color = name;
            slot.ProfileButton.SetEnabledColor(name);
            slot.ProfileButton.SetPressButtonDownColor(pressed);
            var button = slot.ProfileButton;
            // Ready again for when the player comes back from the rider's page.
            button.SetCallback(() =>
                ProfilePageHelper
                    .ShowPlayerProfile<HappeningView>(profile, () => ViewUtility.Show<HappeningView>())
                    .Finally(() => button.SetEnabled(true))
            );
        }
    }

    /// <summary>Bursts the box, then claims and reveals the reward. A refused claim leaves the box to be opened again.</summary>
    public IEnumerator<Wait> ClaimReward(int points)
    {
        // Cleared before the wait, so the entry does not report itself as claimable while the
        // burst plays.
        IsClaimable = false;
        AudioManager.Play(Track.OpenRewardBag);
        yield return Wait.For(shakingRewardBox.DoClaimReward());
        // The request is made only after the burst has finished. On failure RenderClaimable closes
        // the box again and restores the flag and the callback.
        RewardView
            .ShowWithReturn<HappeningView>(() => ServiceRegistry.Happening.ClaimPointReward(points))
            .Catch(_ => RenderClaimable())
            .Done();
    }

    private void Paint(Color markerColor, Color pointsColor)
    {
        marker.Color = markerColor;
        pointsText.Color = pointsColor;
    }
}
