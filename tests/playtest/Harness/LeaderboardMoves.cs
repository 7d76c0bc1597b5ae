using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;

namespace Brask.Playtest;

/// <summary>How a player reads a leaderboard, and opens a reward bag on the reward screen.</summary>
public static class LeaderboardMoves
{
    /// <summary>The player's own row is shown, in the middle of its list.</summary>
    public static void SeeOwnRowCentred<TEntry>(this Player player, Func<TEntry, bool> isOwn)
        where TEntry : Component
    {
        player.WaitUntil(() => Rows<TEntry>().Any(isOwn), what: "the own row");
        var own = (UiNode)Rows<TEntry>().First(isOwn).Node;
        var list = ListOf(own);
        var offset = MathF.Abs(own.ScreenCenter().Y - list.ScreenCenter().Y);
        player.Check(offset < list.Size.Y * 0.1f, $"the own row in the middle, not {offset:0} away");
    }

    /// <summary>Wheels up until the first place shows, which needs the top of the board before the own part.</summary>
    public static void ScrollToTop<TEntry>(this Player player, Func<TEntry, string> rankOf)
        where TEntry : Component
    {
        var list = ListOf(Rows<TEntry>().First().Node);
        for (var turn = 0; turn < 20 && !Rows<TEntry>().Any(row => rankOf(row) == "1"); turn++)
        {
            player.Wheel(list.ScreenCenter(), 10);
            player.Wait(0.3f);
        }
        player.Check(Rows<TEntry>().Any(row => rankOf(row) == "1"), "first place at the top of the list");
    }

    /// <summary>Opens the bag on the reward screen, turns every card and collects them.</summary>
    public static void RevealBag(this Player player)
    {
        player.SeeView<RewardView>();
        player.Wait(1.1f);
        player.Tap("Bag");
        player.SeeGone("Skip");
        player.Wait(3);
        player.Tap("Bag");
        player.Wait(1.5f);
        foreach (var card in Rows<RewardItem>())
        {
            player.TapAt(card.Node.ScreenCenter());
        }
        player.See("Collect");
        player.Wait(3);
        player.Tap("Collect");
    }

    /// <summary>The active components of a kind on screen.</summary>
    public static List<TEntry> Rows<TEntry>()
        where TEntry : Component =>
        [.. OnScreen.Nodes().Select(node => node.Find<TEntry>()).OfType<TEntry>().Where(row => row.Node.IsActive)];

    private static UiNode ListOf(Node row)
    {
        for (var node = row.Parent; node is not null; node = node.Parent)
        {
            if (node.Name is "PlayerRanking" or "GroupRanking" && node is UiNode list)
            {
                return list;
            }
        }
        throw new JourneyFailure($"{row.Name} is in no leaderboard");
    }
}
