using Brask.Core.Services.Chat;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.Chat;

/// <summary>One chat's messages, newest at the bottom. At most one of them is selected, and shows its actions.</summary>
public sealed class ChatInfiniteScroller : VariableSizeInfiniteScroller<ChatInfiniteScroller.Data>
{
    private string? _currentSelectedMessageId;

    public event Action<string?>? OnSelectionChanged;

    public string? SelectedMessageId => _currentSelectedMessageId;

    public readonly record struct Data(IChatModel ChatModel, ChatWire.ChatMessage Message);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetSelectedMessageId(null);
    }

    public void SetSelectedMessageId(string? messageId)
    {
        if (messageId == _currentSelectedMessageId)
        {
            return;
        }
        _currentSelectedMessageId = messageId;
        OnSelectionChanged?.Invoke(messageId);
    }
}
