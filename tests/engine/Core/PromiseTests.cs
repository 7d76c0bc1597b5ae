/*
 * Pins down when promise callbacks run and where failures go. Callbacks run synchronously inside
 * the call that settles a promise, so the tests settle promises by hand and check the recorded
 * steps straight afterwards, without waiting. Tests that listen to the static Promise.Unhandled
 * event detach again before they assert.
 */
namespace Brask.Engine.Tests.Core;

public class PromiseTests
{
    /// <summary>
    /// One shared instance, so a test can tell by reference that the very same failure came
    /// through.
    /// </summary>
    private static readonly Exception Boom = new FormatException();

    [Fact]
    public void A_chain_runs_inside_the_resolving_call_and_waits_for_inner_promises()
    {
        var (first, inner) = (new Promise<int>(), new Promise<int>());
        // Resolving with 2 gives 3 from Map, then waits for inner; its 5 makes 3 × 5 = 15.
        var result = first.Map(value => value + 1).Then(value => inner.Map(other => value * other)).Finally(() => { });

        first.Resolve(2);
        Assert.True(result.IsPending);
        inner.Resolve(5);

        Assert.Equal(15, result.Value);
        // A promise settles once: the second Resolve throws and leaves the first value in place.
        Assert.Throws<InvalidOperationException>(() => inner.Resolve(6));
        Assert.Equal(5, inner.Value);
    }

    [Fact]
    public void A_failure_skips_to_the_next_catch_through_every_finally()
    {
        List<string> steps = [];

        // Try turns the throw into a rejected promise. Catch ends the failure, so the Then after
        // it runs again and the chain ends resolved.
        var chain = Promise
            .Try(() => throw Boom)
            .Then(() => steps.Add("skipped"))
            .Finally(() => steps.Add("finally"))
            .Catch(failure => steps.Add(failure.GetType().Name))
            .Then(() => steps.Add("on"));

        Assert.Equal(["finally", "FormatException", "on"], steps);
        Assert.Equal(PromiseState.Resolved, chain.State);
    }

    [Fact]
    public void Only_a_failure_that_reaches_done_is_reported()
    {
        List<Exception> reported = [];
        Promise.Unhandled += reported.Add;
        // This failure goes unreported because its chain has no Done. The next is turned into a
        // value before Done, and the last is thrown by Done's own callback, so it alone is
        // reported.
        Promise.Rejected(new TimeoutException()).Then(() => { });
        Promise.Rejected<int>(new TimeoutException()).Recover(_ => 1).Done();
        Promise.Resolved().Done(() => throw Boom);
        Promise.Unhandled -= reported.Add;

        Assert.Equal([Boom], reported);
    }

    [Fact]
    public void All_keeps_the_order_given_and_a_race_takes_the_first_outcome()
    {
        Promise<int> first = new(),
            second = new(),
            third = new();
        var (all, failing, race) = (
            Promise.All(first, second),
            Promise.All(first, third),
            Promise.Race(first, second, third)
        );

        // Settled out of order on purpose: the race ends with 2 at once, failing ends at the
        // rejection while first is still pending, and all ends last, yet lists 1 before 2.
        second.Resolve(2);
        third.Reject(Boom);
        first.Resolve(1);

        Assert.Equal([1, 2], all.Value);
        Assert.Same(Boom, failing.Failure);
        Assert.Equal(2, race.Value);
    }

    [Fact]
    public void A_sequence_starts_each_step_after_the_last_and_stops_at_a_failure()
    {
        List<Promise> started = [];
        var sequence = Promise.Sequence(Start, Start, Start);

        // Single also proves that the sequence began one step at once and held the others back.
        started.Single().Resolve();
        started[1].Reject(Boom);

        Assert.Equal(2, started.Count);
        Assert.Same(Boom, sequence.Failure);

        Promise Start()
        {
            started.Add(new Promise());
            return started[^1];
        }
    }

    [Fact]
    public void What_follows_one_promise_runs_in_the_order_it_was_attached()
    {
        List<string> steps = [];
        List<Exception> reported = [];
        Promise.Unhandled += reported.Add;
        var first = new Promise();
        // Of the chains on first, this one and the bare Done below let the failure reach Done,
        // which makes two reports. Those that catch it, or have no Done, add none.
        first.Finally(() => steps.Add("finally")).Done();
        first.Catch(failure => steps.Add("catch")).Done();
        first.Then(() => steps.Add("skipped"));
        first.Done();
        first.Catch(_ =>
        {
            steps.Add("late");
            // Attached while the promise settles: it runs at once, in its place.
            first.Catch(_ => steps.Add("attached meanwhile")).Done();
            return new Promise();
        });
        first.Finally(() => steps.Add("last"));

        first.Reject(Boom);
        Promise.Unhandled -= reported.Add;

        Assert.Equal(["finally", "catch", "late", "attached meanwhile", "last"], steps);
        Assert.Equal([Boom, Boom], reported);
    }

    [Fact]
    public void A_wait_that_begins_during_an_update_counts_from_there()
    {
        var timer = new PromiseTimer();
        // The first wait ends in the 1.5 update and the second starts there, with no credit for
        // the 0.5 left over. After 0.75 it is still pending, and the further 0.25 completes it.
        var twice = timer.WaitFor(1).Then(() => timer.WaitFor(1));
        var throwing = timer.WaitUntil(_ => throw Boom);

        timer.Update(1.5f);
        timer.Update(0.75f);
        Assert.True(twice.IsPending);
        timer.Update(0.25f);

        Assert.Equal(PromiseState.Resolved, twice.State);
        Assert.Same(Boom, throwing.Failure);
    }
}
