/*
 * Builds the chat's side screen as a node tree and connects its components by hand. Each factory
 * call hands out the label, button or scroller it made through an out variable, and these fill the
 * required fields of the pages, the rows, the input line and the controller. Build assembles the
 * whole; the other methods each make one piece and attach its component to the node they build.
 * ChatPageNode and Row also take a hook, so that a chat with rows or entries of its own can reuse
 * the same list and layout.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.Chat;

internal static class ChatLayout
{
    /// <summary>
    /// The writer line and the action buttons have fixed heights, while the message between them
    /// wraps. A row's height therefore depends on its text, which is why the list is made with
    /// Lists.Variable.
    /// </summary>
    private const float WriterHeight = 40;
    private const float ActionHeight = 64;

    public static Node Build()
    {
        // All five pages hold this one input line, so it has to exist before the first of them is
        // built.
        var bottomBar = BottomLine(out var bottomLine);
        var pagesArea = new List<UiNode>();
        var pages = new List<AChatViewPage>();
        var chatPages = new List<ChatPage>();
        // This order, with the news added last, matches the values of ChatViewPage: pages[0] is
        // Global and pages[4] is News. The tabs have an order of their own, with the news first,
        // and are handed over by name.
        foreach (
            var kind in new[] { ChatViewPage.Global, ChatViewPage.Regional, ChatViewPage.Group, ChatViewPage.Member }
        )
        {
            chatPages.Add(ChatPageNode(kind, bottomLine, out var node));
            pages.Add(chatPages[^1]);
            pagesArea.Add(node);
        }
        pagesArea.Add(NewsPageNode(bottomLine, out var news));
        pages.Add(news);

        var tabs = Theme.Tabs(
            Theme.Tab(out var newsTab, default, Icons.News).Named("NewsTab"),
            Theme.Tab(out var globalTab, default, Icons.Globe).Named("GlobalTab"),
            Theme.Tab(out var regionalTab, default, Icons.Flag).Named("RegionalTab"),
            Theme.Tab(out var groupTab, default, Icons.Group).Named("GroupTab"),
            Theme.Tab(out var memberTab, default, Icons.Crown).Named("MemberTab")
        );
        var system = Theme.Well(Theme.Note(out var systemMessage).Wrapping()).Named("SystemMessage");
        var panel = Theme.SidePanel(
            out _,
            out var close,
            TextKey("hud.chat"),
            tabs,
            system,
            Ui.Node("Pages", pagesArea).Grow(),
            bottomBar
        );
        var controller = new ChatController
        {
            pages = [.. pages],
            chatPages = [.. chatPages],
            systemMessageContainer = system,
            systemMessage = systemMessage,
            newsTab = newsTab,
            globalTab = globalTab,
            regionalTab = regionalTab,
            groupTab = groupTab,
            memberTab = memberTab,
            closeButton = close,
            bottomLine = bottomLine,
        };
        return Theme.SideScreen(out var animator, panel).With(controller, new ChatView { viewAnimator = animator });
    }

    /// <summary>
    /// The page and its node come back separately: the caller keeps the page for the controller and
    /// puts the node on the screen. Without a row hook the list uses the plain Row.
    /// </summary>
    internal static ChatPage ChatPageNode(
        ChatViewPage kind,
        ChatViewBottomLine bottomLine,
        out UiNode node,
        Func<UiNode>? row = null
    )
    {
        var scroller = new ChatInfiniteScroller();
        // The lambda is needed because Row has an optional parameter, so its name alone does not
        // convert to Func<UiNode>.
        var list = Lists.Variable(scroller, Side.Top, row ?? (() => Row()), Spacing.Small);
        var down = Theme
            .IconButton(out var scrollDown, Icons.ArrowDown, 72, Theme.PrimaryColor)
            .Named("ScrollDownButton")
            .At(Anchor.BottomRight, Spacing.Medium, Spacing.Medium);
        node = Ui.Node($"{kind}Chat", list, down);
        // The list's own node serves as the viewport. The page passes it to the input line, which
        // moves its lower edge when the line rises or comes down again.
        var page = new ChatPage
        {
            chatViewPage = kind,
            scroller = scroller,
            viewportRtx = list,
            scrollDownButton = scrollDown,
            bottomLine = bottomLine,
        };
        node.With(page);
        // Hidden until ChatPage finds a newer message while the player is reading further up.
        down.SetActive(false);
        return page;
    }

    /// <summary>
    /// The title and the text wrap to any length, so the column is placed in a scroll view. The
    /// page takes the input line only to switch it off.
    /// </summary>
    private static UiNode NewsPageNode(ChatViewBottomLine bottomLine, out NewsPage page)
    {
        var content = Ui.Column(
            Spacing.Medium,
            Theme.Heading(out var title).Wrapping(),
            Theme.Note(out var date),
            Theme.Body(out var text).Wrapping()
        );
        var node = Ui.Node("NewsPage", Ui.Scroll(out var scroll, Axis.Vertical, content.Padding(Spacing.Medium)));
        page = new NewsPage
        {
            textComponentTitle = title,
            textComponentDate = date,
            textComponentContent = text,
            scroller = scroll,
            bottomLine = bottomLine,
        };
        return node.With(page);
    }

    /// <param name="kind">Makes the row's entry of its parts, for a chat with an entry of its own.</param>
    internal static UiNode Row(Func<ChatInfiniteScrollerEntry, ChatInfiniteScrollerEntry>? kind = null)
    {
        var name = Theme.Subheading(out var writer).Ellipsis();
        var writerInfo = Ui.Row(
                Spacing.Medium,
                name.Tappable(out var profileButton).Named("WriterName"),
                Theme.Note(out var date)
            )
            .Height(WriterHeight)
            .Fading(out var fader);
        // The ignore button gets no text here, so its caption is handed to the entry to be filled
        // in; the report button's text is fixed.
        var actions = Theme
            .ButtonRow(
                Theme
                    .SecondaryButton(out var ignore, default, Icons.Eye, ButtonSize.Small)
                    .Named("IgnoreButton")
                    .Out(out Label ignoreCaption),
                Theme
                    .DangerButton(out var report, TextKey("chat.report"), Icons.Warning, ButtonSize.Small)
                    .Named("ReportButton")
            )
            .Height(ActionHeight);
        var body = Ui.Column(Spacing.Tiny, writerInfo, Theme.Body(out var message).Wrapping(), actions)
            .Padding(Spacing.Medium, Spacing.Small);
        var row = Theme.ListRow(body.Grow()).Tappable(out var background).Named("ChatLine");
        // A row starts without its action buttons; the entry keeps their container so that they
        // can be shown later.
        actions.SetActive(false);
        var entry = new ChatInfiniteScrollerEntry
        {
            writerNameField = writer,
            messageField = message,
            dtField = date,
            ignoreButtonCaption = ignoreCaption,
            backgroundButton = background,
            profileButton = profileButton,
            ignoreButton = ignore,
            reportButton = report,
            writerInfoGroup = fader,
            actionButtonContainer = actions,
        };
        // The hook receives the finished entry and returns the one to attach, which lets another
        // chat wrap these parts. Without a hook the plain entry is used.
        return row.With(kind?.Invoke(entry) ?? entry);
    }

    internal static UiNode BottomLine(out ChatViewBottomLine line)
    {
        var parts = new TextFieldParts(
            new Label { Color = Theme.TextColor, FontSize = Theme.BodySize },
            Theme.AccentColor
        );
        var field = Ui.Node("ChatInput", parts.Root.Padding(Spacing.Large, 0))
            .With(new ChatInputField { Parts = parts }, out ChatInputField input)
            .With(new LocalizerComponent { textField = parts.Placeholder, key = "chat.placeholder" });
        var box = Ui.Stack(field)
            .Height(Theme.ControlHeight)
            .Grow()
            .With(Theme.Edged(Theme.SunkenColor, Theme.EdgeColor, Theme.SmallCornerRadius), out Shape fieldFace);
        var send = Theme
            .IconButton(out var sendButton, Icons.Send, Theme.ControlHeight, Theme.PrimaryColor)
            .Named("SendButton");
        // The full width is only a start: ChatViewBottomLine.CloseKeyboard narrows the row to
        // leave room for the close button.
        var row = Ui.Row(Spacing.Small, box, send)
            .Named("InputLine")
            .At(Anchor.BottomLeft)
            .Size(Theme.SideScreenWidth, Theme.ControlHeight);
        var closeNode = Theme
            .IconButton(out var closeButton, Icons.Down, Theme.ControlHeight, Theme.SecondaryColor)
            .Named("CloseChatButton")
            .At(Anchor.Right);
        line = new ChatViewBottomLine
        {
            containerRtx = row,
            sendButton = sendButton,
            closeButton = closeButton,
            inputField = input,
            tintableGraphics = [fieldFace, parts.Label, parts.Placeholder],
            disabledTintColor = Theme.DisabledColor,
        };
        // The component must sit on the row, a direct child of the bar, because it reads the bar's
        // width from its node's parent. The close button is a sibling and so stays put when the
        // row rises.
        row.With(line);
        return Ui.Node("BottomBar", row, closeNode).Height(Theme.ControlHeight);
    }
}
