/*
 * Builds the slide between two pages, with both paging buttons locked until it ends. The new page
 * is shown before the move and the old one hidden after it.
 */
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;

namespace Brask.Shared.PageableContent;

public sealed class PagingTransitions(UiNode backgroundRtx, ModularButton leftButton, ModularButton rightButton)
{
    private const float Duration = 0.8f;

    /// <summary>The next page, direction 1, comes in from the right.</summary>
    public ATransition Slide(UiNode from, UiNode to, int direction)
    {
        // With a width of 800 and direction 1, the old page moves from 0 to -800 and the new one
        // from 800 to 0.
        var way = new Vector2(backgroundRtx.Size.X * direction, 0);
        return new SequenceTransition(
            new TriggerTransition(_ => EnableButtons(false)),
            to.Show(),
            from.Slide(Vector2.Zero, -way, Duration).Alongside(to.Slide(way, Vector2.Zero, Duration)),
            from.Hide(),
            new TriggerTransition(_ => EnableButtons(true))
        );
    }

    public void EnableButtons(bool isEnabled)
    {
        leftButton.SetEnabled(isEnabled);
        rightButton.SetEnabled(isEnabled);
    }
}
