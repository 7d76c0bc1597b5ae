/*
 * Draws one chat message and carries out the actions on its writer. Init ties the entry to its
 * scroller and Render gives it a message, from which the texts, colours and buttons are set anew.
 * The account and the group come from the event registry in their own time, and RenderName waits
 * for both. Which message is selected is up to the scroller: a tap only asks it to change the id,
 * and its event makes the entries open or close their buttons.
 */
using System.Diagnostics.CodeAnalysis;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Group;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;
using Brask.Shared.Profiles;
using Brask.Views.HomeDistrict;

namespace Brask.Views.Chat;

/// <summary>
/// One message: who wrote it and when, and what. A tap opens the actions on its writer; a tap on the name, the
/// writer's profile.
/// </summary>
public class ChatInfiniteScrollerEntry
    : VariableSizeInfiniteScroller<ChatInfiniteScroller.Data>.Entry,
        EventRegistry.IListener,
        GlobalTimer.IOnTickHandler,
        AuthServiceModel.IAccountServerModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    private const float IgnoredOpacity = 0.35f;

    public required Label writerNameField;
    public required Label messageField;
    public required Label dtField;
    public required Label ignoreButtonCaption;
    public required ModularButton backgroundButton;
    public required ModularButton profileButton;
    public required ModularButton ignoreButton;
    public required ModularButton reportButton;
    public required GroupFader writerInfoGroup;
    public required UiNode actionButtonContainer;

    /// <summary>
    /// The protected constructor below takes away the implicit one, so this has to be written out
    /// for object initialisers.
    /// </summary>
    public ChatInfiniteScrollerEntry() { }

    /// <summary>An entry of another kind with the same parts, for a chat shown elsewhere.</summary>
    [SetsRequiredMembers]
    protected ChatInfiniteScrollerEntry(ChatInfiniteScrollerEntry parts)
    {
        (writerNameField, messageField, dtField, ignoreButtonCaption) = (
            parts.writerNameField,
            parts.messageField,
            parts.dtField,
            parts.ignoreButtonCaption
        );
        (backgroundButton, profileButton, ignoreButton, reportButton) = (
            parts.backgroundButton,
            parts.profileButton,
            parts.ignoreButton,
            parts.reportButton
        );
        (writerInfoGroup, actionButtonContainer) = (parts.writerInfoGroup, parts.actionButtonContainer);
    }

    private AuthWire.AccountServerModel? _accountModel;
    private GroupModel? _groupModel;
    private ChatInfiniteScroller.Data? _data;
    private ChatInfiniteScroller? _chatScroller;
    private string? _selectedMessageId;

    protected ProfileWire.Profile? WriterProfile => _data?.Message.Writer;

    /// <summary>
    /// With neither a message nor an account both sides are null and this is true, so check _data
    /// first, as OpenActionArea does.
    /// </summary>
    protected bool IsOwnMessage => _data?.Message.WriterAccountId == _accountModel?.AccountId;

    /// <summary>
    /// Goes by the writer, so ignoring one affects all of that writer's messages in the chat, while
    /// a report concerns a single message id.
    /// </summary>
    protected bool IsMessageIgnored =>
        _data is { } data && data.ChatModel.IsPlayerBeingIgnored(data.Message.WriterAccountId);

    protected bool IsMessageReported => _data is { } data && data.ChatModel.HasMessageBeenReported(data.Message.MsgId);

    public override void Init(VariableSizeInfiniteScroller<ChatInfiniteScroller.Data> scroller)
    {
        // A wrong scroller fails here at once, since the selection that the entry depends on is
        // kept by ChatInfiniteScroller.
        _chatScroller =
            scroller as ChatInfiniteScroller
            ?? throw new InvalidOperationException(
                $"Scroller {scroller.Node.Name} is wrong for ChatInfiniteScrollerEntry, it is requiring a ChatInfiniteScroller"
            );
        _chatScroller.OnSelectionChanged += OnSelectionChanged;
    }

    protected override void OnCreated()
    {
        ignoreButton.SetCallback(IgnoreButtonCallback);
        reportButton.SetCallback(ReportButtonCallback);
        profileButton.SetCallback(OpenPlayerProfile);
        backgroundButton.SetCallback(ToggleSelected);
    }

    protected override void OnEnabled()
    {
        (_accountModel, _groupModel) = (null, null);
        // With both models dropped, RenderName draws nothing until the registry has delivered them
        // again.
        EventRegistry.AddListener(this);
    }

    protected override void OnDisabled()
    {
        EventRegistry.RemoveListener(this);
        actionButtonContainer.SetActive(false);
    }

    public virtual void OnTick() => RenderDate();

    public virtual void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _accountModel = account;
        RenderName();
    }

    public virtual void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        RenderName();
    }

    public override void Render(ChatInfiniteScroller.Data data)
    {
        _data = data;
        // An entry that was made after the last selection has had no event of it, so the id is
        // read from the scroller.
        _selectedMessageId = _chatScroller?.SelectedMessageId;
        RenderDate();
        RenderName();

        var message = data.Message;
        // A system message is the key of a localised text that may hold markup. What a player
        // typed is shown as it stands, so tags in it are not read. Markup and colour are set for
        // both kinds, since the label may have shown the other kind before. An ignored writer's
        // text is left empty in either case.
        messageField.ReadsMarkup = message.System;
        messageField.Color = message.System ? Colors.StandardYellow : Colors.StandardWhite;
        messageField.Text =
            IsMessageIgnored ? ""
            : message.System ? Localizer.Get(message.Message)
            : message.Message;
        writerInfoGroup.Alpha = IsMessageIgnored ? IgnoredOpacity : 1;
        RenderSelection();
    }

    public override float GetSize(Axis axis)
    {
        // Without the rebuild the size could still be that of the text shown before Render.
        Layout.Rebuild(Node);
        return axis is Axis.Vertical or Axis.Horizontal
            ? base.GetSize(axis)
            : throw new ArgumentOutOfRangeException(nameof(axis));
    }

    /// <summary>
    /// With nothing selected, a tap on message "a" sends "a"; a second tap finds "a" selected and
    /// sends null, which closes it. The scroller then tells its entries, so a message that was
    /// opened earlier closes too.
    /// </summary>
    public void ToggleSelected() =>
        _chatScroller?.SetSelectedMessageId(
            _data is { } data && _selectedMessageId == data.Message.MsgId ? null : _data?.Message.MsgId
        );

    public virtual void OpenPlayerProfile()
    {
        if (!WriterProfile.IsValid())
        {
            return;
        }
        var accountId = WriterProfile.AccountId;
        // Input is off while the profile is fetched, and Finally turns it on again even if that
        // fails; otherwise the app would go on taking no input. If the answer lacks the account,
        // the profile that came with the message is used.
        App.SetInputActive(false);
        ServiceRegistry
            .Profile.GetProfiles([accountId])
            .Then(profiles =>
                HomeDistrictSceneHelper.OpenPlayerProfile(
                    profiles.GetValueOrDefault(accountId) ?? WriterProfile,
                    () => HomeDistrictSceneHelper.OpenChat().Done()
                )
            )
            .Finally(() => App.SetInputActive(true))
            .Done();
    }

    public Promise IgnoreButtonCallback()
    {
        if (_data is not { } data)
        {
            return Promise.Resolved();
        }
        var writer = data.Message.WriterAccountId;
        // One button does both, and the state at the moment of the tap decides.
        return IsMessageIgnored
            ? ServiceRegistry.Chat.UnignoreAccount(writer)
            : ServiceRegistry.Chat.IgnoreAccount(writer);
    }

    public Promise ReportButtonCallback()
    {
        if (_data is not { } data)
        {
            return Promise.Resolved();
        }
        // Read before the request, so the dialog names the writer of the reported message even if
        // the entry shows another one by then. The last Then drops the dialog's result to leave a
        // plain Promise.
        var name = data.Message.Writer?.Name ?? "";
        return data
            .ChatModel.ReportChatMessage(data.Message.MsgId)
            .Then(() =>
                UserNotification.ShowDialog(new DialogModel(Localizer.Get("chat.userreported", ("name", name)), null))
            )
            .Then(_ => { });
    }

    private void OnSelectionChanged(string? messageId)
    {
        _selectedMessageId = messageId;
        RenderSelection();
    }

    private void RenderDate()
    {
        if (_data?.Message.Dt is { } dt)
        {
            dtField.Text = dt.ToSystem().FormatNaturalTime();
            // PreferredWidth follows the text, so the text has to be set first.
            dtField.Node.SetSize(Axis.Horizontal, dtField.PreferredWidth);
        }
    }

    private void RenderName()
    {
        if (_groupModel is not { } group || _data is not { } data || _accountModel is null)
        {
            return;
        }
        // A message without a profile gets an empty one, so that colours and name can still be
        // worked out.
        var writer = data.Message.Writer ?? new ProfileWire.Profile();
        var (color, pressed) = ProfileHelper.GetListColors(writer);
        profileButton.SetEnabledColor(color);
        profileButton.SetPressButtonDownColor(pressed);
        writerNameField.Color = color;
        writerNameField.Text = writer.GetSpecialName(data.Message.GroupProfile);
        // Equal ids are not enough: if the player's own group is empty, nobody is marked as
        // online.
        if (writer.GroupId == group.GroupId && !group.IsEmpty)
        {
            writerNameField.MaybeAddOnlineIndicator(group, group.GetMemberOrDefault(writer.AccountId));
        }
        // Measured last, since the online indicator may have changed the label.
        writerNameField.Node.SetSize(Axis.Horizontal, writerNameField.PreferredWidth);
    }

    private void RenderSelection()
    {
        var isSelected = _data is { } data && data.Message.MsgId == _selectedMessageId;
        if (isSelected)
        {
            OpenActionArea();
        }
        else
        {
            actionButtonContainer.SetActive(false);
        }
    }

    private void OpenActionArea()
    {
        if (_data is not { } data || IsOwnMessage || !data.ChatModel.CanReportChatMessages)
        {
            actionButtonContainer.SetActive(false);
            return;
        }
        ignoreButtonCaption.Text = Localizer.Get("chat." + (IsMessageIgnored ? "unignore" : "ignore"));
        // For a valid writer the buttons depend on two states: neither ignored nor reported shows
        // both, a reported message leaves only ignoring, and an ignored writer can only be
        // unignored.
        var isValid = WriterProfile.IsValid();
        ignoreButton.Node.SetActive(isValid);
        reportButton.Node.SetActive(isValid && !IsMessageIgnored && !IsMessageReported);
        ignoreButton.SetEnabled(true);
        reportButton.SetEnabled(true);
        actionButtonContainer.SetActive(true);
    }
}
