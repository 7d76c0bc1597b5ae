using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;

namespace Brask.Playtest;

/// <summary>Opening a reward's bag, turning every card and collecting them, with a picture before the collect.</summary>
public static class RewardBag
{
    public static void Collect(Player player, string shot)
    {
        player.SeeView<RewardView>(30);
        player.Wait(1.1f);
        player.Tap("Bag");
        player.Wait(3);
        player.Tap("Bag");
        player.Wait(1.5f);
        foreach (var card in OnScreen.Nodes().Select(node => node.Find<RewardItem>()).OfType<RewardItem>().ToList())
        {
            player.TapAt(card.Node.ScreenCenter());
        }
        player.See("Collect");
        player.Wait(1);
        player.Shot(shot);
        player.Tap("Collect");
    }
}
