/*
 * Builds the shop button: an icon with a light sweep, a price tag that overhangs the bottom right
 * corner, and the controller that animates them. Build makes the graphics first, because the two
 * looping clips that it hands to the controller move the tag. The controller then chooses between
 * the clips and writes the tag's text.
 */
using Brask.Art;

namespace Brask.Shared.CustomUi.TopBar.DealerButton;

public static class DealerButtonLayout
{
    private const float Swing = 18;

    public static UiNode Build(out ModularButton button)
    {
        var icon = Ui.Icon(Icons.Shop, 48).With(new Shine { Duration = 0.6f }, out var shine);
        var tag = Theme.Badge(out _, DealerButtonController.StateTextDefault).Out(out Label priceTag);
        var node = Theme
            .RaisedButton(out button, Theme.AccentColor.Shaded(0.85f), icon)
            .Named("DealerButton")
            .Size(88, CounterLayout.Height)
            .Containing(
                Ui.Node("PriceTag", tag).Floating().Size(0).At(Anchor.BottomRight, -Spacing.Tiny, Spacing.Tiny)
            );

        // Both clips wiggle the tag until 0.75 and then rest until the period ends, at 10 or at 4.
        // The controller is looked up only when the call fires, because it is added to the node
        // after the clips are built.
        Clip Wiggle(string name, float period) =>
            Clip.Loop(name, period)
                .Roll(tag, (0, 0), (0.15f, Swing), (0.35f, -Swing), (0.55f, Swing / 2), (0.75f, 0), (period, 0))
                .Scale(tag, (0, 1), (0.2f, 1.25f), (0.75f, 1), (period, 1))
                .Call(0.5f, () => node.Get<DealerButtonController>().PlayLightsweep());

        return node.With(new ClipPlayer(), out var animator)
            .With(
                new DealerButtonController
                {
                    animator = animator,
                    animStateDefault = Wiggle("Default", DealerButtonController.AnimDurationDefault),
                    animStateHighlight = Wiggle("Highlight", DealerButtonController.AnimDurationHighlight),
                    priceTagText = priceTag,
                    dealerIconLightsweep = shine,
                }
            );
    }
}
