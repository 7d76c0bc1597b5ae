using System.Net;

namespace Brask.Core.Helpers;

/// <summary>A link that the game was opened with.</summary>
public sealed class DeepLink(Uri uri)
{
    public Uri Uri => uri;

    /// <summary>Parts whose names differ only in case are one parameter; parts without a name are left out.</summary>
    public IReadOnlyDictionary<string, string> GetQueryParameters() =>
        new OrderedDictionary<string, string>(
            WebUtility
                .HtmlDecode(uri.Query.Length > 0 ? uri.Query[1..] : "")
                .Split('&')
                .Select(part => part.Split('=', 2))
                .Where(pair => pair.Length == 2)
                .GroupBy(
                    pair => WebUtility.UrlDecode(pair[0]),
                    pair => WebUtility.UrlDecode(pair[1]),
                    StringComparer.OrdinalIgnoreCase
                )
                .Select(values => KeyValuePair.Create(values.Key, string.Join(',', values)))
        );
}
