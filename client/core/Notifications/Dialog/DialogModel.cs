namespace Brask.Core.Notifications.Dialog;

// TODO: the dialog's buttons, costs and sound.
public class DialogModel(string title, string message)
{
    public string Title => title;
    public string Message => message;
}
