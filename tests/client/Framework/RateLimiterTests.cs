/*
 * Drives RateLimiter and the back-off helper on the stage's simulated clock. The limiter tests
 * collect the promises that Wait returns, move time with Stage.StepFor and read the promise
 * states.
 */
using Brask.Core.Services.Network;

namespace Brask.Client.Tests.Framework;

public class RateLimiterTests : FrameworkTest
{
    [Fact]
    public void A_burst_is_granted_then_queued_then_refused()
    {
        var limiter = new RateLimiter(TimeSpan.FromSeconds(5), 10, 10);
        // Of 21 requests, 10 are granted at once, 10 are queued and the last fails.
        var waits = Enumerable.Range(0, 21).Select(_ => limiter.Wait()).ToList();
        Assert.Equal(10, Granted());
        Assert.IsType<RateLimitedException>(waits[20].Failure);

        // Ten grants per 5 s is one each 0.5 s, so 1.1 s frees two more.
        Stage.StepFor(1.1f);
        Assert.Equal(12, Granted());

        limiter.CancelAll(new TimeoutException());
        Assert.DoesNotContain(waits, wait => wait.IsPending);

        int Granted() => waits.TakeWhile(wait => wait.State == PromiseState.Resolved).Count();
    }

    [Fact]
    public void Stops_add_up_and_hold_back_even_free_tokens()
    {
        var limiter = new RateLimiter(TimeSpan.FromSeconds(5), 10, 10);
        limiter.StopRequestsFor(TimeSpan.FromSeconds(2));
        limiter.StopRequestsFor(TimeSpan.FromSeconds(2));
        var wait = limiter.Wait();

        // The stops add up to 4 s, not 2.
        Stage.StepFor(4.4f);
        Assert.True(wait.IsPending);
        Stage.StepFor(0.2f);
        Assert.Equal(PromiseState.Resolved, wait.State);
    }

    /// <summary>
    /// Three attempts give 0.5 * 2^3 = 4 at most and half of that at least.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, 0.5f)]
    [InlineData(3, 2, 4)]
    [InlineData(int.MaxValue, 30, 60)]
    public void The_back_off_doubles_up_to_its_cap(int attempts, float shortest, float longest) =>
        Assert.All(
            Enumerable.Range(0, 20),
            _ => Assert.InRange(Utils.GetBackoffDuration(0.5f, attempts, 60), shortest, longest)
        );
}
