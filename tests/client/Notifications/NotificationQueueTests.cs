/*
 * Exercises the message queue of UserNotification: priorities, nested pauses, the show and hide
 * events, failures while opening, and the back key. Queue adds a message whose opener notes its
 * name in _opened and puts a fresh promise in _close, so a test reads the order of openings from
 * the list and closes the current message by resolving the promise. The back key tests use the
 * real panels instead and watch whether the key goes through to a screen callback registered in
 * the constructor.
 */
using System.ComponentModel;
using Brask.Client.Tests.Framework;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;
using static Brask.Core.Notifications.UserNotification;

namespace Brask.Client.Tests.Notifications;

public sealed class NotificationQueueTests : FrameworkTest
{
    private readonly UserNotification _notifications;
    private readonly List<string> _opened = [];
    /// <summary>
    /// Belongs to the message opened last. Resolving it can open the next message at once, which
    /// replaces the field, so two Resolve calls in a row close two different messages.
    /// </summary>
    private Promise _close = new();

    private bool _hasReachedTheScreen;

    public NotificationQueueTests()
    {
        _notifications = Stage.Add(NotificationsLayout.Build()).Get<UserNotification>();

        // The screen under the messages, which the back key reaches only when no message takes it.
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.SideScreenClose,
            () => true,
            () => _hasReachedTheScreen = true
        );
    }

    [Fact]
    public void AnUrgentMessagePushesTheCurrentOneBehindItsEquals()
    {
        var first = Queue("first", Priority.DefaultIgnorePause);
        Queue("low", Priority.Low);
        Queue("second", Priority.DefaultIgnorePause);
        // Opens at once and puts "first" back in the queue, behind "second", which has the same
        // priority.
        Queue("urgent", Priority.HighestIgnorePause);

        // Closes "urgent", then "second". After that "first" is open for the second time, and its
        // caller is still waiting because being pushed back does not settle its promise.
        _close.Resolve();
        _close.Resolve();
        Assert.True(first.IsPending);
        // Closes "first" for good, which settles its caller and at last lets "low" open.
        _close.Resolve();

        Assert.Equal(["first", "urgent", "second", "first", "low"], _opened);
        Assert.Equal(PromiseState.Resolved, first.State);
    }

    [Fact]
    public void PausesNestAndHoldBackOnlyTheLowPriority()
    {
        var (outer, inner) = (new Promise(), new Promise());
        Pause(outer);
        // The rejection of inner further down also comes out of the promise that Pause returns,
        // and Catch takes it up here.
        Pause(inner).Catch(_ => { });
        Queue("low", Priority.Low);
        Queue("default", Priority.DefaultIgnorePause);
        _close.Resolve();
        // One pause is still open after this, so "low" stays back although nothing else is on the
        // screen.
        outer.Resolve();
        Assert.Equal(["default"], _opened);

        // A pause ends when its promise settles, whether by success or by failure.
        inner.Reject(new TimeoutException());
        Assert.Equal(["default", "low"], _opened);
    }

    [Fact]
    public void NeitherAFailedPauseNorASurplusResumeUnbalancesTheQueue()
    {
        // The exception comes back through the promise and is not thrown at the caller. The pause
        // must be over by then, or "shown" below would not open at its low priority.
        Assert.IsType<TimeoutException>(Pause(() => throw new TimeoutException()).Failure);
        // With no pause left, a further Resume throws. It must not take the count below zero, or
        // the next Pause would only bring it back to zero and "held" would open.
        Assert.Throws<InvalidOperationException>(Resume);

        Queue("shown", Priority.Low);
        Pause(new Promise());
        Queue("held", Priority.Low);
        _close.Resolve();

        Assert.Equal(["shown"], _opened);
    }

    [Fact]
    public void ARunOfMessagesIsOneShowingAndOneHiding()
    {
        // The events write to the same list as the openers, so one comparison covers the order of
        // both.
        void Shown() => _opened.Add("show");
        void Hidden() => _opened.Add("hide");
        OnShowNotifications += Shown;
        OnHideNotifications += Hidden;

        Queue("first", Priority.Low);
        Queue("second", Priority.Low);
        var allGone = WaitForNoNotificationsOpen();
        // Closes "first" and opens "second". No hide may come between them, and allGone has to go
        // on waiting.
        _close.Resolve();
        Stage.Step(0.1f);
        var wasWaiting = allGone.IsPending;
        _close.Resolve();
        Stage.Step(0.1f);
        // The events are static and outlive this test, so the handlers come off before an
        // assertion can fail.
        OnShowNotifications -= Shown;
        OnHideNotifications -= Hidden;

        Assert.Equal(["show", "first", "second", "hide"], _opened);
        Assert.True(wasWaiting && !allGone.IsPending);
    }

    [Fact]
    public void AMessageThatCannotOpenFailsItsCallerAndLetsTheNextOneThrough()
    {
        // This ware has no unlock message to show. The error reaches the caller as a failed
        // promise, and the queue must not go on treating the message as open.
        Assert.IsType<InvalidEnumArgumentException>(ShowWareUnlock(HomeWire.WareType.Money).Failure);

        Queue("next", Priority.Low);

        Assert.Equal(["next"], _opened);
    }

    [Fact]
    public void APushedBackPanelDoesNotShowUnderTheNext()
    {
        ShowGroupFeedback("Promoted", "");
        // Takes the place of the group panel, which stays queued but has to stop running while it
        // waits.
        ShowWaresReward(new GameWire.WaresVector());

        Assert.True(_notifications.rewardFeedback.IsRunning);
        Assert.False(_notifications.groupFeedback.IsRunning);
    }

    /// <summary>
    /// Crosses two kinds of waiting message with two kinds of cover, as the key must pass over the
    /// hidden message whichever of them is on top.
    /// </summary>
    [Theory]
    [InlineData(true, "offline")]
    [InlineData(true, "deletion")]
    [InlineData(false, "offline")]
    [InlineData(false, "deletion")]
    public void TheBackKeyLeavesAMessageThatWaitsHiddenBehindAMoreUrgentOne(bool isDialog, string cover)
    {
        var message = isDialog
            ? ShowDialog(new DialogModel("Leave the club?", null).AddCancelButton())
            : ShowTutorialMessage("Listen", "Heal your crew first.");
        var covering = cover == "offline" ? ShowNoInternetFeedback() : ShowAccountDeletion();

        PressBack();

        Assert.True(message.IsPending && covering.IsPending);
        // The connection's screen keeps the key from the screen beneath as well.
        Assert.Equal(cover == "deletion", _hasReachedTheScreen);
    }

    [Fact]
    public void TheBackKeyNeitherPutsOffADownloadNorReachesTheScreenBeneath()
    {
        var download = ShowBundleUpdate(new(TotalBundles: 1, TotalSize: 1000, NeedsRestart: false, Mandatory: true));

        // The download neither closes on the key nor hands it on.
        PressBack();

        Assert.True(download.IsPending && !_hasReachedTheScreen);
    }

    [Fact]
    public void TheBackKeyClosesAFeedbackPanelLikeItsButtonAndGoesNoFurther()
    {
        var panel = ShowGroupFeedback("Promoted", "");

        // The first key comes half a second after the panel opened and must be ignored. The second
        // comes at about 1.1 seconds, counting the tenth that PressBack steps, and closes the
        // panel.
        Stage.StepFor(0.5f);
        PressBack();
        var early = panel.IsPending;
        Stage.StepFor(0.5f);
        PressBack();

        Assert.True(early && !panel.IsPending && !_hasReachedTheScreen);
    }

    /// <summary>
    /// Escape stands for the back key. The stage has to step afterwards, as posting the key alone
    /// does not handle it.
    /// </summary>
    private void PressBack()
    {
        Input.PostKeyStroke(Key.Escape);
        Stage.StepFor(0.1f);
    }

    /// <summary>
    /// The returned promise is the caller's and settles when the message is finally done, while
    /// _close belongs to a single opening. A message that is pushed back has several openings but
    /// one returned promise.
    /// </summary>
    private Promise Queue(string name, Priority priority) =>
        AddToQueue(
            () =>
            {
                _opened.Add(name);
                return _close = new Promise();
            },
            new Node(name),
            priority
        );
}
