/*
 * Builds the node tree of the weapon window once and hands its live parts to the controller that
 * fills them. Build makes the rim, the picture and the column of facts, sets them in a panel over
 * a scrim, then attaches the timer and the controller to the root. The out variables gathered
 * along the way are what ties the layout to the controller, so each must be assigned before the
 * controller is created.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using static Brask.Views.PaymentShop.ShopTileParts;

namespace Brask.Views.PaymentShop;

/// <summary>The window that shows a weapon in full before it is bought.</summary>
internal static class WeaponDetailsLayout
{
    private const float Width = 1280;
    private const float Height = 720;
    /// <summary>
    /// Serves as both the picture's width and the halo's size. The facts column has no fixed width
    /// and grows into the rest, which is under 680 of the 1280 once the gap and padding are taken
    /// off.
    /// </summary>
    private const float PictureWidth = 600;
    private const float ClassSignSize = 48;

    public static UiNode Build(out WeaponDetailsController details)
    {
        // Laid over the whole panel, so its fill is clear to let the gradient show and it lets
        // pointers through to the buttons.
        var rim = new Shape
        {
            CornerRadius = Theme.CornerRadius,
            Fill = Color.Clear,
            EdgeWidth = 4,
            EdgeColor = Color.White,
            BlocksPointers = false,
        };
        // The 5 by 3 goes to the motes, which keep their default scale of 100, so it is not on the
        // same measure as the halo's size.
        var picture = WeaponPicture(out var halo, out var motes, out var weapon, PictureWidth, new(5, 3))
            .Width(PictureWidth);
        var classSign = ClassSign(out var classShadow, out var classImage, ClassSignSize);
        var facts = Ui.Column(
                Spacing.Medium,
                Theme.Title(out var name).Outlined(),
                Ui.Row(
                    Spacing.Small,
                    Theme.Subheading(out var quality),
                    Theme.Subheading("·").Tinted(Theme.MutedColor),
                    classSign,
                    Theme.Subheading(out var clazz).Tinted(Theme.MutedColor)
                ),
                Theme.Divider(),
                Theme.WeaponStats(out var stats),
                Theme.Divider(),
                Theme.Body(out var timer),
                Ui.Spacer(),
                Ui.Row(
                    Spacing.Medium,
                    Theme
                        .SecondaryButton(out var cancel, TextKey("paymentshop.cancel"))
                        .Named("CancelButton")
                        .Width(240),
                    Theme
                        .RaisedButton(
                            out var buy,
                            Colors.PaymentMid,
                            Ui.Row(
                                    Spacing.Medium,
                                    Theme.Title(TextKey("paymentshop.buy")).Outlined(),
                                    Theme.Title(out var price).Outlined()
                                )
                                .Align(Anchor.Center)
                                .Padding(Spacing.Large, 0)
                        )
                        .Named("ConfirmBuyButton")
                        .Height(BuyButtonHeight)
                        .Grow()
                )
            )
            .Grow();
        var background = new Shape { CornerRadius = Theme.CornerRadius };
        GradientOf(Theme.RaisedColor).ApplyTo(background);
        // Blocking pointers keeps a click on the panel from reaching the scrim behind it, where it
        // would count as a cancel.
        var panel = Ui.Stack(Ui.Draw(rim).Named("Rim").Floating(), Ui.Row(Spacing.ExtraLarge, picture, facts))
            .Named("WeaponDetailsPanel")
            .With(background)
            .Padding(Spacing.ExtraLarge)
            .Size(Width, Height)
            .At(Anchor.Center)
            .BlockPointers();
        var root = Ui.Node("WeaponDetails", Theme.Scrim(out var outside), panel).Floating();
        root.Attach(new WeaponTimer { timer = timer });
        // The controller needs the attached component itself, so this lookup has to follow the
        // Attach above.
        var timerComponent = root.Get<WeaponTimer>();
        // The rim and halo go in as colorable graphics and the motes through the coloring, so all
        // three can follow the weapon's quality.
        details = root.Attach(
            new WeaponDetailsController
            {
                weaponName = name,
                qualityText = quality,
                classText = clazz,
                priceText = price,
                timerText = timerComponent,
                stats = stats,
                classImage = classImage,
                classShadowImage = classShadow,
                weaponImage = weapon,
                buyButton = buy,
                cancelButton = cancel,
                coloring = Coloring(motes),
                colorableGraphics = [rim, halo],
            }
        );
        // A click outside the panel takes the cancel button's own path, so both ways of closing
        // stay the same.
        outside.SetCallback(cancel.OnClick);
        return root.Inactive();
    }
}
