using Brask.Core.Events;

namespace Brask.Views.Chat;

/// <summary>One page of the chat overlay. All pages write into the one input line at the bottom.</summary>
public abstract class AChatViewPage : EventListener
{
    public required ChatViewBottomLine bottomLine;

    public abstract ChatViewPage ChatViewPage { get; }
}
