/*
 * Builds the gift tile of the shop's start page and hands its parts to a GiftTile component. Build
 * first makes the box picture with its rays, sparkles and ad overlays, then sets it into the
 * shared shop frame between the title and the buy button. Out variables collect the references
 * along the way, and the last step puts them into the component together with the colours for the
 * free, VIP and ads kinds. The caller gets the node to place, the tile to fill and the shine to
 * play.
 */
using Brask.Art;
using Brask.Art.Rewards;
using Brask.Shared;
using static Brask.Views.PaymentShop.ShopTileParts;

namespace Brask.Views.PaymentShop;

/// <summary>The gift box of the shop's front, in the colours of its kind.</summary>
internal static class GiftTileLayout
{
    private const float BoxSize = 260;
    /// <summary>
    /// Twice BoxSize, so the rays show on every side of the box. The height of the picture's stack
    /// is derived from it too.
    /// </summary>
    private const float RaysSize = 520;

    // The box sits above the middle, to leave room for the hint under it.
    private const float BoxLift = 40;

    public static UiNode Build(out GiftTile tile, out Shine shine)
    {
        var rays = Ui.Icon(out var raysImage, RaysSize, UiArt.Rays)
            .Named("Rays")
            .At(Anchor.Center)
            .Floating()
            .Spinning(40);
        // Kept in a variable because it is used twice: drawn in the stack below and listed in
        // particleSystems, so the tile reaches the same instance that is on screen.
        var sparkles = new UiParticles(RewardParticles.Motes(3.2f, 3.2f)) { Scale = 100 };
        // The stack is 520 * 0.8 = 416 high, less than the rays, so they reach past it without
        // taking more room in the column. The AdsUnavailable disc repeats the box's size and lift
        // to cover it exactly; change them together. The lock sits at 40 - 80 = -40, off the box's
        // centre.
        var box = Ui.Stack(
                rays,
                Ui.Draw(sparkles).Named("Sparkles").Size(0).At(Anchor.Center),
                Ui.Icon(out var boxImage, BoxSize, Icons.Gift).At(Anchor.Center, 0, BoxLift),
                Ui.Node(
                        "AdsOverlay",
                        Ui.Node("AdsUnavailable", Ui.Icon(Icons.Offline, 96).At(Anchor.Center).Tinted(Theme.MutedColor))
                            .With(new Shape { Color = Theme.SunkenColor.WithAlpha(0.7f), CornerRadius = Shape.Round })
                            .Size(BoxSize)
                            .At(Anchor.Center, 0, BoxLift)
                            .As(out var unavailable),
                        Ui.Node(
                                "Lock",
                                Ui.Icon(Icons.Lock, 120).Offset(5, -7).Tinted(Colors.FullBlack.WithAlpha(0.35f)),
                                Ui.Icon(Icons.Lock, 120).Tinted(Theme.AccentColor)
                            )
                            .Size(120)
                            .At(Anchor.Center, 90, BoxLift - 80)
                            .As(out var padlock),
                        Theme.Body(out var missingAds).Centered().Wrapping().Dock(Side.Bottom, 80)
                    )
                    .As(out var adsOverlay)
            )
            .Height(RaysSize * 0.8f);

        // The green gradient is the starting look and equals freeBoxGradient below. The clock icon
        // and the time share timerRow, so switching that row hides both at once.
        var face = Frame(
            "GiftTile",
            out var background,
            out var rim,
            out shine,
            GradientOf(Colors.DefaultGreen),
            Ui.Column(
                Spacing.Medium,
                Theme.Subheading(TextKey("paymentshop.featured.gift")).Centered().Tinted(Theme.AccentColor),
                Theme.Title(out var title).Centered().Outlined(),
                box,
                Ui.Spacer(),
                Ui.Row(Spacing.Small, Ui.Icon(Icons.Time, 44), Theme.Title(out var timer).Tinted(Theme.AccentColor))
                    .Align(Anchor.Center)
                    .As(out var timerRow),
                BuyButton(out var button, out var price, out var free, TextKey("paymentshop.gift.open"))
            )
        );
        // Swings to alternating sides with shrinking strength: 1, -0.9, 0.6, -0.35, 0.15. It
        // starts and ends at 0, so the box comes back to rest where it began.
        var shake = new Curve(
            new(0, 0),
            new(0.12f, 1),
            new(0.3f, -0.9f),
            new(0.5f, 0.6f),
            new(0.7f, -0.35f),
            new(0.86f, 0.15f),
            new(1, 0)
        );
        // Each kind brings a box colour, a gradient and a background colour, and a new kind needs
        // all three. Only the rim is listed as colorable; rays and box are handed over as images
        // of their own.
        return face.With(
            new GiftTile
            {
                title = title,
                button = button,
                costsDisplay = price,
                freeCaption = free,
                cooldownOverlay = timerRow,
                colorableGraphics = [rim],
                background = background,
                backgroundImage = raysImage,
                boxImage = boxImage,
                particleSystems = [sparkles],
                timerText = timer,
                adsOverlay = adsOverlay,
                adsUnavailableOverlay = unavailable,
                missingAdsText = missingAds,
                lockImage = padlock,
                shakingCurve = shake,
                freeBoxColor = Colors.DefaultGreen.Shaded(1.25f),
                vipBoxColor = Colors.DefaultGold,
                adsBoxColor = Colors.LightTeal,
                freeBoxGradient = GradientOf(Colors.DefaultGreen),
                vipBoxGradient = GradientOf(Colors.DefaultGold),
                adsBoxGradient = GradientOf(Colors.DefaultTeal),
                freeBoxBackgroundColor = Colors.DefaultGreen,
                vipBoxBackgroundColor = Colors.DefaultGold,
                adsBoxBackgroundColor = Colors.LightTeal,
            },
            out tile
        );
    }
}
