/*
 * Keeps a growing pool of reward cards in a scrolling row and moves the scroll position. SetData
 * fills cards from the front and hides the rest; the jump and scroll methods are routines that the
 * caller has to start.
 */
using Brask.Shared.Transitions;

namespace Brask.Shared.BattleDisplays;

/// <summary>The entry-reward cards side by side. Cards are kept and reused in order, so a shorter list leaves none behind.</summary>
public sealed class SeasonStartRewardList : UiComponent
{
    public required Func<UiNode> cardTemplate;
    public required Node container;
    public required ScrollView scroller;
    public required SeasonStartRewardListTransitions transitions;

    private readonly List<SeasonStartRewardCard> _cards = [];

    public void SetData(IReadOnlyList<RewardsData> rewardsData)
    {
        var used = 0;
        // The finally block hides the spare cards even when filling fails part way, so no old
        // rewards stay visible behind the new ones.
        try
        {
            foreach (var data in rewardsData)
            {
                // A card is built only when the pool runs out. With 3 cards kept, 5 rewards reuse
                // those and add 2; a later list of 2 leaves 3 hidden.
                if (used == _cards.Count)
                {
                    var card = cardTemplate();
                    container.Add(card);
                    _cards.Add(card.Find<SeasonStartRewardCard>()!);
                }
                _cards[used].Node.SetActive(true);
                _cards[used++].SetData(data);
            }
        }
        finally
        {
            foreach (var spare in _cards.Skip(used))
            {
                spare.Node.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Waits for the end of the frame before it sets the position. Here 0 is the end of the row and
    /// 1 the start.
    /// </summary>
    public IEnumerator<Wait> JumpToEnd()
    {
        yield return Wait.EndOfFrame;
        scroller.NormalizedPosition = 0;
    }

    public IEnumerator<Wait> JumpToStart()
    {
        yield return Wait.EndOfFrame;
        scroller.NormalizedPosition = 1;
    }

    public IEnumerator<Wait> ScrollToEnd()
    {
        yield return Wait.For(transitions.ScrollToEnd().Play());
    }
}
