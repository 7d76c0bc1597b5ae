/*
 * Lists the achievements and runs the claims made from their plates. A changed model is stored and
 * drawn by RefreshPlates, and a plate's click comes back to OnClickAction. The flag
 * _isClaimingReward ties the two together: while a claim runs it turns away further clicks and
 * holds back the redraws that model changes would cause. When the claim ends, the list is drawn
 * from the latest model.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Achievement;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;
using Brask.Views.HomeDistrict;

namespace Brask.Views.Achievement;

/// <summary>The list of every achievement, unfinished ones first, and the claims made from it.</summary>
public sealed class AchievementsContent : EventListener, AchievementsServiceModel.IAchievementsModelChanged
{
    public required Label progressText;
    public required Node scroller;
    public required Template<AchievementPlate> plateTemplate;

    private AchievementsModel? _achievements;
    private bool _isClaimingReward;

    public void OnAchievementsModelChanged(AchievementsModel achievementsModel)
    {
        // Stored even during a claim, since the redraw at its end reads this field.
        _achievements = achievementsModel;
        if (!_isClaimingReward)
        {
            RefreshPlates();
        }
    }

    public void RefreshPlates()
    {
        // No model has arrived yet, so there is nothing to draw.
        if (_achievements is not { } model)
        {
            return;
        }

        progressText.Text = Localizer.Get(
            "achievements.progress",
            ("progresstext", string.Format("{0}/{1}", model.FinishedLevels, model.TotalLevels))
        );
        using var adder = Pool.Adder(plateTemplate);
        foreach (var achievement in Ordered(model))
        {
            adder.AddTo(scroller).RefreshAchievement(achievement, pos => OnClickAction(achievement, pos));
        }
    }

    /// <summary>Unfinished achievements first, then the completed ones, each by title.</summary>
    public static IEnumerable<AchievementModel> Ordered(AchievementsModel model) =>
        model
            .GetFiltered(_ => true)
            .OrderBy(achievement => achievement.IsCompleted)
            .ThenBy(achievement => achievement.Title, StringComparer.CurrentCulture);

    public void OnClickAction(AchievementModel achievement, Vector3 pos)
    {
        if (!achievement.IsClaimable || _isClaimingReward)
        {
            return;
        }
        // Set before the request goes out, so a model change that arrives during the claim cannot
        // redraw the plates under it.
        _isClaimingReward = true;
        var id = achievement.AchievementId;

        Promise claim;
        // A reward of resources alone is claimed in place, within a resource transaction that adds
        // the wares at the plate's icon. Any other reward opens the reward view, which is given
        // the request as a function, not as a promise already running.
        if (achievement.ClaimableReward.HasOnlyResources())
        {
            AudioManager.Play(Track.Button);
            claim = ResourceController.RunTransaction(transaction =>
                ServiceRegistry
                    .Achievement.ClaimReward(id)
                    .Then(won =>
                    {
                        // The wares come from the claim's answer, not from the model that was
                        // drawn.
                        var wares = won.ToWaresVector();
                        return transaction.AddWares(
                            HomeDistrictController.StaticWareDisplay,
                            wares,
                            pos,
                            ItemStreamUtility.GetWaresItemCount(wares)
                        );
                    })
            );
        }
        else
        {
            AudioManager.Play(Track.OpenRewardBag);
            claim = HomeDistrictSceneHelper.OpenRewardView(() => ServiceRegistry.Achievement.ClaimReward(id));
        }

        // Finally runs after success and failure alike, so a failed claim also frees the list for
        // the next one. A list hidden in the meantime is not redrawn here.
        claim
            .Finally(() =>
            {
                _isClaimingReward = false;
                if (Node.IsActiveInHierarchy)
                {
                    RefreshPlates();
                }
            })
            .Done();
    }
}
