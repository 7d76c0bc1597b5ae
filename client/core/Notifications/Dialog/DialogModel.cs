namespace Brask.Core.Notifications.Dialog;

// TODO: buttons and sounds.
public sealed record DialogModel(string Title, string Message);
