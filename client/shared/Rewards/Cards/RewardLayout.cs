namespace Brask.Shared.Rewards;

/// <summary>The places that screens put cards and tiles in, and the tile itself.</summary>
public static class RewardLayout
{
    public const float TileSize = 128;

    /// <summary>A centred row for cards, which shrinks them until so many fit into the rect that it is given.</summary>
    public static UiNode CardRow(out UiNode container, int places)
    {
        var place = RewardCardLayout.Size + new Vector2(Spacing.Large);
        return Ui.Scaled(
            place with
            {
                X = place.X * places,
            },
            Ui.Row(Spacing.Large).Named("Cards").Align(Anchor.Center).As(out container)
        );
    }

    /// <summary>A centred row for tiles.</summary>
    public static UiNode TileRow(out UiNode container) =>
        Ui.Row(Spacing.Tiny).Named("Tiles").Align(Anchor.Center).MinHeight(TileSize).As(out container);

    /// <summary>A <see cref="RewardsListing"/>, as wide as its list.</summary>
    public static UiNode Listing() =>
        Theme
            .ListRow(
                Theme.Heading(out var placement).Wrapping().Centered().Tinted(Theme.AccentColor).Width(200),
                CardRow(out var cards, places: 5).Grow().Height(264)
            )
            .Named("RewardsListing")
            .With(new RewardsListing { placementText = placement, rewardsContainer = cards });

    /// <summary>A <see cref="HexReward"/>. It shows icons only, since it may stand for a whole group of rewards.</summary>
    public static UiNode Tile(IconRewardModule.IconType iconType)
    {
        var tile = Ui.Node(
            "HexReward",
            Ui.Icon(out var background, TileSize),
            Ui.Icon(out var icon, TileSize * 0.6f).Width(TileSize).Offset(0, Spacing.Tiny),
            Theme
                .Plate(Theme.Number(out var text).FontSize(Theme.NoteSize).Centered())
                .Padding(Spacing.Small, 0)
                .MinWidth(64)
                .At(Anchor.Bottom)
                .As(out var plate)
        );
        ARewardModule[] modules =
        [
            new HexBackgroundRewardModule { backgroundImage = background },
            new IconRewardModule { icons = [icon], iconType = iconType },
        ];
        return tile.Size(TileSize)
            .With([.. modules])
            .With(
                new HexReward
                {
                    rewardText = text,
                    textPlate = plate,
                    rewardModules = modules,
                }
            );
    }
}
