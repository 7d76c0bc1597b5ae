/*
 * Assembles what WaresPickup needs over one building: the floating bubble, the effects, the
 * landing spots, and the templates from which shards and amount labels are built on demand. The
 * bubble and the effects start inactive, and WaresPickup switches them on. The three curves shape
 * a shard's flight in WaresPickupShard and are read at the same progress, so their keys must stay
 * in step.
 */
using Brask.Art.District;
using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemStreams;
using Brask.Views.HomeDistrict.Visuals;

namespace Brask.Views.HomeDistrict.TransferWares;

internal static class PickupLayout
{
    private const float ShardSize = 88;
    private const float AmountHeight = 1.9f;
    /// <summary>
    /// At least as many as the most shards of one stash, three, since each shard takes a spot of
    /// its own.
    /// </summary>
    private const int LandingSpots = 4;
    private const float LandingSpacing = 3.4f;

    // Up, down to the street, and one small bounce, squashed on each landing.
    private static readonly Curve Height = Curve.Smooth(
        (0, 1),
        (0.22f, 1.3f),
        (0.5f, 0.8f),
        (0.7f, 0),
        (0.85f, 0.12f),
        (1, 0)
    );
    /// <summary>
    /// The width that goes with Stretch's height: at 0.72, just after Height reaches the street at
    /// 0.7, a shard is 1.25 wide and 0.7 high.
    /// </summary>
    private static readonly Curve Squash = Curve.Polyline(
        (0, 0.5f),
        (0.2f, 1),
        (0.64f, 0.9f),
        (0.72f, 1.25f),
        (0.82f, 0.95f),
        (1, 1)
    );
    private static readonly Curve Stretch = Curve.Polyline(
        (0, 0.5f),
        (0.2f, 1),
        (0.64f, 1.15f),
        (0.72f, 0.7f),
        (0.82f, 1.05f),
        (1, 1)
    );

    public static WaresPickup Add(Node building, Lot lot, Camera camera, WareDisplay wareDisplay)
    {
        // The beckoning clip plays on the inner bubble, so the canvas keeps its own scale of
        // metres per unit.
        var bubble = BubbleLayout.Floating(
            $"{lot.Type}Pickup",
            camera,
            BubbleLayout.Bubble(out var rim, Ui.Icon(out var icon, BubbleLayout.IconSize).At(Anchor.Center)).Beckoning()
        );
        var effects = new Node("Effects").Placed(new(0, 2.5f, 0)).Inactive();
        var shards = building.Add(new Node("Shards"));
        return building
            .Add(new Node("Pickup").Containing(bubble.Inactive(), effects))
            .Attach(
                new WaresPickup
                {
                    renderCam = camera,
                    uiContainer = bubble,
                    bgImage = rim,
                    typeIcon = icon,
                    fullStashColor = Theme.WarningColor,
                    wareDisplay = wareDisplay,
                    shardsContainer = shards,
                    pickupShardTemplate = new(() => Shard(camera)),
                    shardTargets =
                    [
                        .. Enumerable.Range(0, LandingSpots).Select(index => shards.Add(LandingSpot(index))),
                    ],
                    effectsContainer = effects,
                    amountDisplayTemplate = new(() =>
                        ItemStreamLayout.WorldAmountDisplay(AmountHeight).OnLayer(Layers.UI)
                    ),
                }
            );
    }

    /// <summary>
    /// Index 0 to 3 gives x of -5.1, -1.7, 1.7 and 5.1, centred on the building; odd ones lie 2
    /// further out, beyond the lot's edge at -Depth / 2.
    /// </summary>
    private static Node LandingSpot(int index) =>
        new Node("LandingSpot").Placed(
            new((index - (LandingSpots - 1) / 2f) * LandingSpacing, 0, -Lot.Depth / 2 - 2.5f - index % 2 * 2)
        );

    private static Node Shard(Camera camera) =>
        BubbleLayout
            .Floating(
                "Shard",
                camera,
                Ui.Image(out var icon).Size(ShardSize).At(Anchor.Bottom).Offset(0, -ShardSize / 3)
            )
            .With(
                new WaresPickupShard
                {
                    typeIcon = icon,
                    animEasing = Curve.Linear(),
                    animYPosFactor = Height,
                    animXScaling = Squash,
                    animYScaling = Stretch,
                }
            );
}
