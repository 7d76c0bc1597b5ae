namespace Brask.Core.Notifications.Feedback;

/// <summary>A feedback panel that has only something to say.</summary>
public abstract class AMessageFeedback : UiComponent
{
    public required Label title;
    public required Label message;

    public void SetData(string titleText, string messageText) => (title.Text, message.Text) = (titleText, messageText);
}
