/*
 * Builds the upright gauges. Production and Storage differ in colour and plugin: each has Gauge
 * make the bar first, then hands that bar to a new plugin, attaches the plugin to the node and
 * returns it.
 */
using Brask.Shared;
using Brask.Shared.Buildings;
using Brask.Shared.CustomUi;

namespace Brask.Views.BuildMenu;

/// <summary>The gauges that the buildings' definitions plug into their cards.</summary>
public static class GaugeLayout
{
    public static ABuildingPlugin Production() =>
        Gauge(out var bar, Colors.DefaultGreen).Attach(new ProductionVProgressPlugin { progressBar = bar });

    public static ABuildingPlugin Storage() =>
        Gauge(out var bar, Theme.AccentColor).Attach(new StorageVProgressPlugin { progressBar = bar });

    private static UiNode Gauge(out VProgressBar bar, Color color) =>
        Ui.Node(
            "Gauge",
            Theme.VerticalBar(out bar, color, height: 64).At(Anchor.BottomRight, -Spacing.Small, Spacing.Small)
        );
}
