/*
 * Deals the rewards of AllKinds onto rows of eight cards; 24 rewards make three rows.
 */
using Brask.Shared;
using Brask.Shared.Rewards;

namespace Brask.Gallery.Cards;

internal sealed class RewardCardsScene : RewardSheet
{
    private const int Columns = 8;

    protected override void Fill(UiNode sheet)
    {
        var rows = sheet.Add(Ui.Column(0).Padding(Spacing.Large));
        foreach (var rewards in AllKinds().Chunk(Columns))
        {
            // The row is added first, and its card holder then receives the rewards.
            rows.Add(RewardLayout.CardRow(out var cards, Columns).Grow());
            rewards.SpawnRewardItems(cards);
        }
    }
}
