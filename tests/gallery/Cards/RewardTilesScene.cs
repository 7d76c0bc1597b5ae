/*
 * Stacks tiles, shop icons and a listing in one column, all made from a single AllKinds list.
 */
using Brask.Shared;
using Brask.Shared.Rewards;

namespace Brask.Gallery.Cards;

/// <summary>Every reward as a tile, the shop's heaps, and a listing.</summary>
internal sealed class RewardTilesScene : RewardSheet
{
    protected override void Fill(UiNode sheet)
    {
        var rows = sheet.Add(Ui.Column(Spacing.Large).Padding(Spacing.Huge).Align(Anchor.Center));
        var all = AllKinds();
        // With 24 rewards this gives two rows of twelve tiles.
        foreach (var rewards in all.Chunk(12))
        {
            rows.Add(RewardLayout.TileRow(out var tiles));
            foreach (var reward in rewards)
            {
                reward.InstantiateHexReward(tiles, showText: true);
            }
        }

        string[] packs = ["coins.small", "coins.medium", "coins.large", "coins.huge"];
        // Coins and money each go through the four pack names, which gives eight icons, coins
        // first. The positions 4 and 0 refer to the order in AllKinds.
        rows.Add(
            Centred(
                new[] { all[4], all[0] }.SelectMany(reward =>
                    packs.Select(pack => Ui.Icon(reward.AsShopPreview(pack), 192))
                )
            )
        );
        rows.Add(RewardLayout.Listing().Width(1200))
            .Get<RewardsListing>()
            .SetData("Place 1", new([all[8], all[12], all[4], all[0]]));
    }
}
