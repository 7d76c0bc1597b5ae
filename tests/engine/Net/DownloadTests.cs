/*
 * Checks that a download's waiter is called exactly once, at once if the download has already
 * completed, or else when it later ends, here by failing.
 */
namespace Brask.Engine.Tests.Net;

public sealed class DownloadTests
{
    [Fact]
    public void ItsEndIsToldOnceWhetherItCameBeforeOrAfterTheWaiter()
    {
        var told = new List<string>();
        var ended = new Download();
        ended.Complete([1]);
        ended.WhenDone(() => told.Add("ended before"));

        var waited = new Download();
        waited.WhenDone(() => told.Add("waited for"));
        Assert.DoesNotContain("waited for", told);
        waited.Fail("gone");

        Assert.Equal(["ended before", "waited for"], told);
    }
}
