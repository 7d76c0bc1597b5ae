/*
 * Shows one achievement on a plate that can be refilled with another model. RefreshAchievement
 * writes texts, bar and colours, picks one of three reward states (claimable, completed or in
 * progress) and rebinds the claim button. The claimable state pulses the reward icon in a looping
 * routine, which the other two states and disabling the plate stop.
 */
using Brask.Core.Services.Achievement;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;

namespace Brask.Views.Achievement;

/// <summary>One achievement: what it asks, how far the player has come, and the reward that waits or comes next.</summary>
public sealed class AchievementPlate : UiComponent
{
    public const float CheckmarkSize = 0.85f;

    public required Label title;
    public required Label description;
    public required Label progressCount;
    public required Label levelDisplay;
    public required HProgressBar memberProgress;
    public required Image icon;
    public required Node collectHint;
    public required Image reward;
    public required Sprite checkMark;
    public required ModularButton claimRewardButton;

    /// <summary>
    /// The bar's own colour, read at the first refresh, before completion can repaint the bar, so
    /// that a reused plate gets it back.
    /// </summary>
    private Color? _barColor;
    private Routine? _pulse;

    public string AchievementId { get; private set; } = "";

    public void RefreshAchievement(AchievementModel model, Action<Vector3> onClaimRewardAction)
    {
        AchievementId = model.AchievementId;
        _barColor ??= memberProgress.FillColor;
        var required = model.RequiredProgress;
        title.Text = model.Title;
        description.Text = model.Description;
        // The level's number starts at 0, which is shown as 1.
        levelDisplay.Text = $"{(int)model.Level + 1}";
        // Progress beyond the requirement is capped: 12 of 10 reads "10 / 10".
        progressCount.Text = $"{Math.Min(model.Progress, required):N0} / {required:N0}";
        // Nothing is asked of a level that needs no progress, so its bar is full.
        memberProgress.Refresh(required <= 0 ? 1 : Math.Min((float)model.Progress / required, 1));
        memberProgress.FillColor = _barColor.Value;

        var levelColor = Colors.GetLevelColor(model.Level);
        levelDisplay.Color = description.Color = title.Color = icon.Color = levelColor;

        collectHint.SetActive(model.IsClaimable);
        reward.Node.LocalScale = Vector3.One;
        // Claimable is tested before completed, so a finished achievement with a reward still
        // waiting shows that reward and not the check mark.
        if (model.IsClaimable)
        {
            reward.Sprite = model.ClaimableReward.Rewards.GetMostImportantReward()?.AsIcon();
            reward.Color = Colors.AchievementsWhite;
            MaybeStartAnim();
        }
        else
        {
            // Stopping sets the icon's scale back to one, so it has to come before the check
            // mark's smaller scale is set.
            MaybeStopAnim();
            if (model.IsCompleted)
            {
                reward.Sprite = checkMark;
                reward.Color = Colors.AchievementsGrey;
                reward.Node.LocalScale = new Vector3(CheckmarkSize);
                memberProgress.FillColor = Colors.DefaultPositive;
                progressCount.Text = Localizer.Get("achievements.completed");
            }
            else
            {
                reward.Color = Colors.AchievementsWhite;
                reward.Sprite = model.CurrentReward.Rewards.OrderRewards().FirstOrDefault()?.AsIcon();
            }
        }

        // Bound anew at each refresh, so a reused plate claims for the model it shows now. The
        // icon's position is read at the click, after any scrolling.
        claimRewardButton.SetCallback(() => onClaimRewardAction(new Vector3(reward.Node.ScreenCenter(), 0)));
    }

    public void MaybeStartAnim()
    {
        // A pulse that is already running is left alone, so repeated refreshes do not stack
        // routines. An inactive plate starts none.
        if (_pulse is not { IsRunning: true } && Node.IsActiveInHierarchy)
        {
            _pulse = StartRoutine(Transition.Pulsate(reward.Node, 1.3f, 1).PlayLoop());
        }
    }

    public void MaybeStopAnim()
    {
        _pulse?.Stop();
        _pulse = null;
        reward.Node.LocalScale = Vector3.One;
    }

    protected override void OnDisabled() => MaybeStopAnim();
}
