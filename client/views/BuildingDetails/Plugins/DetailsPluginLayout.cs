/*
 * Builds the blocks for the building details. Each public method pairs a plugin with a title and a
 * colour, and Block lays out the title, value, bar and hint, then attaches the plugin and returns
 * it.
 */
using Brask.Shared;
using Brask.Shared.Buildings;

namespace Brask.Views.BuildingDetails;

/// <summary>The blocks that the buildings' definitions plug into the details.</summary>
public static class DetailsPluginLayout
{
    public static ABuildingPlugin Bonus() =>
        Block(new BonusDetailsPlugin(), "buildings.details.bonus", Colors.LightTeal);

    public static ABuildingPlugin Hideout() =>
        Block(new HideoutDetailsPlugin(), "buildings.details.hideout", Colors.LightTeal);

    public static ABuildingPlugin Storage() =>
        Block(new StorageDetailsPlugin(), "buildings.details.storage", Theme.AccentColor);

    public static ABuildingPlugin Production()
    {
        // Made before the block because the button is needed twice: the plugin requires it for its
        // callback, and Block places its node beside the gauge.
        var collect = Theme
            .ConfirmButton(out var transfer, TextKey("buildings.details.transfer"), size: ButtonSize.Small)
            .Named("TransferButton");
        return Block(
            new ProductionDetailsPlugin { transferWareButton = transfer },
            "buildings.details.production",
            Colors.DefaultGreen,
            collect
        );
    }

    /// <summary>
    /// The out arguments write straight into the plugin's fields, which is possible only because
    /// they are fields and not properties.
    /// </summary>
    private static ABuildingPlugin Block(ADetailsPlugin plugin, string titleKey, Color color, params UiNode[] buttons)
    {
        var gauge = Ui.Column(
            Spacing.Tiny,
            Ui.Row(
                Spacing.Medium,
                Theme.Subheading(TextKey(titleKey)).Tinted(Theme.MutedColor),
                Theme.Number(out plugin.progressText).FontSize(Theme.SubheadingSize).RightAligned().Grow()
            ),
            Theme.Bar(out plugin.progressBar, color)
        );
        // The layout is built before Attach is called, so the plugin already has its labels and
        // bar when it joins the node.
        return Theme
            .Well(
                Ui.Column(
                    Spacing.Small,
                    Ui.Row(Spacing.Large, [gauge.Grow(), .. buttons]),
                    Theme.Note(out plugin.upgradeHint)
                )
            )
            .Attach(plugin);
    }
}
