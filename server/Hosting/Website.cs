using Brask.Server.Bundles;
using Brask.Server.Pages;

namespace Brask.Server.Hosting;

/// <summary>Everything that can be fetched: the bundles and the pages. A path is only ever looked up, never opened.</summary>
public sealed class Website
{
    public const string BundlesPath = "/quarrinapp/bundles";

    private readonly Dictionary<string, Func<WebFile>> _files = [];

    public Website(IEnumerable<BundleFile> bundles)
    {
        foreach (var (manifest, read) in bundles)
            _files.Add(
                $"{BundlesPath}/{BundleService.Platform}/{manifest.Version}/{manifest.Name}",
                () => new WebFile("application/zip", read())
            );
        // Set once: a page never changes while the server runs, and one set anew for every request would make each of
        // another program's requests cost a collection's worth of garbage, which stops every thread of the server.
        foreach (var page in Enum.GetValues<Page>())
        {
            var file = new WebFile("text/html; charset=utf-8", PageRenderer.Render(page));
            _files.Add(page.Path(), () => file);
        }
    }

    /// <summary>Null if there is nothing at that path.</summary>
    public WebFile? Fetch(string path) => _files.GetValueOrDefault(path)?.Invoke();
}
