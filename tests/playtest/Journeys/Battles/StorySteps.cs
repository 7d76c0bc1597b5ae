using Brask.Core.ViewManagement;
using Brask.Views.StoryDialog;

namespace Brask.Playtest.Journeys;

internal static class StorySteps
{
    /// <summary>Taps through the dialog on screen until it closes or offers the fight.</summary>
    public static void ReadStory(this Player player, string? shotName = null)
    {
        const int MostLines = 20;
        bool IsOver() => !ViewUtility.IsActiveAndLoaded<StoryDialogView>() || player.Sees("Fight");

        var hint = player.SeeView<StoryDialogView>().controller.mainTransitions.tapToContinueGraphics;
        for (var line = 0; line < MostLines; line++)
        {
            player.WaitUntil(() => IsOver() || hint.Alpha >= 0.7f);
            if (IsOver())
            {
                return;
            }
            if (shotName is not null)
            {
                player.Shot($"{shotName}-{line}");
            }
            player.TapAt(Screen.Size / 2);
            player.Wait(0.2f);
        }
    }
}
