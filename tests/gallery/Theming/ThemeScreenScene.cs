/*
 * Composes a dealer screen from a grid of offers and a side panel, joined by a sliding container.
 * The buttons come out of the theme's builders as out variables, and Build connects them to the
 * panel once all parts exist.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Gallery.Theming;

/// <summary>A full screen with a sliding side panel, which its button opens again once it is closed.</summary>
internal sealed class ThemeScreenScene : IGalleryScene
{
    private static readonly Sprite[] Goods =
    [
        Icons.Money,
        Icons.Material,
        Icons.Munition,
        Icons.Medicine,
        Icons.Coins,
        Icons.Crate,
    ];

    public void Build(Stage stage)
    {
        var main = Ui.Column(
            Spacing.Large,
            Ui.Grid(new Vector2(288, 320), Spacing.Medium, Goods.Select(Offer)).Grow(),
            Theme.ButtonRow(Theme.PrimaryButton(out var open, "Details"))
        );
        var side = Theme.SidePanel(
            out _,
            out var close,
            "Supply crate",
            Ui.Icon(UiArt.Rays, 400).Tinted(Theme.AccentColor).Containing(Ui.Icon(Icons.Crate, 220)),
            Theme.Body("Fell off the back of a truck. Nobody has asked for it since."),
            Ui.Spacer(),
            Theme.ButtonRow(Theme.ConfirmButton(out _, "Open").WithCost(out var cost, Icons.Coin).Writing(cost, "40"))
        );
        var content = Theme.Sliding(out var panel, main.Inset(right: Spacing.Large, bottom: Spacing.Small), side);
        // Called without pieces, this adds the app and an empty canvas; the screen goes onto the
        // stage by itself.
        ThemedStage.Show(stage);
        stage.Add(Theme.Screen("Dealer", out _, "Dealer", content));
        // The callbacks capture the panel, so they can be set only after Theme.Sliding has
        // assigned it.
        open.SetCallback(() => panel.OpenSidePanel().Done());
        close.SetCallback(() => panel.CloseSidePanel().Done());
        // The scene starts with the panel open, so closing it comes first.
        panel.OpenSidePanelImmediately();
    }

    /// <summary>
    /// The price is the same for each sprite; only name and picture vary.
    /// </summary>
    private static UiNode Offer(Sprite icon) =>
        Theme.Card(
            Ui.Column(
                Spacing.Medium,
                Theme.Subheading(icon.Name).Centered(),
                Ui.Icon(icon, 144),
                Theme.ConfirmButton(out _, "120", Icons.Coin, ButtonSize.Small)
            )
        );
}
