/*
 * Shows the campaign background and the hunt map together and checks that only the former has a
 * visible road. The hunt map may contain a "Road" node as long as it is inactive.
 */
using Brask.Client.Tests.Widgets;
using Brask.Views.Campaign;
using Brask.Views.HuntMap;

namespace Brask.Client.Tests.Campaign;

public sealed class MapRoadTests : WidgetTest
{
    [Fact]
    public void The_campaign_keeps_its_road_and_the_hunt_map_has_none_across_its_sky()
    {
        var campaign = CampaignLayout.Background(out _, out _, out _);
        var hunt = HuntMapLayout.Build();
        Show(campaign);
        Show(hunt);

        Assert.True(campaign.FindNamed("Road")!.IsActiveInHierarchy);
        Assert.DoesNotContain(hunt.Subtree(), node => node.Name == "Road" && node.IsActiveInHierarchy);
    }
}
