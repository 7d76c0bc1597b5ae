/*
 * Feeds the member chat page with each new chat model and ties two things to the time the chat is
 * enabled: a pause of the notifications and the tracked group chat state. OnEnabled starts both
 * and OnDisabled ends both, so the two methods must stay mirror images.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Services.Chat;
using Brask.Core.Services.Group;
using Brask.Shared.StateTracking;
using Brask.Views.Chat;

namespace Brask.Views.ConquestChat;

/// <summary>Shows the member chat alone; the notifications wait while it is open.</summary>
public sealed class ConquestChatController : EventListener, GroupServiceModel.IMemberChatModelChanged
{
    public required ChatPage chatWindowMember;
    public required ChatViewBottomLine bottomLine;

    private Promise? _notificationPausePromise;

    public void SetCloseFunc(Func<Promise> closeFunc) => bottomLine.SetCloseFunc(closeFunc);

    public void OnMemberChatModelChanged(MemberChatModel memberChat) => chatWindowMember.RefreshChatModel(memberChat);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        chatWindowMember.Node.SetActive(true);
        // Created before Pause is called, because the lambda reads the field when it runs.
        _notificationPausePromise = new Promise();
        UserNotification.Pause(() => _notificationPausePromise).Done();
        StateTracker.TrackState(TrackedState.GroupChat);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        chatWindowMember.Node.SetActive(false);
        // Resolved before the field is cleared, since no other reference is kept here to end the
        // pause with.
        _notificationPausePromise?.ResolvePending();
        _notificationPausePromise = null;
        StateTracker.UntrackState(TrackedState.GroupChat);
    }
}
