using System.Text;

namespace Brask.Server.Pages;

/// <summary>Sets a page's text, from the HTML file of its name, in the frame that all of them share.</summary>
internal static class PageRenderer
{
    public static byte[] Render(Page page) =>
        Encoding.UTF8.GetBytes(Read("Frame").Replace("<!-- page -->", Read(page.ToString())));

    private static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Page).Assembly.GetManifestResourceStream($"Pages/{name}.html")!);
        return reader.ReadToEnd();
    }
}
