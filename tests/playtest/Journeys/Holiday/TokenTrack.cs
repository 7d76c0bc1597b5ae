using Brask.Views.Holiday;

namespace Brask.Playtest.Journeys;

/// <summary>The holiday page's token track, as a player sees it through its viewport.</summary>
internal static class TokenTrack
{
    /// <summary>Every egg of the track and its count show whole or not at all, and one at least shows.</summary>
    public static void SeeEggsWhole(Player player, string when)
    {
        const float Tolerance = 1;
        var (viewport, eggs) = Of(player);
        var shown = viewport.Rect;
        var whole = 0;
        foreach (var part in eggs.SelectMany(egg => egg.Children).OfType<UiNode>().Where(part => part.Size.X > 0))
        {
            var bounds = part.BoundsIn(viewport);
            var inside =
                bounds.Left >= shown.Left - Tolerance
                && bounds.Right <= shown.Right + Tolerance
                && bounds.Bottom >= shown.Bottom - Tolerance
                && bounds.Top <= shown.Top + Tolerance;
            var outside = bounds.Right <= shown.Left + Tolerance || bounds.Left >= shown.Right - Tolerance;
            player.Check(
                inside || outside,
                $"{part.Path} of the track to be whole or out of sight at {when}: {bounds} in {shown}"
            );
            whole += inside ? 1 : 0;
        }
        player.Check(whole > 0, $"an egg of the track in sight at {when}");
    }

    public static (UiNode Viewport, List<Node> Eggs) Of(Player player)
    {
        var view = player.SeeView<HolidayView>();
        var scroller = view.Node.FindBelow<RewardScroller>()!;
        var viewport = scroller.rewardContainer.FindAbove<ScrollView>()!.Viewport;
        return (viewport, [.. scroller.rewardContainer.Children.Skip(1)]);
    }
}
