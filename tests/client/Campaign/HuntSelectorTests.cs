/*
 * Shakes the logo of a locked hunt button twice and checks that it ends exactly where the layout
 * had placed it.
 */
using Brask.Client.Tests.Widgets;
using Brask.Views.HuntOverview;

namespace Brask.Client.Tests.Campaign;

public sealed class HuntSelectorTests : WidgetTest
{
    [Fact]
    public void A_shaken_logo_comes_back_to_where_the_list_put_it()
    {
        var list = Ui.Column(
                8,
                (UiNode)HuntOverviewLayout.SelectorButton(),
                (UiNode)HuntOverviewLayout.SelectorButton()
            )
            .Size(520, 400);
        Show(list);
        var button = list.Children.Last().Get<HuntSelectorButton>()!;
        var logo = button.huntSelectorTransitions.factionImage;
        // Read only after Show, once the list has given the button its place.
        var rest = logo.BoundsIn(Surface).Center;

        button.PlayHuntLocked();
        Stage.StepFor(0.05f);
        var swung = logo.BoundsIn(Surface).Center;
        Stage.StepFor(0.3f);
        // Played again 0.35 seconds after the first shake. Taking a displaced position for the
        // resting place would leave the logo shifted for good.
        button.PlayHuntLocked();
        Stage.StepFor(1);

        Assert.Equal(rest.Y, swung.Y, 0.01f);
        // Half-way into its first swing of 15 to the right.
        Assert.InRange(swung.X - rest.X, 1, 15);
        Assert.Equal(rest, logo.BoundsIn(Surface).Center);
    }
}
