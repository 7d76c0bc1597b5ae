/*
 * Plays the reward display with a title and a message, as a routine on the sheet's canvas, with a
 * promise that is already resolved.
 */
using Brask.Shared.Rewards;

namespace Brask.Gallery.Cards;

internal sealed class RewardDisplayScene : CardSheet
{
    protected override void Fill(UiNode sheet)
    {
        sheet.Add(RewardDisplayLayout.Build(out var display));
        sheet
            .Get<Canvas>()
            .StartRoutine(display.Show(Promise.Resolved, "Promoted!", "You have reached the Chrome League."));
    }
}
