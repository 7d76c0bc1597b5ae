using Brask.Core.System;

namespace Brask.Gallery.Theming;

internal static class ThemedStage
{
    /// <summary>Puts pieces on a canvas, with the app that their buttons ask whether input is locked.</summary>
    public static void Show(Stage stage, params IEnumerable<UiNode> pieces)
    {
        stage.Add(new Node("App").With(new App()));
        stage.Add(Ui.Canvas("Sheet", pieces));
    }
}
