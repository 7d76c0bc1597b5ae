namespace Brask.Views.CreateAvatar;

// TODO: the dialog, on a canvas of its own.
internal static class ChangeNameDialogLayout
{
    public static UiNode Build(out ChangeNameDialog dialog) =>
        Ui.Canvas("ChangeNameDialog").With(new ChangeNameDialog(), out dialog);
}
