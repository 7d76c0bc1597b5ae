using Brask.Art;
using Brask.Shared;
using Brask.Shared.Buildings;
using Brask.Shared.CustomUi;

namespace Brask.Views.BuildingDetails;

internal static class BuildingDetailsLayout
{
    public static Node Build()
    {
        var levels = Theme
            .Plate(
                Ui.Row(
                    Spacing.Small,
                    Theme.Subheading(TextKey("buildings.level")).Tinted(Theme.MutedColor),
                    Theme.Number(out var level).Tinted(Theme.AccentColor),
                    Theme.Subheading("/").Tinted(Theme.MutedColor),
                    Theme.Subheading(out var maxLevel).Tinted(Theme.MutedColor)
                )
            )
            .Padding(Spacing.Medium, 0)
            .At(Anchor.TopRight, -Spacing.Small, -Spacing.Small);
        var panel = Theme.SidePanel(
            out var name,
            out var close,
            default,
            BuildingPictureLayout.Build(out var preview, out var icon, 72).Containing(levels).Grow(),
            Ui.Column(
                Spacing.Medium,
                Theme.Body(out var description),
                Ui.Column(0).Named("Plugin").As(out var plugins),
                Requirements(out var requirements),
                UpgradePanelLayout.Build(out var upgradePanel)
            )
        );
        var baseInfo = panel.Attach(
            new BuildingBaseInfo
            {
                typeIcon = icon,
                previewImage = preview,
                buildingName = name,
                level = level,
            }
        );
        var controller = new BuildingDetailsController
        {
            pluginContainer = plugins,
            baseInfo = baseInfo,
            description = description,
            maxLevel = maxLevel,
            requirements = requirements,
            upgradePanel = upgradePanel,
            closeButton = close,
        };
        return Theme
            .SideScreen(out var animator, panel)
            .With(controller, new BuildingDetailsView { controller = controller, viewAnimator = animator });
    }

    private static UiNode Requirements(out RequirementsDisplay display) =>
        Theme
            .Card(
                Ui.Row(
                    Spacing.Medium,
                    Ui.Icon(Icons.Lock, 56).Tinted(Theme.WarningColor),
                    Ui.Column(
                            0,
                            Theme.Subheading(TextKey("buildings.requirements")).Tinted(Theme.AccentColor),
                            Theme.Number(out var list).FontSize(Theme.SubheadingSize).Wrapping()
                        )
                        .Grow(),
                    Ui.Icon(Icons.Next, 40).Tinted(Theme.MutedColor)
                )
            )
            .Named("Requirements")
            .With(new RequirementsDisplay { actualRequirements = list }, out display);
}
