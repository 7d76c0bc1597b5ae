/*
 * Builds the profile corner as one node tree and hands back, through out parameters, the parts
 * that get filled later: the button, the portrait, the name label and the flag. Build lays the
 * name plate and the avatar in one tappable card, then sets beside it the fame button from Fame,
 * which comes with its own controller and so needs nothing from the caller.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.HomeDistrict.Hud;

/// <summary>The player's corner of the HUD: portrait, name and the way to the fame track.</summary>
internal static class ProfileLayout
{
    public static UiNode Build(out ModularButton button, out UF_MainFrame portrait, out Label name, out UIFlag flag)
    {
        // The plate starts at 128, 8 units inside the card's width of 136, and ends at 128 + 336 =
        // 464, which is the width of the whole profile node. Change these numbers together.
        var plate = Theme
            .Plate(Theme.Heading(out name).Ellipsis())
            .Padding(left: Spacing.Large, right: Spacing.Medium)
            .Size(336, CounterLayout.Height)
            .At(Anchor.TopLeft, 128, 0);
        var card = Ui.Node(
                "ProfileButton",
                plate.WithBadge(out flag),
                UnitFrameLayout.Avatar(out portrait).At(Anchor.TopLeft)
            )
            .Size(136, 152)
            .At(Anchor.TopLeft)
            .Tappable(out button);
        // Needs the label that the plate's heading has just handed out, so the plate must be built
        // first.
        button.colorModule = card.Attach(
            new ButtonColorModule
            {
                graphic = name,
                enabledColor = Theme.TextColor,
                shouldChangeColorOnClick = true,
            }
        );
        return Ui.Node("Profile", card, Fame().At(Anchor.TopLeft, 148, -80))
            .Size(464, 152)
            .At(Anchor.TopLeft, Spacing.Margin, -Spacing.Medium);
    }

    private static UiNode Fame()
    {
        // The glints play about the star, small, so that the caption stays clear of them.
        var glitter = new UiParticles(ParticlePresets.Sparkle(0.6f, 0.6f)) { Scale = 60 };
        var node = Theme
            .SecondaryButton(out var button, TextKey("hud.fame"), Icons.Fame, ButtonSize.Small with { IconSize = 44 })
            .Named("FameButton");
        var star = button.iconModule!.icon;
        star.Color = Theme.AccentColor;
        // The glitter hangs under the star and so moves with it; the same instance goes to the
        // controller below as its claimable particles.
        star.Node.Containing(Ui.Draw(glitter).Floating());
        return node.With(
            new FameButtonController
            {
                button = button,
                claimableLightSweep = button.lightSweepModule!.shiny!,
                claimableParticles = [glitter],
            }
        );
    }
}
