/*
 * Keeps the latest model of each chat and shows one page of the overlay at a time. The listeners
 * store their model through RefreshChatModel, which draws it at once only if its page is open;
 * otherwise SetPage draws it when the player gets there. Both end in ApplyChatModel, which also
 * brings up the system message and the notice of a block. A tab's selected callback leads to
 * SetPage, so code that wants another page selects its tab. OnCreated has to fill the page
 * dictionaries before the first SetPage, which looks pages up in them.
 */
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Chat;
using Brask.Core.Services.Group;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.StateTracking;
using Brask.Views.HomeDistrict;

namespace Brask.Views.Chat;

/// <summary>
/// Routes each chat to its page and switches pages by their tabs. It shows a chat's system message, says once when
/// the player has been blocked, and keeps the game's other notices back while it is open.
/// </summary>
public sealed class ChatController
    : ASideScreenController,
        ChatServiceModel.IGlobalChatModelChanged,
        ChatServiceModel.IRegionalChatModelChanged,
        GroupServiceModel.IGroupChatModelChanged,
        GroupServiceModel.IMemberChatModelChanged,
        GroupServiceModel.IGroupModelChanged,
        TutorialServiceModel.ITutorialModelChanged,
        StateTracker.IStateTrackerModelChanged
{
    public required AChatViewPage[] pages;
    public required ChatPage[] chatPages;
    public required UiNode systemMessageContainer;
    public required Label systemMessage;
    public required Tab newsTab;
    public required Tab globalTab;
    public required Tab regionalTab;
    public required Tab groupTab;
    public required Tab memberTab;
    public required ModularButton closeButton;
    public required ChatViewBottomLine bottomLine;

    /// <summary>
    /// Holds the pages to show and hide, while _chatPages holds those that can draw a chat model.
    /// The listeners here store no model for News.
    /// </summary>
    private readonly Dictionary<ChatViewPage, AChatViewPage> _chatViewWindows = [];
    private readonly Dictionary<ChatViewPage, ChatPage> _chatPages = [];
    private readonly Dictionary<ChatViewPage, IChatModel> _chatModels = [];
    /// <summary>
    /// The last model drawn for a page, not the last received, so a block that comes in while
    /// another page is open is still reported when its own page opens.
    /// </summary>
    private readonly Dictionary<ChatViewPage, IChatModel> _chatModelsPrevious = [];
    private ChatViewPage? _currentPage;
    private GroupModel? _group;
    private TutorialModel? _tutorial;
    private bool _isShowingTutorial;
    private bool _ignoreStateTracker;

    public ChatViewPage? CurrentPage => _currentPage;

    protected override void OnCreated()
    {
        foreach (var page in pages)
        {
            _chatViewWindows[page.ChatViewPage] = page;
            page.Node.SetActive(false);
        }
        foreach (var page in chatPages)
        {
            _chatPages[page.ChatViewPage] = page;
        }
        foreach (var (tab, page) in Tabs)
        {
            tab.SetSelectedCallback(() => SetPage(page));
        }
        closeButton.SetCallback(() => HomeDistrictSceneHelper.CloseChat().Done());
        bottomLine.SetCloseFunc(HomeDistrictSceneHelper.CloseChat);
        globalTab.Select();
        // If selecting the tab has already opened the page, this returns at once.
        SetPage(ChatViewPage.Global);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The overlay is hidden, not unloaded, so a club page that it reopens on is read again.
        if (_currentPage is { } page)
        {
            Track(page);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Lets the next opening jump to unread news again. _currentPage is kept, so without such
        // news the overlay comes back on the same page.
        _ignoreStateTracker = false;
        if (_currentPage is { } page)
        {
            Untrack(page);
        }
    }

    private IEnumerable<(Tab Tab, ChatViewPage Page)> Tabs =>
        [
            (newsTab, ChatViewPage.News),
            (globalTab, ChatViewPage.Global),
            (regionalTab, ChatViewPage.Regional),
            (groupTab, ChatViewPage.Group),
            (memberTab, ChatViewPage.Member),
        ];

    public void SetPage(ChatViewPage page)
    {
        if (page == _currentPage)
        {
            return;
        }
        if (_currentPage is { } current)
        {
            // Untrack has to come before Track. Group and Member share one tracked state, so in
            // the reverse order a switch from Group to Member would end with an Untrack.
            Untrack(current);
            _chatViewWindows[current].Node.SetActive(false);
        }
        Track(page);
        _chatViewWindows[page].Node.SetActive(true);
        _currentPage = page;
        ApplyChatModel(page);
        MaybeShowTutorial();
    }

    public void OnChatGlobalChatModelChanged(GlobalChatModel global) => RefreshChatModel(ChatViewPage.Global, global);

    public void OnChatRegionalChatModelChanged(RegionalChatModel regional)
    {
        regionalTab.Node.SetActive(regional.HasRegionalChat);
        if (!regional.HasRegionalChat && regionalTab.IsSelected)
        {
            // Leaves the page before the model is stored, so that RefreshChatModel doesn't draw a
            // chat the player no longer has.
            globalTab.Select();
        }
        RefreshChatModel(ChatViewPage.Regional, regional);
    }

    public void OnGroupChatModelChanged(GroupChatModel groupChat) => RefreshChatModel(ChatViewPage.Group, groupChat);

    public void OnMemberChatModelChanged(MemberChatModel memberChat) =>
        RefreshChatModel(ChatViewPage.Member, memberChat);

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        groupTab.Node.SetActive(!group.IsEmpty);
        memberTab.Node.SetActive(!group.IsEmpty);
        if (group.IsEmpty && (groupTab.IsSelected || memberTab.IsSelected))
        {
            globalTab.Select();
        }
        MaybeShowTutorial();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        MaybeShowTutorial();
    }

    public void OnStateTrackerModelChanged(StateTrackerModel stateModel)
    {
        if (_ignoreStateTracker)
        {
            return;
        }
        // Only the first model after opening counts, with news or without, so news that arrives
        // later doesn't pull the player out of a chat. The flag is set before MarkNewsSeen, so a
        // change of the model that this call causes is ignored.
        _ignoreStateTracker = true;
        if (stateModel.HasNewNews)
        {
            newsTab.Select();
            StateTracker.MarkNewsSeen();
        }
    }

    public void RefreshChatModel(ChatViewPage page, IChatModel chatModel)
    {
        _chatModels[page] = chatModel;
        if (page == _currentPage)
        {
            ApplyChatModel(page);
        }
    }

    public void ApplyChatModel(ChatViewPage page)
    {
        if (!_chatModels.TryGetValue(page, out var model))
        {
            return;
        }
        // True only on the change to blocked. Models with IsBlocked false, true, true bring up one
        // dialog, at the second. A missing previous model counts as not blocked, so a first model
        // that is blocked brings it up as well.
        if (model.IsBlocked && _chatModelsPrevious.GetValueOrDefault(page) is not { IsBlocked: true })
        {
            UserNotification
                .ShowDialog(new DialogModel(Localizer.Get("chat.blocked.title"), Localizer.Get("chat.blocked.message")))
                .Done();
        }
        _chatPages[page].RefreshChatModel(model);
        HandleSystemMessage(model);
        _chatModelsPrevious[page] = model;
    }

    public void HandleSystemMessage(IChatModel model)
    {
        systemMessageContainer.SetActive(model.SystemMessage.Length > 0);
        systemMessage.Text = model.SystemMessage;
    }

    private static void Track(ChatViewPage page)
    {
        if (page is ChatViewPage.Group or ChatViewPage.Member)
        {
            StateTracker.TrackState(TrackedState.GroupChat);
        }
    }

    private static void Untrack(ChatViewPage page)
    {
        if (page is ChatViewPage.Group or ChatViewPage.Member)
        {
            StateTracker.UntrackState(TrackedState.GroupChat);
        }
    }

    private void MaybeShowTutorial()
    {
        // Group, tutorial and page can come in any order, so a change of each one calls this. The
        // "or" belongs to the pattern after "is", so the page may be Group or Member and the other
        // conditions apply to both.
        if (
            _group is { IsEmpty: false }
            && _tutorial is { } tutorial
            && !_isShowingTutorial
            && _currentPage is ChatViewPage.Group or ChatViewPage.Member
            && tutorial.IsStepActive(TutorialWire.StepType.ContextGroupChat)
        )
        {
            // Isn't reset anywhere, so this controller shows the message once at most, even if the
            // step stays active.
            _isShowingTutorial = true;
            UserNotification
                .ShowTutorialMessage(
                    Localizer.Get("tutorial.steps.groupchat.punchline"),
                    Localizer.Get("tutorial.steps.groupchat.message"),
                    () => ServiceRegistry.Tutorial.MarkStepCompleted(TutorialWire.StepType.ContextGroupChat)
                )
                .Done();
        }
    }
}
