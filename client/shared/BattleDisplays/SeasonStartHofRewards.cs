using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Shared.BattleDisplays;

/// <summary>What the first places of the new season will win, place by place.</summary>
public sealed class SeasonStartHofRewards : UiComponent
{
    public required Label title;
    public required Node itemContainer;
    public required Func<UiNode> listingTemplate;

    private bool _alreadyShowing;

    public static string HofTitle => Localizer.Get("shared.toprewards");

    protected override void OnEnabled()
    {
        title.Text = HofTitle;
        _alreadyShowing = false;
    }

    /// <summary>Fills the page once per showing. An empty place leaves a gap in the numbering.</summary>
    public void SetRewards(IReadOnlyList<RewardWrapper> rewardWrappers)
    {
        if (_alreadyShowing)
        {
            return;
        }
        foreach (var child in itemContainer.Children.ToList())
        {
            child.Destroy();
        }
        title.Text = HofTitle;
        for (var place = 1; place <= rewardWrappers.Count; place++)
        {
            var wrapper = rewardWrappers[place - 1];
            if (wrapper.IsEmpty())
            {
                continue;
            }
            var listing = listingTemplate();
            itemContainer.Add(listing);
            listing.Find<RewardsListing>()!.SetData(Localizer.Get("shared.place", ("place", place)), wrapper);
        }
        _alreadyShowing = true;
    }
}
