/*
 * Builds the member chat screen and wires its parts together. The bottom line is made first
 * because the page needs it, and the controller then receives both. The view gets that same
 * controller, so a close function set on the view reaches this bottom line.
 */
using Brask.Shared;
using Brask.Views.Chat;

namespace Brask.Views.ConquestChat;

internal static class ConquestChatLayout
{
    public static Node Build()
    {
        var bottomBar = ChatLayout.BottomLine(out var bottomLine);
        var page = ChatLayout.ChatPageNode(
            ChatViewPage.Member,
            bottomLine,
            out var pageNode,
            () => ChatLayout.Row(parts => new ConquestChatEntry(parts))
        );
        var panel = Theme.SidePanel(out _, out var close, TextKey("conquest.chat.title"), pageNode.Grow(), bottomBar);
        var controller = new ConquestChatController { chatWindowMember = page, bottomLine = bottomLine };
        // Passes the tap on to the bottom line's own close button, which is looked up at the tap.
        close.SetCallback(() => bottomLine.closeButton.OnClick());
        return Theme
            .SideScreen(out var animator, panel)
            .Named(nameof(ConquestChatView))
            .With(controller, new ConquestChatView { viewAnimator = animator, controller = controller });
    }
}
