namespace Brask.Shared.CustomUi;

/// <summary>A badge with a count or a mark.</summary>
public sealed class UIFlag : UiComponent
{
    public required Label notificationField;

    public void SetText(string text) => notificationField.Text = text;
}
