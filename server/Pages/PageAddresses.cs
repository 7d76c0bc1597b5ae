/*
 * Turns a page into its lower-case path, so that Terms becomes "/terms", which replaces any path
 * in the base address.
 */
namespace Brask.Server.Pages;

public static class PageAddresses
{
    public static string Path(this Page page) => "/" + page.ToString().ToLowerInvariant();

    public static Uri Address(this Page page, Uri pagesAddress) => new(pagesAddress, page.Path());
}
