/*
 * Checks what becomes of a holiday popup that cannot open as soon as it is asked for. The
 * constructor loads the home district and puts a blocking message in the queue, so a test can
 * queue a popup, move the clock or hide the district, and then release the blocker. The popup is
 * judged when its turn comes: it opens, is dropped with its promise settled, or waits for the
 * district while other messages pass. Holiday places its seasons relative to the server time at
 * the call, so waits are counted from there.
 */
using Brask.Client.Tests.Framework;
using Brask.Content;
using Brask.Core.Notifications;
using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Holiday;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;
using Generated.Quarrin.Services.Holiday;

namespace Brask.Client.Tests.Notifications;

/// <summary>A season's popup that waits: behind another message while the clock moves on, or for the district.</summary>
public sealed class StaleEventPopupTests : FrameworkTest
{
    private readonly Node _canvas;
    /// <summary>
    /// Stays pending until a test resolves it, and until then it holds the queue.
    /// </summary>
    private readonly Promise _blocker = new();
    private readonly Node _district;

    public StaleEventPopupTests()
    {
        GameContent.Mount(Stage);
        var notifications = Stage.Add(NotificationsLayout.Build()).Get<UserNotification>();
        _canvas = notifications.ingameEventsCanvas;
        // The district, where the seasons are announced, stands in the background.
        Stage.Scenes.RegisterView<HomeDistrictView>(
            SceneOrder.FullScreen,
            () => new Node().With(Activator.CreateInstance<HomeDistrictView>())
        );
        Stage.Scenes.Load(nameof(HomeDistrictView));
        Stage.StepFor(0.1f);
        // The root node of the loaded view. Switching it on and off is how the tests bring the
        // district up and take it away.
        _district = SceneLoader.GetRoot<HomeDistrictView>(Stage.Scenes.Find(nameof(HomeDistrictView))!).Node;
        _district.SetActive(true);
        Stage.Step(0);
        // Queued before any popup, so whatever a test adds first finds the queue taken.
        UserNotification.AddToQueue(() => _blocker, new Node(), UserNotification.Priority.DefaultIgnorePause);
    }

    /// <summary>
    /// Built popups may stand on the canvas inactive, so only an active one counts. SingleOrDefault
    /// throws if two are active at once.
    /// </summary>
    private Node? Shown =>
        _canvas.Children.SingleOrDefault(child => child.IsActive && child.Find<IngameEventPopup>() is not null);

    /// <summary>The holiday runs for another minute, and the next one starts a minute later.</summary>
    private static HolidayModel Holiday()
    {
        // Read once, so that all four times below are offsets from the same moment.
        var now = App.ServerNow;
        return new HolidayModel(
            new(),
            new() { SeasonId = "s1" },
            new() { SeasonId = "s1" },
            new()
            {
                CurrentSeason = new SeasonServerModel.Types.Season
                {
                    SeasonId = "s1",
                    Status = SeasonStatus.Active,
                    DtStart = now.AddHours(-1).ToWire(),
                    DtEnd = now.AddMinutes(1).ToWire(),
                },
                NextSeason = new SeasonServerModel.Types.Season
                {
                    SeasonId = "s2",
                    Status = SeasonStatus.Pending,
                    DtStart = now.AddMinutes(2).ToWire(),
                    DtEnd = now.AddDays(2).ToWire(),
                },
            }
        );
    }

    /// <summary>
    /// The current season ends after 60 seconds and the next starts after 120. An announcement of
    /// the next one therefore holds at 90 but not at 150, and one of the running season holds at 30
    /// but not at 90.
    /// </summary>
    [Theory]
    [InlineData(EventRenderState.Upcoming, 90, true)]
    [InlineData(EventRenderState.Upcoming, 150, false)]
    [InlineData(EventRenderState.Active, 30, true)]
    [InlineData(EventRenderState.Active, 90, false)]
    [InlineData(EventRenderState.ActiveReminder, 90, false)]
    // The end of a season stays true after it.
    [InlineData(EventRenderState.Cooldown, 90, true)]
    public void A_popup_shows_only_while_what_it_announces_still_holds(
        EventRenderState state,
        int waitedSeconds,
        bool isShown
    )
    {
        var popup = UserNotification.ShowHolidayEventPopup(Holiday(), state);
        Stage.Step(0);
        Assert.Null(Shown);

        ((VirtualClock)Stage.WallClock).Advance(TimeSpan.FromSeconds(waitedSeconds));
        // The clock has moved before the queue is released, so the popup meets the later time when
        // its turn comes.
        _blocker.Resolve();
        Stage.Step(0);

        Assert.Equal(isShown, Shown is not null);
        // A popup that is no longer true must settle, or its caller would wait for ever. A shown
        // one stays pending until it is closed.
        Assert.Equal(isShown, popup.IsPending);
        if (Shown is { } shown)
        {
            // Labels in inactive branches are left out, since they may hold texts that the player
            // does not see.
            var texts = string.Join(
                " | ",
                shown.FindAllBelow<Label>().Where(label => label.Node.IsActiveInHierarchy).Select(label => label.Text)
            );
            // A countdown on a popup that still holds has time left: 30 seconds for Upcoming after
            // 90, and 30 for Active after 30.
            Assert.DoesNotContain("00m 00s", texts);
        }
    }

    [Fact]
    public void A_popup_that_comes_away_from_the_district_waits_there_and_lets_others_go_first()
    {
        // Hidden before the popup is queued, so it is the district and not the clock that keeps
        // the popup back.
        _district.SetActive(false);
        var popup = UserNotification.ShowHolidayEventPopup(Holiday(), EventRenderState.Active);
        var other = new Promise();
        var otherShown = 0;
        UserNotification.AddToQueue(
            () =>
            {
                otherShown++;
                return other;
            },
            new Node(),
            UserNotification.Priority.Low
        );
        // The popup was queued first, yet the low message opens, because a popup that waits for
        // the district must not block the queue.
        _blocker.Resolve();
        Stage.StepFor(0.5f);

        Assert.Null(Shown);
        Assert.Equal(1, otherShown);
        // With the other message gone nothing competes any more, and the popup still may not open
        // without its district.
        other.Resolve();
        Stage.StepFor(0.5f);
        Assert.Null(Shown);
        Assert.True(popup.IsPending);

        // The district's return is enough to bring the popup up; nothing queues it again.
        _district.SetActive(true);
        Stage.StepFor(0.1f);
        Assert.NotNull(Shown);
        Assert.True(popup.IsPending);
    }
}
