namespace Brask.Views.CreateAvatar;

// TODO: the dialog.
public sealed class ChangeNameDialog : Component
{
    public void SetCloseAction(Action closeAction) { }
}
