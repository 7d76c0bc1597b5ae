namespace Brask.Core.Utilities;

/// <summary>The player's texts by key. It always gives a text, from the first frame on and without a connection.</summary>
public static class Localizer
{
    /// <summary>Where the translation service puts what the server sends.</summary>
    public static TextLookup Texts => Stage.Current.Get<TextLookup>();

    /// <summary>The text of a key, in which each "&amp;&amp;name&amp;&amp;" is replaced by the value of that name.</summary>
    public static string Get(string key, params ReadOnlySpan<(string Name, object? Value)> pairs) =>
        Texts.Get(key, pairs);
}
