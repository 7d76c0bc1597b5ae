/*
 * Builds the row of label, edit button, text field and hint, and attaches an EditPlayerName that
 * holds them all. The field and the hint start inactive, so the row first appears in its display
 * state, and the editor switches the parts from then on.
 */
using Brask.Art;
using Brask.Shared.Transitions;

namespace Brask.Shared.CustomUi;

/// <summary>
/// The parts arrive through out variables while the arguments of Ui.Row are evaluated, so they are
/// set by the time the last With creates the editor from them.
/// </summary>
public static class EditPlayerNameLayout
{
    private const float ButtonSize = 64;

    /// <summary>One line, as wide as it is given room. The hint that a name is taken hangs below it.</summary>
    public static UiNode Build(out EditPlayerName editor) =>
        Ui.Row(
                Spacing.Medium,
                Theme.Heading(out var name).Set((Label label) => label.IsUpperCase = false).Ellipsis(),
                Theme.IconButton(out var edit, Icons.Edit, ButtonSize),
                Theme.TextField(out var input).Grow().Inactive().As(out var frame),
                Theme
                    .Tag(out _, Theme.DangerColor, TextKey("editname.taken"))
                    .Floating()
                    .At(Anchor.BottomRight)
                    .Pivot(Anchor.Right)
                    .Offset(-Spacing.Medium, -Spacing.Small)
                    .Inactive()
                    .With(new HorizontalShake(), out var hint)
            )
            .Named("EditPlayerName")
            .Height(Theme.ControlHeight)
            .With(
                editor = new EditPlayerName
                {
                    myName = name,
                    editButton = edit,
                    inputFrame = frame,
                    playernameInput = input,
                    nameTakenHint = hint,
                }
            );
}
