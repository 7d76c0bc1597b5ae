using Brask.Client.Tests.Framework;
using Brask.Core.Utilities;

namespace Brask.Client.Tests.Foundation;

/// <summary>A routine that waits for a request and reads its outcome.</summary>
public sealed class ProminatorTests : FrameworkTest
{
    // A cached answer settles at once; it is the answer even if the routine never had to wait for it.
    [Fact]
    public void A_settled_request_gives_its_result_whether_or_not_it_was_waited_for()
    {
        var cached = new Prominator<int>(() => Promise.Resolved(42));
        var waited = new Prominator<string>(() => Promise.Resolved("rank"));
        Drain(waited.Wait());

        Assert.Equal((42, "rank"), (cached.ResultOrDefault(-1), waited.ResultOrDefault("none")));
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_failed_or_pending_request_gives_the_fallback_and_says_why()
    {
        var failed = new Prominator<int>(() => Promise.Rejected<int>(new TimeoutException("no answer")));
        var pending = new Promise<int>();
        var waiting = new Prominator<int>(() => pending);

        Assert.Equal((-1, -2), (failed.ResultOrDefault(-1), waiting.ResultOrDefault(-2)));
        Assert.Equal(
            [
                "prominator for Int32 failed w/ no answer",
                "Prominator.ResultOrDefault() must not be used before yielding Prominator.Wait()",
            ],
            Logged
        );
        pending.Resolve(7);
        Assert.Equal(7, waiting.ResultOrDefault(-2));
    }

    private static void Drain(IEnumerator<Wait> routine)
    {
        while (routine.MoveNext()) { }
    }
}
