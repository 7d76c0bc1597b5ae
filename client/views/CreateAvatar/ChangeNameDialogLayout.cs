/*
 * Builds the name dialog's node tree and attaches a ChangeNameDialog to its canvas. The controls
 * come out of the nested calls as out variables, which is why the component is attached last, when
 * all of them are assigned. The taken hint is an inactive tag inside a growing node that stays
 * active, so the space beside the save button is held whether or not the hint shows.
 * ChangeNameDialog switches only the tag.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Transitions;

namespace Brask.Views.CreateAvatar;

public static class ChangeNameDialogLayout
{
    /// <summary>
    /// Sort order of the dialog's canvas; canvases with a lower order are drawn beneath it.
    /// </summary>
    private const int AboveHud = 100;

    /// <summary>A canvas of its own, which is inactive until its host shows it.</summary>
    public static UiNode Build(out ChangeNameDialog dialog) =>
        Ui.Canvas(
                "ChangeNameDialog",
                Theme.Scrim(),
                Theme.Notice(
                    out _,
                    TextKey("changename.title"),
                    Ui.Row(
                        Spacing.Large,
                        Theme.Medallion(Icons.Vest, Theme.AccentColor, 144),
                        Theme.Body(out var statement).Grow()
                    ),
                    Ui.Row(
                        Spacing.Medium,
                        Theme.TextField(out var input, TextKey("changename.placeholder")).Named("NameInput").Grow(),
                        Theme.IconButton(out var random, Icons.Dice, Theme.ControlHeight)
                    ),
                    Theme.ButtonRow(
                        Ui.Node(
                                "Hint",
                                Theme
                                    .Tag(out _, Theme.DangerColor, TextKey("editname.taken"))
                                    .At(Anchor.Left)
                                    .Inactive()
                                    .With(new HorizontalShake(), out var hint)
                            )
                            .Grow(),
                        Theme.ConfirmButton(out var save, TextKey("changename.save"))
                    )
                )
            )
            .Set((Canvas canvas) => canvas.SortOrder = AboveHud)
            .Inactive()
            .With(
                new ChangeNameDialog
                {
                    randomButton = random,
                    saveButton = save,
                    nameInput = input,
                    statement = statement,
                    nameTakenHint = hint,
                },
                out dialog
            );
}
