/*
 * Maps each sprite in Icons.All through Cell into one grid on the themed stage, so a sprite added
 * to that collection appears here without a further change.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Gallery.Theming;

/// <summary>Every icon with its name, large and at 32 units.</summary>
internal sealed class IconsScene : IGalleryScene
{
    public void Build(Stage stage) =>
        ThemedStage.Show(stage, Ui.Box(Theme.RaisedColor), Ui.Grid(new Vector2(112, 96), 0, Icons.All.Select(Cell)));

    private static UiNode Cell(Sprite icon) =>
        Ui.Column(
            Spacing.Tiny,
            Ui.Row(Spacing.Tiny, Ui.Icon(icon, 64), Ui.Icon(icon, 32)).Align(Anchor.Center),
            Theme.Note(icon.Name).FontSize(16).Centered()
        );
}
