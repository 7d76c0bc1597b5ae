namespace Brask.Views.Chat;

/// <summary>A text field that says when it asks for the keyboard and when it gives it up.</summary>
public sealed class ChatInputField : TextField
{
    public event Action? OnKeyboardShow;
    public event Action? OnKeyboardHide;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnKeyboardShow?.Invoke();
    }

    public override void OnFocusLost()
    {
        base.OnFocusLost();
        OnKeyboardHide?.Invoke();
    }
}
