/*
 * Checks how publishers and listeners meet in EventRegistry, and the timing that timed models rest
 * on. A model publisher keeps its last value for listeners that come later, while an event
 * publisher reaches only those present. Small publishers and listeners declared here or in the
 * base class stand at both ends.
 */
using Brask.Core.Events;
using Brask.Core.System;
using Brask.Core.Timer;

namespace Brask.Client.Tests.Framework;

public class EventRegistryTests : FrameworkTest
{
    [Fact]
    public void A_late_listener_gets_the_last_model_but_no_past_event()
    {
        var models = new Words();
        var events = new EventPublisher<int, IHears<int>>((listener, value) => listener.Hear(value));
        models.Publish("old");
        models.Publish("last");
        events.Publish(1);

        var (words, numbers) = (Listen<string>(), Listen<int>());
        events.Publish(2);

        Assert.Equal(["last"], words);
        Assert.Equal([2], numbers);
    }

    [Fact]
    public void A_listener_that_leaves_in_its_first_callback_is_not_taken_up_by_later_publishers()
    {
        // Both publishers hold a model when the listener arrives. It leaves on hearing "a", so
        // neither the waiting "b" nor the later "c" may reach it.
        Words first = new(),
            second = new();
        first.Publish("a");
        second.Publish("b");
        List<string> heard = [];

        EventRegistry.AddListener(
            new Listener<string>(
                (self, word) =>
                {
                    heard.Add(word);
                    EventRegistry.RemoveListener(self);
                }
            )
        );
        second.Publish("c");

        Assert.Equal(["a"], heard);
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_listener_that_throws_does_not_cost_the_others_their_model()
    {
        // The throwing listener is registered first, so its failure comes ahead of the one that
        // must still hear the model.
        EventRegistry.AddListener(new Listener<string>((_, _) => throw new FormatException()));
        var heard = Listen<string>();

        new Words().Publish("a");

        Assert.Equal(["a"], heard);
        Assert.Contains("publishing model String to listener", Assert.Single(Logged));
    }

    [Fact]
    public void A_timed_model_is_published_again_on_the_first_tick_after_its_time()
    {
        Stage.Add(new Node().With(new GlobalTimer()));
        var heard = Listen<Alarm>();
        new Alarms().Publish(new Alarm(App.ServerNow.AddSeconds(2.5)));

        // The model is due at 2.5 seconds, but is published again only on a tick, and none has
        // come between then and 2.9.
        Stage.StepFor(2.9f);
        Assert.Single(heard);
        Stage.StepFor(5);

        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// The wait aims at a whole second but strays at most 50 ms from 1000: 49 + 951 gives 1000 and
    /// 951 + 1049 gives 2000, while 500 and 501 hit the limits on either side.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(49, 951)]
    [InlineData(500, 950)]
    [InlineData(501, 1050)]
    [InlineData(951, 1049)]
    public void Ticks_are_pulled_towards_the_servers_second(int millisecond, int wait) =>
        Assert.Equal(wait, GlobalTimer.WaitAfter(millisecond));

    /// <summary>
    /// Before its start a timer has its full 5 seconds left, not 8, and long after its end it has
    /// 0. A duration of zero counts as done, with progress 1.
    /// </summary>
    [Theory]
    [InlineData(-10, 5, 0, 1, true)]
    [InlineData(3, 5, 5, 0, false)]
    [InlineData(-1, 4, 3, 0.25f, false)]
    [InlineData(0, 0, 0, 1, true)]
    public void A_timer_stays_within_its_duration(
        int startsIn,
        int duration,
        int remaining,
        float progress,
        bool isDone
    )
    {
        var timer = new TimerModel(App.ServerNow.AddSeconds(startsIn), TimeSpan.FromSeconds(duration));

        Assert.Equal(
            (TimeSpan.FromSeconds(remaining), progress, isDone),
            (timer.Remaining, timer.Progress, timer.IsDone)
        );
    }

    public sealed class Alarm(DateTime due) : ITimedModel
    {
        public DateTime NextPublishDt() => due;

        /// <summary>
        /// Moves the due time out of reach, so the model is published again once and not on each
        /// later tick.
        /// </summary>
        public void OnTimedPublish() => due = DateTime.MaxValue;
    }

    private sealed class Words() : AModelPublisher<string, IHears<string>>((listener, word) => listener.Hear(word));

    private sealed class Alarms()
        : ATimedModelPublisher<Alarm, IHears<Alarm>>((listener, alarm) => listener.Hear(alarm));
}
