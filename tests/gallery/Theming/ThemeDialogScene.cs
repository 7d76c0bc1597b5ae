/*
 * Puts a backdrop, a scrim and a confirmation dialog on the themed stage, in that order. The out
 * parameters are discarded, so no callback is attached to the buttons here.
 */
using Brask.Art;
using Brask.Shared;

namespace Brask.Gallery.Theming;

internal sealed class ThemeDialogScene : IGalleryScene
{
    public void Build(Stage stage) =>
        ThemedStage.Show(
            stage,
            Theme.Backdrop(KeyArt.Dusk),
            Theme.Scrim(),
            Theme.Dialog(
                out _,
                out _,
                "Leave the club?",
                Theme.Body(
                    "You will lose your rank, and the club keeps everything that you have won for it this season."
                ),
                Theme.ButtonRow(Theme.SecondaryButton(out _, "Stay"), Theme.DangerButton(out _, "Leave", Icons.Leave))
            )
        );
}
