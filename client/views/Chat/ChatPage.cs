/*
 * Waits for three models, the account, the group and the chat, which arrive through separate
 * callbacks in any order, and fills the scroller once all three are there. Each callback stores
 * its model and calls MaybeHandleMessages, which either places the list on the newest message or
 * refreshes it and decides whether to follow. Sending goes through the input line shared with the
 * other pages. Disabling the page forgets the models, so the next showing starts with a first fill
 * again.
 */
using Brask.Core.Services.Auth;
using Brask.Core.Services.Chat;
using Brask.Core.Services.Group;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.Chat;

/// <summary>
/// One chat's history. It follows new messages while the newest are in view, and otherwise offers a way down to them.
/// </summary>
public sealed class ChatPage
    : AChatViewPage,
        AuthServiceModel.IAccountServerModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public const float AutoScrollSpeed = 1700.0f;
    public const float JumpToLastScrollSpeed = 5000.0f;

    public required ChatViewPage chatViewPage;
    public required ChatInfiniteScroller scroller;
    public required UiNode viewportRtx;
    public required ModularButton scrollDownButton;

    private AuthWire.AccountServerModel? _account;
    private GroupModel? _group;
    private IChatModel? _chatModel;
    /// <summary>
    /// Null means that the next fill is a first one, which places the list at once instead of
    /// scrolling it.
    /// </summary>
    private string? _lastHandledMessageId;
    private ContentScrollState _scrollState;
    /// <summary>
    /// The default text last written to the field, or null after disabling, so that the next model
    /// writes it again.
    /// </summary>
    private string? _currentDefaultText;
    private int _shownCount;

    public override ChatViewPage ChatViewPage => chatViewPage;

    /// <summary>
    /// Subscribing here and not in OnEnabled keeps a page that is shown again and again from adding
    /// a handler each time.
    /// </summary>
    protected override void OnCreated() => scroller.ScrollStateChanged += OnScrollStateChanged;

    /// <summary>
    /// The input line is shared, so the page being enabled takes it over: sending and the moving of
    /// the list's edge now go to this page.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        scrollDownButton.SetCallback(ScrollDown);
        bottomLine.SetSubmitAction(SendChatMessage);
        bottomLine.SetViewportRtx(viewportRtx);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_currentDefaultText, _chatModel, _lastHandledMessageId, _account, _group) = (null, null, null, null, null);
        scrollDownButton.Node.SetActive(false);
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _account = account;
        MaybeHandleMessages();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        MaybeHandleMessages();
    }

    public void RefreshChatModel(IChatModel chatModel)
    {
        _chatModel = chatModel;
        // The field is written only when the default itself changes. A model that arrives for
        // another reason, such as a new message, leaves a half-typed text alone.
        if (_currentDefaultText is null || chatModel.DefaultInputText != _currentDefaultText)
        {
            bottomLine.SetInputText(chatModel.DefaultInputText);
            _currentDefaultText = chatModel.DefaultInputText;
        }
        bottomLine.SetInteractable(chatModel.CanSendChatMessage);
        MaybeHandleMessages();
    }

    public void ScrollDown()
    {
        if (_shownCount > 0)
        {
            // Rows count from zero, so with 30 shown the newest is row 29.
            scroller.ScrollTo(_shownCount - 1, 1, JumpToLastScrollSpeed);
        }
    }

    public void SendChatMessage()
    {
        var text = bottomLine.CurrentMessage.Trim();
        if (text.Length == 0 || _chatModel is not { } chat)
        {
            return;
        }
        // Cleared before the send, because the handler below takes an empty field to mean that the
        // player has typed nothing new.
        bottomLine.SetInputText("");
        chat.SendChatMessage(text)
            .Catch(_ =>
            {
                // Nothing is lost that the player has not begun to replace.
                if (bottomLine.CurrentMessage.Length == 0)
                {
                    bottomLine.SetInputText(text);
                }
            })
            .Done();
        bottomLine.StopMovingAndClose();
    }

    private void MaybeHandleMessages()
    {
        if (_account is null || _group is null || _chatModel is not { } chat)
        {
            return;
        }
        if (chat.History.Count == 0)
        {
            // With the id back at null, the first message to arrive later counts as a first fill,
            // and a count of zero makes ScrollDown do nothing.
            scroller.SetEmpty();
            (_lastHandledMessageId, _shownCount) = (null, 0);
            return;
        }

        ChatInfiniteScroller.Data[] data =
        [
            .. chat.History.Select(message => new ChatInfiniteScroller.Data(chat, message)),
        ];
        var newest = chat.History[^1].MsgId;
        if (_lastHandledMessageId is null)
        {
            scroller.SetData(data, data.Length - 1, 1);
        }
        else
        {
            // Refreshing moves the list off its end, so where it was is read first.
            var wasAtNewest = IsAtNewest(_scrollState);
            scroller.RefreshData(data);
            if (wasAtNewest)
            {
                scroller.ScrollTo(data.Length - 1, 1, AutoScrollSpeed);
            }
            else if (newest != _lastHandledMessageId)
            {
                // Shown only if the newest id has changed, so a refresh that brings no newer
                // message does not call the player down.
                scrollDownButton.Node.SetActive(true);
            }
        }
        (_lastHandledMessageId, _shownCount) = (newest, data.Length);
    }

    /// <summary>
    /// The newest messages are at the list's start. Until the player first moves it, the list has no state yet, and
    /// still rests where the first fill put it: on the newest message.
    /// </summary>
    private static bool IsAtNewest(ContentScrollState state) =>
        state
            is ContentScrollState.EncapsulatedByViewport
                or ContentScrollState.Start
                or ContentScrollState.Uninitialized;

    /// <summary>
    /// Reaching the newest messages hides the button, whether by hand or by ScrollDown. Leaving
    /// them does not show it; that takes a new message.
    /// </summary>
    private void OnScrollStateChanged(ContentScrollState state)
    {
        _scrollState = state;
        if (IsAtNewest(state))
        {
            scrollDownButton.Node.SetActive(false);
        }
    }
}
