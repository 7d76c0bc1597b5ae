/*
 * Checks that event popups are built ahead of time, hidden and one per frame, and that a later run
 * reuses what is there. BuildEventPopupsInTurns asks a callback whether to go on and returns a
 * promise for the whole run; the tests step the stage frame by frame and count the popups below
 * the notification canvas.
 */
using Brask.Client.Tests.Framework;
using Brask.Content;
using Brask.Core.Notifications;
using Brask.Core.Notifications.IngameEvents;

namespace Brask.Client.Tests.Notifications;

public sealed class EventPopupsAheadTests : FrameworkTest
{
    private readonly Node _canvas;

    public EventPopupsAheadTests()
    {
        GameContent.Mount(Stage);
        _canvas = Stage.Add(NotificationsLayout.Build()).Get<UserNotification>().ingameEventsCanvas;
        Stage.Step(0);
    }

    /// <summary>
    /// Makes a new list at every read, so a stored result is a snapshot that later frames do not
    /// change.
    /// </summary>
    private List<Node> Popups => [.. _canvas.Children.Where(child => child.Find<IngameEventPopup>() is not null)];

    [Fact]
    public void ThePopupsAreBuiltHiddenOneAFrameUntilTheDistrictShows()
    {
        var goesOn = true;
        var built = UserNotification.BuildEventPopupsInTurns(() => goesOn);
        // The counts below are relative to this one, so popups that already stand on the canvas do
        // not disturb them.
        var before = Popups.Count;

        Assert.Equal(before, Popups.Count);
        Stage.Step(0.02f);
        Assert.Equal(before + 1, Popups.Count);
        Stage.Step(0.02f);
        Assert.Equal(before + 2, Popups.Count);
        Assert.All(Popups, popup => Assert.False(popup.IsActive));

        // Two more frames would build two more popups if the callback were not asked again.
        // Stopping early still resolves the promise.
        goesOn = false;
        Stage.Step(0.02f);
        Stage.Step(0.02f);
        Assert.Equal(before + 2, Popups.Count);
        Assert.Equal(PromiseState.Resolved, built.State);
    }

    [Fact]
    public void ABuiltPopupIsNotBuiltAgain()
    {
        var first = UserNotification.BuildEventPopupsInTurns(() => true);
        // The limit of ten frames makes a run that never ends fail at the assertion below instead
        // of hanging the test.
        for (var frame = 0; frame < 10 && first.IsPending; frame++)
        {
            Stage.Step(0.02f);
        }
        Assert.Equal(PromiseState.Resolved, first.State);
        var all = Popups;

        // The callback still says to go on, so the popups that already exist are what must keep
        // this run from building.
        UserNotification.BuildEventPopupsInTurns(() => true);
        for (var frame = 0; frame < 10; frame++)
        {
            Stage.Step(0.02f);
        }

        // Compares the nodes themselves in order, so a popup replaced by a new one would fail even
        // though the count stayed the same.
        Assert.Equal(all, Popups);
        Assert.Equal(5, all.Count);
    }
}
