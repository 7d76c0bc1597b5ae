/*
 * Lays out the building details in two forms: Build makes a side screen with a close button and a
 * view, and Embedded a plain column for use inside another screen. Both take their contents from
 * Body, which returns the nodes and passes the widgets back as Parts. Both then call Attach, which
 * adds the base info to the panel and creates the controller. Attach leaves the controller itself
 * unplaced, so each caller must add it to a node using With.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Buildings;
using Brask.Shared.CustomUi;

namespace Brask.Views.BuildingDetails;

internal static class BuildingDetailsLayout
{
    public static Node Build()
    {
        // Body runs as an argument of this call, so parts is filled by the time Attach reads it.
        var panel = Theme.SidePanel(out var name, out var close, default, Body(out var parts));
        var controller = Attach(panel, name, parts, close);
        return Theme
            .SideScreen(out var animator, panel)
            .With(controller, new BuildingDetailsView { controller = controller, viewAnimator = animator });
    }

    /// <summary>The same details inside another screen, which shows and hides them itself.</summary>
    public static UiNode Embedded(out BuildingDetailsController controller)
    {
        // It sits on the other screen's panel, so it has no frame of its own.
        var panel = Ui.Column(
                Spacing.Medium,
                [Theme.Heading(out var name), .. Body(out var parts, UpgradePanelLayout.NarrowButtonWidth)]
            )
            .Named("BuildingDetails");
        // There is no view here to pass on SetData and SetShopAction, so the host gets the
        // controller itself and calls them directly.
        controller = Attach(panel, name, parts, close: null);
        return panel.With(controller);
    }

    /// <summary>
    /// Bundles the widgets made in Body, so that both forms can pass them to Attach as one value.
    /// </summary>
    private sealed record Parts(
        Image Preview,
        Image Icon,
        Label Level,
        Label MaxLevel,
        Label Description,
        UiNode Plugins,
        RequirementsDisplay Requirements,
        UpgradePanel UpgradePanel
    );

    /// <summary>
    /// Without a width the upgrade buttons take the wide size; Embedded passes the narrow one.
    /// </summary>
    private static UiNode[] Body(out Parts parts, float? upgradeButtonWidth = null)
    {
        // Reads like 3/10. The two numbers are separate labels because the first is handed to
        // BuildingBaseInfo, while the controller writes the second.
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
        // The picture takes the spare height. The column below holds an empty node for the
        // building's plugin, then the requirements and the upgrade panel, of which the controller
        // shows one at most.
        UiNode[] body =
        [
            BuildingPictureLayout.Build(out var preview, out var icon, 72).Containing(levels).Grow(),
            Ui.Column(
                Spacing.Medium,
                Theme.Body(out var description),
                Ui.Column(0).Named("Plugin").As(out var plugins),
                Requirements(out var requirements),
                UpgradePanelLayout.Build(out var upgradePanel, upgradeButtonWidth ?? UpgradePanelLayout.WideButtonWidth)
            ),
        ];
        // This must follow the array, since building the array is what assigns these variables.
        parts = new Parts(preview, icon, level, maxLevel, description, plugins, requirements, upgradePanel);
        return body;
    }

    /// <summary>
    /// The name label comes separately because it sits in each form's own heading, outside Body.
    /// </summary>
    private static BuildingDetailsController Attach(UiNode panel, Label name, Parts parts, ModularButton? close)
    {
        var baseInfo = panel.Attach(
            new BuildingBaseInfo
            {
                typeIcon = parts.Icon,
                previewImage = parts.Preview,
                buildingName = name,
                level = parts.Level,
            }
        );
        return new BuildingDetailsController
        {
            pluginContainer = parts.Plugins,
            baseInfo = baseInfo,
            description = parts.Description,
            maxLevel = parts.MaxLevel,
            requirements = parts.Requirements,
            upgradePanel = parts.UpgradePanel,
            closeButton = close,
        };
    }

    /// <summary>
    /// Only the list label is handed to the component, as the icons and the title stay the same for
    /// each building.
    /// </summary>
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
