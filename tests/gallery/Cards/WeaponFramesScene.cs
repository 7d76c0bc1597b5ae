/*
 * Fills a card sheet with weapon frames: a row of detail cards, one weapon for each quality, then
 * 18 cells in rows of six. The states are switched on last, because the frames can only be looked
 * up once they are in the sheet.
 */
using Brask.GameData.Weapons;
using Brask.Shared;
using Brask.Shared.Frames.WeaponFrames;

namespace Brask.Gallery.Cards;

/// <summary>The weapon cards in every quality, and selected, pressed and gleaming.</summary>
internal sealed class WeaponFramesScene : CardSheet
{
    protected override void Fill(UiNode sheet)
    {
        var details = Arsenal
            .All.DistinctBy(kind => kind.Quality)
            .Select(kind => WeaponFrameLayout.Detail(out _).Set((WF_MainFrame frame) => frame.SetData(Gun(kind, 12))));
        var cells = Arsenal
            .All.Take(18)
            .Select(
                (kind, index) =>
                    WeaponFrameLayout.Cell(out _).Set((WF_MainFrame frame) => frame.SetData(Gun(kind, index + 1)))
            );
        var frames = sheet
            .Add(Ui.Column(Spacing.Large, [Centred(details), .. cells.Chunk(6).Select(Centred)]).Align(Anchor.Center))
            .FindAllBelow<WF_MainFrame>();
        // The indices count detail cards and cells together, so the number of qualities affects
        // which card gets which state.
        frames[2].PlayLightSweep(true);
        frames[4].Select(true);
        frames[6].modules.Single(module => module is WF_HoldModule).OnHold(true);
    }
}
