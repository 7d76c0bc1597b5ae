/*
 * Takes five rewards from AllKinds and runs a separate routine on each card, so that their
 * animations overlap.
 */
using Brask.Shared.Rewards;

namespace Brask.Gallery.Cards;

/// <summary>Cards that fly in face down, hover, and turn over one after another.</summary>
internal sealed class RewardRevealScene : RewardSheet
{
    private static readonly int[] Picks = [0, 4, 8, 12, 6];

    protected override void Fill(UiNode sheet)
    {
        var all = AllKinds();
        foreach (var (order, pick) in Picks.Index())
        {
            var card = all[pick].InstantiateItem(sheet);
            // Five cards give offsets from -2 to 2, which put them at x = -700 to 700 around the
            // centre.
            card.StartRoutine(Reveal(card, order, offset: order - Picks.Length / 2));
        }
    }

    private static IEnumerator<Wait> Reveal(RewardItem card, int order, int offset)
    {
        yield return Wait.For(card.PlayIntro(new(0, -400, 0), new(350 * offset, 0, 0), offset, order));
        var hover = card.StartRoutine(card.PlayHoverLoop());
        // The first card hovers for 1 second, the last for 2.2, so they turn in order.
        yield return Wait.Seconds(1 + 0.3f * order);
        hover.Stop();
        yield return Wait.For(card.PlayTurnAround());
    }
}
