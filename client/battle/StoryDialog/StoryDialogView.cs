using Brask.Core.ViewManagement;

namespace Brask.Views.StoryDialog;

// TODO: the screen.
public sealed class StoryDialogView : AView
{
    public Promise RunSimple(IReadOnlyList<GameWire.DialogLine> lines, Texture background) => Promise.Resolved();

    public Promise RunWithFightButton(IReadOnlyList<GameWire.DialogLine> lines, Texture background) =>
        Promise.Resolved();

    public Promise RunWithFightButtonAndTopbar(IReadOnlyList<GameWire.DialogLine> lines, Texture background) =>
        Promise.Resolved();
}
