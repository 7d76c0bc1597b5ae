using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.HomeDistrict.Hud;

// TODO: the five areas with their buttons, and the feedback controller.
internal static class HudLayout
{
    public static HudParts Build()
    {
        var root = Ui.Canvas(
            "Hud",
            TopBarLayout
                .Build(out _, TopBarParts.Wares | TopBarParts.Coins)
                .Out(out WareDisplay wares)
                .Out(out CoinDisplay coins),
            Ui.Row(
                    Spacing.Medium,
                    UnitFrameLayout.Portrait(out var portrait),
                    Theme.Heading(out var name).Ellipsis().Outlined().Width(320)
                )
                .At(Anchor.TopLeft)
                .Inset(Spacing.Medium)
        );
        return new HudParts(root, root.Attach(new HomeDistrictUiController()), name, portrait, wares, coins);
    }
}
