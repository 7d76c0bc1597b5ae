/*
 * Rebuilds the list of token rewards whenever the holiday model changes: it empties the container,
 * then builds one listing per threshold from the model.
 */
using Brask.Core.Events;
using Brask.Core.Services.Holiday;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Views.Holiday.Display;

/// <summary>The list of what each number of tokens pays, the most first.</summary>
public sealed class HolidayRewards : EventListener, HolidayServiceModel.IHolidayModelChanged
{
    public required Template<RewardsListing> rewardListingCardTemplate;
    public required Node itemContainer;
    public required Label title;

    public static string RewardsTitle => Localizer.Get("shared.rewards");

    public void OnHolidayModelChanged(HolidayModel holiday)
    {
        // Copied to an array first, so that destroying a child cannot disturb the loop.
        foreach (var child in itemContainer.Children.ToArray())
        {
            child.Destroy();
        }
        title.Text = RewardsTitle;
        // Thresholds 10, 50 and 30 are listed as 50, 30, 10.
        foreach (var (threshold, reward) in holiday.HolidayRewards.OrderByDescending(step => step.Key))
        {
            rewardListingCardTemplate
                .Build(itemContainer)
                .SetData(Localizer.Get("shared.tokens", ("token", threshold.ToString())), reward);
        }
    }
}
