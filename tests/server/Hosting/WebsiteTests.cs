using System.Text;
using Brask.Server.Hosting;
using Brask.Server.Pages;

namespace Brask.Server.Tests.Hosting;

public sealed class WebsiteTests
{
    [Fact]
    public void Each_page_is_set_once_so_that_asking_for_it_again_and_again_makes_no_garbage()
    {
        var website = new Website([]);
        foreach (var page in Enum.GetValues<Page>())
        {
            var file = website.Fetch(page.Path());
            Assert.NotNull(file);
            Assert.Equal("text/html; charset=utf-8", file.ContentType);
            Assert.Contains("<h1>", Encoding.UTF8.GetString(file.Content));
        }
        Assert.Null(website.Fetch("/nothing-here"));

        // Another program may ask for a page thousands of times a second; each collection that its garbage called for
        // would stop every thread of the server, the player's page with them.
        var support = Page.Support.Path();
        website.Fetch(support);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1_000; i++)
            website.Fetch(support);
        Assert.True(
            GC.GetAllocatedBytesForCurrentThread() - before < 16 * 1024,
            $"a thousand pages made {GC.GetAllocatedBytesForCurrentThread() - before} bytes of garbage"
        );
    }
}
